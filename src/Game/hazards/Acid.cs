using System.Numerics;
using Engine;
using Engine.Physics3D;
using Engine.Services;

/// <summary>
/// An acid pool: a 3D trigger that catches ragdoll bodies. A body stops where it enters, loses world
/// gravity while inside and sinks under the acid's own, weaker pull. 2D bodies pass it by.
/// </summary>
public sealed class Acid : Behaviour
{
    /// <summary>Share of the world's vertical gravity that pulls a held body down.</summary>
    public float GravityScale = 0.3f;

    /// <summary>Bodies held now, one entry per collider inside.</summary>
    public List<RigidBody3D> _rigidbodies = new(HeldRoom);

    /// <summary>The acid's own gravity, metres per second squared.</summary>
    public Vector3 _gravity;

    // Which collider brought each entry, so that a collider that left the world can still be matched.
    private readonly List<Collider3D> _entered = new(HeldRoom);

    // Room for a few ragdolls falling in, made with the pool rather than as they fall.
    private const int HeldRoom = 48;

    protected override void OnCreate() =>
        _gravity = Vector3.UnitY * (Scene.GetSystem<Physics3DWorld>().Gravity.Y * GravityScale);

    protected override void OnTriggerEnter3D(Collider3D other)
    {
        var body = other.AttachedBody;
        if (body == null) return;
        _rigidbodies.Add(body);
        _entered.Add(other);
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        Scene.Log.Info(other.SceneObject.Name);
    }

    protected override void OnTriggerExit3D(Collider3D other)
    {
        var index = _entered.IndexOf(other);
        if (index < 0) return;
        var body = _rigidbodies[index];
        _entered.RemoveAt(index);
        _rigidbodies.RemoveAt(index);
        if (body.Exists()) body.UseGravity = true;
    }

    protected override void OnFixedStep()
    {
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var body = _rigidbodies[i];
            if (!body.Exists() || !body.IsInWorld) continue;
            // A body stopped at entry would fall asleep and never feel the pull.
            body.WakeUp();
            body.AddForce(_gravity * body.Mass);
        }
    }
}
