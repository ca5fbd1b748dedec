using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The tutorial's pointing finger: it slides from one highlight to another and fades on the way,
/// again and again, until it is sent elsewhere. It must share its parent layout with the highlights,
/// since their anchored positions are used as its own.
/// </summary>
public sealed class FingerController : Component
{
    /// <summary>Eases the fade over each slide, progress 0 to 1.</summary>
    public AnimationCurve? AlphaCurve;

    /// <summary>The finger's picture; its alpha fades.</summary>
    public UIImage? Image;

    /// <summary>The finger's rectangle; its anchored position slides.</summary>
    public RectTransform? Rect;

    private Tween? _movingTween;
    private Tween? _alphaTween;

    /// <summary>Slides the finger from <paramref name="moveFrom"/> to <paramref name="moveTo"/> over <paramref name="time"/> seconds, starting over each time it arrives.</summary>
    public void MoveFinger(RectTransform moveFrom, RectTransform moveTo, float time)
    {
        _movingTween?.Kill();
        _alphaTween?.Kill();
        if (Rect == null || Image == null) return;

        Rect.AnchoredPosition = moveFrom.AnchoredPosition;
        _movingTween = Scene.Tweens.MoveAnchored(Rect, moveTo.AnchoredPosition, time).SetLoops(-1, LoopMode.Restart);

        // The fade starts over from the alpha the picture has now, wherever the last one left it.
        _alphaTween = Scene.Tweens.Fade(Image, 0f, time).SetLoops(-1, LoopMode.Restart);
        if (AlphaCurve != null) _alphaTween.SetEase(AlphaCurve);
    }
}
