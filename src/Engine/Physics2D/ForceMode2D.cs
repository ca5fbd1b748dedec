namespace Engine.Physics2D;

public enum ForceMode2D
{
    /// <summary>A force in newtons (torque in newton metres) that acts for one physics step.</summary>
    Force = 0,

    /// <summary>An impulse in newton seconds that changes the velocity at once.</summary>
    Impulse = 10,
}
