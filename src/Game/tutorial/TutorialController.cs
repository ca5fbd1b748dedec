using System.Numerics;
using Engine;
using Engine.Injection;
using Engine.Tweening;
using Engine.UI;
using Vesk.Tools.Merge.Scripts;

/// <summary>
/// The overlay of the first two levels. On the first, a finger slides from the board to the hero
/// until the weapon is handed over, then the aiming hint stays up until the first shot is done. On
/// the second, it slides from one cell to another, and a weapon released off the board is not
/// handed over until the first merge. Each step shows at most once while the game runs.
/// </summary>
public sealed class TutorialController : Behaviour
{
    [Inject] public MergeManager? MergeManager;
    [Inject] public GameDirector? GameDirector;

    /// <summary>The aiming hint of the second step.</summary>
    public SceneObject? FingerInfinity;

    /// <summary>The overlay panel holding both highlights and the finger.</summary>
    public SceneObject? TutorialPanel;

    public FingerController? FingerController;
    public MaskController? MaskFrom;
    public MaskController? MaskTo;

    /// <summary>Seconds of real time between the briefcase's request and the overlay.</summary>
    public float ShowDelay = 0.5f;

    /// <summary>World units above a cell view's node where its highlight is centred.</summary>
    public float CellOffset = 0.1f;

    /// <summary>Canvas units of a cell's highlight.</summary>
    public Vector2 CellMaskSize = new(160f, 160f);

    /// <summary>World units above the hero's feet where the hero's highlight is centred.</summary>
    public float HeroOffset = 2.5f;

    /// <summary>Canvas units of the hero's highlight.</summary>
    public Vector2 HeroMaskSize = new(150f, 250f);

    /// <summary>Seconds of one slide from the board to the hero.</summary>
    public float HeroSlideTime = 2f;

    /// <summary>Seconds of one slide from cell to cell.</summary>
    public float MergeSlideTime = 1f;

    private bool _step1Shown;
    private bool _step2Shown;
    private bool _step3Shown;
    private Tween? _pendingOverlay;
    private Weapons.Weapon? _aimingWeapon;
    private Action? _placeOverlay;
    private int _screenWidth;
    private int _screenHeight;
    private int _framesToReplaceOverlay;

    /// <summary>First level: from the board to the hero. The briefcase asks for it each time its lid has opened.</summary>
    public void Step1()
    {
        if (_step1Shown) return;
        _step1Shown = true;
        var holder = Holder;
        if (holder != null) holder.OnWeaponDropped += HideStep1;
        TutorialPanel?.SetActive(false);
        ShowLater(ShowStep1Overlay);
    }

    /// <summary>The weapon went to the hero: the aiming hint follows.</summary>
    public void HideStep1(WeaponConfig config)
    {
        CancelPendingOverlay();
        TutorialPanel?.SetActive(false);
        Step2();
        var holder = Holder;
        if (holder != null) holder.OnWeaponDropped -= HideStep1;
    }

    /// <summary>Shows the aiming hint until the hero's weapon has completed its shot.</summary>
    public void Step2()
    {
        if (_step2Shown) return;
        _step2Shown = true;
        FingerInfinity?.SetActive(true);
        // The state machine subscribed to the drop long before step 1 did, so the hero already holds the new weapon.
        _aimingWeapon = HeroWeapon();
        if (_aimingWeapon.Exists()) _aimingWeapon.OnShootingComplete += HideStep2;
    }

    public void HideStep2()
    {
        _aimingWeapon = null;
        FingerInfinity?.SetActive(false);
    }

    /// <summary>Second level: from one cell to another. The briefcase asks for it each time its lid has opened.</summary>
    public void Step3()
    {
        if (_step3Shown) return;
        _step3Shown = true;
        if (MergeManager != null) MergeManager.OnItemsMerged += HideStep3;
        TutorialPanel?.SetActive(false);
        var holder = Holder;
        if (holder != null) holder.CanDropWeapon = false;
        ShowLater(ShowStep3Overlay);
    }

