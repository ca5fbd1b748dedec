/*
 * Plays the stages of one level in order, with _currentStageIndex pointing into StageTemplates.
 * Init starts at index 0, and StageCleared advances the marker and the index. LoadNextStage then
 * either reports the level complete to GameDirector or runs two timed calls, one showing the
 * loading panel and one hiding it and building the stage. GameDirector must be injected before
 * Init.
 */
using Engine;
using Engine.Injection;
using Engine.Services;

/// <summary>An ordered run of stages, built one at a time below the level's node.</summary>
public sealed class Level : Behaviour
{
    [Inject] public GameDirector? GameDirector;
    public List<ObjectTemplate> StageTemplates = new();
    public Stage? CurrentStage;
    public int _currentStageIndex;

    // The stage-cleared calls, made once for every stage of the level.
    private Action? _showLoadingPanel;
    private Action? _loadAfterPanel;

    public void Init()
    {
        _currentStageIndex = 0;
        LoadCurrentStage();
        GameDirector!.UIMarkers!.StagesMarkers!.Init(StageTemplates.Count);
    }

    /// <summary>
    /// Leaves the index alone, so calling it again replays the same stage from a new instance.
    /// </summary>
    public void LoadCurrentStage()
    {
        if (_currentStageIndex >= StageTemplates.Count)
        {
            Scene.Log.Warning("No More Stages");
            return;
        }
        if (CurrentStage.Exists()) CurrentStage.SceneObject.Destroy();
        GameDirector!.FlavorTextConfigs?.ClearTexts();
        CurrentStage = StageTemplates[_currentStageIndex].Instantiate<Stage>(Node);
        CurrentStage.Init(this);
        GameDirector.NewItemPanel?.ClosePanel();
        // Comes after the stage is built, because SetStateMerging reaches the hero through
        // CurrentStage and sets its idle animation.
        GameDirector.GameStates!.SetStateMerging();
    }

    public void RestartStage() => LoadCurrentStage();

    public void StageCleared(Stage? stage)
    {
        GameDirector!.UIMarkers!.StagesMarkers!.SwitchNext();
        LoadNextStage();
    }

    public void LoadNextStage()
    {
        _currentStageIndex += 1;
        // With three templates, clearing the stage at index 2 raises the index to 3, which
        // completes the level.
        if (_currentStageIndex >= StageTemplates.Count)
        {
            GameDirector!.LevelCompleted(this);
            return;
        }
        Scene.Tweens.Call(GameDirector!.DelayBeforeWinStage, _showLoadingPanel ??= ShowLoadingPanel);
    }

    private void ShowLoadingPanel()
    {
        GameDirector!.UILoadingStagePanel!.Show();
        Scene.Sound.Play(SoundNames.StageCleared, BoardSound.Place);
        Scene.Tweens.Call(GameDirector.UILoadingStagePanel.TimeToShow, _loadAfterPanel ??= LoadAfterPanel);
    }

    private void LoadAfterPanel()
    {
        GameDirector!.UILoadingStagePanel!.Hide();
        LoadCurrentStage();
    }

    public void StageLost() => GameDirector!.LevelLost(this);

    /// <summary>Puts the level away with its stage gone: a level left behind holds nothing of its last play.</summary>
    public void HideLevel()
    {
        if (CurrentStage.Exists()) CurrentStage.SceneObject.Destroy();
        // Cleared so that GameStates finds no hero here instead of reaching into a destroyed
        // stage.
        CurrentStage = null;
        SceneObject.SetActive(false);
    }
}
