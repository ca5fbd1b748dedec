using Raylib_cs;

namespace Engine.Desktop.Capture;

/// <summary>
/// Saves the finished picture of a frame as PNG. Requests wait for the next drawn frame and are
/// written just before it is shown, while the back buffer still holds it. Paths are made absolute,
/// because the window library's own screenshot call drops folders and writes to the working directory.
/// </summary>
public sealed class ScreenCapture
{
    private readonly List<string> _pending = new();
    private readonly List<CapturedScreenshot> _finished = new();

    /// <summary>Asks for the next frame to be saved at <paramref name="path"/> (a .png file; folders are created).</summary>
    public void Request(string path)
    {
        var full = Path.GetFullPath(path);
        if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"Screenshots are PNG files; '{path}' does not end in .png.", nameof(path));
        _pending.Add(full);
    }

    public bool HasPending => _pending.Count > 0;

    /// <summary>Screenshots written since the last call, in request order.</summary>
    public void TakeFinished(List<CapturedScreenshot> results)
    {
        results.AddRange(_finished);
        _finished.Clear();
    }

    /// <summary>Called by the renderer after the frame is drawn and before it is shown.</summary>
    internal void WritePending()
    {
        if (_pending.Count == 0) return;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var path in _pending)
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                var saved = Raylib.ExportImage(image, path);
                _finished.Add(new CapturedScreenshot(path, saved, image.Width, image.Height));
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            _pending.Clear();
        }
    }
}
