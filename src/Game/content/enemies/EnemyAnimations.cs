using Engine.Animation;

/// <summary>
/// How a living enemy moves: a slow idle (breathing, looking about, arms swaying) and, while the
/// hero aims at it, hands up before the face and a tremble. Clips turn the rig's bones only, so every look
/// shares them; poses stay inside the ragdoll's joint limits, so a kill in any pose falls cleanly.
/// </summary>
public static class EnemyAnimations
{
    private const string Pelvis = "Pelvis";
    private const string Spine = Pelvis + "/Spine";
    private const string Head = Spine + "/Head";
    private const string UpperArmLeft = Spine + "/UpperArm.L";
    private const string LowerArmLeft = UpperArmLeft + "/LowerArm.L";
    private const string UpperArmRight = Spine + "/UpperArm.R";
    private const string LowerArmRight = UpperArmRight + "/LowerArm.R";
    private const string UpperLegLeft = Pelvis + "/UpperLeg.L";
    private const string LowerLegLeft = UpperLegLeft + "/LowerLeg.L";
    private const string UpperLegRight = Pelvis + "/UpperLeg.R";
    private const string LowerLegRight = UpperLegRight + "/LowerLeg.R";

    private const float IdleLength = 2.4f;
    private const float RaiseTime = 0.16f;
    private const float TrembleLength = 0.24f;
    private const float RelaxTime = 0.25f;

    /// <summary>Adds the states "Idle" (where it starts), "Scared", "Scared Loop" and "Relax" with their triggers "Scared" and "Idle".</summary>
    public static void Setup(AnimationController controller)
    {
        controller.AddTrigger("Scared");
        controller.AddTrigger("Idle");
        var idle = controller.AddState("Idle", Idle());
        var scared = controller.AddState("Scared", Pose("Scared", RaiseTime, Calm, HandsUp));
        var trembling = controller.AddState("Scared Loop", Tremble());
        var relax = controller.AddState("Relax", Pose("Relax", RelaxTime, HandsUp, Calm));
        scared.To(trembling, exitTime: 1f);
        relax.To(idle, exitTime: 1f);
        controller.AddAnyStateTransition(scared, TransitionCondition.Trigger("Scared"));
        controller.AddAnyStateTransition(relax, TransitionCondition.Trigger("Idle"));
    }

    /// <summary>Bone turns in degrees (x, y, z) for one pose, in the order of <see cref="Bones"/>.</summary>
    private static readonly string[] Bones =
        [Pelvis, Spine, Head, UpperArmLeft, LowerArmLeft, UpperArmRight, LowerArmRight, UpperLegLeft, LowerLegLeft, UpperLegRight, LowerLegRight];

    // Arms a little away from the body, elbows soft: the idle's resting pose.
    private static readonly float[,] Calm =
    {
        { 0f, 0f, 0f }, { 0f, 0f, 0f }, { 0f, 0f, 0f },
        { -4f, 0f, -11f }, { -16f, 0f, 0f }, { -4f, 0f, 11f }, { -16f, 0f, 0f },
        { 0f, 0f, -2f }, { 0f, 0f, 0f }, { 0f, 0f, 2f }, { 0f, 0f, 0f },
    };

    // Cowering: hands up before the face, leaning back on bent knees. Kept narrow, so that a scared
    // enemy reaches nothing it did not already touch.
    private static readonly float[,] HandsUp =
    {
        { 0f, 0f, 0f }, { -8f, 0f, 0f }, { 8f, 0f, 0f },
        { -48f, 0f, -16f }, { -122f, 0f, 0f }, { -48f, 0f, 16f }, { -122f, 0f, 0f },
        { -14f, 0f, -4f }, { 26f, 0f, 0f }, { -14f, 0f, 4f }, { 26f, 0f, 0f },
    };

    private static AnimationClip Idle()
    {
        var clip = new AnimationClip("Idle", loop: true);
        for (var b = 0; b < Bones.Length; b++)
        {
            var (x, y, z) = (Calm[b, 0], Calm[b, 1], Calm[b, 2]);
            var path = Bones[b];
            if (path == Spine)
                clip.Rotation(path, Key(0f, 0f, 0f, 0f), Key(IdleLength / 2f, 2.5f, 0f, 0f), Key(IdleLength, 0f, 0f, 0f));
            else if (path == Head)
                clip.Rotation(path, Key(0f, 0f, -10f, 0f), Key(IdleLength * 0.25f, -2f, 0f, 2f), Key(IdleLength * 0.5f, 0f, 10f, 0f), Key(IdleLength * 0.75f, -2f, 0f, -2f), Key(IdleLength, 0f, -10f, 0f));
            else if (path is UpperArmLeft or UpperArmRight)
            {
                var sway = z < 0f ? -4f : 4f;
                clip.Rotation(path, Key(0f, x, y, z), Key(IdleLength / 2f, x, y, z + sway), Key(IdleLength, x, y, z));
            }
            else clip.Rotation(path, Key(0f, x, y, z), Key(IdleLength, x, y, z));
        }
        return clip;
    }

    private static AnimationClip Pose(string name, float seconds, float[,] from, float[,] to)
    {
        var clip = new AnimationClip(name);
        for (var b = 0; b < Bones.Length; b++)
            clip.Rotation(Bones[b], Key(0f, from[b, 0], from[b, 1], from[b, 2]), Key(seconds, to[b, 0], to[b, 1], to[b, 2]));
        return clip;
    }

    private static AnimationClip Tremble()
    {
        var clip = new AnimationClip("Scared Loop", loop: true);
        var quarter = TrembleLength / 4f;
        for (var b = 0; b < Bones.Length; b++)
        {
            var (x, y, z) = (HandsUp[b, 0], HandsUp[b, 1], HandsUp[b, 2]);
            var shake = Bones[b] == Spine ? 2f : Bones[b] == Head ? 3.5f : Bones[b] is LowerArmLeft or LowerArmRight ? 5f : 0f;
            clip.Rotation(Bones[b], Key(0f, x, y, z), Key(quarter, x, y, z + shake), Key(3f * quarter, x, y, z - shake), Key(TrembleLength, x, y, z));
        }
        return clip;
    }

    private static RotationKey Key(float time, float x, float y, float z) => RotationKey.Euler(time, x, y, z);
}
