/*
 * Starts the game and compares what the loaded stage and its background show with the first
 * palette of the content, by reference for materials and by value for the gradient's colours.
 */
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Flow;

[Collection(SaveLoadCollection.Name)]
public class PaletteTests
{
    [Fact]
    public void StageLoad_PaintsGeometryFogAndGradientWithTheLevelsPalette()
    {
        using var game = new GameHarness();
        var palette = game.Content.Palettes.Palettes[0];

        var selector = game.Stage.GetComponent<PaletteSelector>()!;

        // Assert.All passes on an empty list, so without this line a stage whose surfaces were
        // never collected would go unnoticed.
        Assert.NotEmpty(selector.surfaceRenderers);
        Assert.All(selector.surfaceRenderers, r => Assert.Same(palette.surfaceMaterial, r.SharedMaterial));
        Assert.All(selector.depthRenderers, r => Assert.Same(palette.depthMaterial, r.SharedMaterial));
        Assert.All(selector.chamferRenderers, r => Assert.Same(palette.chamferMaterial, r.SharedMaterial));
        Assert.Same(palette.fogMaterial, game.Scene.FindObject(BackgroundBuilder.FogName)!.GetComponent<MeshRenderer>()!.SharedMaterial);
        var gradient = game.Scene.FindObject(BackgroundBuilder.GradientName)!.GetComponent<UIGradient>()!;
        Assert.Equal(palette.bgTopColor, gradient.Color1);
        Assert.Equal(palette.bgBottomColor, gradient.Color2);
    }
}
