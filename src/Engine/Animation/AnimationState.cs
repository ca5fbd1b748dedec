namespace Engine.Animation;

/// <summary>A state of an animation controller: the clip it plays and the transitions out of it, tried in order.</summary>
public sealed class AnimationState
{
    private readonly List<AnimationTransition> _transitions = new();

    internal AnimationState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>The clip played; a state without one leaves the pose as it is.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Playback rate, 1 for the clip's own pace.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimationTransition> Transitions => _transitions;

    /// <summary>Adds a transition to <paramref name="target"/> when all <paramref name="conditions"/> hold.</summary>
    public AnimationState To(AnimationState target, params TransitionCondition[] conditions) => To(target, null, conditions);

    /// <summary>Adds a transition that also waits for <paramref name="exitTime"/> (fraction of this state's clip).</summary>
    public AnimationState To(AnimationState target, float? exitTime, params TransitionCondition[] conditions)
    {
        _transitions.Add(new AnimationTransition(target, conditions, exitTime));
        return this;
    }

    public override string ToString() => Name;
}
