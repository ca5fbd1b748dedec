using Engine;
using Engine.Animation;

/// <summary>Covers the change from one stage to the next with a show and a hide animation.</summary>
public sealed class UILoadingStagePanel : Component
{
    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    public AnimationController? Animator;

    /// <summary>Seconds: the length of the controller's first clip, the show animation; read at each use.</summary>
    public float TimeToShow => Animator?.FirstClipLength ?? 0f;

    /// <summary>True from <see cref="Show"/> until <see cref="Hide"/>.</summary>
    public bool IsShowing => Animator?.CurrentState?.Name == ShowTrigger;

    public void Show() => Animator?.SetTrigger(ShowTrigger);

    public void Hide() => Animator?.SetTrigger(HideTrigger);
}
