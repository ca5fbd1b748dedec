/*
 * Checks how a playtest script's text becomes a list of steps. Each test hands a short script to
 * `PlaytestScript.Parse` and reads the returned steps directly; no scene runs here. Commands are
 * split by line breaks and by semicolons, and `#` starts a comment. A step carries only the data
 * its kind needs, so the tests pick the matching field, such as `Frames`, `Point` or `Name`. Bad
 * input must throw a `ScriptException` whose message holds the line and the cause.
 */
using System.Numerics;
using Engine.Scripting;
using Engine.Services;

namespace Engine.Tests.Scripting;

public class PlaytestScriptTests
{
    [Fact]
    public void Parse_MixedLinesCommentsAndSemicolons_GivesStepsInOrder()
    {
        var script = PlaytestScript.Parse("""
            # open the board
            wait 30
            press 100 200; move 50% 25%
            wait 1.5s   # let it settle
            release
            screenshot after-drag
            """);

        Assert.Equal(
            [ScriptStepKind.WaitFrames, ScriptStepKind.Press, ScriptStepKind.Move, ScriptStepKind.WaitSeconds, ScriptStepKind.Release, ScriptStepKind.Screenshot],
            script.Steps.Select(s => s.Kind));
        Assert.Equal(30, script.Steps[0].Frames);
        Assert.Equal(new Vector2(100, 200), script.Steps[1].Point!.Value.Resolve(540, 960));
        // Percentages stay unresolved until a size is given: 50% of 540 is 270 and 25% of 960 is
        // 240.
        Assert.Equal(new Vector2(270, 240), script.Steps[2].Point!.Value.Resolve(540, 960));
        Assert.Equal(1.5f, script.Steps[3].Seconds);
        Assert.Null(script.Steps[4].Point);
        Assert.Equal("after-drag", script.Steps[5].Name);
        // Lines count from 1 in the text as written, so the leading comment and the line with two
        // commands each count once.
        Assert.Equal(6, script.Steps[5].Line);
    }

    [Fact]
    public void Parse_Resize_GivesTheWindowsNewSize()
    {
        var step = Assert.Single(PlaytestScript.Parse("resize 900 600").Steps);

        Assert.Equal((ScriptStepKind.Resize, 900, 600), (step.Kind, step.Width, step.Height));
    }

    [Fact]
    public void Parse_Drag_PressesMovesOneStepPerFrameAndReleasesAtTheEnd()
    {
        var steps = PlaytestScript.Parse("drag 0 0 100 50 4").Steps;

        Assert.Equal(ScriptStepKind.Press, steps[0].Kind);
        var moves = steps.Where(s => s.Kind == ScriptStepKind.Move).Select(s => s.Point!.Value.Resolve(1, 1)).ToList();
        // The start point is not among the moves: four even steps from (0,0) to (100,50) give
        // (25,12.5) first and the exact end last.
        Assert.Equal([new(25, 12.5f), new(50, 25), new(75, 37.5f), new(100, 50)], moves);
        // One wait more than there are moves, which equals the press plus the four moves.
        Assert.Equal(5, steps.Count(s => s.Kind == ScriptStepKind.WaitFrames));
        Assert.Equal(ScriptStepKind.Release, steps[^1].Kind);
    }

    [Fact]
    public void Parse_KeysAndFocus_NameTheKeyAndWhetherThePlayerIsAway()
    {
        var steps = PlaytestScript.Parse("key R; key Enter; focus lost; focus back").Steps;

        Assert.Equal([(ScriptStepKind.Key, GameKey.R), (ScriptStepKind.Key, GameKey.Enter)], steps.Take(2).Select(s => (s.Kind, s.Key)));
        Assert.Equal([(ScriptStepKind.Focus, true), (ScriptStepKind.Focus, false)], steps.Skip(2).Select(s => (s.Kind, s.Away)));
    }

    [Theory]
    [InlineData("jump 1 2", "line 1: unknown command 'jump'")]
    [InlineData("press 10", "line 1: expected 'press X Y'")]
    [InlineData("wait 0", "line 1: '0' is not a whole number of frames")]
    [InlineData("wait -1s", "line 1: a wait cannot be negative")]
    [InlineData("\n\nmove ten 5", "line 3: 'ten' is not a number")]
    [InlineData("screenshot ../../etc/passwd", "line 1: screenshot name '../../etc/passwd' must be a plain file name")]
    [InlineData("screenshot /tmp/x", "must be a plain file name")]
    [InlineData("screenshot .hidden", "must be a plain file name")]
    [InlineData("key shift", "line 1: unknown key 'shift'")]
    [InlineData("key 3", "line 1: unknown key '3'")]
    [InlineData("focus gone", "line 1: expected 'focus lost' or 'focus back'")]
    [InlineData("focus lost\nwait 10\nwait 1s", "line 3: the game's clock stands still while the focus is lost")]
    [InlineData("resize 700", "line 1: expected 'resize WIDTH HEIGHT'")]
    [InlineData("resize 700 0", "line 1: '0' is not a window size in pixels")]
    public void Parse_BadLine_NamesTheLineAndTheFault(string text, string expected)
    {
        var error = Assert.Throws<ScriptException>(() => PlaytestScript.Parse(text));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Parse_ScreenshotNameWithPngExtension_DropsTheExtension()
    {
        Assert.Equal("start", PlaytestScript.Parse("screenshot start.png").Steps[0].Name);
    }
}
