/*
 * Plays parsed scripts against a headless scene and checks which frames the game sees. `Start`
 * wires one `ScriptedPointer` into both the scene and the `ScriptPlayer`, so what a step does to
 * the pointer is what a `PointerLog` component reads on its next update. Steps themselves take no
 * time; waits and screenshots run the frames.
 */
using System.Numerics;
using Engine.Scripting;
using Engine.Services;

namespace Engine.Tests.Scripting;

public class ScriptPlayerTests
{
    /// <summary>Records what the pointer looked like on every frame.</summary>
    private sealed class PointerLog : Behaviour
    {
        public readonly List<string> Frames = new();

        protected internal override void OnUpdate()
        {
            var input = Scene.Input;
            Frames.Add($"{(input.WentDown ? "down " : "")}{(input.WentUp ? "up " : "")}{(input.IsHeld ? "held " : "")}{input.Position.X} {input.Position.Y}");
        }
    }

    /// <summary>
    /// The player and the scene must share this pointer instance, or the log would never see the
    /// script's input.
    /// </summary>
    private static (ScriptPlayer Player, PointerLog Log, Scene Scene) Start()
    {
        var pointer = new ScriptedPointer();
        var scene = new Scene(new SceneServices { Input = pointer });
        var log = scene.CreateObject("log").AddComponent(new PointerLog());
        return (new ScriptPlayer(scene, pointer), log, scene);
    }

    [Fact]
    public void Play_PressWaitRelease_SeesEachEdgeOnTheFrameAfterItsStep_AndRunsNoFrameAfterTheLastStep()
    {
        var (player, log, _) = Start();

        player.Play(PlaytestScript.Parse("press 10 20; wait 2; move 30 40; wait 1; release; wait 1; press 5 5; release").Steps);

        // The first wait gives two frames, and only the first has the down edge. The closing press
        // and release have no wait after them, so they leave no entry.
        Assert.Equal(["down held 10 20", "held 10 20", "held 30 40", "up 30 40"], log.Frames);
        Assert.Equal(4, player.Frames);
    }

    /// <summary>
    /// Halves go to the even neighbour: 10.5 gives 10 and 20.5 gives 20, while 20.6 gives 21.
    /// </summary>
    [Theory]
    [InlineData("press 10.4 20.6", 10f, 21f)]
    [InlineData("press 10.5 20.5", 10f, 20f)]
    [InlineData("press 50% 25%", 270f, 240f)]
    public void Play_PointsOffWholePixels_SnapAsTheWindowsPointerDoes(string step, float x, float y)
    {
        var (player, log, scene) = Start();
        scene.Screen.Width = 540;
        scene.Screen.Height = 960;

        player.Play(PlaytestScript.Parse(step + "; wait 1").Steps);

        Assert.Equal(new Vector2(x, y), player.PointerPosition);
        Assert.EndsWith($" {x} {y}", log.Frames[0]);
    }

    [Fact]
    public void Play_WaitInSecondsAndScreenshots_RunTheFramesThePlaytestRunnerWould()
    {
        var (player, _, _) = Start();

        player.Play(PlaytestScript.Parse("wait 0.5s; screenshot a; wait 3").Steps);

        // Half a second is 30 frames at 60 Hz, and the screenshot takes one frame of its own.
        Assert.Equal(30 + 1 + 3, player.Frames);
    }
}
