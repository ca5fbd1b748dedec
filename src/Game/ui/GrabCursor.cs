using Engine;
using Vesk.Tools.Merge.Scripts;

/// <summary>Shows the grab hand over an item the player can take from the board, and while one is carried.</summary>
public sealed class GrabCursor : Behaviour
{
    public SelectedItemHolder? Holder;

    private readonly Func<CursorShape> _shape;

    public GrabCursor() => _shape = Shape;

    // Asked when the host shows the cursor, after the frame: a headless run never casts the pointer's ray for it.
    protected override void OnEnabled() => Scene.Screen.CursorSource = _shape;

    protected override void OnDisabled()
    {
        var screen = Scene.Screen;
        if (screen.CursorSource != _shape) return;
        screen.CursorSource = null;
        screen.Cursor = CursorShape.Default;
    }

    private CursorShape Shape()
    {
        var grab = Holder != null && (Holder.SelectedItem != null || Holder.CanTakeItemUnderPointer());
        return grab ? CursorShape.Grab : CursorShape.Default;
    }
}
