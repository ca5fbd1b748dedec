using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A one-shot spray of particles from the node's position, emitted when the object becomes active
/// (or on <see cref="Play"/>) and moved every frame in game time. When the last particle has died the
/// burst destroys its scene object, unless <see cref="Burst.DestroyWhenDone"/> is cleared. Drawn as soft
/// round sprites; replaying it reuses its particles.
/// </summary>
public sealed class ParticleBurst : Burst
{
    private Particle[] _particles = [];
    private int _aliveCount;

    public int Count { get; set; } = 24;

    /// <summary>Launch speed range in world units per second.</summary>
    public float MinSpeed { get; set; } = 2f;
    public float MaxSpeed { get; set; } = 6f;

    /// <summary>Lifetime range in seconds.</summary>
    public float MinLifetime { get; set; } = 0.4f;
    public float MaxLifetime { get; set; } = 0.9f;

    /// <summary>Size in world units at birth and at death, interpolated in between.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; }

    /// <summary>Each particle takes one of these at random.</summary>
    public List<Color> Colors { get; set; } = new() { Color.White };

    /// <summary>Acceleration in world units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Half-angle in degrees of the cone around the node's up axis; 180 sprays every way.</summary>
    public float Spread { get; set; } = 180f;

    /// <summary>Alpha falls from the colour's own to 0 over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>Glowing: colours add up on the screen (fire, sparks, flashes) instead of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>Seconds of travel a particle is drawn stretched over, along its motion (droplets, sparks); 0 keeps it round.</summary>
    public float Stretch { get; set; }

    /// <summary>The live particles; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _aliveCount);

    /// <summary>Emits a fresh burst at the node's world position, replacing any live particles.</summary>
    public override void Play()
    {
        var count = Math.Max(0, Count);
        if (_particles.Length != count) _particles = new Particle[count];
        var random = Scene.EffectsRandom;
        var origin = Node.Position;
        var axis = Node.Up;
        for (var i = 0; i < count; i++)
        {
            var color = Colors.Count == 0 ? Color.White : Colors[random.Range(0, Colors.Count)];
            _particles[i] = new Particle
            {
                Position = origin,
                Velocity = RandomDirection(axis) * random.Range(MinSpeed, MaxSpeed),
                Lifetime = MathF.Max(random.Range(MinLifetime, MaxLifetime), 1e-3f),
                Size = StartSize,
                Color = color,
                StartColor = color,
            };
        }
        _aliveCount = count;
        Thrown(true);
    }

    protected override int Advance(float dt)
    {
        var i = 0;
        while (i < _aliveCount)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = _particles[--_aliveCount];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = FadeOut ? p.StartColor.WithAlpha(p.StartColor.A * (1f - t)) : p.StartColor;
            i++;
        }
        return _aliveCount;
    }

    private Vector3 RandomDirection(Vector3 axis)
    {
        var random = Scene.EffectsRandom;
        var cosLimit = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * MathF.PI / 180f);
        var cos = random.Range(cosLimit, 1f);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var angle = random.Range(0f, 2f * MathF.PI);
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return axis * cos + (side * MathF.Cos(angle) + other * MathF.Sin(angle)) * sin;
    }
}
