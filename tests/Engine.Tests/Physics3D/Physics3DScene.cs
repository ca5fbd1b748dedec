/*
 * Provides a started scene, a floor, spheres and a fixed-step clock for the 3D physics tests,
 * along with two components for them. TestPoseDriver lets a test hold a ragdoll in its pose and
 * release it, and Physics3DLog collects contact and trigger reports. The log has to be on its
 * object before the steps of interest, and its lists are read afterwards.
 */
using System.Numerics;
using Engine.Physics3D;

namespace Engine.Tests.Physics3D;

internal static class Physics3DScene
{
    public const float Step = 1f / 60f;

    public static Scene Create()
    {
        var scene = new Scene();
        scene.Begin();
        return scene;
    }

    public static Physics3DWorld World(this Scene scene) => scene.GetSystem<Physics3DWorld>();

    /// <summary>A static box whose top face lies at y = 0.</summary>
    public static SceneObject Floor(this Scene scene, float size = 40f)
    {
        var floor = scene.CreateObject("Floor");
        floor.Node.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider3D { Size = new Vector3(size, 1f, size) });
        return floor;
    }

    public static SceneObject Sphere(this Scene scene, string name, Vector3 position, float radius, float mass = 1f)
    {
        var sphere = scene.CreateObject(name);
        sphere.Node.Position = position;
        sphere.AddComponent(new RigidBody3D { Mass = mass });
        sphere.AddComponent(new SphereCollider3D { Radius = radius });
        return sphere;
    }

    public static void Run(this Scene scene, float seconds)
    {
        // Rounding keeps float error from dropping a step: 4 s gives 240.
        var steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++) scene.Step(Step);
    }
}

/// <summary>Stands in for an animation controller: poses while enabled.</summary>
internal sealed class TestPoseDriver : Component, IPoseDriver
{
    /// <summary>
    /// Turns false when the component is disabled, which is how the ragdoll tests hand the bones to
    /// the simulation.
    /// </summary>
    public bool IsPosing => IsActiveAndEnabled;
}

internal sealed class Physics3DLog : Behaviour
{
    public List<Collider3D> Entered { get; } = new();
    public List<Collider3D> Exited { get; } = new();
    public List<RigidBody3D?> EnteredBodies { get; } = new();
    public List<Contact3D> Contacts { get; } = new();

    protected internal override void OnContactBegin3D(Contact3D contact) => Contacts.Add(contact);

    protected internal override void OnTriggerEnter3D(Collider3D other)
    {
        Entered.Add(other);
        // Reads the body at the moment of the report, as it may differ later. Null is stored too,
        // which keeps this list index-aligned with Entered.
        EnteredBodies.Add(other.AttachedBody);
    }

    protected internal override void OnTriggerExit3D(Collider3D other) => Exited.Add(other);
}
