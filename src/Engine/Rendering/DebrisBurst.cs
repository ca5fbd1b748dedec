using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Small solid pieces (splinters, chips) thrown from the node's position when the object becomes
/// active (or on <see cref="Play"/>): they tumble, fall, bounce on the floor below the burst and
/// shrink away. Drawn as lit boxes. Its pieces are made once and reused on every play; when the
/// last has gone the burst destroys its object, unless <see cref="Burst.DestroyWhenDone"/> is cleared.
/// </summary>
public sealed class DebrisBurst : Burst
{
    private DebrisPiece[] _pieces = new DebrisPiece[10];
    private int _aliveCount;
    private float _floorY;

    /// <summary>Pieces per play; they are made when this is set (with the stage), not when the burst plays.</summary>
    public int Count
    {
        get => _pieces.Length;
        set => _pieces = new DebrisPiece[Math.Max(0, value)];
    }

    /// <summary>Launch speed range in world units per second.</summary>
    public float MinSpeed { get; set; } = 2f;
    public float MaxSpeed { get; set; } = 6f;

    public float MinLifetime { get; set; } = 0.8f;
    public float MaxLifetime { get; set; } = 1.4f;

    /// <summary>A piece's size in world units; each piece is a random slab or splinter around it.</summary>
    public Vector3 Size { get; set; } = new(0.18f, 0.06f, 0.06f);

    /// <summary>Most spin in radians per second.</summary>
    public float MaxSpin { get; set; } = 14f;

    public List<Color> Colors { get; set; } = new() { Color.White };
    public Vector3 Gravity { get; set; } = new(0f, -16f, 0f);

    /// <summary>Half-angle in degrees of the cone around the node's up axis.</summary>
    public float Spread { get; set; } = 70f;

    /// <summary>How far below the burst the floor is that pieces bounce on, in world units.</summary>
    public float FloorDrop { get; set; } = 0.5f;

    /// <summary>The share of its speed a piece keeps in a bounce.</summary>
    public float Bounce { get; set; } = 0.35f;

    /// <summary>The live pieces; valid until the next frame.</summary>
    public ReadOnlySpan<DebrisPiece> Pieces => _pieces.AsSpan(0, _aliveCount);

    public override void Play()
    {
        var count = _pieces.Length;
        var random = Scene.EffectsRandom;
        var origin = Node.Position;
        _floorY = origin.Y - FloorDrop;
        var cosLimit = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f);
        for (var i = 0; i < count; i++)
        {
            var cos = random.Range(cosLimit, 1f);
            var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
            var angle = random.Range(0f, 2f * MathF.PI);
            var direction = Node.Up * cos + (Node.Right * MathF.Cos(angle) + Node.Forward * (0.35f * MathF.Sin(angle))) * sin;
            var size = Size * new Vector3(random.Range(0.6f, 1.3f), random.Range(0.7f, 1.3f), random.Range(0.7f, 1.3f));
            _pieces[i] = new DebrisPiece
            {
                Position = origin + random.InsideUnitSphere() * (Size.X * 0.8f),
                Velocity = direction * random.Range(MinSpeed, MaxSpeed),
                Rotation = Quaternion.Normalize(new Quaternion(random.InsideUnitSphere(), 1f)),
                Spin = random.InsideUnitSphere() * MaxSpin,
                Size = size,
                StartSize = size,
                Color = Colors.Count == 0 ? Color.White : Colors[random.Range(0, Colors.Count)],
                Lifetime = MathF.Max(random.Range(MinLifetime, MaxLifetime), 1e-3f),
            };
        }
        _aliveCount = count;
        Thrown(count > 0);
    }

    protected override int Advance(float dt)
    {
        var i = 0;
        while (i < _aliveCount)
        {
            ref var p = ref _pieces[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _pieces[--_aliveCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            if (p.Position.Y < _floorY && p.Velocity.Y < 0f)
            {
                p.Position.Y = _floorY;
                p.Velocity = new Vector3(p.Velocity.X * 0.6f, -p.Velocity.Y * Bounce, p.Velocity.Z * 0.6f);
                p.Spin *= 0.5f;
            }
            var spin = p.Spin.Length();
            if (spin > 1e-4f) p.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(p.Spin / spin, spin * dt) * p.Rotation);
            // The last fifth of its life it shrinks away rather than vanishing.
            var left = (p.Lifetime - p.Age) / (p.Lifetime * 0.2f);
            p.Size = p.StartSize * Math.Clamp(left, 0f, 1f);
            i++;
        }
        return _aliveCount;
    }
}
