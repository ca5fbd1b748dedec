using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Rendering;
using Engine.UI;

namespace Weapons;

/// <summary>
/// A weapon's trajectory preview. While the player holds the pointer it swings an aim pointer around
/// the hero, draws the predicted path (a straight line that may bounce once, or a curve for thrown
/// weapons) and warns the enemy the straight line points at. The line it leaves is the weapon's
/// firing data: its first point is where bullets start, its second their direction, all of it the
/// path of a curved throw.
/// </summary>
public sealed class Projectile : Behaviour
{
    /// <summary>The layer of the preview's lines.</summary>
    public const int LinesLayer = 14;

    /// <summary>How far the reflection and scare probes reach, in world units.</summary>
    public const float ProbeDistance = 100f;

    /// <summary>Length of the drawn reflected segment, in world units.</summary>
    public const float ReflectedLength = 3f;

    // How far past a see-through hit (an enemy, a chain link) the stop probe starts again, and how many it passes.
    private const float ProbeNudge = 0.001f;
    private const int ProbePasses = 16;

    public ProjectileType Type = ProjectileType.Linear;
    public Node? StartPosition;
    public LineRenderer? MainLine;
    public LineRenderer? ReflectedLine;
    public Node? EndPositionPointer;
    public float Length = 5f;
    public int HitPlaneMask;
    public AnimationCurve TrajectoryCurve = new();
    public float EndPercentage = 0.75f;
    public int StepsCount = 20;
    public Vector3 CharacterPositionOffset;
    public float CharacterToPointerDistance = 7f;
    public float LerpSpeed = 10f;
    public int ScaredEnemyMask;

    /// <summary>The straight line or curve ends at the first solid thing in its way, which the shot cannot pass.</summary>
    public bool StopsAtSolids;
    public Weapon? _weapon;
    public int _reflectionsCount;
    public Joystick? _joystick;
    public Vector3 _characterPosition;
    public List<EnemyScareCollider> _scaredEnemies = new(4);

    /// <summary>The drawn curve's length as a share of the curve uncut; a throw along it keeps its pace.</summary>
    public float _pathShare = 1f;

    private readonly List<EnemyScareCollider> _previousScared = new(4);
    private Node? _pivot;
    private DevCheats? _devCheats;

    public void Init(Weapon weapon, Node startPosition, int reflectionsCount, Vector3 characterPosition, Joystick? joystick)
    {
        _weapon = weapon;
        var director = weapon.Director ?? throw new InvalidOperationException($"The preview of '{weapon.Name}' needs the game director of the hero holding it.");
        _devCheats = director.DevCheats;
        StartPosition = startPosition;
        _reflectionsCount = reflectionsCount;
        _characterPosition = characterPosition;
        _joystick = joystick;
        // The curve and the bounce take their points in play; their room is made with the weapon.
        MainLine?.ReservePositions(StepsCount);
        ReflectedLine?.ReservePositions(2);

        // The pivot leaves the weapon: it stays put while the hero's rig turns the weapon.
        var pointer = EndPositionPointer!;
        _pivot = pointer.Parent!;
        _pivot.SetParent((director.CurrentLevel ?? throw new InvalidOperationException($"The preview of '{weapon.Name}' needs a loaded level to stay in.")).Node, keepWorldPose: true);
        _pivot.Position = _characterPosition + CharacterPositionOffset;
        var stick = JoystickValue();
        _pivot.Rotation = RightAlong(new Vector3(stick.X, stick.Y, 0f), Quaternion.Identity);
        pointer.SetParent(null, keepWorldPose: true);
        pointer.Position = _pivot.Position + new Vector3(CharacterToPointerDistance, 0f, 0f);
        pointer.SetParent(_pivot, keepWorldPose: true);

        MainLine!.SceneObject.Layer = LinesLayer;
        ReflectedLine!.SceneObject.Layer = LinesLayer;

        // A tap fires before anything was drawn: the lines start along the first aim, unseen until the first draw.
        LayStraightLine();
        ReflectedLine.PositionCount = 0;
        ShowLines(false);
    }

