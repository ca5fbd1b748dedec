using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Services;
using Engine.UI;

/// <summary>
/// Builds the game's one scene from its content: the single instances, the camera and background,
/// the levels (inactive until played), the board and the UI overlay. The levels come before the
/// board in the hierarchy, so that the hero's weapon mounts are found before the board's anchors.
/// </summary>
public static class MainSceneBuilder
{
    public static Scene Build(SceneServices services, GameContent content)
    {
        var scene = new Scene(services);
        // Pellets of one fan start in one spot; they must not knock each other away.
        scene.GetSystem<Physics2DWorld>().CollisionMatrix.IgnoreCollision(SceneLayers.Bullets, SceneLayers.Bullets);
        // The aim's hit plane only answers the screen ray: it senses no body, so the trigger pass skips it.
        var matrix3D = scene.GetSystem<Physics3DWorld>().CollisionMatrix;
        for (var layer = 0; layer < 32; layer++) matrix3D.SetCollision(SceneLayers.HitPlane, layer, false);
        var weapons = new WeaponTemplates();
        HeldWeaponTemplates.Register(weapons, content.WeaponTunings);

        var game = scene.CreateObject("Game");
        var director = game.AddComponent(new GameDirector());
        var states = game.AddComponent(new GameStates());
        var devCheats = game.AddComponent(new DevCheats { IsShoot = true, ControlType = ControlType.Default });
        var loader = game.AddComponent(new StageResorcesLoader());
        var palettes = game.AddComponent(new LevelPaletteSetter
        {
            Palettes = content.Palettes.Palettes,
            LevelsPerPalette = content.Palettes.LevelsPerPalette,
        });
        var flavor = FlavorTextBuilder.Build(game, content.FlavorTexts);
        var tutorial = game.AddComponent(new TutorialController());

        var camera = BuildCamera(scene);
        states.StateCameras = game.AddComponent(new StateCameras { CameraMerging = camera.SceneObject, CameraSooting = camera.SceneObject });
        BackgroundBuilder.Build(scene, camera);

        var levels = scene.CreateObject("Levels");
        foreach (var levelAsset in content.Levels)
        {
            var level = levels.CreateChild(levelAsset.Name).AddComponent(new Level());
            foreach (var stage in levelAsset.Stages) level.StageTemplates.Add(StageTemplates.Create(stage, weapons.Find, content.HazardKinds));
            level.SceneObject.SetActive(false);
            director._levels.Add(level);
        }

        var effects = EffectsBuilder.Build(scene);

        var board = BoardBuilder.Build(scene, content, camera);
        var overlay = OverlayBuilder.Build(scene, director);
        var tutorialCanvas = TutorialOverlayBuilder.Build(scene, tutorial, director, board.Camera);
        var newItemCanvas = overlay.NewItemPanel.GetComponentInSubtree<Canvas>(includeInactive: true)!;
        ScreenFitBuilder.Build(camera, board.Camera, overlay.Canvas, board.Canvas, tutorialCanvas, newItemCanvas, flavor.Canvas!);

        game.AddComponent(new GameInstaller
        {
            _gameDirector = director,
            _mergeManager = board.MergeManager,
            _gameStates = states,
            _mergingGridView = board.GridView,
            _uiPanelsManager = overlay.Panels,
            _uiMarkers = overlay.Markers,
            _uiLoadingStagePanel = overlay.Loading,
            _fxManager = effects,
            _devCheats = devCheats,
            _joystick = overlay.Joystick,
            _stageRecourceLoader = loader,
            _levelPaletteSetter = palettes,
            _flavorTextConfigs = flavor,
            _tutorialController = tutorial,
            _newItemPanel = overlay.NewItemPanel,
        });
        return scene;
    }

    private static Camera BuildCamera(Scene scene)
    {
        var main = scene.CreateObject("Main Camera");
        main.Node.Position = new Vector3(0f, 3.4f, -14f);
        main.Node.Rotation = Rotations.Euler(8f, 0f, 0f);
        var camera = main.AddComponent(new Camera { IsMain = true, FocalLength = 50f, SensorSize = new Vector2(36f, 24f), FarClip = 200f });
        main.AddComponent(new CameraShake());
        return camera;
    }
}
