using System.Numerics;

namespace Engine.Physics3D;

/// <summary>
/// The recipe for a stable humanoid ragdoll: eleven bodies (boxes for pelvis, torso and head,
/// capsules for the limbs), character joints at spine, neck, shoulders and hips, and
/// hinges at elbows and knees, with limits that look human. Sizes follow the rig's own proportions;
/// masses split <c>totalMass</c> as a person's do. Jointed parts do not collide with each other;
/// other pairs do, so that limbs cannot sink through the torso and get trapped there. Limits
/// are measured from the pose the rig has when the joints are built (its bind pose: standing, arms
/// hanging, facing its pelvis' forward).
/// </summary>
public static class HumanoidRagdoll
{
    private const float SpineSwing = 25f, SpineTwist = 25f;
    private const float NeckSwing = 40f, NeckTwist = 50f;
    private const float ShoulderSwing = 110f, ShoulderTwist = 60f;
    private const float HipSwing = 80f, HipTwist = 30f;
    private const float ElbowBend = 140f, KneeBend = 140f;
    private const float PartFriction = 0.8f;

    /// <summary>
    /// Creates a standing rig of <paramref name="height"/> metres below <paramref name="parent"/>:
    /// feet on the parent's origin, facing the parent's forward (+z), arms hanging. Returns its bones.
    /// </summary>
    public static HumanoidBones CreateSkeleton(SceneObject parent, float height = 1.8f)
    {
        var h = height;
        SceneObject Bone(string name, SceneObject under, float x, float y)
        {
            var bone = under.CreateChild(name);
            bone.Node.Position = parent.Node.TransformPoint(new Vector3(x * h, y * h, 0f));
            bone.Node.Rotation = parent.Node.Rotation;
            return bone;
        }

        var pelvis = Bone("Pelvis", parent, 0f, 0.53f);
        var spine = Bone("Spine", pelvis, 0f, 0.60f);
        var head = Bone("Head", spine, 0f, 0.84f);
        var upperArmLeft = Bone("UpperArm.L", spine, -0.135f, 0.81f);
        var lowerArmLeft = Bone("LowerArm.L", upperArmLeft, -0.135f, 0.64f);
        var upperArmRight = Bone("UpperArm.R", spine, 0.135f, 0.81f);
        var lowerArmRight = Bone("LowerArm.R", upperArmRight, 0.135f, 0.64f);
        var upperLegLeft = Bone("UpperLeg.L", pelvis, -0.055f, 0.50f);
        var lowerLegLeft = Bone("LowerLeg.L", upperLegLeft, -0.055f, 0.28f);
        var upperLegRight = Bone("UpperLeg.R", pelvis, 0.055f, 0.50f);
        var lowerLegRight = Bone("LowerLeg.R", upperLegRight, 0.055f, 0.28f);
        return new HumanoidBones
        {
            Pelvis = pelvis,
            Spine = spine,
            Head = head,
            UpperArmLeft = upperArmLeft,
            LowerArmLeft = lowerArmLeft,
            HandLeft = Bone("Hand.L", lowerArmLeft, -0.135f, 0.48f),
            UpperArmRight = upperArmRight,
            LowerArmRight = lowerArmRight,
            HandRight = Bone("Hand.R", lowerArmRight, 0.135f, 0.48f),
            UpperLegLeft = upperLegLeft,
            LowerLegLeft = lowerLegLeft,
            FootLeft = Bone("Foot.L", lowerLegLeft, -0.055f, 0.045f),
            UpperLegRight = upperLegRight,
            LowerLegRight = lowerLegRight,
            FootRight = Bone("Foot.R", lowerLegRight, 0.055f, 0.045f),
        };
    }

