using System.Numerics;

namespace Engine.Rendering;

public static class Primitives
{
    /// <summary>
    /// A new root object named after the primitive ("Cube", "Sphere", …) at a world position, drawn
    /// by a <see cref="MeshRenderer"/> with a light grey material of its own. It has no collider.
    /// </summary>
    public static SceneObject Create(Scene scene, MeshKind kind, Vector3 position)
    {
        var mesh = kind switch
        {
            MeshKind.Cube => Mesh.Cube,
            MeshKind.Sphere => Mesh.Sphere,
            MeshKind.Capsule => Mesh.Capsule,
            MeshKind.Cylinder => Mesh.Cylinder,
            MeshKind.Cone => Mesh.Cone,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Only primitive kinds can be created."),
        };
        var sceneObject = scene.CreateObject(mesh.Name);
        sceneObject.Node.Position = position;
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material("Default", new Color(0.8f, 0.8f, 0.8f));
        return sceneObject;
    }
}
