using Engine;
using Engine.Scripting;
using Engine.Services;

namespace Replays;

/// <summary>
/// The game's main scene without a window, started as a replay's header says: a fresh save whose
/// level is the header's, the header's seed and screen size, the playtest tool's fixed 1/60 s
/// frames and a scripted pointer. The save holder is static, so one process runs one at a time.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly TemporaryDataDirectory _data = new();

    public HeadlessGame(GameContent content, ReplayHeader header)
    {
        Header = header;
        var services = new SceneServices
        {
            Input = Pointer,
            Log = Log,
            Resources = content.Resources,
            DataDirectory = _data,
            Analytics = new RecordingAnalytics(),
            Random = new SeededRandom(header.Seed),
        };
        // The same start as the playtest tool's: a save that names the level to play.
        SaveLoad.StartAtLevel(_data, Log, header.Level);
        Scene = MainSceneBuilder.Build(services, content);
        Scene.Screen.Width = header.Width;
        Scene.Screen.Height = header.Height;
        Player = new ScriptPlayer(Scene, Pointer);
    }

    public ReplayHeader Header { get; }
    public Scene Scene { get; }
    public ScriptedPointer Pointer { get; } = new();
    public CapturingLog Log { get; } = new();
    public ScriptPlayer Player { get; }

    public GameDirector Director => Scene.FindComponentOfType<GameDirector>()!;

    /// <summary>True once the level's last stage is cleared.</summary>
    public bool LevelCompleted => IsLevelCompleted(Scene);

    /// <summary>True once the current level of the game in <paramref name="scene"/> has its last stage cleared.</summary>
    public static bool IsLevelCompleted(Scene scene) =>
        scene.FindComponentOfType<GameDirector>()?.CurrentLevel is { } level && level._currentStageIndex >= level.StageTemplates.Count;

    public void Play(IReadOnlyList<ScriptStep> steps) => Player.Play(steps);

    public void Dispose()
    {
        try
        {
            _data.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