    public void Draw()
    {
        if (!Scene.GetSystem<Physics3DWorld>().RayCastFromMainCamera(Scene.Input.Position, out var hit, HitPlaneMask)) return;

        var pointer = EndPositionPointer!;
        if (_devCheats?.ControlType == ControlType.Joystick)
        {
            var t = Math.Clamp(Scene.Time.DeltaTime * LerpSpeed, 0f, 1f);
            var wanted = JoystickValue();
            _pivot!.Rotation = RightAlong(Vector3.Lerp(_pivot.Right, new Vector3(wanted.X, wanted.Y, 0f), t), _pivot.Rotation);
        }
        else
        {
            var origin = _characterPosition + CharacterPositionOffset;
            pointer.Position = origin + CharacterToPointerDistance * (hit.Point - origin).Normalized();
        }

        ShowLines(true);
        if (Type == ProjectileType.Curve) Curve();
        else if (_reflectionsCount != 0) DrawLineWithReflections();
        else DrawLine();
    }

    public void DrawLine()
    {
        var (start, end) = LayStraightLine();
        var stop = StopsAtSolids ? FirstStop(start, end) : end;
        MainLine!.SetPosition(1, stop.ToVector3());
        _pathShare = Vector2.Distance(start, stop) / MathF.Max(Vector2.Distance(start, end), 1e-5f);
        CheckScaredEnemies(start, end);
    }

    public void DrawLineWithReflections()
    {
        var (start, end) = LayStraightLine();
        ReflectedLine!.PositionCount = 2;
        var physics = Scene.GetSystem<Physics2DWorld>();
        if (physics.RayCast(start, end - start, out var hit, ProbeDistance, PhysicsLayers.DefaultQueryMask))
        {
            var h = hit.Point;
            var n = hit.Normal;
            var v = h - start;
            var r = v - 2f * Vector2.Dot(v, n) * n;
            ReflectedLine.SetPosition(0, h.ToVector3());
            ReflectedLine.SetPosition(1, (h + ReflectedLength * r.Normalized()).ToVector3());
            MainLine!.SetPosition(1, h.ToVector3());
        }
        else
        {
            ReflectedLine.SetPosition(0, end.ToVector3());
            ReflectedLine.SetPosition(1, end.ToVector3());
        }
    }

    public void Curve()
    {
        var s = StartPosition!.Position;
        var p = EndPositionPointer!.Position;
        var dx = p.X - s.X;
        var dy = p.Y - s.Y;
        if (dy < 0f)
        {
            DrawLine();
            return;
        }
        var h = TrajectoryCurve.Evaluate(EndPercentage);
        var line = MainLine!;
        line.PositionCount = StepsCount;
        var previous = new Vector2(s.X, s.Y);
        var drawn = 0f;
        var whole = 0f;
        var cut = false;
        for (var i = 0; i < StepsCount; i++)
        {
            var t = i / (float)StepsCount;
            var point = new Vector2(s.X + dx / StepsCount / EndPercentage * i, s.Y + dy / h * TrajectoryCurve.Evaluate(t));
            whole += Vector2.Distance(previous, point);
            if (!cut)
            {
                // The curve ends where the thrown thing would meet something solid.
                var stop = i == 0 || !StopsAtSolids ? point : FirstStop(previous, point);
                drawn += Vector2.Distance(previous, stop);
                line.SetPosition(i, new Vector3(stop, s.Z));
                if (stop != point)
                {
                    line.PositionCount = i + 1;
                    cut = true;
                }
            }
            previous = point;
        }
        _pathShare = whole > 1e-5f ? drawn / whole : 1f;
    }

