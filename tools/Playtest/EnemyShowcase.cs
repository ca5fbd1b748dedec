using Engine;
using Engine.Services;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

namespace Playtest;

/// <summary>
/// The game's scene on a stage of its own where enemies die one after another through the scene
/// itself: a box dropped on one, a bullet at another's head, a crate's blast, and a body knocked
/// off a shelf onto the one below it. The camera is brought close and the board put away.
/// </summary>
internal static class EnemyShowcase
{
    public const string Name = "enemies";

    public static PlaytestScene Scene()
    {
        GameContent? content = null;
        GameContent Content() => content ??= Load();
        return new(() => Content().Resources, services => Build(services, Content()), GameJson.AssetsFolder);
    }

    private static GameContent Load() =>
        GameContent.Load(GameJson.AssetsFolder).WithLevels([new LevelAsset { Name = "Showcase", Stages = [Stage()] }]);

    private static StageAsset Stage()
    {
        var layout = new GridState { Grid = new() };
        layout.GenerateFromTypes([new ItemData(ItemType.Wood, 1), default, new ItemData(ItemType.Rock, 1), default, default, default], 3, 2);
        return new StageAsset
        {
            Name = "Showcase Stage",
            Layout = layout,
            Pieces =
            [
                new PieceAsset { Points = [new(-4.8f, 1f), new(4.8f, 1f), new(4.8f, -6.5f), new(-4.8f, -6.5f)] },
                new PieceAsset { Points = [new(1.2f, 3.6f), new(3.0f, 3.6f), new(3.0f, 3.2f), new(1.2f, 3.2f)], Depth = 1.6f },
            ],
            Hero = new ActorAsset { X = -4.2f, Y = 1f },
            Enemies =
            [
                new ActorAsset { X = -2.8f, Y = 1f, FacingLeft = true },
                new ActorAsset { X = -1.0f, Y = 1f, FacingLeft = true },
                new ActorAsset { X = 0.6f, Y = 1f, FacingLeft = true },
                new ActorAsset { X = 2.2f, Y = 3.6f, FacingLeft = true },
                new ActorAsset { X = 3.9f, Y = 1f, FacingLeft = true },
            ],
        };
    }

    private static Scene Build(SceneServices services, GameContent content)
    {
        var scene = MainSceneBuilder.Build(services, content);
        scene.CreateObject("Showcase").AddComponent(new KillShowcase());
        return scene;
    }
}
