using Engine;
using Engine.UI;

/// <summary>The floating kill texts: an overlay canvas of their own below the panels, and the service that shows them.</summary>
public static class FlavorTextBuilder
{
    public static FlavorTextConfigs Build(SceneObject owner, FlavorTextListAsset texts)
    {
        var scene = owner.Scene;
        // Drawn before the panels' canvas, so a win or lose panel covers the last texts.
        var canvas = scene.CreateObject("Flavor Canvas").AddComponent(new Canvas { RenderMode = CanvasRenderMode.Overlay, SortingOrder = 5 });
        canvas.SceneObject.AddComponent(UiTheme.Scaler());
        canvas.RectTransform.Stretch();
        var panel = Ui.Fill(canvas.SceneObject, "Flavor Texts");

        return owner.AddComponent(new FlavorTextConfigs
        {
            FlavorControllerTemplate = FlavorTextTemplates.FlavorText(),
            FlavorPanelParent = panel.Node,
            TextParamsList = texts.TextParamsList,
            Canvas = canvas,
        });
    }
}
