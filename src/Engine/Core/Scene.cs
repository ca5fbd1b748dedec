using Engine.Audio;
using Engine.Injection;
using Engine.Services;
using Engine.Tweening;

namespace Engine;

/// <summary>
/// Owns the scene's objects, clocks, services and systems, and runs one frame per <see cref="Step"/>
/// in the order written in the engine's README. Objects made before <see cref="Begin"/> are the
/// authored scene: their hooks wait until the installers have registered and injection has run.
/// </summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<SceneSystem> _systems = new();
    private readonly Stack<List<Component>> _componentListPool = new();
    private readonly Stack<List<SceneObject>> _objectListPool = new();
    private readonly Stack<List<(int, SceneObject)>> _rescueListPool = new();
    private int _deferDepth;
    private int _enables;
    private int _enablesAtLastStarts;
    private bool _hasDestroyed;

    public Scene(SceneServices? services = null)
    {
        Services = services ?? new SceneServices();
        Sequences = new SequenceRunner(Time);
        Tweens = new TweenManager();
    }

    public GameTime Time { get; } = new();
    public Screen Screen { get; } = new();
    public SceneServices Services { get; }
    public Container Container { get; } = new();
    public TweenManager Tweens { get; }
    public ISceneRenderer? Renderer { get; set; }
    public bool HasBegun { get; private set; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    public IPointerInput Input => Services.Input;
    public IKeyboardInput Keyboard => Services.Keyboard;
    public ILog Log => Services.Log;
    public IRandom Random => Services.Random;
    public ISoundService Sound => Services.Sound;

    /// <summary>
    /// Random numbers for looks only (particles, debris): a stream of its own, so that how an effect
    /// looks never changes the play that the scene's <see cref="Random"/> decides.
    /// </summary>
    public IRandom EffectsRandom { get; } = new SeededRandom(0x5EED);

    internal SequenceRunner Sequences { get; }

    /// <summary>Counts re-parentings, destructions and component adds and removes, so that lookups over the tree can be cached.</summary>
    internal int StructureVersion { get; set; }

    /// <summary>
    /// Behaviours the scene keeps calling, counted after the end-of-frame purge. Every one of them lies in
    /// the scene tree, so this equals the behaviours found from the roots; checks for leaks compare the two.
    /// </summary>
    public int BehaviourCount => _behaviours.Count;

    /// <summary>Makes an empty active object, a root or the last child of <paramref name="parent"/>.</summary>
    /// <exception cref="InvalidOperationException"><paramref name="parent"/> belongs to a destroyed object.</exception>
    public SceneObject CreateObject(string name, Node? parent = null)
    {
        // Anything made under a destroyed node would live on outside the scene tree, holding what it points at.
        if (parent != null && parent.SceneObject.IsDestroyed)
            throw new InvalidOperationException($"'{name}' cannot be created under '{parent.SceneObject.Name}': it is destroyed.");
        var sceneObject = new SceneObject(this, name);
        if (parent == null) _roots.Add(sceneObject);
        else sceneObject.Node.SetParent(parent, keepWorldPose: false);
        sceneObject.UpdateActiveInHierarchy();
        return sceneObject;
    }

    public SceneObject CreateObject(string name, SceneObject parent) => CreateObject(name, parent.Node);

    /// <summary>
    /// Starts the scene once: every installer registers, injection fills every marked field of every
    /// component (inactive ones too), then the creation and enable hooks of active objects run.
    /// </summary>
    public void Begin()
    {
        if (HasBegun) return;
        var all = FindComponentsOfType<Component>(includeInactive: true);
        foreach (var component in all)
            if (component is IInstaller installer) installer.InstallBindings(Container);
        foreach (var component in all) Container.Inject(component, Log);
        HasBegun = true;
        for (var i = 0; i < _roots.Count; i++) RefreshActivation(_roots[i]);
    }

    /// <summary>Runs one whole frame; <paramref name="realDeltaSeconds"/> is the real time since the last frame.</summary>
    public void Step(float realDeltaSeconds)
    {
        Begin();
        Time.BeginFrame(realDeltaSeconds);
        Input.BeginFrame();
        Keyboard.BeginFrame();
        for (var i = 0; i < _systems.Count; i++) _systems[i].OnFrameStart();
        RunPendingStarts();

        while (Time.TakeFixedStep())
        {
            Time.InFixedStep = true;
            ForEachStartedBehaviour(static b => b.OnFixedStep());
            for (var i = 0; i < _systems.Count; i++) _systems[i].OnFixedStep(Time.FixedDeltaTime);
            Time.InFixedStep = false;
        }

        ForEachStartedBehaviour(static b => b.OnUpdate());
        Sequences.ResumeFrameWaits();
        Tweens.Update(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        ForEachStartedBehaviour(static b => b.OnLateUpdate());
        for (var i = 0; i < _systems.Count; i++) _systems[i].OnAnimate(Time.FrameDeltaTime);
        Renderer?.Render(this);
        Sequences.ResumeEndOfFrameWaits();
        PurgeDestroyed();
    }

    /// <summary>The scene's system of type <typeparamref name="T"/>, created on first use.</summary>
    public T GetSystem<T>() where T : SceneSystem, new()
    {
        for (var i = 0; i < _systems.Count; i++)
            if (_systems[i] is T existing) return existing;
        var system = new T();
        AddSystem(system);
        return system;
    }

    public T? FindSystem<T>() where T : SceneSystem
    {
        for (var i = 0; i < _systems.Count; i++)
            if (_systems[i] is T existing) return existing;
        return null;
    }

    // Kept apart from GetSystem: a lambda there would allocate its closure on every lookup.
    private void AddSystem(SceneSystem system)
    {
        system.Attach(this);
        var index = _systems.FindIndex(s => s.Order > system.Order);
        _systems.Insert(index < 0 ? _systems.Count : index, system);
    }

    private void RunPendingStarts()
    {
        // What waits here is enabled since the last walk, or was found not active and enabled then and
        // cannot have turned so without a new enable.
        if (_pendingStart.Count == 0 || _enables == _enablesAtLastStarts) return;
        _enablesAtLastStarts = _enables;
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _pendingStart[i];
            if (behaviour.Started || !behaviour.IsActiveAndEnabled || behaviour.IsDestroyed) continue;
            behaviour.Started = true;
            behaviour.OnStart();
        }
        _pendingStart.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    private void ForEachStartedBehaviour(Action<Behaviour> hook)
    {
        // Behaviours added during the walk wait for their start; removals happen at the end of the frame.
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _behaviours[i];
            if (behaviour.Started && behaviour.IsActiveAndEnabled) hook(behaviour);
        }
    }

    private void PurgeDestroyed()
    {
        if (!_hasDestroyed) return;
        _hasDestroyed = false;
        _behaviours.RemoveAll(static b => b.IsDestroyed);
        _pendingStart.RemoveAll(static b => b.IsDestroyed);
    }
}