    /// <summary>
    /// Adds the ragdoll's bodies, colliders and joints to <paramref name="bones"/>, a
    /// <paramref name="totalMass"/> of kilograms in all. Returns the eleven bodies, the pelvis first.
    /// </summary>
    public static IReadOnlyList<RigidBody3D> Build(HumanoidBones bones, float totalMass = 70f)
    {
        // One unit of the rig's own size: the neck sits 0.31 of a body height above the hips.
        var unit = Vector3.Distance(bones.Pelvis.Node.Position, bones.Head.Node.Position) / 0.31f;
        var right = bones.Pelvis.Node.Right;

        var pelvis = AddBody(bones.Pelvis, totalMass * 0.14f);
        bones.Pelvis.AddComponent(new BoxCollider3D
        {
            Friction = PartFriction,
            Size = new Vector3(0.18f, 0.12f, 0.11f) * unit,
            Offset = new Vector3(0f, 0.01f, 0f) * unit,
        });

        var spine = AddBody(bones.Spine, totalMass * 0.32f);
        var torsoHeight = Vector3.Distance(bones.Spine.Node.Position, bones.Head.Node.Position);
        bones.Spine.AddComponent(new BoxCollider3D
        {
            Friction = PartFriction,
            Size = new Vector3(0.2f * unit, torsoHeight, 0.12f * unit),
            Offset = new Vector3(0f, torsoHeight * 0.5f, 0f),
        });
        AddSocket(bones.Spine, pelvis, bones.Head, SpineSwing, SpineTwist);

        var head = AddBody(bones.Head, totalMass * 0.08f);
        // A box rather than a sphere: a round head rolls on the floor long after the rest has settled.
        bones.Head.AddComponent(new BoxCollider3D { Friction = PartFriction, Size = new Vector3(0.11f, 0.13f, 0.12f) * unit, Offset = new Vector3(0f, 0.065f * unit, 0f) });
        AddSocketAlong(bones.Head, spine, Vector3.UnitY, NeckSwing, NeckTwist);

        var bodies = new List<RigidBody3D> { pelvis, spine, head };
        var arm = new Limb(0.03f, 0.025f, 0.03f * unit, 0.027f * unit, ShoulderSwing, ShoulderTwist, -ElbowBend, 0f);
        var leg = new Limb(0.11f, 0.065f, 0.05f * unit, 0.04f * unit, HipSwing, HipTwist, 0f, KneeBend);
        AddLimb(bones.UpperArmLeft, bones.LowerArmLeft, bones.HandLeft, spine, arm);
        AddLimb(bones.UpperArmRight, bones.LowerArmRight, bones.HandRight, spine, arm);
        AddLimb(bones.UpperLegLeft, bones.LowerLegLeft, bones.FootLeft, pelvis, leg);
        AddLimb(bones.UpperLegRight, bones.LowerLegRight, bones.FootRight, pelvis, leg);
        return bodies;

        void AddLimb(SceneObject upper, SceneObject lower, SceneObject end, RigidBody3D parent, Limb limb)
        {
            var upperBody = AddBody(upper, totalMass * limb.UpperShare);
            AddCapsule(upper, lower, limb.UpperRadius);
            AddSocket(upper, parent, lower, limb.Swing, limb.Twist);

            var lowerBody = AddBody(lower, totalMass * limb.LowerShare);
            AddCapsule(lower, end, limb.LowerRadius);
            lower.AddComponent(new HingeJoint3D
            {
                ConnectedBody = upperBody,
                Axis = lower.Node.InverseTransformDirection(right),
                MinAngle = limb.BendMin,
                MaxAngle = limb.BendMax,
            });
            bodies.Add(upperBody);
            bodies.Add(lowerBody);
        }
    }

    /// <summary>Mass shares of the total, capsule radii in metres, joint limits in degrees.</summary>
    private readonly record struct Limb(float UpperShare, float LowerShare, float UpperRadius, float LowerRadius,
        float Swing, float Twist, float BendMin, float BendMax);

    /// <summary>Damping and grip well above a loose body's, so that a ragdoll settles rather than rolls.</summary>
    private static RigidBody3D AddBody(SceneObject bone, float mass) =>
        bone.AddComponent(new RigidBody3D
        {
            Mass = mass,
            CollisionDetection = CollisionDetection3D.ContinuousDynamic,
            LinearDamping = 0.3f,
            AngularDamping = 3f,
        });

    /// <summary>A capsule from the bone's joint to the next joint.</summary>
    private static void AddCapsule(SceneObject bone, SceneObject next, float radius)
    {
        var along = bone.Node.InverseTransformPoint(next.Node.Position);
        var length = along.Length();
        bone.AddComponent(new CapsuleCollider3D
        {
            Friction = PartFriction,
            Radius = radius,
            Height = length,
            Offset = along * 0.5f,
            Rotation = Rotations.FromToRotation(Vector3.UnitY, along / length),
        });
    }

    /// <summary>A character joint at the bone's joint whose twist axis points at the next joint.</summary>
    private static void AddSocket(SceneObject bone, RigidBody3D parent, SceneObject next, float swing, float twist) =>
        AddSocketAlong(bone, parent, bone.Node.InverseTransformPoint(next.Node.Position).Normalized(), swing, twist);

    private static void AddSocketAlong(SceneObject bone, RigidBody3D parent, Vector3 localAxis, float swing, float twist) =>
        bone.AddComponent(new CharacterJoint3D
        {
            ConnectedBody = parent,
            TwistAxis = localAxis,
            SwingLimit = swing,
            LowTwistLimit = -twist,
            HighTwistLimit = twist,
        });
}
