using Engine.Services;
using Playtest.Demo;

namespace Playtest;

/// <summary>The scenes the tool can open, by name.</summary>
internal static class PlaytestScenes
{
    public static readonly IReadOnlyDictionary<string, PlaytestScene> All = new Dictionary<string, PlaytestScene>
    {
        ["game"] = Game(),
        [DemoScene.Name] = new(() => new MemoryResources(), DemoScene.Build, AssetsFolder: null),
        [EnemyShowcase.Name] = EnemyShowcase.Scene(),
    };

    /// <summary>The game's main scene from its shipped content, loaded (and checked) when first opened.</summary>
    private static PlaytestScene Game()
    {
        GameContent? content = null;
        GameContent Content() => content ??= GameContent.Load(GameJson.AssetsFolder);
        return new(() => Content().Resources, services => MainSceneBuilder.Build(services, Content()), GameJson.AssetsFolder);
    }
}
