namespace Engine.Cameras;

/// <summary>
/// Keeps the lens of the camera on its object equal to <see cref="Source"/>'s, so that both see the
/// same view from the same place. Copies in the late per-frame call, after the source's lens may
/// have changed for the frame.
/// </summary>
public sealed class LensFollower : Behaviour
{
    /// <summary>The camera whose focal length and sensor size are copied; nothing is copied without one.</summary>
    public Camera? Source { get; set; }

    private Camera? _camera;

    protected internal override void OnStart() => _camera = GetComponent<Camera>();

    protected internal override void OnLateUpdate()
    {
        if (_camera == null || Source == null) return;
        _camera.FocalLength = Source.FocalLength;
        _camera.SensorSize = Source.SensorSize;
    }
}
