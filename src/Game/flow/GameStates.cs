using System.Numerics;
using Engine;
using Engine.Injection;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.View;

/// <summary>
/// The gate between the board and the shooting: holds the state and carries out what each change
/// brings (board shown or hidden, weapon handed to the hero, joystick shown or hidden).
/// </summary>
public sealed class GameStates : Behaviour
{
    private GameDirector? _gameDirector;
    public GameState State = GameState.Waiting;
    public StateCameras? StateCameras;
    [Inject] private GridView? _mergingGridView;

    private SelectedItemHolder? _subscribedHolder;

    public void Init(GameDirector gameDirector)
    {
        _gameDirector = gameDirector;
        _subscribedHolder = gameDirector.MergeManager!.SelectedItemHolder;
        if (_subscribedHolder != null) _subscribedHolder.OnWeaponDropped += SetStateShooting;
    }

    public void SetStateMerging()
    {
        _mergingGridView?.Show();
        CurrentCharacter()?.CharacterAnimator?.DefaultIdle();
        State = GameState.Merging;
        HideJoystick();
        StateCameras?.SetMergingCamera();
    }

    public void SetStateShooting(WeaponConfig config)
    {
        if (State != GameState.Merging) return;
        _mergingGridView?.Hide();
        Scene.Sound.Play(SoundNames.HandOver, CurrentCharacter()?.Node.Position ?? Vector3.Zero);
        CurrentCharacter()?.GetWeapon(config);
        State = GameState.Shooting;
        if (Director.DevCheats?.ControlType == ControlType.Joystick) Director.JoystickParent()?.SetActive(true);
        StateCameras?.SetShootingCamera();
    }

    public void SetStateMenu()
    {
        State = GameState.Menu;
        HideJoystick();
    }

    public void SetStateNewItemPanel() => State = GameState.NewItemPanel;

    protected override void OnDestroyed()
    {
        if (_subscribedHolder != null) _subscribedHolder.OnWeaponDropped -= SetStateShooting;
    }

    private GameDirector Director => _gameDirector ?? throw new InvalidOperationException("The game states change only after Init has given them the game director.");

    // The level is always there once states change; its stage and hero may already be gone.
    private PlayerCharacter? CurrentCharacter() =>
        (Director.CurrentLevel ?? throw new InvalidOperationException("The game states reach the hero only inside a loaded level.")).CurrentStage?.PlayerCharacter;

    private void HideJoystick() => Director.JoystickParent()?.SetActive(false);
}
