using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>Small pieces of primitive meshes for authored models.</summary>
public static class Meshes
{
    /// <summary>A <see cref="ModelKit.Part"/> that draws on its parent's layer (the board's pieces, seen by the board camera).</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var part = ModelKit.Part(parent, name, mesh, material, position, scale, euler);
        part.Layer = parent.Layer;
        return part;
    }
}
