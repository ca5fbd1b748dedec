using Engine;
using Engine.Cameras;

/// <summary>Keeps a camera's lens equal to another's, so that both see the same view from the same place.</summary>
public sealed class LensFollower : Behaviour
{
    public Camera? Source;
    private Camera? _camera;

    protected override void OnStart() => _camera = GetComponent<Camera>();

    protected override void OnLateUpdate()
    {
        if (_camera == null || Source == null) return;
        _camera.FocalLength = Source.FocalLength;
        _camera.SensorSize = Source.SensorSize;
    }
}
