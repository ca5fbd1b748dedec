using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// The scene's 2D physics world in the x-y plane (world units, seconds, kilograms, radians; +y up),
/// got with <c>scene.GetSystem&lt;Physics2DWorld&gt;()</c>. Bodies and colliders join it by being
/// enabled. Each fixed step (after the behaviours' fixed-step hooks): static and kinematic bodies
/// follow their nodes, dynamic bodies moved by game code take their node's pose, the library steps,
/// dynamic bodies write their pose back (keeping the node's z), the trigger overlap pass runs, and
/// then the step's contact and trigger reports are dispatched to the behaviours of the objects
/// involved. No game code runs inside the library's step, so handlers may create, move, re-parent,
/// retype and destroy objects freely.
/// </summary>
public sealed partial class Physics2DWorld : SceneSystem
{
    private readonly World _world;
    private readonly List<Body2DRecord> _records = new();
    private readonly Dictionary<SceneObject, Body2DRecord> _recordsByObject = new();
    // Library bodies of objects switched off (a bullet resting in the pools), out of the world until the
    // object comes back (see Physics2DWorld.Parking.cs).
    private readonly Dictionary<SceneObject, Body2DRecord> _parked = new();
    private readonly List<Shape> _shapeBuffer = new();
    private int _nextRecordId;
    private int _lastPairKey;

    public Physics2DWorld()
    {
        _world = new World(new AetherVector2(0f, -9.81f));
        _world.ContactManager.BeginContact = RecordContact;
        _rayCallback = OnRayHit;
        _overlapCallback = OnOverlapCandidate;
        _triggerCallback = OnTriggerCandidate;
        _sweepCallback = OnSweepCandidate;
    }

    // Fast bodies get our own sweep before each step; the library's time-of-impact pass would make new
    // shape lists for every pair it looks at, even pairs it then skips. The switch is the library's, for
    // the whole process: every 2D world here is one of ours.
    static Physics2DWorld() => Settings.ContinuousPhysics = false;

    public override int Order => SystemOrder.Physics2D;

    /// <summary>World units per second squared; (0, -9.81) unless changed.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>Which layers collide and sense each other. Changes apply from the next step.</summary>
    public CollisionMatrix CollisionMatrix { get; } = new();

    /// <summary>Whether ray casts and overlaps return trigger colliders too (they do unless changed).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Objects with a body or a collider in the world.</summary>
    public int BodyCount => _records.Count;

    /// <summary>Fixed step only: runs one physics step of <paramref name="fixedDeltaTime"/> seconds and dispatches its reports.</summary>
    protected internal override void OnFixedStep(float fixedDeltaTime)
    {
        RefreshFilters();
        SyncBeforeStep(fixedDeltaTime);
        SweepContinuousBodies(fixedDeltaTime);
        _world.Step(fixedDeltaTime);
        ReturnToTouches();
        WriteBack();
        UpdateTriggers();
        Dispatch();
    }

    internal void AddBody(RigidBody2D body)
    {
        if (body.Record != null) return;
        var record = GetOrCreateRecord(body.SceneObject);
        record.RigidBody = body;
        body.Record = record;
        ApplyBodySettings(record);
        record.Body.LinearVelocity = body.StoredVelocity.ToAether();
        record.Body.AngularVelocity = body.StoredAngularVelocity;
    }

    internal void RemoveBody(RigidBody2D body)
    {
        var record = body.Record;
        if (record == null) return;
        body.StoreVelocity(record.Body.LinearVelocity.ToNumerics(), record.Body.AngularVelocity);
        body.Record = null;
        record.RigidBody = null;
        // A resting object's colliders follow at once, and its body is parked with them.
        if (!LetGoIfEmpty(record) && !IsResting(record.Owner)) ApplyBodySettings(record);
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.Record != null) return;
        if (collider.PairKey == 0) collider.PairKey = ++_lastPairKey;
        var record = GetOrCreateRecord(collider.SceneObject);
        record.Colliders.Add(collider);
        collider.Record = record;
        if (CanTakeBackFixtures(collider, record)) TakeBackFixtures(collider);
        else
        {
            DropKeptFixtures(collider);
            CreateFixtures(collider);
        }
        ApplyMass(record);
        if (collider.IsTrigger) _triggers.Add(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        var record = collider.Record;
        if (record == null) return;
        EndTriggerPairs(collider);
        _triggers.Remove(collider);
        KeepFixtures(collider);
        record.Colliders.Remove(collider);
        collider.Record = null;
        if (!LetGoIfEmpty(record)) ApplyMass(record);
    }

    internal void RebuildCollider(Collider2D collider)
    {
        if (collider.Record == null) return;
        DestroyFixtures(collider);
        CreateFixtures(collider);
        ApplyMass(collider.Record);
    }

    internal void OnTriggerFlagChanged(Collider2D collider)
    {
        var record = collider.Record;
        if (record == null) return;
        EndTriggerPairs(collider);
        if (collider.IsTrigger) _triggers.Add(collider);
        else _triggers.Remove(collider);
        foreach (var fixture in collider.Fixtures)
        {
            fixture.IsSensor = collider.IsTrigger;
            ApplyFilter(collider, fixture);
        }
        record.ShapeVersion++;
        ApplyMass(record);
    }

