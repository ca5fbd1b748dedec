using Engine.Desktop.Windowing;

namespace Engine.Desktop.Tests.Windowing;

public class GameViewportTests
{
    [Theory]
    [InlineData(540, 960, 0.75f, 0, 540, 960)] // portrait: the whole window
    [InlineData(768, 1024, 0.75f, 0, 768, 1024)] // exactly the widest shape: the whole window
    [InlineData(1920, 1080, 0.75f, 555, 810, 1080)] // landscape fullscreen: centred between bars
    [InlineData(1921, 1080, 0.75f, 555, 810, 1080)] // an odd spare pixel goes to the right bar
    [InlineData(1920, 1080, 0f, 0, 1920, 1080)] // no widest shape: the whole window
    [InlineData(0, 0, 0.75f, 0, 0, 0)] // minimised
    public void Of_KeepsTheSceneWithinItsWidestShape(int width, int height, float maxAspect, int left, int viewportWidth, int viewportHeight)
    {
        Assert.Equal(new GameViewport(left, viewportWidth, viewportHeight), GameViewport.Of(width, height, maxAspect));
    }
}
