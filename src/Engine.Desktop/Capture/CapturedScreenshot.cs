namespace Engine.Desktop.Capture;

/// <summary>One screenshot request's outcome: the absolute path, whether the file was written, and its size in pixels.</summary>
public readonly record struct CapturedScreenshot(string Path, bool Saved, int Width, int Height);
