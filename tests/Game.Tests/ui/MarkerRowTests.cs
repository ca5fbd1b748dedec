/*
 * Checks the rows of markers that count stages and shots: how a row resets and switches its
 * markers, how the rows sit on the screen, and whether their colours can be seen against the sky.
 * The row tests build a bare scene with RowOfFive, advance it by hand with Step, and compare the
 * text that Looks makes of the markers. Time matters in them, because Init takes visible effect
 * only later, at the end of a frame. The layout and colour tests start a whole game and measure
 * its real rows.
 */
using Engine;
using Engine.UI;
using Game.Tests.Flow;

namespace Game.Tests.UI;

[Collection(SaveLoadCollection.Name)]
public class MarkerRowTests
{
    /// <summary>
    /// Builds a row with five markers as its children, adds the block that runs them, and only then
    /// begins the scene, so the block has its markers from the start.
    /// </summary>
    private static (Scene Scene, UIMarkersBlock Row, List<UIMarkerChangeColor> Markers) RowOfFive()
    {
        var scene = new Scene();
        var row = scene.CreateObject("Row");
        var markers = new List<UIMarkerChangeColor>();
        for (var i = 0; i < 5; i++)
        {
            var marker = row.CreateChild($"Marker {i}");
            marker.AddComponent(new RoundedBox());
            markers.Add(marker.AddComponent(new UIMarkerChangeColor { OnColor = Color.White, OffColor = Color.Black }));
        }
        var block = row.AddComponent(new UIMarkersBlock());
        scene.Begin();
        return (scene, block, markers);
    }

    /// <summary>
    /// Writes the row as one character per marker: '-' hidden, 'o' in the on colour, 'x' otherwise.
    /// Three shown markers with the first one switched read "xoo--".
    /// </summary>
    private static string Looks(List<UIMarkerChangeColor> markers) => string.Concat(markers.Select(m =>
        !m.SceneObject.ActiveSelf ? '-' : m._roundedBox!.Color == Color.White ? 'o' : 'x'));

    [Fact]
    public void Init3OnRowOf5_ShowsThreeResetAtEndOfFrame_AndSwitchesInOrder()
    {
        var (scene, row, markers) = RowOfFive();
        // Every marker is switched off first, so that the reset can be seen; untouched markers
        // would look reset already.
        foreach (var m in markers) m.Switch();

        row.Init(3);
        // Init alone changes nothing on the screen yet: all five still show, and still switched.
        // The step below hides two and resets three.
        Assert.Equal("xxxxx", Looks(markers));
        scene.Step(1f / 60f);
        Assert.Equal("ooo--", Looks(markers));

        row.SwitchNext();
        row.SwitchNext();
        row.SwitchNext();
        Assert.Equal("xxx--", Looks(markers));
        // A fourth switch goes past the three shown markers and still counts. Seven calls are made
        // in all, but the count stops at 5, the number of markers in the row.
        row.SwitchNext();
        Assert.Equal(4, row._switchedCount);
        for (var i = 0; i < 3; i++) row.SwitchNext();
        Assert.Equal(5, row._switchedCount);
    }

    [Fact]
    public void SwitchNext_InTheFrameOfInit_IsUndoneByTheReset()
    {
        var (scene, row, markers) = RowOfFive();

        row.Init(2);
        // The switch comes between Init and the reset at the end of the frame, so the first marker
        // is turned back on, while the count keeps the 1.
        row.SwitchNext();
        scene.Step(1f / 60f);

        Assert.Equal("oo---", Looks(markers));
        Assert.Equal(1, row._switchedCount);
    }

    [Fact]
    public void RowSetUpWhileHidden_ShowsItsNewMarkersWhenNextSeen_KeepingAShotSpentMeanwhile()
    {
        var (scene, row, markers) = RowOfFive();
        row.Init(5);
        scene.Step(1f / 60f);
        // All five now look spent, so a marker that missed its reset would show as 'x' instead of
        // 'o' in the final text.
        foreach (var m in markers) m.Switch();
        row.SceneObject.SetActive(false);

        row.Init(2);
        scene.Step(1f / 60f);
        // The switch happens after the hidden row's frame has passed. The expected "xo---" needs
        // both the reset to two markers and this later switch; a reset made again on showing the
        // row would give "oo---".
        row.SwitchNext();
        row.SceneObject.SetActive(true);
        scene.Step(1f / 60f);

        Assert.Equal("xo---", Looks(markers));
    }

    [Fact]
    public void RowHiddenInTheFrameOfItsSetUp_StillShowsItsNewMarkersWhenNextSeen()
    {
        var (scene, row, markers) = RowOfFive();
        row.Init(5);
        scene.Step(1f / 60f);
        foreach (var m in markers) m.Switch();

        row.Init(3);
        // The row is hidden before the frame that would have reset it ends. No step follows when
        // it is shown again, so the new look must be there as soon as the row is active.
        row.SceneObject.SetActive(false);
        scene.Step(1f / 60f);
        row.SceneObject.SetActive(true);

        Assert.Equal("ooo--", Looks(markers));
    }

