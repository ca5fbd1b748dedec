namespace Engine.Tweening;

/// <summary>How a tween with several loops plays the loops after the first.</summary>
public enum LoopMode
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,

    /// <summary>Every other loop plays backwards in time, back to the start value.</summary>
    Yoyo,
}
