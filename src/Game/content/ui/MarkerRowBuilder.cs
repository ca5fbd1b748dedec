using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The two progress rows: stage markers that change colour, shot markers that show a spent mark. The
/// shown markers sit centred under the title; bright fills in a dark rim read on a light sky and a dark one alike.
/// </summary>
public static class MarkerRowBuilder
{
    private const int MarkersPerRow = 5;
    private const float Rim = 5f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Spent = Color.FromBytes(150, 154, 166);

    public static UIMarkersBlock BuildStageRow(SceneObject parent, Vector2 position)
    {
        var row = Ui.Rect(parent, "Stages Markers", Top, position, new Vector2(600f, 60f)).SceneObject;
        for (var i = 0; i < MarkersPerRow; i++)
        {
            var box = Ui.Box(row, $"Stage Marker {i + 1}", new Vector2(0.5f), Vector2.Zero, new Vector2(90f, 36f), Color.White, 18f);
            Rimmed(box);
            box.SceneObject.AddComponent(new UIMarkerChangeColor { OnColor = Color.White, OffColor = UiTheme.Green });
        }
        row.AddComponent(new CenteredRow { Pitch = 110f });
        return row.AddComponent(new UIMarkersBlock());
    }

    public static UIMarkersBlock BuildShotRow(SceneObject parent, Vector2 position)
    {
        var row = Ui.Rect(parent, "Bullets Markers", Top, position, new Vector2(600f, 70f)).SceneObject;
        for (var i = 0; i < MarkersPerRow; i++)
        {
            var slot = Ui.Box(row, $"Shot Marker {i + 1}", new Vector2(0.5f), Vector2.Zero, new Vector2(56f, 56f), UiTheme.MarkerGold, 28f);
            Rimmed(slot);
            var spent = Ui.Box(slot.SceneObject, "Spent", new Vector2(0.5f), Vector2.Zero, new Vector2(56f, 56f), Spent, 28f);
            Rimmed(spent);
            slot.SceneObject.AddComponent(new UIMarkerSwitchChild { ChildObjectToSwitchOff = spent.SceneObject, IsInverted = false });
        }
        row.AddComponent(new CenteredRow { Pitch = 90f });
        return row.AddComponent(new UIMarkersBlock());
    }

    private static void Rimmed(RoundedBox box)
    {
        box.OutlineWidth = Rim;
        box.OutlineColor = UiTheme.Ink;
    }
}
