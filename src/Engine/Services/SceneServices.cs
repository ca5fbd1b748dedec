using Engine.Audio;

namespace Engine.Services;

/// <summary>The services a scene runs with. The defaults are the headless doubles that tests use.</summary>
public sealed class SceneServices
{
    public IPointerInput Input { get; init; } = new ScriptedPointer();
    public IKeyboardInput Keyboard { get; init; } = new ScriptedKeyboard();
    public ILog Log { get; init; } = new CapturingLog();
    public IResources Resources { get; init; } = new MemoryResources();
    public IDataDirectory DataDirectory { get; init; } = new TemporaryDataDirectory();
    public IHaptics Haptics { get; init; } = new CountingHaptics();
    public IAnalytics Analytics { get; init; } = new RecordingAnalytics();
    public IRandom Random { get; init; } = new SeededRandom(0);

    /// <summary>The player's own settings (mute, window); the default keeps them in a temporary folder.</summary>
    public PlayerSettingsFile Settings { get; init; } = new(new TemporaryDataDirectory(), new CapturingLog());

    public ISoundService Sound { get; init; } = new RecordingSound();
}
