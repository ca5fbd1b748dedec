using System.Numerics;

namespace Engine.Cameras;

/// <summary>The lens a virtual camera gives the main camera; units as on <see cref="Camera"/>.</summary>
public sealed class CameraLens
{
    /// <summary>Focal length in millimetres (sensor units).</summary>
    public float FocalLength { get; set; } = 50f;

    /// <summary>Sensor width and height in millimetres (sensor units); a wider sensor shows more.</summary>
    public Vector2 SensorSize { get; set; } = new(36f, 24f);

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    public void ApplyTo(Camera camera)
    {
        camera.FocalLength = FocalLength;
        camera.SensorSize = SensorSize;
        camera.NearClip = NearClip;
        camera.FarClip = FarClip;
    }
}
