namespace Engine.Physics2D;

/// <summary>A 2D collider on a scene object.</summary>
public abstract class Collider2D : Component
{
}
