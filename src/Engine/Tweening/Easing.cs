namespace Engine.Tweening;

/// <summary>
/// The named easing curves of the tweening facility. Each maps the progress of a loop (0 to 1) to
/// the share of the change applied; Back and Elastic overshoot on the way. Authored easing choices
/// name one of these.
/// </summary>
public enum Easing
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
