namespace Engine.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: the value at a time, and the slopes (value per unit of
/// time) with which the curve arrives at the key and leaves it. An infinite slope holds the value of
/// the earlier key until the next key (a step).
/// </summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
