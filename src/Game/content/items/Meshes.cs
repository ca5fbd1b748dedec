using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>Small pieces of primitive meshes for authored models.</summary>
public static class Meshes
{
    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="mesh"/> at a local place, size and turn (Euler degrees), on the parent's layer.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var part = parent.CreateChild(name);
        part.Layer = parent.Layer;
        part.Node.LocalPosition = position;
        part.Node.LocalScale = scale;
        if (euler != Vector3.Zero) part.Node.LocalRotation = Rotations.Euler(euler);
        part.AddComponent(new MeshRenderer { Mesh = mesh }).SharedMaterial = material;
        return part;
    }
}
