using Engine;
using Engine.Injection;
using Engine.Tweening;

/// <summary>
/// The briefcase that holds the board: it rises and opens its lid when the game enters merging,
/// and closes and sinks when a weapon has been handed over. Heights are the node's local vertical
/// coordinate, in the units of the canvas it stands in.
/// </summary>
public sealed class Breifcase : Component
{
    private const float UpHeight = -8f;
    private const float DownHeight = -650f;

    [Inject] public GameDirector? _gameDirector;
    public Node? TopPivot;
    public float OpenTime = 0.45f;
    public Easing OpenEase = Easing.OutBack;
    public float CloseTime = 0.3f;
    public Easing CloseEase = Easing.InQuad;
    public float UpTime = 0.5f;
    public Easing UpEase = Easing.OutCubic;
    public float DownTime = 0.45f;
    public Easing DownEase = Easing.InCubic;
    public float DelayFromUpToOpen = 0.2f;
    public float DelayFromCloseToDown = 0.2f;

    // Each move keeps its tween from one show or hide to the next: the board opens and closes every stage.
    private Tween? _heightTween;
    private Tween? _lidTween;
    private readonly Action _showTutorial;

    public Breifcase() => _showTutorial = ShowTutorial;

    /// <summary>Rises, and starts opening the lid <see cref="DelayFromUpToOpen"/> seconds in.</summary>
    public void Show()
    {
        StopMoves();
        Up();
        Open().SetDelay(DelayFromUpToOpen);
    }

    /// <summary>Closes the lid, and starts sinking <see cref="DelayFromCloseToDown"/> seconds in.</summary>
    public void Hide()
    {
        StopMoves();
        Close();
        Down().SetDelay(DelayFromCloseToDown);
    }

    public Tween Up() => _heightTween = Scene.Tweens.MoveLocalY(Node, UpHeight, UpTime, _heightTween).SetEase(UpEase);

    public Tween Down() => _heightTween = Scene.Tweens.MoveLocalY(Node, DownHeight, DownTime, _heightTween).SetEase(DownEase);

    public Tween Open() =>
        _lidTween = Scene.Tweens.RotateLocal(TopPivot!, new System.Numerics.Vector3(140f, 0f, 0f), OpenTime, _lidTween).SetEase(OpenEase).OnComplete(_showTutorial);

    public Tween Close() => _lidTween = Scene.Tweens.RotateLocal(TopPivot!, System.Numerics.Vector3.Zero, CloseTime, _lidTween).SetEase(CloseEase);

    /// <summary>The first level's opened lid starts the tutorial's first step, the second level's its third; later levels none.</summary>
    public void ShowTutorial()
    {
        var tutorial = _gameDirector?.TutorialController;
        if (tutorial == null) return;
        switch (_gameDirector!.CurrentLevelNum)
        {
            case 0:
                tutorial.Step1();
                break;
            case 1:
                tutorial.Step3();
                break;
        }
    }

    // A show right after a hide (or the other way round) must not be undone by the tail of the older one.
    private void StopMoves()
    {
        _heightTween?.Kill();
        _lidTween?.Kill();
    }
}
