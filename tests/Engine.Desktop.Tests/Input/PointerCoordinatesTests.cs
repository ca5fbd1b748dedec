/*
 * Pins the conversion between window points, measured from the top left, and engine points,
 * measured from the lower left in framebuffer pixels. The cases cover the vertical flip alone, the
 * flip with display scaling, the round trip and a window of zero size.
 */
using System.Numerics;
using Engine.Desktop.Input;

namespace Engine.Desktop.Tests.Input;

public class PointerCoordinatesTests
{
    // Window corners (origin top-left, y down) against engine corners (origin lower-left, y up).
    public static TheoryData<float, float, float, float> Corners540x960 => new()
    {
        { 0, 0, 0, 960 },
        { 540, 0, 540, 960 },
        { 0, 960, 0, 0 },
        { 540, 960, 540, 0 },
        { 270, 480, 270, 480 },
    };

    [Theory]
    [MemberData(nameof(Corners540x960))]
    public void WindowToEngine_AtCorners_FlipsVerticalAxisToLowerLeftOrigin(float wx, float wy, float ex, float ey)
    {
        // Equal window and screen sizes make the scale 1, so only the flip shows: y 0 becomes 960,
        // and 480 stays.
        var size = new Vector2(540, 960);

        var engine = PointerCoordinates.WindowToEngine(new Vector2(wx, wy), size, size);

        Assert.Equal(new Vector2(ex, ey), engine);
    }

    /// <summary>
    /// The scale is 1080 / 540 = 2 and the flip uses the scaled height, so window (540, 0) becomes
    /// (1080, 1920).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1920)]
    [InlineData(540, 960, 1080, 0)]
    [InlineData(540, 0, 1080, 1920)]
    [InlineData(0, 960, 0, 0)]
    public void WindowToEngine_OnScaledDisplay_ScalesWindowUnitsToFramebufferPixels(float wx, float wy, float ex, float ey)
    {
        var engine = PointerCoordinates.WindowToEngine(new Vector2(wx, wy), new Vector2(540, 960), new Vector2(1080, 1920));

        Assert.Equal(new Vector2(ex, ey), engine);
    }

    [Fact]
    public void EngineToWindow_AfterWindowToEngine_GivesTheWindowPointBack()
    {
        // An off-centre point would come back wrong if only one of the two conversions flipped or
        // scaled.
        var window = new Vector2(123, 45);
        var windowSize = new Vector2(540, 960);
        var screenSize = new Vector2(1080, 1920);

        var back = PointerCoordinates.EngineToWindow(PointerCoordinates.WindowToEngine(window, windowSize, screenSize), windowSize, screenSize);

        Assert.Equal(window, back);
    }

    [Fact]
    public void WindowToEngine_MinimisedWindowWithZeroSize_StaysFinite()
    {
        // Float division by a zero size gives infinity or NaN without throwing, so the result
        // itself has to be checked.
        var engine = PointerCoordinates.WindowToEngine(new Vector2(10, 10), Vector2.Zero, Vector2.Zero);

        Assert.True(float.IsFinite(engine.X) && float.IsFinite(engine.Y));
    }
}
