using System.Numerics;

namespace Engine.Physics2D;

/// <summary>The nearest collider a 2D ray cast met.</summary>
public readonly struct RayHit2D
{
    internal RayHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider2D Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public RigidBody2D? Body => Collider.AttachedBody;

    /// <summary>World point where the ray entered the collider.</summary>
    public Vector2 Point { get; }

    /// <summary>Unit surface normal at <see cref="Point"/>, pointing back along the ray's side.</summary>
    public Vector2 Normal { get; }

    /// <summary>World units from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }
}
