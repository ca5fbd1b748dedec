/*
 * Sets up a scene holding one canvas so that UI tests can place graphics and step time by hand.
 * The constructor fixes the screen size before it adds the canvas and its scaler; Add then hangs a
 * graphic on that canvas, and Frame advances the scene.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A scene with an overlay canvas scaled from the 1080 × 1920 reference.</summary>
internal sealed class UITestScene
{
    public UITestScene(int screenWidth, int screenHeight, float match = 0f)
    {
        Scene.Screen.Width = screenWidth;
        Scene.Screen.Height = screenHeight;
        var root = Scene.CreateObject("Canvas");
        Canvas = root.AddComponent<Canvas>();
        Scaler = root.AddComponent<CanvasScaler>();
        Scaler.MatchWidthOrHeight = match;
        _ = Canvas.RectTransform;
    }

    public Scene Scene { get; } = new();
    public Canvas Canvas { get; }
    public CanvasScaler Scaler { get; }

    public T Add<T>(string name, SceneObject? parent, Vector2 anchoredPosition, Vector2 size) where T : Graphic, new()
    {
        // A null parent puts the object directly under the canvas.
        var sceneObject = Scene.CreateObject(name, parent ?? Canvas.SceneObject);
        var graphic = sceneObject.AddComponent<T>();
        graphic.RectTransform.AnchoredPosition = anchoredPosition;
        graphic.RectTransform.SizeDelta = size;
        return graphic;
    }

    public void Frame() => Scene.Step(1f / 60f);
}
