using Engine.Services;

namespace Engine.Animation;

/// <summary>
/// Plays clips on its object tree through states and transitions driven by trigger and boolean
/// parameters addressed by name. Runs in the animate phase, after the late per-frame hooks and
/// before the aiming rig. The first state added is where it starts. A disabled controller leaves
/// the pose as it is, and 3D bodies below it move under physics alone; re-enabled, it carries on
/// from the state and time it had. Unknown parameter names are ignored with one warning each.
/// </summary>
public sealed class AnimationController : Component, IPoseDriver, IReusable
{
    private readonly List<AnimationState> _states = new();
    private readonly List<AnimationTransition> _anyStateTransitions = new();
    private readonly List<AnimationClip> _clips = new();
    private readonly Dictionary<string, Parameter> _parameters = new();
    private readonly Dictionary<AnimationState, object?[]> _bindings = new();
    private readonly Dictionary<string, Action?> _eventHandlers = new();
    private readonly HashSet<string> _warnedTriggers = new();
    private readonly HashSet<string> _warnedBools = new();
    private readonly HashSet<string> _warnedPaths = new();
    private AnimationState? _current;
    private object?[] _currentBindings = [];
    private float _time;

    /// <summary>Playback rate of every state, 1 for normal speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True while active and enabled: the bodies below follow the animation.</summary>
    public bool IsPosing => IsActiveAndEnabled;

    public AnimationState? CurrentState => _current;

    /// <summary>How much of the current state's clip has played: 1 at its end, above 1 for later loops.</summary>
    public float NormalizedTime
    {
        get
        {
            var length = _current?.Clip?.Length ?? 0f;
            return length > 0f ? _time / length : 1f;
        }
    }

    /// <summary>The clips of the states in the order they were added, each once.</summary>
    public IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>Length in seconds of the first clip, 0 without clips.</summary>
    public float FirstClipLength => _clips.Count == 0 ? 0f : _clips[0].Length;

