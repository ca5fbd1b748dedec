using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// Small builders for the items' models. Model space: +X is where a weapon fires, +Y is up and the
/// side the player sees faces −Z. Parts are leaves: only they carry a non-uniform scale.
/// </summary>
public static class ModelKit
{
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var part = parent.CreateChild(name);
        part.Node.LocalPosition = position;
        part.Node.LocalRotation = Rotations.Euler(euler);
        part.Node.LocalScale = scale;
        part.AddComponent(new MeshRenderer { Mesh = mesh }).SharedMaterial = material;
        return part;
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public static SceneObject Box(SceneObject parent, string name, Material material, Vector3 centre, Vector3 size, float tiltZ = 0f) =>
        Part(parent, name, Mesh.Cube, material, centre, size, new Vector3(0f, 0f, tiltZ));

    public static SceneObject Ball(SceneObject parent, string name, Material material, Vector3 centre, Vector3 size) =>
        Part(parent, name, Mesh.Sphere, material, centre, size);

    /// <summary>A cylinder of <paramref name="length"/> and <paramref name="diameter"/> lying along X.</summary>
    public static SceneObject RodX(SceneObject parent, string name, Material material, Vector3 centre, float length, float diameter) =>
        Part(parent, name, Mesh.Cylinder, material, centre, new Vector3(diameter, length / 2f, diameter), new Vector3(0f, 0f, 90f));

    /// <summary>A cylinder standing along Y, optionally leaning by <paramref name="tiltZ"/> degrees.</summary>
    public static SceneObject RodY(SceneObject parent, string name, Material material, Vector3 centre, float length, float diameter, float tiltZ = 0f) =>
        Part(parent, name, Mesh.Cylinder, material, centre, new Vector3(diameter, length / 2f, diameter), new Vector3(0f, 0f, tiltZ));

    /// <summary>A cylinder along Z: a disc or a ring facing the viewer.</summary>
    public static SceneObject RodZ(SceneObject parent, string name, Material material, Vector3 centre, float length, float diameter) =>
        Part(parent, name, Mesh.Cylinder, material, centre, new Vector3(diameter, length / 2f, diameter), new Vector3(90f, 0f, 0f));

    /// <summary>A cone whose tip points along +X.</summary>
    public static SceneObject ConeX(SceneObject parent, string name, Material material, Vector3 centre, float length, float diameter) =>
        Part(parent, name, Mesh.Cone, material, centre, new Vector3(diameter, length, diameter), new Vector3(0f, 0f, -90f));

    /// <summary>A cone pointing up, leaning by <paramref name="tiltZ"/> degrees (positive leans left).</summary>
    public static SceneObject ConeY(SceneObject parent, string name, Material material, Vector3 centre, float length, float diameter, float tiltZ = 0f) =>
        Part(parent, name, Mesh.Cone, material, centre, new Vector3(diameter, length, diameter), new Vector3(0f, 0f, tiltZ));

    /// <summary>A flat cut-out (<see cref="Slab"/>) placed with its own scale of one.</summary>
    public static SceneObject Cutout(SceneObject parent, string name, Mesh slab, Material material, Vector3 position, float tiltZ = 0f) =>
        Part(parent, name, slab, material, position, Vector3.One, new Vector3(0f, 0f, tiltZ));

    /// <summary>A child node without a look, used to pose a group of parts.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 position, Vector3 euler = default, float scale = 1f)
    {
        var group = parent.CreateChild(name);
        group.Node.LocalPosition = position;
        group.Node.LocalRotation = Rotations.Euler(euler);
        group.Node.LocalScale = new Vector3(scale);
        return group;
    }

    /// <summary>Outline points from pairs of numbers: x0, y0, x1, y1, …</summary>
    public static Vector2[] Outline(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return points;
    }

    /// <summary>A regular star of <paramref name="points"/> tips, outer radius 0.5, pointing up.</summary>
    public static Vector2[] StarOutline(int points, float innerRadius)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = MathF.PI / 2f + MathF.PI * i / points;
            var radius = i % 2 == 0 ? 0.5f : innerRadius;
            outline[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return outline;
    }
}
