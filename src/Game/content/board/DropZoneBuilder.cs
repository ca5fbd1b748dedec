using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The drop zone over a hero: a screen rectangle of its own canvas that follows the hero and glows while a weapon is carried.</summary>
public static class DropZoneBuilder
{
    private static readonly Vector2 Size = new(300f, 420f);

    /// <summary>Middle of the hero's body above its feet, in world units.</summary>
    private static readonly Vector3 BodyMiddle = new(0f, 0.9f, 0f);

    public static DropZone Build(SceneObject hero)
    {
        var canvasObject = hero.CreateChild("Drop Zone Canvas");
        // Under the screen's own panels, over the board and the stage.
        var canvas = canvasObject.AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, SortingOrder = 5 });
        canvasObject.AddComponent(UiTheme.Scaler());
        canvas.RectTransform.Stretch();

        var glow = Ui.Box(canvasObject, "Drop Zone", new Vector2(0.5f), Vector2.Zero, Size, Color.FromBytes(255, 236, 120, 0), 60f);
        glow.SceneObject.AddComponent(new DropZoneMarker { Target = hero.Node, Offset = BodyMiddle, CanvasRect = canvas.RectTransform, Glow = glow });
        return glow.SceneObject.AddComponent(new DropZone());
    }
}
