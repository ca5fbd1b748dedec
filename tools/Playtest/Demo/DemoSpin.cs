using System.Numerics;
using Engine;

namespace Playtest.Demo;

/// <summary>Turns its node about an axis at a steady rate, so the demo visibly moves.</summary>
public sealed class DemoSpin : Behaviour
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Degrees per second of game time.</summary>
    public float Speed { get; set; } = 45f;

    protected override void OnUpdate()
    {
        var angle = Speed * MathF.PI / 180f * Time.DeltaTime;
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), angle) * Node.LocalRotation;
    }
}
