using System.Numerics;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>What a cell asks of the view that shows it.</summary>
public interface ICellView
{
    /// <summary>World position of the view's node, where the merge effect plays.</summary>
    Vector3 Position { get; }

    /// <summary>Names the view's scene object after its cell.</summary>
    void Rename(string name);

    /// <summary>Lays the item into the view and shows its level.</summary>
    void AddItem(IBoardItem item);

    void HideLevelText();
    void ShowPadLock();
    void HidePadLock();
}
