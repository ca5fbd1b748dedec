using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Rigging;

/// <summary>
/// The hero's aiming rig and animation: the weapon arm hangs from a shoulder bone that the aiming
/// solver turns until the muzzle points at the aim pointer, the head (given eyes, so that its turn
/// shows) looks at the pointer, and the aiming pose leans the torso into the aim. All three start
/// switched off; the character switches them together.
/// </summary>
public static class HeroRigBuilder
{
    public const string ShoulderName = "Shoulder";
    public const string HandName = "Weapon Holder";

    private static readonly Material Eye = new("Hero Eye", Color.FromBytes(30, 30, 40));

    /// <summary>The shoulder bone below the hero, at <paramref name="position"/> in the hero's space.</summary>
    public static SceneObject Shoulder(SceneObject hero, Vector3 position)
    {
        var shoulder = hero.CreateChild(ShoulderName);
        shoulder.Node.LocalPosition = position;
        return shoulder;
    }

    public static void Build(SceneObject hero, Node body, Node shoulder, Node hand, float side)
    {
        var head = body.FindChild("Head")!;
        var torso = body.FindChild("Torso")!;
        foreach (var x in (ReadOnlySpan<float>)[-0.22f, 0.22f])
            ModelKit.Ball(head.SceneObject, "Eye", Eye, new Vector3(x, 0.1f, -0.44f), new Vector3(0.16f));

        var character = hero.GetComponent<PlayerCharacter>()!;
        character.AimSolver = hero.AddComponent(new AimSolver
        {
            Bones = [new AimBone(shoulder)],
            AimAxis = Vector3.UnitX,
            MaxAngle = 180f,
        });
        character.LookAtSolver = hero.AddComponent(new LookAtSolver
        {
            Head = head,
            ForwardAxis = -Vector3.UnitZ,
            MaxAngle = 50f,
        });
        character.AimingSystem = hero.AddComponent(new AimingPose
        {
            Bones = [new PoseBone(torso, Rotations.Euler(0f, 0f, -6f * side))],
        });
        character.AimingSystemAllOff();
        hero.GetComponent<PlayerCharacterAnimator>()!.Animator = HeroAnimationBuilder.Build(hero, hand.LocalPosition, torso.LocalScale, side);
    }
}
