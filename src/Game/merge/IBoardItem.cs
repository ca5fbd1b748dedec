namespace Vesk.Tools.Merge.Scripts;

/// <summary>An item as the board model sees it: its record, the cell it belongs to, and its scene object's life.</summary>
public interface IBoardItem
{
    ItemData Data { get; }

    /// <summary>The cell the item lies in or, while it is carried, the cell it came from.</summary>
    Cell? CurrentCell { get; set; }

    /// <summary>False once the item has been used up (its scene object destroyed or put to rest for reuse).</summary>
    bool IsAlive { get; }

    /// <summary>Puts the item back into <see cref="CurrentCell"/>.</summary>
    void ReturnToCell();

    /// <summary>Uses the item up: its scene object is destroyed or put to rest for reuse.</summary>
    void Destroy();
}
