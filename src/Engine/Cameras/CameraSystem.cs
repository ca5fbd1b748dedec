namespace Engine.Cameras;

/// <summary>
/// Knows the scene's enabled cameras and virtual cameras. In the animate phase, after animation and
/// the aiming rig, the live virtual camera (highest priority) moves the main camera and sets its lens.
/// </summary>
public sealed class CameraSystem : SceneSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<VirtualCamera> _virtualCameras = new();

    public override int Order => SystemOrder.Cameras;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The first enabled camera marked <see cref="Camera.IsMain"/>, or null.</summary>
    public Camera? Main
    {
        get
        {
            for (var i = 0; i < _cameras.Count; i++)
                if (_cameras[i].IsMain) return _cameras[i];
            return null;
        }
    }

    /// <summary>The enabled virtual camera with the highest priority; the later enabled one wins a tie.</summary>
    public VirtualCamera? LiveVirtualCamera
    {
        get
        {
            VirtualCamera? live = null;
            for (var i = 0; i < _virtualCameras.Count; i++)
                if (live == null || _virtualCameras[i].Priority >= live.Priority) live = _virtualCameras[i];
            return live;
        }
    }

    /// <summary>Fills <paramref name="results"/> with the enabled cameras by increasing depth (enable order breaks ties).</summary>
    public void GetCamerasInDrawOrder(List<Camera> results)
    {
        results.Clear();
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var at = results.Count;
            while (at > 0 && results[at - 1].Depth > camera.Depth) at--;
            results.Insert(at, camera);
        }
    }

    /// <summary>Puts the main camera where the live virtual camera is, with its lens, at once.</summary>
    public void ApplyLiveVirtualCamera()
    {
        var main = Main;
        var live = LiveVirtualCamera;
        if (main == null || live == null) return;
        main.Node.SetPositionAndRotation(live.Node.Position, live.Node.Rotation);
        live.Lens.ApplyTo(main);
    }

    protected internal override void OnAnimate(float deltaTime) => ApplyLiveVirtualCamera();

    internal void Add(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(VirtualCamera virtualCamera)
    {
        if (!_virtualCameras.Contains(virtualCamera)) _virtualCameras.Add(virtualCamera);
    }

    internal void Remove(VirtualCamera virtualCamera) => _virtualCameras.Remove(virtualCamera);
}
