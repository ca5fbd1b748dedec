namespace Engine.Animation;

public enum AnimationParameterKind
{
    /// <summary>Set by name; stays set until a transition uses it or it is reset.</summary>
    Trigger,

    Bool,
}
