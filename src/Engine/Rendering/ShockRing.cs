using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A glowing ring that grows from the node's position and fades, facing the camera: the shock of a
/// blast. Played when its object becomes active (or on <see cref="Play"/>), on game time; it keeps
/// its object when done, so it can be played again.
/// </summary>
public sealed class ShockRing : Behaviour, IEffectPart
{
    private float _age;
    private bool _playing;

    /// <summary>Radii in world units at the start and at the end.</summary>
    public float StartRadius { get; set; } = 0.2f;
    public float EndRadius { get; set; } = 3f;

    public float Seconds { get; set; } = 0.35f;
    public Color Color { get; set; } = Color.White;

    public bool IsPlaying => _playing;

    /// <summary>Radius now, in world units.</summary>
    public float Radius => StartRadius + (EndRadius - StartRadius) * Eased;

    /// <summary>Colour now: the alpha fades as the ring grows.</summary>
    public Color CurrentColor => Color.WithAlpha(Color.A * (1f - Along) * (1f - Along));

    public Vector3 Center => Node.Position;

    private float Along => Seconds <= 0f ? 1f : Math.Clamp(_age / Seconds, 0f, 1f);

    // Fast at first, like a shock front that loses its push.
    private float Eased => 1f - (1f - Along) * (1f - Along) * (1f - Along);

    public void Play()
    {
        _age = 0f;
        _playing = true;
    }

    protected internal override void OnEnabled() => Play();

    protected internal override void OnUpdate()
    {
        if (!_playing) return;
        _age += Time.DeltaTime;
        if (_age >= Seconds) _playing = false;
    }
}
