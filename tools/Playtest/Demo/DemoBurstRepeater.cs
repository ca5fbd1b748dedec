using Engine;
using Engine.Rendering;

namespace Playtest.Demo;

/// <summary>Fires its object's particle burst again every <see cref="Interval"/> seconds.</summary>
public sealed class DemoBurstRepeater : Behaviour
{
    private float _next;

    public float Interval { get; set; } = 1.5f;

    protected override void OnUpdate()
    {
        if (Time.Time < _next) return;
        _next = Time.Time + Interval;
        GetComponent<ParticleBurst>()?.Play();
    }
}
