/*
 * Pins how command-line arguments become game options: Parse returns the options with a null
 * error, or null with a message that names the fault. The tests cover no arguments, the known
 * options, refused arguments and the usage text.
 */
namespace Game.Desktop.Tests;

public class GameOptionsTests
{
    [Fact]
    public void Parse_Nothing_OpensAsLastTime()
    {
        var options = GameOptions.Parse([], out var error)!;

        Assert.Null(error);
        Assert.False(options.Help || options.ResetProgress || options.Mute || options.ExitAfterFirstFrame);
        // Fullscreen has three states: null means neither window option was given, so it must not
        // be read as false.
        Assert.Null(options.Fullscreen);
    }

    [Fact]
    public void Parse_EveryOption_IsTaken()
    {
        var options = GameOptions.Parse(["--reset-progress", "--fullscreen", "--mute", "--exit-after-first-frame", "--help"], out _)!;

        Assert.True(options.Help && options.ResetProgress && options.Mute && options.ExitAfterFirstFrame);
        Assert.True(options.Fullscreen);
        // Giving the same window option twice is accepted, and yields false rather than null.
        Assert.False(GameOptions.Parse(["--windowed", "--windowed"], out _)!.Fullscreen);
        Assert.True(GameOptions.Parse(["-h"], out _)!.Help);
    }

    [Theory]
    [InlineData("--fullscren", "Unknown option '--fullscren'.")]
    [InlineData("-x", "Unknown option '-x'.")]
    [InlineData("--MUTE", "Unknown option '--MUTE'.")]
    [InlineData("level3", "Unexpected argument 'level3': the game takes options only.")]
    public void Parse_WhatTheGameDoesNotKnow_IsRefusedByName(string arg, string message)
    {
        // A valid option ahead of the bad one does not rescue the parse: the whole result is null.
        // Matching is case-sensitive, so --MUTE is refused although --mute is known.
        Assert.Null(GameOptions.Parse(["--mute", arg], out var error));
        Assert.Equal(message, error);
    }

    [Fact]
    public void Parse_WindowedAndFullscreenTogether_IsRefused()
    {
        Assert.Null(GameOptions.Parse(["--windowed", "--fullscreen"], out var error));
        Assert.Contains("cannot both be given", error);
    }

    [Fact]
    public void Usage_NamesEveryOption()
    {
        foreach (var option in new[] { "--help", "--reset-progress", "--windowed", "--fullscreen", "--mute", "--exit-after-first-frame" })
            Assert.Contains(option, GameOptions.Usage);
    }
}
