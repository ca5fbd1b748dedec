namespace Vesk.Tools.Merge.Scripts;

/// <summary>An item as the board model sees it: its record, the cell it belongs to, and its scene object's life.</summary>
public interface IBoardItem
{
    ItemData Data { get; }

    /// <summary>The cell the item lies in or, while it is carried, the cell it came from.</summary>
    Cell? CurrentCell { get; set; }

    /// <summary>False once the item's scene object has been destroyed.</summary>
    bool IsAlive { get; }

    /// <summary>Puts the item back into <see cref="CurrentCell"/>.</summary>
    void ReturnToCell();

    /// <summary>Destroys the item's scene object.</summary>
    void Destroy();
}
