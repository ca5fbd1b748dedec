using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics3D;

/// <summary>
/// The scene's 3D physics world (metres, seconds, kilograms, radians; +y up, gravity (0, -9.81, 0)),
/// got with <c>scene.GetSystem&lt;Physics3DWorld&gt;()</c>. Each fixed step (after the behaviours'
/// fixed-step hooks and before the 2D world): posed bodies are carried to their nodes by velocity,
/// static ones follow their nodes, dynamic ones moved by game code take their node's pose; joints
/// whose bodies are both present are built; the library steps (four substeps, which ragdoll joints
/// need); dynamic bodies write their pose back; the trigger overlap pass runs; and trigger reports
/// are dispatched. No game code runs inside the library's step. Single-threaded.
/// </summary>
public sealed partial class Physics3DWorld : SceneSystem
{
    private readonly World _world;
    private readonly List<Body3DRecord> _records = new();
    private readonly Dictionary<SceneObject, Body3DRecord> _solidRecords = new();
    private int _nextRecordId;
    private int _movingBodies;
    private int _islandRoom = 16;

    public Physics3DWorld()
    {
        _world = new World
        {
            Gravity = new JVector(0f, -9.81f, 0f),
            SubstepCount = 4,
            SolverIterations = (4, 2),
            // Fewer than four substeps let ragdolls jitter on and fast pellets through.
            CcdVelocityThreshold = SweepSpeed,
            CcdIterations = 1,
            // The regular solver order follows the library's hash sets, which differ from process to process.
            SolveMode = SolveMode.Deterministic,
        };
        _world.BroadPhaseFilter = new LayerFilter3D(this);
        JitterCapacity.ReserveWorld(_world);
        JitterCapacity.ReserveIslands(_world, _islandRoom);
        JitterCapacity.WarmThread();
        _rayFilter = AcceptsRayProxy;
        _recordContact = RecordContact;
    }

    /// <summary>
    /// Metres per second above which continuous parts are swept: a part this fast moves 0.17 m in a
    /// step, about half the thinnest plank of the shipped stages (0.3 m).
    /// </summary>
    public const float SweepSpeed = 10f;

    public override int Order => SystemOrder.Physics3D;

    /// <summary>Metres per second squared.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Which layers collide and sense each other.</summary>
    public CollisionMatrix CollisionMatrix { get; } = new();

    /// <summary>Whether ray casts return trigger colliders too (they do unless changed).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether bodies at rest fall asleep (and cost almost nothing) until something wakes them.</summary>
    public bool AllowSleeping
    {
        get => _world.AllowDeactivation;
        set => _world.AllowDeactivation = value;
    }

    public int BodyCount => _records.Count;

    /// <summary>Fixed step only: runs one physics step of <paramref name="fixedDeltaTime"/> seconds and dispatches its reports.</summary>
    protected internal override void OnFixedStep(float fixedDeltaTime)
    {
        RefreshLayers();
        SyncBeforeStep(fixedDeltaTime);
        BuildJoints();
        if (!TryQuietStep(fixedDeltaTime)) _world.Step(fixedDeltaTime, multiThread: false);
        _lastArbiter = null;
        WriteBack();
        UpdateTriggers();
        Dispatch();
    }

    internal RigidBody3D? BodyOf(SceneObject sceneObject) =>
        _solidRecords.TryGetValue(sceneObject, out var record) ? record.RigidBody : null;

    internal void AddBody(RigidBody3D body)
    {
        if (body.Record != null) return;
        var record = GetOrCreateSolidRecord(body.SceneObject);
        TearDownJointsOf(record);
        record.RigidBody = body;
        body.Record = record;
        record.Posed = false;
        CountMovingBody(+1);
        ApplyBodySettings(record);
        record.Body.Velocity = body.StoredVelocity.ToJitter();
        record.Body.AngularVelocity = body.StoredAngularVelocity.ToJitter();
    }

    internal void RemoveBody(RigidBody3D body)
    {
        var record = body.Record;
        if (record == null) return;
        TearDownJointsOf(record);
        body.StoreVelocity(record.Body.Velocity.ToNumerics(), record.Body.AngularVelocity.ToNumerics());
        body.DropPendingImpulses();
        body.Record = null;
        record.RigidBody = null;
        CountMovingBody(-1);
        record.Posed = false;
        if (record.IsEmpty) DestroyRecord(record);
        else ApplyBodySettings(record);
    }

    internal void AddCollider(Collider3D collider)
    {
        if (collider.Record != null) return;
        if (collider.IsTrigger)
        {
            var record = CreateRecord(collider.SceneObject, collider);
            record.Colliders.Add(collider);
            collider.Record = record;
            RebuildShapes(record);
            _triggers.Add(record);
            return;
        }
        var solid = GetOrCreateSolidRecord(collider.SceneObject);
        TearDownJointsOf(solid);
        solid.Colliders.Add(collider);
        collider.Record = solid;
        RebuildShapes(solid);
    }

    internal void RemoveCollider(Collider3D collider)
    {
        var record = collider.Record;
        if (record == null) return;
        EndTriggerPairs(collider);
        collider.Record = null;
        record.Colliders.Remove(collider);
        if (record.Trigger != null)
        {
            _triggers.Remove(record);
            DestroyRecord(record);
            return;
        }
        TearDownJointsOf(record);
        if (record.IsEmpty) DestroyRecord(record);
        else RebuildShapes(record);
    }

