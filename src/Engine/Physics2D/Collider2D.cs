using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics2D;

/// <summary>
/// A 2D collider on a scene object, in the x-y plane of its node (sizes and offset in world units
/// before the node's scale, which applies). It joins the scene's <see cref="Physics2DWorld"/> when
/// enabled and active in the hierarchy and leaves at once when disabled, deactivated or destroyed.
/// It belongs to the <see cref="RigidBody2D"/> on the same object; without one it is static.
/// Its layer is its object's layer.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;

    internal Body2DRecord? Record { get; set; }

    /// <summary>A number of its own in its world, from the first time it joined, for cheap pair lookups.</summary>
    internal int PairKey { get; set; }
    internal List<Fixture> Fixtures { get; } = new();

    /// <summary>Overlap proxies of each fixture's pieces, in the order of <see cref="Fixtures"/>.</summary>
    internal List<DistanceProxy[]> Proxies { get; } = new();

    /// <summary>The node scale the fixtures were built at; the collider keeps them while it is out of the world.</summary>
    internal Vector2 FixtureScale { get; set; }

    /// <summary>A size or offset changed while the collider was out of the world: its kept fixtures are built again.</summary>
    internal bool FixturesStale { get; set; }

    /// <summary>A trigger senses overlaps and reports them, but never pushes or blocks. Switchable at any time.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Record?.World.OnTriggerFlagChanged(this);
        }
    }

    /// <summary>Centre of the shape in the node's local x-y plane, in world units before scale.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>Friction coefficient, 0 and up; two surfaces mix by the square root of the product.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            foreach (var fixture in Fixtures) fixture.Friction = _friction;
        }
    }

    /// <summary>Restitution from 0 (no bounce) to 1 (full bounce); two surfaces take the larger.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            foreach (var fixture in Fixtures) fixture.Restitution = _bounciness;
        }
    }

    /// <summary>The body this collider moves with, or null when it is static on its own.</summary>
    public RigidBody2D? AttachedBody => Record?.RigidBody;

    /// <summary>True while the collider takes part in the 2D world.</summary>
    public bool IsInWorld => Record != null;

    /// <summary>Appends the collider's shapes in its body's frame: node axes, node scale applied, offset included.</summary>
    internal abstract void CreateShapes(Vector2 scale, List<Shape> shapes);

    /// <summary>Rebuilds the collider's shapes after a size setting changed.</summary>
    protected void ShapeChanged()
    {
        if (Record != null) Record.World.RebuildCollider(this);
        else FixturesStale = true;
    }

    protected internal override void OnEnabled() => Scene.GetSystem<Physics2DWorld>().AddCollider(this);

    protected internal override void OnDisabled() => Record?.World.RemoveCollider(this);

    protected internal override void OnDestroyed()
    {
        Scene.FindSystem<Physics2DWorld>()?.ForgetParked(SceneObject);
        Physics2DWorld.DropKeptFixtures(this);
    }

    private protected Vector2 ScaledOffset(Vector2 scale) => _offset * scale;

    private protected static Vector2 Abs(Vector2 v) => Vector2.Abs(v);
}
