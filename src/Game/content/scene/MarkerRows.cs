/*
 * Lays out two fixed rows of five markers below a top-centre anchor. Each marker carries the
 * component that shows its state, and the row object gets its UIMarkersBlock only after the
 * markers exist beneath it.
 */
using System.Numerics;
using Engine;

/// <summary>The two progress rows: stage markers that change colour, shot markers that show a spent mark.</summary>
public static class MarkerRows
{
    private const int MarkersPerRow = 5;
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static UIMarkersBlock BuildStageRow(SceneObject parent, Vector2 position)
    {
        var row = Ui.Rect(parent, "Stages Markers", Top, position, new Vector2(600f, 60f)).SceneObject;
        for (var i = 0; i < MarkersPerRow; i++)
        {
            // Subtracting 2 centres five markers on the row: x runs -220, -110, 0, 110, 220. The 2
            // is half of MarkersPerRow - 1, so it has to change with that count.
            var box = Ui.Box(row, $"Stage Marker {i + 1}", new Vector2(0.5f), new Vector2((i - 2) * 110f, 0f), new Vector2(90f, 36f), Color.White, 18f);
            box.SceneObject.AddComponent(new UIMarkerChangeColor { OnColor = Color.White, OffColor = Color.FromBytes(72, 186, 92) });
        }
        return row.AddComponent(new UIMarkersBlock());
    }

    public static UIMarkersBlock BuildShotRow(SceneObject parent, Vector2 position)
    {
        var row = Ui.Rect(parent, "Bullets Markers", Top, position, new Vector2(600f, 70f)).SceneObject;
        for (var i = 0; i < MarkersPerRow; i++)
        {
            var slot = Ui.Box(row, $"Shot Marker {i + 1}", new Vector2(0.5f), new Vector2((i - 2) * 90f, 0f), new Vector2(56f, 56f), Color.FromBytes(255, 204, 64), 28f);
            // A child of the slot with the slot's own size, so it covers the gold box while
            // active.
            var spent = Ui.Box(slot.SceneObject, "Spent", new Vector2(0.5f), Vector2.Zero, new Vector2(56f, 56f), new Color(0.2f, 0.2f, 0.25f, 0.85f), 28f);
            slot.SceneObject.AddComponent(new UIMarkerSwitchChild { ChildObjectToSwitchOff = spent.SceneObject, IsInverted = false });
        }
        return row.AddComponent(new UIMarkersBlock());
    }
}