    public AnimationState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimationState(name, clip);
        _states.Add(state);
        if (clip != null && !_clips.Contains(clip)) _clips.Add(clip);
        // Room for the state's targets now, with the controller, rather than on its first entry in play.
        if (clip != null) _bindings[state] = new object?[clip.Tracks.Count];
        return state;
    }

    public AnimationState? FindState(string name)
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return _states[i];
        return null;
    }

    /// <summary>A transition tried from every state (before the state's own), except from its target itself.</summary>
    public void AddAnyStateTransition(AnimationState target, params TransitionCondition[] conditions) =>
        _anyStateTransitions.Add(new AnimationTransition(target, conditions, null));

    public void AddTrigger(string name) => _parameters[name] = new Parameter(AnimationParameterKind.Trigger, false);

    public void AddBool(string name, bool value = false) => _parameters[name] = new Parameter(AnimationParameterKind.Bool, value);

    public void SetTrigger(string name)
    {
        if (Find(name, AnimationParameterKind.Trigger) is { } trigger) trigger.Value = true;
    }

    public void ResetTrigger(string name)
    {
        if (Find(name, AnimationParameterKind.Trigger) is { } trigger) trigger.Value = false;
    }

    /// <summary>True while the trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Find(name, AnimationParameterKind.Trigger)?.Value ?? false;

    public void SetBool(string name, bool value)
    {
        if (Find(name, AnimationParameterKind.Bool) is { } parameter) parameter.Value = value;
    }

    public bool GetBool(string name) => Find(name, AnimationParameterKind.Bool)?.Value ?? false;

    /// <summary>Jumps to the named state at once, from its first frame.</summary>
    public void Play(string stateName)
    {
        var state = FindState(stateName);
        if (state != null) Enter(state);
    }

    /// <summary>Calls <paramref name="handler"/> whenever playback passes an event of this name.</summary>
    public void AddEventHandler(string eventName, Action handler)
    {
        _eventHandlers.TryGetValue(eventName, out var existing);
        _eventHandlers[eventName] = existing + handler;
    }

    /// <summary>One frame of playback: advance, switch state if a transition holds, pose.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (_states.Count == 0) return;
        if (_current == null) Enter(_states[0]);
        else Advance(deltaTime * Speed * _current.Speed);
        if (!IsActiveAndEnabled || _current == null) return;

        var transition = FindTransition();
        if (transition != null)
        {
            ConsumeTriggers(transition);
            Enter(transition.Target);
            if (!IsActiveAndEnabled) return;
        }
        Pose();
    }

    /// <summary>A pooled copy spawned again starts over from its first state, with no trigger set.</summary>
    public void OnReuse()
    {
        _current = null;
        _currentBindings = [];
        _time = 0f;
        foreach (var parameter in _parameters.Values)
            if (parameter.Kind == AnimationParameterKind.Trigger) parameter.Value = false;
    }

    protected internal override void OnEnabled() => Scene.GetSystem<AnimationSystem>().Add(this);

    protected internal override void OnDisabled() => Scene.GetSystem<AnimationSystem>().Remove(this);

    private void Enter(AnimationState state)
    {
        _current = state;
        _time = 0f;
        _currentBindings = Bind(state);
        // Events at the very start belong to the entry.
        RaiseEvents(-1e-6f, 0f);
    }

    private void Advance(float delta)
    {
        var previous = _time;
        _time += delta;
        RaiseEvents(previous, _time);
    }

    private void Pose()
    {
        var clip = _current?.Clip;
        if (clip == null) return;
        var time = ClipTime(clip, _time);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = _currentBindings[i];
            if (target != null) tracks[i].Apply(target, time);
        }
    }

    private static float ClipTime(AnimationClip clip, float time)
    {
        var length = clip.Length;
        if (length <= 0f) return 0f;
        if (!clip.Loop) return MathF.Min(time, length);
        var wrapped = time % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }

    private void RaiseEvents(float from, float to)
    {
        var clip = _current?.Clip;
        if (clip == null || clip.Events.Count == 0 || to <= from) return;
        var length = clip.Length;
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var clipEvent = events[i];
            var times = 0;
            if (clip.Loop && length > 0f)
            {
                var first = (int)MathF.Floor((from - clipEvent.Time) / length) + 1;
                var last = (int)MathF.Floor((to - clipEvent.Time) / length);
                times = Math.Max(0, last - first + 1);
            }
            else if (from < clipEvent.Time && clipEvent.Time <= to)
            {
                times = 1;
            }
            for (var n = 0; n < times; n++) Raise(clipEvent.Name);
        }
    }

    private void Raise(string eventName)
    {
        if (_eventHandlers.TryGetValue(eventName, out var handler)) handler?.Invoke();
    }

    private AnimationTransition? FindTransition()
    {
        for (var i = 0; i < _anyStateTransitions.Count; i++)
        {
            var transition = _anyStateTransitions[i];
            if (transition.Target != _current && Holds(transition)) return transition;
        }
        var own = _current!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Holds(own[i])) return own[i];
        return null;
    }

    private bool Holds(AnimationTransition transition)
    {
        if (transition.ExitTime is { } exitTime && NormalizedTime < exitTime) return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            var parameter = Find(condition.Parameter, condition.Kind);
            if (parameter == null || parameter.Value != condition.Value) return false;
        }
        return true;
    }

    private void ConsumeTriggers(AnimationTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Kind == AnimationParameterKind.Trigger) ResetTrigger(conditions[i].Parameter);
    }

    private Parameter? Find(string name, AnimationParameterKind kind)
    {
        if (_parameters.TryGetValue(name, out var parameter) && parameter.Kind == kind) return parameter;
        var warned = kind == AnimationParameterKind.Trigger ? _warnedTriggers : _warnedBools;
        if (warned.Add(name))
        {
            var kindName = kind == AnimationParameterKind.Trigger ? "trigger" : "boolean";
            Scene.Log.Warning($"Animation controller on '{Name}' has no {kindName} parameter '{name}'");
        }
        return null;
    }

    private object?[] Bind(AnimationState state)
    {
        var clip = state.Clip;
        if (clip == null) return [];
        var tracks = clip.Tracks;
        if (!_bindings.TryGetValue(state, out var bindings) || bindings.Length != tracks.Count)
        {
            bindings = new object?[tracks.Count];
            _bindings[state] = bindings;
        }
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = tracks[i].FindObject(SceneObject) is { } found ? tracks[i].Bind(found) : null;
            bindings[i] = target;
            if (target == null && _warnedPaths.Add(tracks[i].Path))
                Scene.Log.Warning($"Animation clip '{clip.Name}' on '{Name}' finds nothing to animate at '{tracks[i].Path}'");
        }
        return bindings;
    }

    private sealed class Parameter
    {
        public Parameter(AnimationParameterKind kind, bool value)
        {
            Kind = kind;
            Value = value;
        }

        public AnimationParameterKind Kind { get; }
        public bool Value { get; set; }
    }
}