    /// <summary>
    /// Without inversion the child is hidden after Reset and shown after Switch; inversion swaps
    /// the two.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void SwitchChildMarker_FollowsItsInversion(bool inverted, bool shownAfterReset, bool shownAfterSwitch)
    {
        var scene = new Scene();
        var child = scene.CreateObject("Child");
        var marker = scene.CreateObject("Marker").AddComponent(new UIMarkerSwitchChild { ChildObjectToSwitchOff = child, IsInverted = inverted });

        marker.Reset();
        Assert.Equal(shownAfterReset, child.ActiveSelf);
        marker.Switch();
        Assert.Equal(shownAfterSwitch, child.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    public void ShownMarkers_SitCentredUnderTheLevelTitle_WhateverTheirNumber(int stages, int extraSets)
    {
        // Each stage is built with the same number of extra sets, and the shot row is expected to
        // show one marker more than that: extraSets 3 gives 4 shots.
        var level = TestContent.Level("Level 1", Enumerable.Range(0, stages).Select(i => TestContent.Stage($"Stage {i + 1}", extraSets: extraSets)).ToArray());
        using var game = new GameHarness(TestContent.WithLevels(level));
        game.Frames(2);
        var title = game.Director.UIPanelsManager!.GameplayPanel!.LevelNumber!.RectTransform.GetScreenRect().Center.X;

        foreach (var (row, count) in new[] { (game.Director.UIMarkers!.StagesMarkers!, stages), (game.Director.UIMarkers.BulletsMarkers!, extraSets + 1) })
        {
            var shown = row._markers.Where(m => m.SceneObject.ActiveInHierarchy).Select(m => m.GetComponent<RectTransform>()!.GetScreenRect()).ToList();
            Assert.Equal(count, shown.Count);
            // The middle of the shown markers lies halfway between the leftmost left edge and the
            // rightmost right edge; it may miss the title's centre by half a pixel. Hidden markers
            // were filtered out above, as they would shift it.
            Assert.Equal(title, (shown.Min(r => r.X) + shown.Max(r => r.XMax)) / 2f, 0.5f);
            for (var i = 1; i < shown.Count; i++) Assert.True(shown[i].X > shown[i - 1].XMax, $"{row.Name}: markers {i - 1} and {i} touch");
        }
    }

    [Fact]
    public void EveryMarkerLook_StandsOutFromTheSkyOfEveryPalette()
    {
        using var game = new GameHarness();
        var markers = game.Director.UIMarkers!;
        var stage = (UIMarkerChangeColor)markers.StagesMarkers!._markers[0];
        var shot = (UIMarkerSwitchChild)markers.BulletsMarkers!._markers[0];
        var faults = new List<string>();
        // The sky behind the rows: the background's gradient, from its top colour at the screen's top edge.
        var screen = game.Scene.Screen.Height;
        // Takes the top and bottom edge of each row's first marker as a share of the way down the
        // sky. Screen heights grow upwards, hence the subtraction: an edge at 0.9 of the height
        // gives 0.1, close to the top colour.
        var heights = new[] { stage.GetComponent<RectTransform>()!.GetScreenRect(), shot.GetComponent<RectTransform>()!.GetScreenRect() }
            .SelectMany(r => new[] { r.Y, r.YMax }).Select(y => 1f - y / screen).ToList();
        foreach (var palette in game.Content.Palettes.Palettes)
        {
            foreach (var sky in heights.Select(t => Color.Lerp(palette.bgTopColor, palette.bgBottomColor, t)))
            {
                void Check(string what, Color fill, RoundedBox box)
                {
                    // A marker stands out if either its fill or its outline does, so the better of
                    // the two counts. A box without an outline gets 1, the lowest ratio there is,
                    // which leaves the fill to decide.
                    var best = MathF.Max(Contrast(fill, sky), box.OutlineWidth > 0f ? Contrast(box.OutlineColor, sky) : 1f);
                    if (best < 3f) faults.Add($"{what} on the {palette.paletteName} sky {sky}: contrast {best:0.0}");
                }
                Check("a stage to play", stage.OnColor, stage._roundedBox!);
                Check("a cleared stage", stage.OffColor, stage._roundedBox!);
                Check("a shot to fire", shot.GetComponent<RoundedBox>()!.Color, shot.GetComponent<RoundedBox>()!);
                Check("a spent shot", shot.ChildObjectToSwitchOff!.GetComponent<RoundedBox>()!.Color, shot.ChildObjectToSwitchOff.GetComponent<RoundedBox>()!);
            }
        }
        // Faults are gathered over all palettes and reported together, so one run names every
        // failing pair of marker and sky.
        Assert.Empty(faults);
    }

    // The contrast ratio of two colours by their relative luminance, 1 (alike) to 21 (black on white).
    private static float Contrast(Color a, Color b)
    {
        // Turns an sRGB channel from 0 to 1 into linear light, which the luminance weights below
        // need; very dark values lie on the straight part of the curve.
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        var (la, lb) = (Luminance(a), Luminance(b));
        // Taking the lighter colour on top makes the order of the arguments irrelevant, and the
        // 0.05 keeps the divisor above zero: white and black give 1.05 / 0.05 = 21.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }
}
