namespace Engine.Physics3D;

/// <summary>World axes along which (or about which) a 3D body may not move.</summary>
[Flags]
public enum FreezeAxes3D
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
}
