using System.Numerics;
using Engine.Cameras;
using Engine.UI;
using Game.Tests.flow;

namespace Game.Tests.ui;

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
        return new View(left.X / width, right.X / width, (feet.Y - cells.YMax) / height, briefcase.Width / width);
    }

    [Fact]
    public void PortraitWindowsOfOtherShapes_KeepTheStageInView_TheHeroClearOfTheLid_AndTheBriefcaseNoWider()
    {
        var design = Look(540, 960);

        foreach (var (width, height) in new[] { (600, 800), (768, 1024), (1000, 1600), (450, 1000), (1125, 2436) })
        {
            var view = Look(width, height);
            var shape = $"{width}x{height}";
            Assert.True(view.StageEdgeLeft >= 0f && view.StageEdgeRight <= 1f, $"{shape}: the stage runs off the screen ({view}).");
            Assert.True(view.GapAboveCells >= 0.9f * design.GapAboveCells, $"{shape}: the lid hides the hero ({view}, designed {design}).");
            Assert.True(view.CaseWidth <= design.CaseWidth + 0.01f, $"{shape}: the briefcase fills more of the width than designed ({view}, designed {design}).");
        }
    }

    [Fact]
    public void SquarerWindow_WidensBothCamerasAlike_AndEveryCanvasScalesAsTheScreensCanvas()
    {
        using var tall = new GameHarness(beforeStart: scene => (scene.Screen.Width, scene.Screen.Height) = (450, 1000));
        using var square = new GameHarness(beforeStart: scene => (scene.Screen.Width, scene.Screen.Height) = (600, 800));
        tall.Frames(2);
        square.Frames(2);

        var tallLens = tall.Scene.MainCamera()!.SensorSize.X;
        var squareLens = square.Scene.MainCamera()!.SensorSize.X;
        Assert.True(squareLens > tallLens * 1.2f, $"{squareLens} mm is not much wider than {tallLens} mm.");
        var cameras = square.Scene.GetSystem<CameraSystem>().Cameras;
        Assert.Equal(squareLens, cameras.Single(c => c.Name == "Board Camera").SensorSize.X);

        var scalers = square.Scene.FindComponentsOfType<CanvasScaler>();
        var screen = square.Scene.FindObject("Canvas")!.GetComponent<CanvasScaler>()!;
        Assert.True(screen.MatchWidthOrHeight > 0.8f);
        foreach (var name in new[] { "Board Canvas", "Tutorial Canvas" })
            Assert.Equal(screen.MatchWidthOrHeight, square.Scene.FindObject(name)!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(0f, tall.Scene.FindObject("Canvas")!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
    }
}