    /// <summary>Carries the body component's settings (or, without one, the static default) into the library body.</summary>
    internal void ApplyBodySettings(Body2DRecord record)
    {
        var body = record.Body;
        var settings = record.RigidBody;
        var type = ToLibrary(record.BodyType);
        if (body.BodyType != type)
        {
            body.BodyType = type;
            record.Driven = false;
        }
        if (settings != null)
        {
            body.FixedRotation = settings.FreezeRotation;
            body.LinearDamping = settings.LinearDamping;
            body.AngularDamping = settings.AngularDamping;
            body.SleepingAllowed = settings.CanSleep;
            // The library knows gravity on or off only; other scales add their own force each step.
            body.IgnoreGravity = settings.GravityScale != 1f;
        }
        ApplyMass(record);
        if (type == BodyType.Dynamic) body.Awake = true;
    }

    /// <summary>Spreads the body's mass over its solid shapes by area; triggers weigh nothing.</summary>
    internal void ApplyMass(Body2DRecord record)
    {
        var body = record.Body;
        var mass = record.RigidBody?.Mass ?? 1f;
        var solidArea = 0f;
        foreach (var collider in record.Colliders)
        {
            if (collider.IsTrigger) continue;
            foreach (var fixture in collider.Fixtures) solidArea += fixture.Shape.MassData.Area;
        }
        var density = solidArea > 1e-9f ? mass / solidArea : 0f;
        foreach (var collider in record.Colliders)
            foreach (var fixture in collider.Fixtures)
                fixture.Shape.Density = collider.IsTrigger ? 0f : density;
        body.ResetMassData();
        if (body.BodyType == BodyType.Dynamic && density == 0f) body.Mass = mass;
    }

    private Body2DRecord GetOrCreateRecord(SceneObject owner)
    {
        if (_recordsByObject.TryGetValue(owner, out var existing)) return existing;
        if (_parked.Remove(owner, out var parked))
        {
            Unpark(parked);
            return parked;
        }
        var node = owner.Node;
        var body = _world.CreateBody(node.Position.XY().ToAether(), AetherMath.PlanarAngle(node), BodyType.Static);
        var record = new Body2DRecord(this, owner, body);
        body.Tag = record;
        Enlist(record);
        return record;
    }

    /// <summary>The record joins the world's list in the order of joining, synced with its node as it is now.</summary>
    private void Enlist(Body2DRecord record)
    {
        var owner = record.Owner;
        record.Id = _nextRecordId++;
        record.SyncedPoseVersion = owner.Node.PoseVersion;
        record.SyncedScale = owner.Node.LossyScale.XY();
        record.Layer = owner.Layer;
        _records.Add(record);
        _recordsByObject.Add(owner, record);
    }

    // The library's broad phase keeps freed tree nodes pointing at their old fixtures until it reuses them;
    // with our tags cleared, those point at nothing of the scene, so a gone stage is not kept alive through them.
    private void DestroyRecord(Body2DRecord record)
    {
        _world.Remove(record.Body);
        record.Body.Tag = null;
        foreach (var fixture in record.Body.FixtureList) fixture.Tag = null;
        _records.Remove(record);
        _recordsByObject.Remove(record.Owner);
    }

    private void CreateFixtures(Collider2D collider)
    {
        var record = collider.Record!;
        collider.FixtureScale = record.SyncedScale;
        collider.FixturesStale = false;
        _shapeBuffer.Clear();
        collider.CreateShapes(record.SyncedScale, _shapeBuffer);
        foreach (var shape in _shapeBuffer)
        {
            var fixture = record.Body.CreateFixture(shape);
            fixture.Tag = collider;
            fixture.IsSensor = collider.IsTrigger;
            fixture.Friction = collider.Friction;
            fixture.Restitution = collider.Bounciness;
            ApplyFilter(collider, fixture);
            collider.Fixtures.Add(fixture);
            collider.Proxies.Add(ShapeOverlap.ProxiesOf(fixture.Shape));
        }
        _shapeBuffer.Clear();
        record.ShapeVersion++;
    }

    private static void DestroyFixtures(Collider2D collider)
    {
        var body = collider.Record!.Body;
        foreach (var fixture in collider.Fixtures)
        {
            body.Remove(fixture);
            fixture.Tag = null;
        }
        collider.Record!.ShapeVersion++;
        collider.Fixtures.Clear();
        collider.Proxies.Clear();
    }

    /// <summary>Layer bit as category; the matrix row as the mask, or nothing for a trigger, whose overlaps are our own pass.</summary>
    private void ApplyFilter(Collider2D collider, Fixture fixture)
    {
        var layer = collider.Record!.Layer;
        var category = (Category)(1 << layer);
        var collidesWith = collider.IsTrigger ? Category.None : (Category)CollisionMatrix.CollisionMask(layer);
        if (fixture.CollisionCategories == category && fixture.CollidesWith == collidesWith) return;
        fixture.CollisionCategories = category;
        fixture.CollidesWith = collidesWith;
        collider.Record.ShapeVersion++;
    }

    private static BodyType ToLibrary(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => BodyType.Kinematic,
        BodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
