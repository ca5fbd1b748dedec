using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Cameras;
using Engine.Services;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// Plays a heavy stage once in a scene of its own, thrown away after, so that the first shot, kill,
/// blast and ragdoll fall of a process run code that is already compiled. Nothing of it reaches the
/// game played after: its own services, a temporary data folder, silent sound, and the save holder
/// handed back to the game's own start, which configures it anew.
/// </summary>
public static class ShotWarmUp
{
    /// <summary>Five enemies, a crate and shelves: every kind of kill happens in its shot.</summary>
    public const int Level = 18;
    private const float Frame = 1f / 60f;

    public static void Run(GameContent content)
    {
        var data = new TemporaryDataDirectory();
        try
        {
            Play(content, data);
        }
        finally
        {
            // A folder the system will not let go is left behind; it must not stop the game's start.
            try
            {
                data.Dispose();
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Play(GameContent content, TemporaryDataDirectory data)
    {
        var pointer = new ScriptedPointer();
        var log = new CapturingLog();
        var services = new SceneServices
        {
            Input = pointer,
            Log = log,
            Resources = content.Resources,
            DataDirectory = data,
            Sound = new SilentSound(),
            Settings = new PlayerSettingsFile(data, log),
        };
        SaveLoad.StartAtLevel(data, log, Math.Min(Level, content.Levels.Count));
        var scene = MainSceneBuilder.Build(services, content);
        Frames(scene, 30);
        Shoot(scene, content, pointer, ItemType.BurningBoomerang, 3);
        scene.FindComponentOfType<GameDirector>()?.RestartStage();
        Frames(scene, 30);
        Shoot(scene, content, pointer, ItemType.Shotgun, 2);
    }

    private static void Shoot(Scene scene, GameContent content, ScriptedPointer pointer, ItemType type, int level)
    {
        var director = scene.FindComponentOfType<GameDirector>();
        var stage = director?.CurrentLevel?.CurrentStage;
        if (director?.GameStates == null || stage == null || stage._enemies.Count == 0) return;
        WeaponConfig? weapon = null;
        foreach (var config in content.ItemConfigs)
            if (config is WeaponConfig candidate && candidate.Data.Type == type && candidate.Data.Level == level) weapon = candidate;
        if (weapon == null) return;
        director.GameStates.SetStateShooting(weapon);
        Frames(scene, 1);
        var target = stage._enemies[0].Node.Position;
        var camera = scene.MainCamera();
        if (camera == null) return;
        var screen = camera.WorldToScreenPoint(new Vector3(target.X, target.Y + 0.5f, StageTemplates.ActorDepth));
        pointer.Press(new Vector2(screen.X, screen.Y));
        Frames(scene, 3);
        pointer.Release();
        Frames(scene, 150);
    }

    private static void Frames(Scene scene, int count)
    {
        for (var i = 0; i < count; i++) scene.Step(Frame);
    }
}
