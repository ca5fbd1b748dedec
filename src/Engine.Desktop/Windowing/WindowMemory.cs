using Engine.Services;

namespace Engine.Desktop.Windowing;

/// <summary>Carries the window's size, place and fullscreen state between runs, through the player's settings.</summary>
public static class WindowMemory
{
    /// <summary>The window to open: <paramref name="defaults"/> with what the settings remember laid over it.</summary>
    public static WindowSettings Recall(PlayerSettings settings, WindowSettings defaults)
    {
        var remembered = settings is { WindowWidth: > 0, WindowHeight: > 0 }
            ? new WindowPlace(settings.WindowWidth!.Value, settings.WindowHeight!.Value, settings.WindowX, settings.WindowY)
            : defaults.Remembered;
        return new WindowSettings
        {
            Title = defaults.Title,
            Width = defaults.Width,
            Height = defaults.Height,
            Remembered = remembered,
            Resizable = defaults.Resizable,
            MinWidth = defaults.MinWidth,
            MinHeight = defaults.MinHeight,
            MaxAspect = defaults.MaxAspect,
            Fullscreen = settings.Fullscreen,
            HighDpi = defaults.HighDpi,
            IconPath = defaults.IconPath,
            VSync = defaults.VSync,
            Hidden = defaults.Hidden,
            Antialiasing = defaults.Antialiasing,
        };
    }

    /// <summary>Writes the window as it is now (its plain-window size and place, even while fullscreen) into the settings.</summary>
    public static void Remember(DesktopWindow window, PlayerSettings settings)
    {
        window.TrackPlace();
        var place = window.WindowedPlace;
        settings.WindowWidth = place.Width;
        settings.WindowHeight = place.Height;
        settings.WindowX = place.X;
        settings.WindowY = place.Y;
        settings.Fullscreen = window.IsFullscreen;
    }
}
