using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics2D;

/// <summary>
/// What an object switched off keeps for when it comes back, so that coming back builds nothing: a
/// collider keeps its fixtures (off its body), an object with neither body nor collider left in the world
/// keeps its library body (out of the world). A pooled bullet is the case this is for.
/// </summary>
public sealed partial class Physics2DWorld
{
    /// <summary>Switched off but not destroyed: its body and colliders will be back.</summary>
    private static bool IsResting(SceneObject owner) => !owner.IsDestroyed && !owner.ActiveInHierarchy;

    /// <summary>A record left with neither body nor collider leaves the world: parked when its object rests, else destroyed.</summary>
    private bool LetGoIfEmpty(Body2DRecord record)
    {
        if (!record.IsEmpty) return false;
        if (IsResting(record.Owner)) Park(record);
        else DestroyRecord(record);
        return true;
    }

    /// <summary>Takes the library body out of the world, at rest, static and asleep (which clears the time it has rested).</summary>
    private void Park(Body2DRecord record)
    {
        var body = record.Body;
        // Static and asleep, the library clears its velocities and forces too.
        body.BodyType = BodyType.Static;
        body.Awake = false;
        _world.Remove(body);
        _records.Remove(record);
        _recordsByObject.Remove(record.Owner);
        _parked.Add(record.Owner, record);
    }

    /// <summary>
    /// Puts a kept body back as a new one would be made: at the end of the world's bodies, at its node's
    /// pose, static with the library's defaults, no motion, and no contacts until its fixtures come back.
    /// </summary>
    private void Unpark(Body2DRecord record)
    {
        var body = record.Body;
        var owner = record.Owner;
        var node = owner.Node;
        _world.Add(body);
        var position = node.Position.XY().ToAether();
        body.SetTransformIgnoreContacts(ref position, AetherMath.PlanarAngle(node));
        body.ResetDynamics();
        body.FixedRotation = false;
        body.LinearDamping = 0f;
        body.AngularDamping = 0f;
        body.SleepingAllowed = true;
        body.IgnoreGravity = false;
        body.Awake = true;
        record.Driven = false;
        record.MovedForTriggers = true;
        record.ShapeVersion++;
        Enlist(record);
    }

    /// <summary>A body or collider of a switched-off object was destroyed: its kept library body goes too.</summary>
    internal void ForgetParked(SceneObject owner)
    {
        if (_parked.Remove(owner, out var record)) record.Body.Tag = null;
    }

    /// <summary>The collider's fixtures come off its body and stay with it, tagged, for its return.</summary>
    private static void KeepFixtures(Collider2D collider)
    {
        var record = collider.Record!;
        foreach (var fixture in collider.Fixtures) record.Body.Remove(fixture);
        record.ShapeVersion++;
    }

    /// <summary>Kept fixtures still of the collider's shape and its node's scale.</summary>
    private static bool CanTakeBackFixtures(Collider2D collider, Body2DRecord record) =>
        collider.Fixtures.Count > 0 && !collider.FixturesStale && collider.FixtureScale == record.SyncedScale;

    /// <summary>Kept fixtures onto the body, as new ones are added, with the collider's settings of now.</summary>
    private void TakeBackFixtures(Collider2D collider)
    {
        var record = collider.Record!;
        foreach (var fixture in collider.Fixtures)
        {
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            ApplyFilter(collider, fixture);
            record.Body.Add(fixture);
        }
        record.ShapeVersion++;
    }

    /// <summary>Kept fixtures that no longer fit: let go, tags cleared, so nothing of the scene hangs on them.</summary>
    internal static void DropKeptFixtures(Collider2D collider)
    {
        foreach (var fixture in collider.Fixtures) fixture.Tag = null;
        collider.Fixtures.Clear();
        collider.Proxies.Clear();
    }
}
