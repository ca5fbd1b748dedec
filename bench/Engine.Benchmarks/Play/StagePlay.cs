using Vesk.Tools.Merge.Scripts.Table;

namespace Engine.Benchmarks.Play;

/// <summary>
/// One stage played the same way every time: loaded, a moment on the board, the weapon handed over,
/// one shot at the first enemy, then frames until the stage is over (cleared or lost) or a limit.
/// </summary>
public static class StagePlay
{
    public const ItemType Weapon = ItemType.BurningBoomerang;
    public const int WeaponLevel = 3;
    public const float LimitSeconds = 12f;

    /// <summary>A game on <paramref name="level"/> showing its stage <paramref name="stage"/> (both from 1), loaded and settled.</summary>
    public static HeadlessGame Open(int level, int stage)
    {
        var game = new HeadlessGame(level);
        var current = game.Director.CurrentLevel!;
        if (stage > 1)
        {
            current._currentStageIndex = stage - 1;
            current.LoadCurrentStage();
        }
        game.Frames(60);
        return game;
    }

    /// <summary>Arms the hero and fires at the first enemy, just above its feet.</summary>
    public static void Fire(HeadlessGame game)
    {
        var target = game.Stage._enemies[0].Node.Position;
        game.Arm(Weapon, WeaponLevel);
        game.Fire(target.X, target.Y + 0.5f);
    }

    /// <summary>Arms and fires at the first enemy; the frames played until the stage ended.</summary>
    public static int Play(HeadlessGame game)
    {
        var stage = game.Stage;
        Fire(game);
        var frames = 4;
        var limit = (int)(LimitSeconds * 60f);
        while (frames < limit && IsPlaying(game, stage))
        {
            game.Frames(1);
            frames++;
        }
        return frames;
    }

    /// <summary>Fires the heavy shot at the first enemy, lets it play out for four seconds, and restarts the stage.</summary>
    public static void FireAgainAfterRestart(HeadlessGame game)
    {
        Fire(game);
        game.Frames(240);
        game.Director.RestartStage();
        game.Frames(60);
    }

    private static bool IsPlaying(HeadlessGame game, Stage stage) =>
        game.Stage == stage && game.Director.GameStates!.State == GameState.Shooting;
}
