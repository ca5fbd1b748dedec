using System.Numerics;
using Engine;

/// <summary>Swings its node to and fro about the vertical axis, so that a displayed model shows its depth. Runs on real time.</summary>
public sealed class DisplaySway : Behaviour
{
    /// <summary>Largest turn either way, in degrees.</summary>
    public float Amplitude = 25f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float Period = 4f;

    private Quaternion _rest = Quaternion.Identity;

    protected override void OnStart() => _rest = Node.LocalRotation;

    protected override void OnUpdate()
    {
        var angle = Amplitude * MathF.Sin(Scene.Time.UnscaledTime * (2f * MathF.PI / Period));
        Node.LocalRotation = _rest * Rotations.Euler(0f, angle, 0f);
    }
}
