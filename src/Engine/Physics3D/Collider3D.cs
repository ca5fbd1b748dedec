namespace Engine.Physics3D;

/// <summary>A 3D collider on a scene object.</summary>
public abstract class Collider3D : Component
{
}
