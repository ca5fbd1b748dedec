using System.Numerics;
using Engine.Audio;
using Engine.Cameras;
using Engine.Services;
using Vesk.Tools.Merge.Scripts.Table;

namespace Engine.Benchmarks.Play;

/// <summary>
/// The real game scene with no renderer, on a simulated clock and a scripted pointer, started on a
/// chosen level as if the save said so.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float Frame = 1f / 60f;
    private static GameContent? s_content;

    public HeadlessGame(int levelNumber)
    {
        Content = s_content ??= GameContent.Load(GameJson.AssetsFolder);
        Data = new TemporaryDataDirectory();
        var services = new SceneServices
        {
            Input = Pointer,
            Log = new CapturingLog(),
            Resources = Content.Resources,
            DataDirectory = Data,
            Analytics = new RecordingAnalytics(),
            // The recording double keeps every sound played; a long run measures the game, not the list.
            Sound = new SilentSound(),
        };
        SaveLoad.Configure(Data, services.Log);
        SaveLoad.savedGame.CurrentLevelNum = levelNumber - 1;
        SaveLoad.Save();
        Scene = MainSceneBuilder.Build(services, Content);
        Scene.Step(Frame);
    }

    public GameContent Content { get; }
    public Scene Scene { get; }
    public ScriptedPointer Pointer { get; } = new();
    public TemporaryDataDirectory Data { get; }

    public GameDirector Director => Scene.FindComponentOfType<GameDirector>()!;
    public Stage Stage => Director.CurrentLevel!.CurrentStage!;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Scene.Step(Frame);
    }

    /// <summary>Hands the hero the weapon of <paramref name="type"/> at <paramref name="level"/>, as the board does.</summary>
    public void Arm(ItemType type, int level)
    {
        WeaponConfig? config = null;
        foreach (var item in Content.ItemConfigs)
            if (item is WeaponConfig weapon && weapon.Data.Type == type && weapon.Data.Level == level) config = weapon;
        Director.GameStates!.SetStateShooting(config!);
        Frames(1);
    }

    /// <summary>Presses at a world point of the stage, holds three frames and releases.</summary>
    public void Fire(float x, float y)
    {
        var point = Scene.MainCamera()!.WorldToScreenPoint(new Vector3(x, y, StageTemplates.ActorDepth));
        Pointer.Press(new Vector2(point.X, point.Y));
        Frames(3);
        Pointer.Release();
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
