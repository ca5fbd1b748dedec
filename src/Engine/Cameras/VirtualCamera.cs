namespace Engine.Cameras;

/// <summary>
/// A camera placement without a picture of its own: while it is the live one, the main camera takes
/// its node's pose and its <see cref="Lens"/> every frame in the animate phase.
/// </summary>
public sealed class VirtualCamera : Component
{
    /// <summary>Among enabled virtual cameras the highest priority drives the main camera.</summary>
    public int Priority { get; set; } = 10;

    public CameraLens Lens { get; } = new();

    protected internal override void OnEnabled() => Scene.GetSystem<CameraSystem>().Add(this);

    protected internal override void OnDisabled() => Scene.GetSystem<CameraSystem>().Remove(this);
}
