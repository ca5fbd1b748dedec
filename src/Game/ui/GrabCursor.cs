using Engine;
using Vesk.Tools.Merge.Scripts;

/// <summary>Shows the grab hand over an item the player can take from the board, and while one is carried.</summary>
public sealed class GrabCursor : Behaviour
{
    public SelectedItemHolder? Holder;

    // Late, so the cursor matches what this frame's press and release left on the pointer.
    protected override void OnLateUpdate()
    {
        var grab = Holder != null && (Holder.SelectedItem != null || Holder.CanTakeItemUnderPointer());
        Scene.Screen.Cursor = grab ? CursorShape.Grab : CursorShape.Default;
    }
}
