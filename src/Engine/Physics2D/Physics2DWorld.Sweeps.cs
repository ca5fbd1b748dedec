using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherSweep = nkast.Aether.Physics2D.Common.Sweep;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2D;

public sealed partial class Physics2DWorld
{
    private readonly QueryReportFixtureDelegate _sweepCallback;
    private readonly TOIInput _sweepInput = new();
    // Bodies set at a touch this step, and the touch, to be put back there once the library has stepped.
    private readonly List<(Body2DRecord Record, AetherVector2 Touch)> _touches = new(64);
    private Fixture? _sweepFixture;
    private float _sweepFraction;

    /// <summary>
    /// Our own continuous collision for fast bodies (bullets): before the library steps, each awake
    /// continuous body sweeps its solid shapes along the straight path of its step and, when that path
    /// meets a solid collider it may collide with, is put at the first touch. The library's discrete step
    /// then finds that contact and resolves it, so nothing thin is crossed between two steps. A shape that
    /// moves less than a quarter of its own width in a step cannot cross anything, and is left to the step.
    /// </summary>
    /// <remarks>
    /// The step resolves the contact and then moves the body with what is left of its velocity for the
    /// whole step, which would slide a ricochet along the surface before it turns. Put back at the touch
    /// after the step (<see cref="ReturnToTouches"/>), the body leaves from where it met the surface, as
    /// the aim line draws it; it gives up the rest of that one step's travel.
    /// </remarks>
    private void SweepContinuousBodies(float dt)
    {
        _touches.Clear();
        for (var i = 0; i < _records.Count; i++)
        {
            var record = _records[i];
            if (record.BodyType != BodyType2D.Dynamic || record.RigidBody is not { ContinuousCollision: true } || !record.Body.Awake) continue;
            Sweep(record, dt);
        }
    }

    private void Sweep(Body2DRecord record, float dt)
    {
        var body = record.Body;
        var travel = StepTravel(record, dt);
        var distance = travel.Length();
        if (distance < Settings.LinearSlop) return;

        var centre = body.WorldCenter;
        _sweepInput.SweepA = new AetherSweep
        {
            LocalCenter = body.LocalCenter,
            C0 = centre,
            C = centre + travel,
            A0 = body.Rotation,
            A = body.Rotation,
        };
        body.GetTransform(out var transform);
        _sweepFraction = 1f;
        foreach (var collider in record.Colliders)
        {
            if (collider.IsTrigger) continue;
            for (var f = 0; f < collider.Fixtures.Count; f++)
            {
                var fixture = collider.Fixtures[f];
                var proxies = collider.Proxies[f];
                _sweepFixture = fixture;
                for (var child = 0; child < proxies.Length; child++)
                {
                    _sweepInput.ProxyA = proxies[child];
                    fixture.Shape.ComputeAABB(out var start, ref transform, child);
                    var width = MathF.Min(start.UpperBound.X - start.LowerBound.X, start.UpperBound.Y - start.LowerBound.Y);
                    if (distance <= 0.25f * width) continue;
                    var shift = travel * _sweepFraction;
                    var box = new AABB(
                        new AetherVector2(start.LowerBound.X + MathF.Min(shift.X, 0f), start.LowerBound.Y + MathF.Min(shift.Y, 0f)),
                        new AetherVector2(start.UpperBound.X + MathF.Max(shift.X, 0f), start.UpperBound.Y + MathF.Max(shift.Y, 0f)));
                    _world.QueryAABB(_sweepCallback, ref box);
                }
            }
        }
        _sweepFixture = null;
        _sweepInput.ProxyA = default;
        _sweepInput.ProxyB = default;
        if (_sweepFraction >= 1f) return;

        // Set with contacts looked for at once, so the step that follows meets the touch it stops at.
        var position = body.Position + travel * _sweepFraction;
        body.SetTransform(ref position, body.Rotation);
        _touches.Add((record, position));
    }

    /// <summary>After the step: each body set at a touch goes back there with the velocity the step gave it;
    /// its contacts stand, so nothing is reported twice.</summary>
    private void ReturnToTouches()
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            var (record, touch) = _touches[i];
            record.Body.SetTransformIgnoreContacts(ref touch, record.Body.Rotation);
        }
        _touches.Clear();
    }

    /// <summary>Where the library's step will carry the body: velocity after this step's gravity, capped as the library caps it.</summary>
    private AetherVector2 StepTravel(Body2DRecord record, float dt)
    {
        var body = record.Body;
        var velocity = body.LinearVelocity + _world.Gravity * (record.RigidBody!.GravityScale * dt);
        var travel = velocity * dt;
        var length = travel.Length();
        return length > Settings.MaxTranslation ? travel * (Settings.MaxTranslation / length) : travel;
    }

    private bool OnSweepCandidate(Fixture other)
    {
        var own = _sweepFixture!;
        if (other.Body == own.Body || other.IsSensor || other.Tag is not Collider2D collider) return true;
        if ((own.CollidesWith & other.CollisionCategories) == 0 || (other.CollidesWith & own.CollisionCategories) == 0) return true;

        var target = other.Body;
        var centre = target.WorldCenter;
        _sweepInput.SweepB = new AetherSweep
        {
            LocalCenter = target.LocalCenter,
            C0 = centre,
            C = centre,
            A0 = target.Rotation,
            A = target.Rotation,
        };
        _sweepInput.TMax = _sweepFraction;
        var proxies = collider.Proxies[collider.Fixtures.IndexOf(other)];
        for (var child = 0; child < proxies.Length; child++)
        {
            _sweepInput.ProxyB = proxies[child];
            var input = _sweepInput;
            TimeOfImpact.CalculateTimeOfImpact(out var output, ref input);
            // A touch at the very start is a contact the step already has; only a later one is crossed.
            if (output.State == TOIOutputState.Touching && output.T > 0f && output.T < _sweepFraction)
            {
                _sweepFraction = output.T;
                _sweepInput.TMax = output.T;
            }
        }
        return true;
    }
}