    /// <summary>Any merge ends the lesson and lets a weapon be handed over from anywhere off the board again.</summary>
    public void HideStep3(Vector3 position)
    {
        CancelPendingOverlay();
        TutorialPanel?.SetActive(false);
        var holder = Holder;
        if (holder != null) holder.CanDropWeapon = true;
    }

    protected override void OnUpdate()
    {
        // A stage restarted before the first shot takes the weapon away: the hint about it goes too.
        if (_aimingWeapon != null && !_aimingWeapon.Exists()) HideStep2();
        FollowResizedScreen();
    }

    // The highlights sit over points of the world as seen when they were placed. A resized window is
    // refitted in its first frame; the main camera takes the new view at that frame's end and the board
    // camera, which the cells are laid out by, the frame after. So they are placed again two frames on.
    private void FollowResizedScreen()
    {
        if (_framesToReplaceOverlay > 0 && --_framesToReplaceOverlay == 0 && TutorialPanel != null && TutorialPanel.ActiveSelf)
            _placeOverlay?.Invoke();
        var screen = Scene.Screen;
        if (screen.Width == _screenWidth && screen.Height == _screenHeight) return;
        if (_screenWidth != 0) _framesToReplaceOverlay = 2;
        _screenWidth = screen.Width;
        _screenHeight = screen.Height;
    }

    private SelectedItemHolder? Holder => MergeManager?.SelectedItemHolder;

    private List<CellView>? Cells => MergeManager?.GridView?.Cells;

    // The director is injected and its level loaded before the tutorial runs; the stage and its hero may already be gone.
    private PlayerCharacter? Hero =>
        (Director.CurrentLevel ?? throw new InvalidOperationException("The tutorial reaches the hero only inside a loaded level.")).CurrentStage?.PlayerCharacter;

    private GameDirector Director => GameDirector ?? throw new InvalidOperationException("The tutorial needs the game director, injected at scene start.");

    private Weapons.Weapon? HeroWeapon() => Hero?.CurrentWeapon;

    private void ShowLater(Action show) => _pendingOverlay = Scene.Tweens.DelayedCall(ShowDelay, show);

    // A player quicker than the delay has already done what the overlay would ask for.
    private void CancelPendingOverlay()
    {
        _pendingOverlay?.Kill();
        _pendingOverlay = null;
    }

    private void ShowStep1Overlay()
    {
        _pendingOverlay = null;
        TutorialPanel?.SetActive(true);
        PlaceStep1Overlay();
    }

    private void PlaceStep1Overlay()
    {
        _placeOverlay = PlaceStep1Overlay;
        var cells = Cells;
        var hero = Hero;
        if (cells == null || cells.Count < 2 || hero == null || MaskFrom == null || MaskTo == null) return;
        MaskFrom.Init(cells[1].Node, Vector3.UnitY * CellOffset, CellMaskSize);
        MaskTo.Init(hero.Node, Vector3.UnitY * HeroOffset, HeroMaskSize);
        Slide(HeroSlideTime);
    }

    private void ShowStep3Overlay()
    {
        _pendingOverlay = null;
        TutorialPanel?.SetActive(true);
        PlaceStep3Overlay();
    }

    private void PlaceStep3Overlay()
    {
        _placeOverlay = PlaceStep3Overlay;
        var cells = Cells;
        if (cells == null || cells.Count < 2 || MaskFrom == null || MaskTo == null) return;
        MaskFrom.Init(cells[1].Node, Vector3.UnitY * CellOffset, CellMaskSize);
        MaskTo.Init(cells[0].Node, Vector3.UnitY * CellOffset, CellMaskSize);
        Slide(MergeSlideTime);
    }

    private void Slide(float time)
    {
        var from = MaskFrom!.GetComponent<RectTransform>();
        var to = MaskTo!.GetComponent<RectTransform>();
        if (FingerController != null && from != null && to != null) FingerController.MoveFinger(from, to, time);
    }
}
