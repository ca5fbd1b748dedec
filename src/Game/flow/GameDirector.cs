using Engine;
using Engine.Injection;
using Engine.Services;
using Engine.UI;
using Vesk.Tools.Merge.Scripts;

/// <summary>
/// Starts the game, owns the level list and the level number, loads levels and reacts when one is
/// completed or lost. Everything built from a stage template reaches the shared services through it.
/// </summary>
public sealed class GameDirector : Behaviour
{
    [Inject] public MergeManager? MergeManager;
    [Inject] public GameStates? GameStates;
    [Inject] public UIPanelsManager? UIPanelsManager;
    [Inject] public UIMarkersBlocksController? UIMarkers;
    [Inject] public UILoadingStagePanel? UILoadingStagePanel;
    [Inject] public FXManager? FXManager;
    [Inject] public DevCheats? DevCheats;
    [Inject] public Joystick? Joystick;
    [Inject] public StageResorcesLoader? StageResorcesLoader;
    [Inject] public LevelPaletteSetter? LevelPaletteSetter;
    [Inject] public FlavorTextConfigs? FlavorTextConfigs;
    [Inject] public TutorialController? TutorialController;
    [Inject] public NewItemPanel? NewItemPanel;
    public Level? CurrentLevel;

    public float TimeToWaitLose = 3f;
    public float AdditionalTimeToWaitLoseForLastBullet = 2f;
    public float DelayBeforeWinScreen = 1f;
    public float DelayBeforeWinStage = 1f;
    public float FreezeForEnemyKilled = 0.15f;

    public bool _isTestLevel;
    public Level? _testLevel;
    public List<Level> _levels = new();

    public int CurrentLevelNum;
    public ILevelProgress? CurrentAnalyticsLevel;

    protected override void OnStart()
    {
        Scene.Time.TargetFrameRate = 60;
        Init();
    }

    public void Init()
    {
        if (DevCheats?.ControlType != ControlType.Joystick) JoystickParent()?.SetActive(false);
        // The static save holder writes into this scene's data directory and log.
        SaveLoad.Configure(Scene.Services.DataDirectory, Scene.Log);
        SaveLoad.Load();
        CurrentLevelNum = SaveLoad.savedGame.CurrentLevelNum;
        NewItemPanel?.Init();
        MergeManager?.Init();
        GameStates?.Init(this);
        UIPanelsManager?.Init();
        LoadCurrentLevel();
    }

    public void LoadCurrentLevel()
    {
        UIPanelsManager?.ShowPanelOfType(UIPanelType.Gameplay, CurrentLevelNum);
        var count = _levels.Count;
        if (CurrentLevel.Exists()) CurrentLevel.HideLevel();
        CurrentLevel = _levels[CurrentLevelNum % count];
        if (_isTestLevel) CurrentLevel = _testLevel;
        CurrentLevel!.SceneObject.SetActive(true);
        CurrentLevel.Init();

        CurrentAnalyticsLevel = Scene.Services.Analytics.GetLevel(CurrentLevelNum);
        CurrentAnalyticsLevel.ProgressionStart();
    }

    public void LoadNextLevel()
    {
        CurrentLevelNum = NextLevelNum();
        LoadCurrentLevel();
    }

    public void RestartLevel() => LoadCurrentLevel();

    /// <summary>Plays the current stage again from its start; from the lose panel too, so the play screen comes back.</summary>
    public void RestartStage()
    {
        UIPanelsManager?.ShowPanelOfType(UIPanelType.Gameplay, CurrentLevelNum);
        CurrentLevel?.LoadCurrentStage();
    }

    public void NextStage() => CurrentLevel?.StageCleared(CurrentLevel.CurrentStage);

    public void LevelCompleted(Level level)
    {
        GameStates?.SetStateMenu();
        Scene.Tweens.DelayedCall(DelayBeforeWinScreen, () =>
        {
            UIPanelsManager?.ShowPanelOfType(UIPanelType.Win, 0);
            Scene.Sound.Play(SoundNames.LevelComplete, BoardSound.Place);
        });
        SaveLoad.savedGame.CurrentLevelNum = NextLevelNum();
        SaveLoad.Save();
        CurrentAnalyticsLevel?.ProgressionComplete();
    }

    public void LevelLost(Level level)
    {
        GameStates?.SetStateMenu();
        UIPanelsManager?.ShowPanelOfType(UIPanelType.Lose, 0);
        Scene.Sound.Play(SoundNames.LevelFailed, BoardSound.Place);
        CurrentAnalyticsLevel?.ProgressionFailed();
    }

    /// <summary>The level after this one; the last number a save can hold is played again rather than passed.</summary>
    public int NextLevelNum() => Math.Min(CurrentLevelNum + 1, SavedGameState.MaxLevelNum);

    /// <summary>The joystick is shown and hidden through the object above it.</summary>
    public SceneObject? JoystickParent() => Joystick.Exists() ? Joystick.Node.Parent?.SceneObject : null;
}
