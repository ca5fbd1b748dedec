namespace Engine.Physics3D;

public enum ForceMode3D
{
    /// <summary>A force in newtons that acts for one physics step.</summary>
    Force = 0,

    /// <summary>An impulse in newton seconds that changes the velocity at once.</summary>
    Impulse = 10,
}
