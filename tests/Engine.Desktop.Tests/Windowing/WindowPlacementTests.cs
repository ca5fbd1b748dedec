using Engine.Desktop.Hosting;
using Engine.Desktop.Windowing;
using Engine.Services;

namespace Engine.Desktop.Tests.Windowing;

public class WindowPlacementTests
{
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, -200, 1200, 1600)];

    // wanted (w, h, x, y) -> placed; a place of -1 means none (the window opens centred).
    [Theory]
    [InlineData(540, 960, 100, 50, 540, 960, 100, 50)] // remembered on the first monitor: kept
    [InlineData(600, 1000, 2000, -100, 600, 1000, 2000, -100)] // on the second monitor, above the first's top: kept
    [InlineData(200, 300, 100, 50, 360, 640, 100, 50)] // smaller than the minimum: grown
    [InlineData(540, 1440, 100, 50, 405, 1080, 100, 0)] // taller than its monitor: shrunk to fit in its shape, moved up to show it whole
    [InlineData(540, 960, 1800, 500, 540, 960, 1380, 120)] // hanging off the right and bottom: moved in
    [InlineData(540, 960, 5000, 50, 540, 960, -1, -1)] // on a monitor unplugged since: centred
    [InlineData(540, 960, 100, -500, 540, 960, -1, -1)] // title bar above every monitor: centred
    [InlineData(540, 2160, -1, -1, 270, 1080, -1, -1)] // never placed: sized for the first monitor
    public void Fit_KeepsTheWindowReachableOnTheMonitorsThereAre(int w, int h, int x, int y, int ew, int eh, int ex, int ey)
    {
        var wanted = new WindowPlace(w, h, x < 0 && y < 0 ? null : x, x < 0 && y < 0 ? null : y);

        var placed = WindowPlacement.Fit(wanted, 360, 640, TwoMonitors);

        Assert.Equal(new WindowPlace(ew, eh, ex == -1 ? null : ex, ey == -1 ? null : ey), placed);
    }

    [Fact]
    public void Fit_WithoutMonitors_OnlyHoldsTheMinimum()
    {
        Assert.Equal(new WindowPlace(360, 960, 10, 20), WindowPlacement.Fit(new WindowPlace(100, 960, 10, 20), 360, 640, []));
    }

    [Theory]
    [InlineData(null, null, null, null, false, false)] // a first run: the default size, centred
    [InlineData(700, 1100, -40, 60, true, true)] // as the last run left it
    [InlineData(0, 1100, 10, 60, false, false)] // a size that cannot be: the default size, centred
    public void Recall_LaysTheRememberedWindowOverTheDefaults(int? w, int? h, int? x, int? y, bool fullscreen, bool remembered)
    {
        var settings = new PlayerSettings { WindowWidth = w, WindowHeight = h, WindowX = x, WindowY = y, Fullscreen = fullscreen };

        var window = WindowMemory.Recall(settings, new WindowSettings { Title = "T", HighDpi = true, MaxAspect = 0.5f });

        Assert.Equal(remembered ? new WindowPlace(w!.Value, h!.Value, x, y) : null, window.Remembered);
        Assert.Equal((540, 960, fullscreen, true, 0.5f, "T"), (window.Width, window.Height, window.Fullscreen, window.HighDpi, window.MaxAspect, window.Title));
    }

    [Theory]
    [InlineData(new[] { GameKey.F11 }, true)]
    [InlineData(new[] { GameKey.Alt, GameKey.Enter }, true)]
    [InlineData(new[] { GameKey.Enter }, false)]
    [InlineData(new[] { GameKey.Alt }, false)]
    [InlineData(new[] { GameKey.Alt, GameKey.Space }, false)]
    public void FullscreenKeys_AreF11OrAltEnter(GameKey[] held, bool toggles)
    {
        var keys = new ScriptedKeyboard();
        // Alt goes down a frame before the other key, as fingers do.
        keys.Press(held[0]);
        keys.BeginFrame();
        var first = FullscreenKeys.Pressed(keys);
        for (var i = 1; i < held.Length; i++) keys.Press(held[i]);
        keys.BeginFrame();

        Assert.Equal(toggles, first || FullscreenKeys.Pressed(keys));
    }
}