    /// <summary>Motion type, gravity, sweeps, freezes, mass and surface from the body component (static without one).</summary>
    internal void ApplyBodySettings(Body3DRecord record)
    {
        var body = record.Body;
        var settings = record.RigidBody;
        if (settings == null)
        {
            if (body.MotionType != MotionType.Static) body.MotionType = MotionType.Static;
            return;
        }
        var motion = record.Posed ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion) body.MotionType = motion;
        body.AffectedByGravity = settings.UseGravity;
        SweepIfFast(record, settings);
        body.AllowedMotion = settings.AllowedMotion;
        var dt = Scene.Time.FixedDeltaTime;
        // The library takes damping as the fraction of velocity removed per step.
        body.Damping = (1f - MathF.Exp(-settings.LinearDamping * dt), 1f - MathF.Exp(-settings.AngularDamping * dt));
        body.SetMassInertia(settings.Mass);
        body.SetActivationState(true);
    }

    /// <summary>One pile can hold every moving body: islands get room for all of them before a pile can grow that large.</summary>
    private void CountMovingBody(int change)
    {
        _movingBodies += change;
        if (_movingBodies <= _islandRoom) return;
        _islandRoom = Math.Max(_islandRoom * 2, _movingBodies);
        JitterCapacity.ReserveIslands(_world, _islandRoom);
    }

    private Body3DRecord GetOrCreateSolidRecord(SceneObject owner)
    {
        if (_solidRecords.TryGetValue(owner, out var existing)) return existing;
        var record = CreateRecord(owner, trigger: null);
        _solidRecords.Add(owner, record);
        return record;
    }

    private Body3DRecord CreateRecord(SceneObject owner, Collider3D? trigger)
    {
        var node = owner.Node;
        var body = _world.CreateRigidBody();
        JitterCapacity.ReserveBody(body, _islandRoom);
        body.MotionType = MotionType.Static;
        var record = new Body3DRecord(this, owner, body, _nextRecordId++, trigger)
        {
            SyncedPoseVersion = node.PoseVersion,
            SyncedScale = Vector3.Abs(node.LossyScale),
            Layer = owner.Layer,
        };
        body.Tag = record;
        body.BeginCollide += _recordContact;
        body.Position = node.Position.ToJitter();
        body.Orientation = node.Rotation.ToJitter();
        _records.Add(record);
        return record;
    }

    private void DestroyRecord(Body3DRecord record)
    {
        TearDownJointsOf(record);
        ForgetShapes(record);
        record.Body.BeginCollide -= _recordContact;
        _world.Remove(record.Body);
        _records.Remove(record);
        if (record.Trigger == null) _solidRecords.Remove(record.Owner);
    }

    /// <summary>
    /// Places every collider's shape on the library body around their common centre of mass, then
    /// puts the body there: the library turns a body about its origin, so the origin must be that centre.
    /// </summary>
    private void RebuildShapes(Body3DRecord record)
    {
        var body = record.Body;
        ForgetShapes(record);
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        var scale = record.SyncedScale;
        _shapeBuffer.Clear();
        var weightedCentre = Vector3.Zero;
        var totalVolume = 0f;
        foreach (var collider in record.Colliders)
        {
            var shape = collider.CreateShape(scale);
            shape.CalculateMassInertia(out _, out _, out var volume);
            var centre = collider.Offset * scale;
            weightedCentre += centre * volume;
            totalVolume += volume;
            _shapeBuffer.Add((collider, shape, centre));
        }
        record.CentreOfMass = totalVolume > 0f ? weightedCentre / totalVolume : Vector3.Zero;

        foreach (var (collider, shape, centre) in _shapeBuffer)
        {
            var rotation = JMatrix.CreateFromQuaternion(collider.Rotation.ToJitter());
            var placed = new ColliderShape3D(collider, record, shape, (centre - record.CentreOfMass).ToJitter(), rotation);
            body.AddShape(placed, MassInertiaUpdateMode.Preserve);
            _shapesById.Add(placed.ShapeId, placed);
        }
        _shapeBuffer.Clear();

        ApplySurface(record);
        var node = record.Owner.Node;
        body.Position = record.BodyPositionFor(node).ToJitter();
        body.Orientation = node.Rotation.ToJitter();
        record.SyncedPoseVersion = node.PoseVersion;
        ApplyBodySettings(record);
    }

    /// <summary>The library keeps one surface per body: its first collider's.</summary>
    internal static void ApplySurface(Body3DRecord record)
    {
        var first = record.Colliders.Count > 0 ? record.Colliders[0] : null;
        record.Body.Friction = first?.Friction ?? 0.5f;
        record.Body.Restitution = first?.Bounciness ?? 0f;
    }

    private void ForgetShapes(Body3DRecord record)
    {
        foreach (var shape in record.Body.Shapes) _shapesById.Remove(shape.ShapeId);
    }

    private readonly List<(Collider3D Collider, RigidBodyShape Shape, Vector3 Centre)> _shapeBuffer = new();
}
