namespace Engine.Cameras;

public enum CameraProjection
{
    /// <summary>A physical lens: the view widens with the sensor and narrows with the focal length.</summary>
    Perspective,

    /// <summary>Parallel rays; <see cref="Camera.OrthographicSize"/> is half the view's height in world units.</summary>
    Orthographic,
}
