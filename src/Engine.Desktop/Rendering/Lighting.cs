using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>The light every lit mesh shares. Colours are linear 0..1.</summary>
public sealed class Lighting
{
    /// <summary>The direction the light travels, in world space (normalised when drawn).</summary>
    public Vector3 Direction { get; set; } = new(-0.35f, -0.8f, 0.5f);
    public Vector3 Color { get; set; } = new(0.85f, 0.82f, 0.78f);
    public Vector3 AmbientSky { get; set; } = new(0.45f, 0.48f, 0.55f);
    public Vector3 AmbientGround { get; set; } = new(0.25f, 0.23f, 0.22f);

    /// <summary>Colour that distant surfaces fade toward; its alpha is the strength (0 = no fog).</summary>
    public Vector4 FogColor { get; set; } = new(0.6f, 0.7f, 0.85f, 0f);

    /// <summary>Distances in world units where fog starts and where it is full.</summary>
    public float FogStart { get; set; } = 20f;
    public float FogEnd { get; set; } = 80f;
}
