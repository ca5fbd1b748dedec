using Engine;
using Engine.Desktop.Demo;
using Engine.Services;

namespace Playtest;

/// <summary>The scenes the tool can open, by name.</summary>
internal static class PlaytestScenes
{
    public static readonly IReadOnlyDictionary<string, Func<SceneServices, Scene>> All = new Dictionary<string, Func<SceneServices, Scene>>
    {
        [DemoScene.Name] = DemoScene.Build,
    };
}
