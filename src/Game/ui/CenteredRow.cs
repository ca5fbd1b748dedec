using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Lays the shown children of a row side by side, one <see cref="Pitch"/> apart and centred on the
/// row, whatever their number: a row of markers stays centred under the title as markers come and go.
/// </summary>
public sealed class CenteredRow : Behaviour
{
    /// <summary>Canvas units from one child's centre to the next.</summary>
    public float Pitch = 100f;

    // Before the UI lays the canvas out at the end of the frame.
    protected override void OnLateUpdate()
    {
        var node = Node;
        var shown = 0;
        for (var i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i).SceneObject.ActiveSelf) shown++;
        var x = -(shown - 1) * Pitch / 2f;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect) continue;
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            x += Pitch;
        }
    }
}
