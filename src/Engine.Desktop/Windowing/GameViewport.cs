namespace Engine.Desktop.Windowing;

/// <summary>
/// The part of the framebuffer the scene is drawn in, in framebuffer pixels. A window wider than the
/// scene's widest shape (a portrait game fullscreen on a landscape monitor) gets the scene centred
/// between dark bars instead of stretched past what its views can show.
/// </summary>
public readonly record struct GameViewport(int Left, int Width, int Height)
{
    /// <param name="maxAspect">The widest width-to-height ratio the scene is drawn at; 0 or less for any.</param>
    public static GameViewport Of(int framebufferWidth, int framebufferHeight, float maxAspect)
    {
        if (maxAspect <= 0f || framebufferHeight <= 0 || framebufferWidth <= framebufferHeight * maxAspect)
            return new GameViewport(0, framebufferWidth, framebufferHeight);
        var width = (int)MathF.Round(framebufferHeight * maxAspect);
        return new GameViewport((framebufferWidth - width) / 2, width, framebufferHeight);
    }
}
