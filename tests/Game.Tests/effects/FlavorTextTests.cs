using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.Tests.enemies;
using Game.Tests.flow;

namespace Game.Tests.effects;

[Collection(SaveLoadCollection.Name)]
public class FlavorTextTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.8f)]
    public void Text_SitsOverTheWorldPoint_ByTheScreenToCanvasFormula(float screenX, float screenY)
    {
        using var stage = EnemyStage.One();
        var camera = stage.Scene.MainCamera()!;
        var canvas = stage.Game.Director.FlavorTextConfigs!.Canvas!.RectTransform;
        var world = camera.ScreenToWorldPoint(new Vector3(screenX * camera.PixelWidth, screenY * camera.PixelHeight, 12f));

        stage.Game.Director.FlavorTextConfigs.ShowFlavor(FlavorTextType.Bullet, world);

        var placed = Assert.Single(stage.Texts()).GetComponent<RectTransform>()!.AnchoredPosition;
        // A root canvas's size delta is its size: the corners land at minus and plus half of it.
        var expected = new Vector2((screenX - 0.5f) * canvas.Size.X, (screenY - 0.5f) * canvas.Size.Y);
        Assert.Equal(canvas.Size, canvas.SizeDelta);
        Assert.Equal(expected.X, placed.X, 0.5f);
        Assert.Equal(expected.Y, placed.Y, 0.5f);
    }

    [Fact]
    public void Text_TakesItsWordsOnEveryLayer_AndItsGradientOnTheMainOne_ThenPopsIn()
    {
        using var stage = EnemyStage.One();
        var flavor = stage.Game.Director.FlavorTextConfigs!;
        var entry = flavor.TextParamsList.First(p => p.Type == FlavorTextType.Headshot);

        flavor.ShowFlavor(FlavorTextType.Headshot, new Vector3(0f, 3f, 0f));

        var text = Assert.Single(stage.Texts());
        Assert.All(new[] { text.text!, text.textOutlineInner!, text.textOutlineOuter! }, layer => Assert.Equal(entry.Text, layer.Text));
        Assert.Equal(CornerColors.Vertical(entry.Color1, entry.Color2), text.text!.Gradient);
        Assert.Null(text.textOutlineInner!.Gradient);
        Assert.NotEqual(entry.Color1, text.textOutlineOuter!.Color);
        var pop = text.Node.FindChild("Pop")!;
        stage.Game.Seconds(0.1f);
        Assert.Equal("Show", text.anim!.CurrentState!.Name);
        Assert.True(pop.LocalScale.X > 1f);
        stage.Game.Seconds(0.4f);
        Assert.Equal(1f, pop.LocalScale.X, 3);
    }

    [Fact]
    public void TwoTexts_EachGoes1Point3SecondsAfterItsOwnCreation()
    {
        using var stage = EnemyStage.One();
        var flavor = stage.Game.Director.FlavorTextConfigs!;
        var start = stage.Scene.Time.UnscaledTime;
        flavor.ShowFlavor(FlavorTextType.TNT, Vector3.Zero);
        flavor.ShowFlavor(FlavorTextType.Box, Vector3.Zero);
        stage.Game.Seconds(0.5f);
        flavor.ShowFlavor(FlavorTextType.Fall, Vector3.Zero);
        var texts = stage.Texts();
        Assert.Equal(3, texts.Count);

        var gone = new float[3];
        stage.Game.Until(() =>
        {
            for (var i = 0; i < 3; i++)
                if (gone[i] == 0f && !texts[i].IsAlive) gone[i] = stage.Scene.Time.UnscaledTime - start;
            return gone.All(g => g > 0f);
        });

        var created = new[] { 0f, 0f, 0.5f };
        for (var i = 0; i < 3; i++) Assert.InRange(gone[i] - created[i], FlavorController.Lifetime, FlavorController.Lifetime + 2 * GameHarness.Frame);
    }

    [Fact]
    public void KindWithoutAnEntry_ShowsNothing_AndTheFirstOfTwoEntriesWins()
    {
        using var stage = EnemyStage.One();
        var flavor = stage.Game.Director.FlavorTextConfigs!;
        flavor.TextParamsList = [new FlavorTextParams { Type = FlavorTextType.Box, Text = "FIRST", Color1 = Color.White, Color2 = Color.White },
            new FlavorTextParams { Type = FlavorTextType.Box, Text = "SECOND", Color1 = Color.White, Color2 = Color.White }];

        flavor.ShowFlavor(FlavorTextType.Acid, Vector3.Zero);
        flavor.ShowFlavor(FlavorTextType.Box, Vector3.Zero);

        Assert.Equal(["FIRST"], stage.Words());
    }
}
