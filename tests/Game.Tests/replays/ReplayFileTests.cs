/*
 * Pins the text format of a replay: a header line with level, seed and size, then script commands,
 * one to a line. Parse takes the text and a name used in its errors, Load takes a path, and both
 * report trouble as a ReplayException whose message starts with that name or path.
 */
using Replays;

namespace Game.Tests.Replays;

public class ReplayFileTests
{
    [Fact]
    public void Parse_HeaderAndSteps_GivesTheHeaderBackAsWritten()
    {
        var header = new ReplayHeader(7, -3, 540, 960);

        var replay = Replay.Parse(header + "\nwait 75\ndrag 155 201 270 201 6\n", "Level07.txt");

        Assert.Equal(header, replay.Header);
        Assert.Equal("# replay level 7 seed -3 size 540x960", header.ToString());
        // Two command lines give 16 steps, so the drag is expanded into many steps while the wait
        // does not become 75 of them.
        Assert.Equal(1 + 1 + 2 * 6 + 2, replay.Script.Steps.Count);
    }

    [Theory]
    [InlineData("wait 75\n", "line 1: expected '# replay level N seed N size WxH'")]
    [InlineData("# replay level 0 seed 1 size 540x960\n", "line 1:")]
    [InlineData("# replay level 2 seed 1 size 20x960\n", "line 1:")]
    [InlineData("# replay level 2 seed 1\n", "line 1:")]
    [InlineData("# replay level 2 seed 1 size 540x960\nwait 75\njump 3\n", "line 3: unknown command 'jump'")]
    [InlineData("# replay level 2 seed 1 size 540x960\nwait 75\nkey r\n", "line 3: a replay holds press, move, release, drag and wait only")]
    public void Parse_BrokenReplay_NamesTheFileAndTheLine(string text, string expected)
    {
        var error = Assert.Throws<ReplayException>(() => Replay.Parse(text, "Level02.txt"));

        Assert.StartsWith("Level02.txt: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Load_MissingFile_IsAReplayErrorNamingThePath()
    {
        var path = Path.Combine(Path.GetTempPath(), "no-such-replay.txt");

        var error = Assert.Throws<ReplayException>(() => Replay.Load(path));

        Assert.StartsWith(path, error.Message);
    }
}
