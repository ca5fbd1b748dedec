using System.Numerics;
using Engine;
using Engine.Physics3D;
using Engine.Rendering;

/// <summary>
/// Dresses a ragdoll rig in a look: a part mesh on each bone (hips, torso, head with a face, arms,
/// hands, legs and boots), every part a skinned mesh renderer riding on its bone, so that the dead
/// materials find them all. Sizes follow the rig's height, so each look keeps its own proportions.
/// </summary>
public sealed class EnemyBody
{
    public const string CrownName = "Crown";

    private static readonly Material EyeWhite = EnemyLooks.EyeWhite;
    private static readonly Material Pupil = EnemyLooks.Pupil;

    public EnemyBody(HumanoidBones bones, EnemyLook look)
    {
        Bones = bones;
        Look = look;
    }

    public HumanoidBones Bones { get; }
    public EnemyLook Look { get; }

    /// <summary>The face, marked for the enemy; costumes add to it.</summary>
    public SceneObject? Face { get; private set; }

    private float H => Look.Height;
    private float Bulk => Look.Bulk;
    private float HeadSize => Look.HeadSize;

    /// <summary>Height above the neck of the middle of the head.</summary>
    public float HeadCentre => HeadSize * 0.5f + 0.02f;

    public void Build()
    {
        var look = Look;
        Part(Bones.Pelvis, "Hips", Mesh.Cube, look.Pants, new Vector3(0f, 0.005f * H, 0f), new Vector3(0.22f * H * Bulk, 0.1f * H, 0.13f * H * Bulk));
        Part(Bones.Spine, "Torso", Mesh.Capsule, look.Shirt, new Vector3(0f, 0.125f * H, 0f), new Vector3(0.26f * H * Bulk, 0.15f * H, 0.15f * H * Bulk));
        Part(Bones.Spine, "Belt", Mesh.Cylinder, look.Boots, new Vector3(0f, 0.015f * H, 0f), new Vector3(0.225f * H * Bulk, 0.012f * H, 0.135f * H * Bulk));
        BuildHead();
        BuildArm(Bones.UpperArmLeft, Bones.LowerArmLeft, Bones.HandLeft);
        BuildArm(Bones.UpperArmRight, Bones.LowerArmRight, Bones.HandRight);
        BuildLeg(Bones.UpperLegLeft, Bones.LowerLegLeft, Bones.FootLeft);
        BuildLeg(Bones.UpperLegRight, Bones.LowerLegRight, Bones.FootRight);
        look.Costume?.Invoke(this);
    }

    /// <summary>A mesh part riding on <paramref name="bone"/> at a local pose; sizes in metres.</summary>
    public SkinnedMeshRenderer Part(SceneObject bone, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        var part = bone.CreateChild(name);
        part.Node.LocalPosition = position;
        part.Node.LocalRotation = rotation ?? Quaternion.Identity;
        part.Node.LocalScale = scale;
        var renderer = part.AddComponent(new SkinnedMeshRenderer { Mesh = mesh });
        renderer.SharedMaterial = material;
        return renderer;
    }

    private void BuildHead()
    {
        var head = Bones.Head;
        var d = HeadSize;
        Part(head, "Neck", Mesh.Cylinder, Look.Skin, new Vector3(0f, 0.01f, 0f), new Vector3(0.32f * d, 0.08f, 0.32f * d));
        Part(head, "Skull", Mesh.Sphere, Look.Skin, new Vector3(0f, HeadCentre, 0f), new Vector3(d, d * 1.02f, d * 0.96f));
        var crown = head.CreateChild(CrownName);
        crown.Node.LocalPosition = new Vector3(0f, HeadCentre + d * 0.5f, 0f);

        // The rig faces its +z; so does the face.
        Face = head.CreateChild("Face");
        Face.Node.LocalPosition = new Vector3(0f, HeadCentre, 0f);
        Face.AddComponent(new EnemyFace());
        foreach (var side in new[] { -1f, 1f })
        {
            Part(Face, side < 0 ? "Eye L" : "Eye R", Mesh.Sphere, EyeWhite, new Vector3(0.2f * d * side, 0.06f * d, 0.38f * d), new Vector3(0.26f * d, 0.3f * d, 0.16f * d));
            Part(Face, side < 0 ? "Pupil L" : "Pupil R", Mesh.Sphere, Pupil, new Vector3(0.19f * d * side, 0.04f * d, 0.46f * d), new Vector3(0.12f * d, 0.15f * d, 0.06f * d));
            // Brows slope down towards the nose: a scowl.
            Part(Face, side < 0 ? "Brow L" : "Brow R", Mesh.Cube, Pupil, new Vector3(0.2f * d * side, 0.25f * d, 0.43f * d), new Vector3(0.3f * d, 0.07f * d, 0.06f * d),
                Rotations.Euler(0f, 0f, 16f * side));
        }
        Part(Face, "Mouth", Mesh.Cube, Pupil, new Vector3(0f, -0.22f * d, 0.44f * d), new Vector3(0.26f * d, 0.05f * d, 0.05f * d));
    }

    private void BuildArm(SceneObject upper, SceneObject lower, SceneObject hand)
    {
        var thickness = 0.078f * H * Bulk;
        Part(upper, "Shoulder", Mesh.Sphere, Look.Shirt, Vector3.Zero, new Vector3(thickness * 1.25f));
        Limb(upper, lower, "Upper Arm", Look.Shirt, thickness);
        Limb(lower, hand, "Forearm", Look.LongSleeves ? Look.Shirt : Look.Skin, thickness * 0.9f);
        Part(hand, "Hand", Mesh.Sphere, Look.Skin, new Vector3(0f, -0.02f * H, 0f), new Vector3(thickness * 1.15f));
    }

    private void BuildLeg(SceneObject upper, SceneObject lower, SceneObject foot)
    {
        var thickness = 0.1f * H * Bulk;
        Limb(upper, lower, "Thigh", Look.Pants, thickness);
        Limb(lower, foot, "Shin", Look.Pants, thickness * 0.85f);
        Part(foot, "Boot", Mesh.Cube, Look.Boots, new Vector3(0f, -0.012f * H, 0.025f * H), new Vector3(thickness * 1.05f, 0.05f * H, 0.15f * H));
    }

    /// <summary>A capsule from a bone down to the next joint, a little longer so the joints stay covered.</summary>
    private void Limb(SceneObject bone, SceneObject next, string name, Material material, float thickness)
    {
        var end = bone.Node.InverseTransformPoint(next.Node.Position);
        var length = end.Length() + thickness * 0.5f;
        Part(bone, name, Mesh.Capsule, material, end * 0.5f, new Vector3(thickness, length * 0.5f, thickness), Rotations.FromToRotation(Vector3.UnitY, end));
    }
}
