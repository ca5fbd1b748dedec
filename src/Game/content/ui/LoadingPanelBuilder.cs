/*
 * Builds a full-canvas curtain with a label and drives the alpha of both through two clips. A
 * trigger on the animation controller selects the clip, and the returned panel holds that
 * controller, so the trigger names must stay the constants of UILoadingStagePanel.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;

/// <summary>The loading panel between stages: a curtain that fades in ("Show", its first clip) and out ("Hide").</summary>
public static class LoadingPanelBuilder
{
    private const float ShowSeconds = 0.45f;
    private const float HideSeconds = 0.35f;

    public static UILoadingStagePanel Build(SceneObject canvas)
    {
        var curtain = Ui.Fill(canvas, "Loading Panel").SceneObject;
        var box = curtain.AddComponent(new RoundedBox { CornerRadius = 0f });
        box.Color = Color.FromBytes(28, 32, 52);
        box.Alpha = 0f;
        // The curtain spans the whole canvas even while transparent, so it must not catch pointer
        // input meant for the controls.
        box.RaycastTarget = false;
        var label = Ui.Text(curtain, "Label", "GET READY", new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 160f), 96f, Color.White);
        label.Alpha = 0f;

        var show = new AnimationClip("Show")
            .Alpha("", new FloatKey(0f, 0f), new FloatKey(ShowSeconds, 1f))
            .Alpha("Label", new FloatKey(0f, 0f), new FloatKey(ShowSeconds, 1f));
        // Starts at alpha 1, where Show ends, so the two clips join without a jump when Show has
        // finished.
        var hide = new AnimationClip("Hide")
            .Alpha("", new FloatKey(0f, 1f), new FloatKey(HideSeconds, 0f))
            .Alpha("Label", new FloatKey(0f, 1f), new FloatKey(HideSeconds, 0f));

        var animator = curtain.AddComponent(new AnimationController());
        animator.AddTrigger(UILoadingStagePanel.ShowTrigger);
        animator.AddTrigger(UILoadingStagePanel.HideTrigger);
        // Has no clip, so it leaves both alphas at the 0 set above.
        animator.AddState("Idle");
        var shown = animator.AddState(UILoadingStagePanel.ShowTrigger, show);
        var hidden = animator.AddState(UILoadingStagePanel.HideTrigger, hide);
        // Transitions from any state let either trigger act without a return to Idle first.
        animator.AddAnyStateTransition(shown, TransitionCondition.Trigger(UILoadingStagePanel.ShowTrigger));
        animator.AddAnyStateTransition(hidden, TransitionCondition.Trigger(UILoadingStagePanel.HideTrigger));

        return curtain.AddComponent(new UILoadingStagePanel { Animator = animator });
    }
}
