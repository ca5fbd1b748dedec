using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Small builders for the authored UI: rectangles, boxes, texts and buttons in canvas units.</summary>
public static class Ui
{
    /// <summary>A child element anchored at <paramref name="anchor"/> of its parent, centred on its pivot.</summary>
    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.CreateChild(name).AddComponent(new RectTransform());
        element.Set(anchor, anchor, new Vector2(0.5f), position, size);
        return element;
    }

    /// <summary>A child element that fills its parent.</summary>
    public static RectTransform Fill(SceneObject parent, string name)
    {
        var element = parent.CreateChild(name).AddComponent(new RectTransform());
        element.Stretch();
        return element;
    }

    public static RoundedBox Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 24f)
    {
        var box = Rect(parent, name, anchor, position, size).SceneObject.AddComponent(new RoundedBox { CornerRadius = radius });
        box.Color = color;
        return box;
    }

    public static UIText Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = Rect(parent, name, anchor, position, size).SceneObject.AddComponent(new UIText { Text = text, FontSize = fontSize });
        label.Color = color;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/> runs on a click.</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var box = Box(parent, name, anchor, position, size, color, 36f);
        var button = box.SceneObject.AddComponent(new Button());
        button.OnClick += () => button.Scene.Sound.Play(SoundNames.Button, BoardSound.Place);
        button.OnClick += onClick;
        var text = Text(box.SceneObject, "Label", label, new Vector2(0.5f), Vector2.Zero, size, size.Y * 0.45f, Color.White);
        text.OutlineWidth = 3f;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.35f);
        return button;
    }
}
