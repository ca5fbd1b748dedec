namespace Engine.Desktop.Hosting;

/// <summary>Where one frame's time went, in seconds: the engine's frame without drawing, and the drawing.</summary>
public readonly record struct FrameCost(double UpdateSeconds, double DrawSeconds);
