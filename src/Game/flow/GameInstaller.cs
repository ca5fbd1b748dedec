/*
 * Hands the scene's shared instances, held in public fields, to the injection container, from
 * which members marked [Inject], such as those of GameDirector and GameStates, are filled.
 * InstallBindings passes each field in turn to Register, which leaves out those that are null. It
 * also publishes the installer itself through the static Instance.
 */
using Engine;
using Engine.Injection;
using Engine.UI;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.View;

/// <summary>The composition root: registers the scene's fifteen single instances before anything else runs.</summary>
public sealed class GameInstaller : Component, IInstaller
{
    /// <summary>
    /// Null until InstallBindings has run; if another installer runs later, it takes the place of
    /// this one.
    /// </summary>
    public static GameInstaller? Instance;

    public GameDirector? _gameDirector;
    public MergeManager? _mergeManager;
    public GameStates? _gameStates;
    public GridView? _mergingGridView;
    public UIPanelsManager? _uiPanelsManager;
    public UIMarkersBlocksController? _uiMarkers;
    public UILoadingStagePanel? _uiLoadingStagePanel;
    public FXManager? _fxManager;
    public DevCheats? _devCheats;
    public Joystick? _joystick;
    public StageResorcesLoader? _stageRecourceLoader;
    public LevelPaletteSetter? _levelPaletteSetter;
    public FlavorTextConfigs? _flavorTextConfigs;
    public TutorialController? _tutorialController;
    public NewItemPanel? _newItemPanel;

    public void InstallBindings(Container container)
    {
        Instance = this;
        Register(container, _gameDirector);
        Register(container, _mergeManager);
        Register(container, _gameStates);
        Register(container, _mergingGridView);
        Register(container, _uiPanelsManager);
        Register(container, _uiMarkers);
        Register(container, _uiLoadingStagePanel);
        Register(container, _fxManager);
        Register(container, _devCheats);
        Register(container, _joystick);
        Register(container, _stageRecourceLoader);
        Register(container, _levelPaletteSetter);
        Register(container, _flavorTextConfigs);
        Register(container, _tutorialController);
        Register(container, _newItemPanel);
    }

    /// <summary>
    /// T is inferred from the declared type of the field passed in, so changing a field's type also
    /// changes the type it is registered under.
    /// </summary>
    private static void Register<T>(Container container, T? instance) where T : class
    {
        if (instance != null) container.Register(instance);
    }
}
