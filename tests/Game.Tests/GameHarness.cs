using Engine;
using Engine.Audio;
using Engine.Services;

namespace Game.Tests;

/// <summary>
/// The real game scene, built from the shipped content (or content given in memory), on a
/// simulated clock with scripted pointer input. Tests using it join the save holder's serial collection.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="data">The data folder to play over; a fresh one when none is given.</param>
    public GameHarness(GameContent? content = null, Action<Scene>? beforeStart = null, TemporaryDataDirectory? data = null)
    {
        Data = data ?? new TemporaryDataDirectory();
        Content = content ?? GameContent.Load(GameJson.AssetsFolder);
        Settings = new PlayerSettingsFile(Data, Log);
        Settings.Load();
        Services = new SceneServices
        {
            Input = Pointer,
            Keyboard = Keys,
            Log = Log,
            Resources = Content.Resources,
            DataDirectory = Data,
            Analytics = Analytics,
            Sound = Sound,
            Settings = Settings,
        };
        Scene = MainSceneBuilder.Build(Services, Content);
        beforeStart?.Invoke(Scene);
        Scene.Step(Frame);
    }

    public GameContent Content { get; }
    public SceneServices Services { get; }
    public Scene Scene { get; }
    public ScriptedPointer Pointer { get; } = new();
    public ScriptedKeyboard Keys { get; } = new();
    public CapturingLog Log { get; } = new();
    public TemporaryDataDirectory Data { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingSound Sound { get; } = new();

    /// <summary>The player's settings file in <see cref="Data"/>, read as the game starts.</summary>
    public PlayerSettingsFile Settings { get; }

    public GameDirector Director => Scene.FindComponentOfType<GameDirector>()!;
    public Level Level => Director.CurrentLevel!;
    public Stage Stage => Level.CurrentStage!;
    public GameState State => Director.GameStates!.State;

    /// <summary>A new run of the game over the same content and data folder, as after quitting.</summary>
    public GameHarness Restart() => new(Content, data: Data);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Scene.Step(Frame);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds)
    {
        var end = Scene.Time.TimeAsDouble + seconds - 1e-6;
        while (Scene.Time.TimeAsDouble < end) Scene.Step(Frame);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; the game time when it did, or fails after <paramref name="limitSeconds"/>.</summary>
    public float Until(Func<bool> condition, float limitSeconds = 30f)
    {
        var start = Scene.Time.Time;
        while (!condition())
        {
            Assert.True(Scene.Time.Time - start < limitSeconds, $"Nothing happened within {limitSeconds} s.");
            Scene.Step(Frame);
        }
        return Scene.Time.Time - start;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Data.Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
