namespace Engine.Animation;

/// <summary>What a transition waits for: a trigger that is set, or a boolean with a value.</summary>
public readonly record struct TransitionCondition(string Parameter, AnimationParameterKind Kind, bool Value)
{
    /// <summary>Holds while the trigger is set; the transition consumes it.</summary>
    public static TransitionCondition Trigger(string name) => new(name, AnimationParameterKind.Trigger, true);

    public static TransitionCondition IsTrue(string name) => new(name, AnimationParameterKind.Bool, true);

    public static TransitionCondition IsFalse(string name) => new(name, AnimationParameterKind.Bool, false);
}
