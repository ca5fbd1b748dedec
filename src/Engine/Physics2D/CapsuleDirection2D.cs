namespace Engine.Physics2D;

public enum CapsuleDirection2D
{
    /// <summary>Rounded ends at the top and bottom.</summary>
    Vertical = 0,

    /// <summary>Rounded ends at the left and right.</summary>
    Horizontal = 10,
}
