/*
 * Checks that the whole game scene fits windows of different shapes. Look starts a game at a given
 * size and measures it as shares of the screen, so that sizes can be compared with the 540 by 960
 * design. Framing collects the lens, the canvas match and a list of screen points, so that a game
 * resized during play can be held against one started at that size. Sizes are set either through
 * beforeStart, before the scene is up, or on the running scene's Screen.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.Tests.Flow;

namespace Game.Tests.UI;

[Collection(SaveLoadCollection.Name)]
public class ScreenFitSceneTests
{
    private sealed record View(float StageEdgeLeft, float StageEdgeRight, float GapAboveCells, float CaseWidth);

    // Shares of the screen: where the stage's side edges fall across it, how much of its height lies
    // between the cells' top and the hero's feet (the open lid stands there), how much of its width the briefcase takes.
    private static View Look(int width, int height)
    {
        using var game = new GameHarness(beforeStart: scene => (scene.Screen.Width, scene.Screen.Height) = (width, height));
        game.Seconds(1.2f);
        var camera = game.Scene.MainCamera()!;
        var left = camera.WorldToScreenPoint(new Vector3(ContentValidator.PlayAreaMin.X, 1f, StageTemplates.ActorDepth));
        var right = camera.WorldToScreenPoint(new Vector3(ContentValidator.PlayAreaMax.X, 1f, StageTemplates.ActorDepth));
        var feet = camera.WorldToScreenPoint(game.Stage.PlayerCharacter!.Node.Position);
        var cells = game.Scene.FindObject("Board Area")!.GetComponent<RectTransform>()!.GetScreenRect();
        var briefcase = game.Scene.FindObject("Briefcase")!.GetComponent<RectTransform>()!.GetScreenRect();
        // Screen heights grow upwards, so the gap is positive while the hero's feet are above the
        // cells. Feet at 500 and cells ending at 404 on a screen 960 high give 0.1.
        return new View(left.X / width, right.X / width, (feet.Y - cells.YMax) / height, briefcase.Width / width);
    }

    [Fact]
    public void PortraitWindowsOfOtherShapes_KeepTheStageInView_TheHeroClearOfTheLid_AndTheBriefcaseNoWider()
    {
        var design = Look(540, 960);

        // Widths over heights run from 0.45 to 0.75, to both sides of the design's 0.56.
        foreach (var (width, height) in new[] { (600, 800), (768, 1024), (1000, 1600), (450, 1000), (1125, 2436) })
        {
            var view = Look(width, height);
            var shape = $"{width}x{height}";
            Assert.True(view.StageEdgeLeft >= 0f && view.StageEdgeRight <= 1f, $"{shape}: the stage runs off the screen ({view}).");
            // The gap may shrink by a tenth of the designed share, and the briefcase below may
            // grow by a hundredth of the screen's width; both limits are relative to the design,
            // not fixed pixel sizes.
            Assert.True(view.GapAboveCells >= 0.9f * design.GapAboveCells, $"{shape}: the lid hides the hero ({view}, designed {design}).");
            Assert.True(view.CaseWidth <= design.CaseWidth + 0.01f, $"{shape}: the briefcase fills more of the width than designed ({view}, designed {design}).");
        }
    }

    [Fact]
    public void SquarerWindow_WidensBothCamerasAlike_AndEveryCanvasScalesAsTheScreensCanvas()
    {
        // The two windows have widths of 0.45 and 0.75 of their heights, one tall and one squarer.
        using var tall = new GameHarness(beforeStart: scene => (scene.Screen.Width, scene.Screen.Height) = (450, 1000));
        using var square = new GameHarness(beforeStart: scene => (scene.Screen.Width, scene.Screen.Height) = (600, 800));
        tall.Frames(2);
        square.Frames(2);

        var tallLens = tall.Scene.MainCamera()!.SensorSize.X;
        var squareLens = square.Scene.MainCamera()!.SensorSize.X;
        Assert.True(squareLens > tallLens * 1.2f, $"{squareLens} mm is not much wider than {tallLens} mm.");
        var cameras = square.Scene.GetSystem<CameraSystem>().Cameras;
        // Compared without tolerance: the board camera must get the very same sensor width as the
        // main camera, or the board and the stage would be scaled differently.
        Assert.Equal(squareLens, cameras.Single(c => c.Name == "Board Camera").SensorSize.X);

        var scalers = square.Scene.FindComponentsOfType<CanvasScaler>();
        var screen = square.Scene.FindObject("Canvas")!.GetComponent<CanvasScaler>()!;
        // The squarer window, 1.33 times as high as wide, must match mostly by height, while the
        // tall one at the end of the test stays at 0, which is by width alone.
        Assert.True(screen.MatchWidthOrHeight > 0.8f);
        foreach (var name in new[] { "Board Canvas", "Tutorial Canvas" })
            Assert.Equal(screen.MatchWidthOrHeight, square.Scene.FindObject(name)!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(0f, tall.Scene.FindObject("Canvas")!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(768, 1024)]
    [InlineData(700, 700)]
    [InlineData(900, 600)]
    public void WindowResizedDuringPlay_IsFramedAsAGameStartedAtThatSize_WithHeroAndEnemiesOnScreen(int width, int height)
    {
        using var resized = new GameHarness();
        // Framing reads the tutorial's highlights, so both games wait until the tutorial shows.
        // This one reaches that point at its default size and is resized only then.
        resized.Until(() => TutorialShown(resized), 5f);
        (resized.Scene.Screen.Width, resized.Scene.Screen.Height) = (width, height);
        // Both games get three frames before they are measured, so the resized one has had time to
        // lay itself out anew.
        resized.Frames(3);
        using var started = new GameHarness(beforeStart: scene => (scene.Screen.Width, scene.Screen.Height) = (width, height));
        started.Until(() => TutorialShown(started), 5f);
        started.Frames(3);

        var shape = $"{width}x{height}";
        var was = Framing(resized);
        var fresh = Framing(started);
        // Lens and match must be equal exactly, while the points may differ by less than a pixel.
        // The counts are compared first because the loop pairs the points by index.
        Assert.Equal(fresh.Sensor, was.Sensor);
        Assert.Equal(fresh.Match, was.Match);
        Assert.Equal(fresh.Points.Count, was.Points.Count);
        for (var i = 0; i < fresh.Points.Count; i++)
            Assert.True(Vector2.Distance(fresh.Points[i].At, was.Points[i].At) < 1f, $"{shape}: {was.Points[i].What} at {was.Points[i].At}, a fresh start puts it at {fresh.Points[i].At}");
        foreach (var (what, at) in was.Points)
            Assert.True(at.X >= 0f && at.X <= width && at.Y >= 0f && at.Y <= height, $"{shape}: {what} at {at} is off the screen");
    }

    private static bool TutorialShown(GameHarness game) => game.Director.TutorialController!.TutorialPanel!.ActiveInHierarchy;

    /// <summary>
    /// What identifies a framing: the main camera's sensor size, the canvas match, and named points
    /// in pixels.
    /// </summary>
    private sealed record Frame(Vector2 Sensor, float Match, List<(string What, Vector2 At)> Points);

    // The view, and on screen: every character's feet and head, the HUD's title and the tutorial's highlights.
    private static Frame Framing(GameHarness game)
    {
        var camera = game.Scene.MainCamera()!;
        var points = new List<(string, Vector2)>();
        // Adds two points for a character; the head is taken as 1.8 units above the feet, so a
        // character cut off at either end is noticed.
        void Actor(string what, Vector3 feet)
        {
            points.Add((what + " feet", camera.WorldToScreenPoint(feet).XY()));
            points.Add((what + " head", camera.WorldToScreenPoint(feet + new Vector3(0f, 1.8f, 0f)).XY()));
        }
        Actor("hero", game.Stage.PlayerCharacter!.Node.Position);
        // Enemies are added in the stage's own order, so the same index means the same enemy in
        // both games.
        for (var i = 0; i < game.Stage._enemies.Count; i++) Actor($"enemy {i + 1}", game.Stage._enemies[i].Node.Position);
        var title = game.Director.UIPanelsManager!.GameplayPanel!.LevelNumber!.RectTransform.GetScreenRect();
        points.Add(("level title", title.Center));
        var tutorial = game.Director.TutorialController!;
        points.Add(("cell highlight", tutorial.MaskFrom!.GetComponent<RectTransform>()!.GetScreenRect().Center));
        points.Add(("hero highlight", tutorial.MaskTo!.GetComponent<RectTransform>()!.GetScreenRect().Center));
        return new Frame(camera.SensorSize, game.Scene.FindObject("Canvas")!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight, points);
    }
}
