namespace Engine.Animation;

/// <summary>
/// A switch to <see cref="Target"/> when every condition holds and, with an exit time, once the
/// state has played that fraction of its clip (1 = its end). Without conditions the exit time is
/// required. The switch is immediate: the target starts from its first frame.
/// </summary>
public sealed class AnimationTransition
{
    internal AnimationTransition(AnimationState target, TransitionCondition[] conditions, float? exitTime)
    {
        Target = target;
        Conditions = conditions;
        ExitTime = exitTime ?? (conditions.Length == 0 ? 1f : null);
    }

    public AnimationState Target { get; }
    public IReadOnlyList<TransitionCondition> Conditions { get; }

    /// <summary>Fraction of the state's clip, or null to switch as soon as the conditions hold.</summary>
    public float? ExitTime { get; }
}
