namespace Engine.Physics3D;

public enum CollisionDetection3D
{
    /// <summary>Tested at the end of each step: fast thin bodies may pass through walls.</summary>
    Discrete = 0,

    /// <summary>Swept against what lies in the way within the step.</summary>
    Continuous = 10,

    /// <summary>Swept against moving bodies too. The library sweeps against everything, so this acts as <see cref="Continuous"/>.</summary>
    ContinuousDynamic = 20,
}