    /// <summary>Warns the enemy whose scare area the line from <paramref name="start"/> towards <paramref name="end"/> meets first, and releases the ones it left.</summary>
    public void CheckScaredEnemies(Vector2 start, Vector2 end)
    {
        var physics = Scene.GetSystem<Physics2DWorld>();
        var hasHit = physics.RayCast(start, end - start, out var hit, ProbeDistance, ScaredEnemyMask);
        _previousScared.Clear();
        _previousScared.AddRange(_scaredEnemies);
        _scaredEnemies.Clear();
        if (hasHit && hit.SceneObject.GetComponent<EnemyScareCollider>() is { } area)
        {
            area.Enemy?.Scared();
            _scaredEnemies.Add(area);
        }
        for (var i = 0; i < _previousScared.Count; i++)
            if (!_scaredEnemies.Contains(_previousScared[i])) _previousScared[i].Enemy?.Unscared();
        _previousScared.Clear();
    }

    public void Hide()
    {
        ShowLines(false);
        EndPositionPointer!.SceneObject.SetActive(false);
    }

    // The pivot holds nothing but the aim pointer: both go with the weapon.
    protected override void OnDestroyed()
    {
        if (_pivot.Exists()) _pivot.SceneObject.Destroy();
        else if (EndPositionPointer.Exists()) EndPositionPointer.SceneObject.Destroy();
    }

    /// <summary>
    /// Where the segment from <paramref name="from"/> to <paramref name="to"/> first meets level geometry,
    /// a box or a crate; <paramref name="to"/> when nothing solid lies between. Enemies, chain links,
    /// bullets and triggers are passed through: the shot goes on through them or takes them along.
    /// </summary>
    private Vector2 FirstStop(Vector2 from, Vector2 to)
    {
        var physics = Scene.GetSystem<Physics2DWorld>();
        var left = Vector2.Distance(from, to);
        if (left <= 1e-5f) return to;
        var direction = (to - from) / left;
        var at = from;
        for (var pass = 0; pass < ProbePasses; pass++)
        {
            if (!physics.RayCast(at, direction, out var hit, left)) return to;
            if (StopsTheShot(hit.Collider)) return hit.Point;
            var skip = hit.Distance + ProbeNudge;
            at += direction * skip;
            left -= skip;
            if (left <= 0f) return to;
        }
        return to;
    }

    private static bool StopsTheShot(Collider2D collider)
    {
        if (collider.IsTrigger) return false;
        var hit = collider.SceneObject;
        return !hit.CompareTag(Tags.Enemy) && !hit.CompareTag(Tags.Chain) && !hit.CompareTag(Tags.Bullet);
    }

    /// <summary>The main line as two points from the muzzle past the aim pointer by <see cref="Length"/>; returns its ends.</summary>
    private (Vector2 Start, Vector2 End) LayStraightLine()
    {
        var muzzle = StartPosition!.Position;
        var start = new Vector2(muzzle.X, muzzle.Y);
        var pointer = EndPositionPointer!.Position;
        var d = (pointer - start.ToVector3()).Normalized();
        var end = new Vector2(pointer.X + d.X * Length, pointer.Y + d.Y * Length);
        var line = MainLine!;
        line.PositionCount = 2;
        line.SetPosition(0, start.ToVector3());
        line.SetPosition(1, end.ToVector3());
        return (start, end);
    }

    private void ShowLines(bool shown)
    {
        MainLine!.Enabled = shown;
        ReflectedLine!.Enabled = shown && Type == ProjectileType.Linear && _reflectionsCount != 0;
    }

    private Vector2 JoystickValue() => _joystick.Exists() ? _joystick.Value : Vector2.Zero;

    /// <summary>The rotation whose right axis points along <paramref name="right"/>; <paramref name="fallback"/> for a vector too short to point.</summary>
    private static Quaternion RightAlong(Vector3 right, Quaternion fallback) =>
        right.Normalized() == Vector3.Zero ? fallback : Rotations.FromToRotation(Vector3.UnitX, right);
}
