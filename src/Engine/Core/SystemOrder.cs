namespace Engine;

/// <summary>
/// The order of the scene's systems within each phase of <see cref="Scene.Step"/>, lowest first:
/// the one place that says who runs before whom, and why.
/// </summary>
public static class SystemOrder
{
    /// <summary>Animation controllers pose their bodies first, so that the rig aims from this frame's pose.</summary>
    public const int Animation = 0;

    /// <summary>The 3D world steps first (see <see cref="Physics2D"/>).</summary>
    public const int Physics3D = 10;

    /// <summary>After the 3D world, so that 2D colliders riding on ragdoll nodes see this step's poses.</summary>
    public const int Physics2D = 20;

    /// <summary>The aiming rig, after the animation it corrects.</summary>
    public const int Rig = 100;

    /// <summary>After the animation controllers and the aiming rig: the main camera follows the live virtual camera.</summary>
    public const int Cameras = 200;

    /// <summary>After the cameras, so that camera canvases follow this frame's camera.</summary>
    public const int UI = 300;
}
