namespace Engine;

/// <summary>
/// A scene-wide service that plugs into the frame (physics worlds, animation, UI). One per type,
/// created on first use by <see cref="Scene.GetSystem{T}"/>; <see cref="Order"/> sorts systems within a phase (see <see cref="SystemOrder"/>).
/// </summary>
public abstract class SceneSystem
{
    private Scene? _scene;

    public Scene Scene => _scene ?? throw new InvalidOperationException($"{GetType().Name} is not part of a scene.");
    public virtual int Order => 0;

    internal void Attach(Scene scene) => _scene = scene;

    /// <summary>After input is read, before start hooks.</summary>
    protected internal virtual void OnFrameStart() { }

    /// <summary>Fixed step only: after the behaviours' fixed-step hooks.</summary>
    protected internal virtual void OnFixedStep(float fixedDeltaTime) { }

    /// <summary>After the late per-frame hooks: animation, then inverse kinematics.</summary>
    protected internal virtual void OnAnimate(float deltaTime) { }
}
