/*
 * Sets up started scenes and objects for the 2D physics tests and records what the physics reports
 * back. A test creates a scene, adds boxes and balls, attaches a log to the objects it watches,
 * advances time with Run or single steps, and then reads the log's lists. The lists keep arrival
 * order and repeats, so tests can count reports as well as identify colliders.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

/// <summary>Small builders for 2D physics tests: a started scene, boxes and balls, and a fixed-step clock.</summary>
internal static class Physics2DScene
{
    public const float Step = 1f / 60f;

    public static Scene Create()
    {
        var scene = new Scene();
        scene.Begin();
        return scene;
    }

    public static Physics2DWorld World(this Scene scene) => scene.GetSystem<Physics2DWorld>();

    /// <summary>A box collider; with a body type, also a body of that type.</summary>
    public static SceneObject Box(this Scene scene, string name, Vector2 position, Vector2 size, BodyType2D? bodyType = null)
    {
        var sceneObject = scene.CreateObject(name);
        sceneObject.Node.Position = position.ToVector3();
        // Without a body type the box gets a collider and no RigidBody2D, unlike Ball, which is
        // dynamic by default.
        if (bodyType is { } type) sceneObject.AddComponent(new RigidBody2D { BodyType = type });
        sceneObject.AddComponent(new BoxCollider2D { Size = size });
        return sceneObject;
    }

    public static SceneObject Ball(this Scene scene, string name, Vector2 position, float radius, BodyType2D bodyType = BodyType2D.Dynamic)
    {
        var sceneObject = scene.CreateObject(name);
        sceneObject.Node.Position = position.ToVector3();
        sceneObject.AddComponent(new RigidBody2D { BodyType = bodyType });
        sceneObject.AddComponent(new CircleCollider2D { Radius = radius });
        return sceneObject;
    }

    public static void Run(this Scene scene, float seconds)
    {
        // Rounds to whole steps, so 0.1 s gives 6 even if the float quotient lands just under it;
        // less than half a step gives none.
        var steps = (int)MathF.Round(seconds / Step);
        for (var i = 0; i < steps; i++) scene.Step(Step);
    }

    public static Vector2 Position2D(this SceneObject sceneObject) => sceneObject.Node.Position.XY();
}

/// <summary>Records every 2D report its object receives, and can run a handler on contact.</summary>
internal sealed class Physics2DLog : Behaviour
{
    public List<Contact2D> Contacts { get; } = new();
    public List<Collider2D> Entered { get; } = new();
    public List<Collider2D> Exited { get; } = new();
    public Action<Contact2D>? OnContact { get; set; }

    protected internal override void OnContactBegin2D(Contact2D contact)
    {
        Contacts.Add(contact);
        // The contact is already in the list when the handler runs.
        OnContact?.Invoke(contact);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other) => Entered.Add(other);
    protected internal override void OnTriggerExit2D(Collider2D other) => Exited.Add(other);
}
