using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Physics3D;

namespace Replays;

/// <summary>
/// One number for where every body of a scene is and how it moves, to the last bit: the position,
/// rotation and velocities of each 2D and 3D body, in the scene's hierarchy order. Two plays that
/// differ anywhere in their physics give different sums. Bodies switched off and bullets resting in the
/// scene's pools take no part in play and are left out, so reusing a copy instead of destroying it and
/// making a new one leaves the sum as it was.
/// </summary>
public static class PoseChecksum
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(Scene scene)
    {
        var hash = Offset;
        var pools = scene.GetSystem<ObjectPools>();
        var flat = scene.FindComponentsOfType<RigidBody2D>(includeInactive: true);
        flat.RemoveAll(body => !body.Enabled || pools.IsInResting(body.SceneObject));
        Add(ref hash, flat.Count);
        foreach (var body in flat)
        {
            Add(ref hash, body.Position);
            Add(ref hash, body.Rotation);
            Add(ref hash, body.Velocity);
            Add(ref hash, body.AngularVelocity);
        }
        var solid = scene.FindComponentsOfType<RigidBody3D>(includeInactive: true);
        solid.RemoveAll(body => !body.Enabled || pools.IsInResting(body.SceneObject));
        Add(ref hash, solid.Count);
        foreach (var body in solid)
        {
            Add(ref hash, body.Position);
            var rotation = body.Rotation;
            Add(ref hash, rotation.X);
            Add(ref hash, rotation.Y);
            Add(ref hash, rotation.Z);
            Add(ref hash, rotation.W);
            Add(ref hash, body.Velocity);
            Add(ref hash, body.AngularVelocity);
        }
        return hash;
    }

    private static void Add(ref ulong hash, Vector2 v)
    {
        Add(ref hash, v.X);
        Add(ref hash, v.Y);
    }

    private static void Add(ref ulong hash, Vector3 v)
    {
        Add(ref hash, v.X);
        Add(ref hash, v.Y);
        Add(ref hash, v.Z);
    }

    private static void Add(ref ulong hash, float value) => Add(ref hash, BitConverter.SingleToInt32Bits(value));

    private static void Add(ref ulong hash, int value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash ^= (byte)(value >> (8 * i));
            hash *= Prime;
        }
    }
}
