namespace Engine.Desktop.Windowing;

/// <summary>A window's size and, when known, its top-left corner on the desktop.</summary>
public readonly record struct WindowPlace(int Width, int Height, int? X = null, int? Y = null);
