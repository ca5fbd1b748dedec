/*
 * Tests the words that pop up over a kill: where they land on the canvas, that they stay on screen
 * and clear of one another, how they pop in, how long they live and how a copy is used again.
 * Tests build an EnemyStage, show words by calling ShowFlavor on the director's FlavorTextConfigs
 * or by blowing up a crate, then step game time and read the live texts back through
 * stage.Texts(). WorldAtScreen supplies world points for a chosen spot on the screen, while
 * Overlap and AssertOnScreenUntilGone compare rectangles in canvas units.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.Tests.Enemies;
using Game.Tests.Flow;

namespace Game.Tests.Effects;

/// <summary>
/// xUnit does not run classes of one collection at the same time, so these tests take turns with
/// the others that name SaveLoadCollection.
/// </summary>
[Collection(SaveLoadCollection.Name)]
public class FlavorTextTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.45f, 0.7f)]
    [InlineData(0.55f, 0.3f)]
    public void Text_AwayFromTheEdges_SitsOverTheWorldPoint_ByTheScreenToCanvasFormula(float screenX, float screenY)
    {
        using var stage = EnemyStage.One();
        var canvas = stage.Game.Director.FlavorTextConfigs!.Canvas!.RectTransform;

        stage.Game.Director.FlavorTextConfigs.ShowFlavor(FlavorTextType.Bullet, WorldAtScreen(stage, screenX, screenY));

        // Read before any frame has run, so ShowFlavor itself must have set the position.
        var placed = Assert.Single(stage.Texts()).GetComponent<RectTransform>()!.AnchoredPosition;
        // A root canvas's size delta is its size: the corners land at minus and plus half of it.
        var expected = new Vector2((screenX - 0.5f) * canvas.Size.X, (screenY - 0.5f) * canvas.Size.Y);
        Assert.Equal(canvas.Size, canvas.SizeDelta);
        // For 0.45 and 0.7 the text belongs 5% of the canvas width left of the centre and 20% of
        // its height above it. Half a canvas unit of slack takes up the rounding of the trip
        // through world space.
        Assert.Equal(expected.X, placed.X, 0.5f);
        Assert.Equal(expected.Y, placed.Y, 0.5f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(1f, 0.5f)]
    [InlineData(0.02f, 0.98f)]
    public void Text_OverAPointAtTheScreensEdge_StaysWhollyOnScreenThroughItsWholeLife(float screenX, float screenY)
    {
        using var stage = EnemyStage.One();

        stage.Game.Director.FlavorTextConfigs!.ShowFlavor(FlavorTextType.Bullet, WorldAtScreen(stage, screenX, screenY));

        // At the corners the point lies on the border itself, so a text centred there would be
        // half cut off. The test passes only if the text has been moved inwards.
        AssertOnScreenUntilGone(stage, Assert.Single(stage.Texts()));
    }

    [Fact]
    public void CrateBlastOverTwoEnemiesAtTheScreensEdge_OneTextEach_OnScreenAndApart()
    {
        // The right-hand enemy's feet lie so near the edge that a text centred over them would be cut.
        using var stage = EnemyStage.Create([new Vector2(3f, 1f), new Vector2(4.7f, 1f)], hazards:
            [new HazardAsset { Kind = HazardKind.TNT, X = 3.85f, Y = 1f, Radius = 3f }, new HazardAsset { Kind = HazardKind.Box, X = 2f, Y = 1f }]);
        var flavor = stage.Game.Director.FlavorTextConfigs!;
        Assert.Equal(2, stage.Enemies.Count);
        // Where the second enemy's text would be centred if nothing held it on screen. If 250
        // units further right were still on the canvas, the stage would no longer put the edge to
        // the test, so the next line stops the test there.
        var edge = CanvasPlacement.AnchoredPositionOverWorldPoint(stage.Enemies[1].Node.Position, stage.Scene.MainCamera()!, flavor.Canvas!.RectTransform);
        Assert.True(edge.X + 250f > flavor.Canvas.RectTransform.Size.X / 2f, $"fixture: enemy text centre at {edge}");
        stage.Game.Frames(2);

        stage.Game.Stage.GetComponentInSubtree<TNT>()!.Explode();
        stage.Game.Seconds(0.3f);

        Assert.All(stage.Enemies, enemy => Assert.True(enemy.IsDead));
        var texts = stage.Texts();
        // Both texts must carry the TNT words; a kill credited to the other crate would show the
        // Box words.
        Assert.Equal([EnemyStage.WordsOf(FlavorTextType.TNT), EnemyStage.WordsOf(FlavorTextType.TNT)], stage.Words());
        var a = texts[0].text!.RectTransform.GetCanvasRect();
        var b = texts[1].text!.RectTransform.GetCanvasRect();
        Assert.False(Overlap(a, b), $"{a} overlaps {b}");
        AssertOnScreenUntilGone(stage, texts[0], texts[1]);
    }

    [Fact]
    public void ThreeTextsAtOneSpot_StackClearOfEachOther()
    {
        using var stage = EnemyStage.One();
        var flavor = stage.Game.Director.FlavorTextConfigs!;
        // Nine tenths up the screen there is little room above the point, so the stack has to work
        // close to the top edge too.
        var spot = WorldAtScreen(stage, 0.5f, 0.9f);
        flavor.ShowFlavor(FlavorTextType.TNT, spot);
        flavor.ShowFlavor(FlavorTextType.Box, spot);
        flavor.ShowFlavor(FlavorTextType.Fall, spot);
        stage.Game.Seconds(0.3f);

        var rects = stage.Texts().Select(t => t.text!.RectTransform.GetCanvasRect()).ToList();
        Assert.Equal(3, rects.Count);
        // Starting j at i + 1 compares each pair once: 0 with 1, 0 with 2 and 1 with 2.
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i], rects[j]), $"text {i} {rects[i]} overlaps text {j} {rects[j]}");
    }

    [Fact]
    public void RestartedStage_KeepsNoTextOfTheAttemptBefore()
    {
        using var stage = EnemyStage.One();
        var flavor = stage.Game.Director.FlavorTextConfigs!;
        flavor.ShowFlavor(FlavorTextType.Headshot, Vector3.Zero);
        flavor.ShowFlavor(FlavorTextType.Bullet, Vector3.Zero);

        // Both texts were made just now and have nearly their whole life ahead, so it is the
        // restart that must remove them.
        stage.Game.Director.RestartStage();
        stage.Game.Frames(1);

        Assert.Empty(stage.Texts());
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: spans 0
    /// to 10 and 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Takes the spot as shares of the screen, 0 to 1 on both axes, scales them to pixels and asks
    /// the camera for the world point at depth 12. The tests rely on that point projecting back to
    /// the same spot.
    /// </summary>
    private static Vector3 WorldAtScreen(EnemyStage stage, float screenX, float screenY)
    {
        var camera = stage.Scene.MainCamera()!;
        return camera.ScreenToWorldPoint(new Vector3(screenX * camera.PixelWidth, screenY * camera.PixelHeight, 12f));
    }

    // Frame by frame through the pop and the drift: every layer's rectangle inside the canvas.
    private static void AssertOnScreenUntilGone(EnemyStage stage, params FlavorController[] texts)
    {
        // The canvas is found through the first text's scene, so callers must pass at least one
        // text, and it must be showing or the loop has nothing to check.
        var screen = texts[0].Scene.FindComponentOfType<FlavorTextConfigs>()!.Canvas!.RectTransform.GetCanvasRect();
        while (texts.Any(t => t.IsShowing))
        {
            // Texts may go in different frames; those already gone are left out while the others
            // are still followed.
            foreach (var text in texts.Where(t => t.IsShowing))
                foreach (var layer in new[] { text.text!, text.textOutlineInner!, text.textOutlineOuter! })
                {
                    var rect = layer.RectTransform.GetCanvasRect();
                    // Half a canvas unit may stick out on any side before it counts as leaving the
                    // screen.
                    Assert.True(rect.X >= screen.X - 0.5f && rect.XMax <= screen.XMax + 0.5f && rect.Y >= screen.Y - 0.5f && rect.YMax <= screen.YMax + 0.5f,
                        $"{layer.Text} at {rect} leaves the screen {screen}");
                }
            stage.Game.Frames(1);
        }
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
        // The outlines are plain: the gradient belongs to the main layer alone, and the outer
        // outline must not take the entry's first colour either.
        Assert.Null(text.textOutlineInner!.Gradient);
        Assert.NotEqual(entry.Color1, text.textOutlineOuter!.Color);
        var pop = text.Node.FindChild("Pop")!;
        // The pop overshoots: after 0.1 seconds the scale is above 1, and by 0.5 seconds it has
        // come to rest at 1, checked to three decimals.
        stage.Game.Seconds(0.1f);
        Assert.Equal("Show", text.anim!.CurrentState!.Name);
        Assert.True(pop.LocalScale.X > 1f);
        stage.Game.Seconds(0.4f);
        Assert.Equal(1f, pop.LocalScale.X, 3);
    }

    [Fact]
    public void TextShownAfterTheLastWent_ReusesItsCopy_AndPopsInAgainFromTheStart()
    {
        using var stage = EnemyStage.One();
        var flavor = stage.Game.Director.FlavorTextConfigs!;
        flavor.ShowFlavor(FlavorTextType.Box, Vector3.Zero);
        var first = Assert.Single(stage.Texts());
        // Waits just past the lifetime, so that the first text has gone and its copy is free to be
        // taken again.
        stage.Game.Seconds(FlavorController.Lifetime + 0.1f);
        Assert.Empty(stage.Texts());

        flavor.ShowFlavor(FlavorTextType.Headshot, new Vector3(0f, 3f, 0f));

        var again = Assert.Single(stage.Texts());
        Assert.Same(first, again);
        Assert.Equal(flavor.TextParamsList.First(p => p.Type == FlavorTextType.Headshot).Text, again.text!.Text);
        // Had the reused copy stayed at the end of its old animation, the scale would be resting
        // at 1 here and not be above it.
        stage.Game.Seconds(0.1f);
        Assert.Equal("Show", again.anim!.CurrentState!.Name);
        Assert.True(again.Node.FindChild("Pop")!.LocalScale.X > 1f);
        // The first text's removal was used up: the reused one lives its own full life.
        stage.Game.Seconds(FlavorController.Lifetime - 0.3f);
        // 0.1 seconds plus the lifetime less 0.3 puts this check 0.2 seconds before the text's
        // end; the 0.3 seconds that follow carry it 0.1 past.
        Assert.Single(stage.Texts());
        stage.Game.Seconds(0.3f);
        Assert.Empty(stage.Texts());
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

        // Zero stands for "not gone yet". That is unambiguous, because a text goes well after the
        // start and so records a time above zero.
        var gone = new float[3];
        stage.Game.Until(() =>
        {
            // Keeps the first frame in which a text is seen gone; later frames find a time already
            // there and leave it.
            for (var i = 0; i < 3; i++)
                if (gone[i] == 0f && !texts[i].IsShowing) gone[i] = stage.Scene.Time.UnscaledTime - start;
            return gone.All(g => g > 0f);
        });

        var created = new[] { 0f, 0f, 0.5f };
        // Subtracting each creation time gives the life of each text. With 1.3 seconds of life the
        // first two go at about 1.3 and the third at about 1.8; a removal shared by the three
        // would take the third after only 0.8 seconds. Up to two frames of delay are allowed.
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

        // One word proves both halves: Acid has no entry and added nothing, and the search for Box
        // stopped at the first match.
        Assert.Equal(["FIRST"], stage.Words());
    }
}
