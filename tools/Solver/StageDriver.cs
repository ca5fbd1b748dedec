using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Replays;
using Vesk.Tools.Merge.Scripts;

namespace Solver;

/// <summary>
/// Plays a stage as a player would, through the recorder: merges by dragging items between cells,
/// hands the weapon over on the hero, aims by pressing and holding a screen point, releases, and
/// waits for the stage's verdict. Screen points come from the scene's own layout and camera.
/// </summary>
public static class StageDriver
{
    /// <summary>Frames from entering merging until the briefcase has risen and opened.</summary>
    public const int BoardOpenFrames = 75;

    /// <summary>Frames from the hand-over until the aim is taken, so the hero has the weapon up.</summary>
    public const int ArmFrames = 30;

    /// <summary>Frames the aim is held before the release, so the preview has settled on it.</summary>
    public const int AimHoldFrames = 4;

    /// <summary>Frames of the win panel shown after the level's last stage.</summary>
    public const int WinPanelFrames = 100;

    private const int VerdictLimitFrames = 60 * 20;
    private const int ScreenMargin = 12;

    public static Level Level(HeadlessGame game) => game.Director.CurrentLevel!;

    public static GameState State(HeadlessGame game) => game.Director.GameStates!.State;

    /// <summary>What lies in each board cell now, in board order.</summary>
    public static List<ItemData> Board(HeadlessGame game)
    {
        var cells = game.Director.MergeManager!._grid!.Cells;
        var board = new List<ItemData>(cells.Count);
        for (var i = 0; i < cells.Count; i++) board.Add(cells[i].Data);
        return board;
    }

    /// <summary>Waits from the start of the game until the level's first board is open.</summary>
    public static void OpenFirstBoard(PlayRecorder recorder)
    {
        recorder.WaitUntil(() => recorder.Game.Director.GameStates is { State: GameState.Merging }, 600);
        recorder.Wait(BoardOpenFrames);
    }

    /// <summary>Makes the plan's weapon and hands it to the hero; false when the hero did not take it.</summary>
    public static bool Arm(PlayRecorder recorder, MergePlan plan)
    {
        var game = recorder.Game;
        foreach (var move in plan.Moves)
        {
            recorder.Drag(CellCenter(game, move.From), CellCenter(game, move.To), 6);
            recorder.Wait(4);
            if (State(game) == GameState.NewItemPanel) Continue(recorder);
        }
        recorder.Drag(CellCenter(game, plan.WeaponCell), DropZoneCenter(game), 8);
        // The release is read on the frame after it.
        recorder.Wait(ArmFrames);
        return State(game) == GameState.Shooting;
    }

    /// <summary>
    /// Presses at the screen point that aims the weapon at <paramref name="degrees"/> (counter-clockwise
    /// from the right), holds, releases; returns the preview line the player saw just before the release.
    /// </summary>
    public static List<Vector2> Fire(PlayRecorder recorder, float degrees)
    {
        recorder.Press(AimPoint(recorder.Game, degrees));
        recorder.Wait(AimHoldFrames);
        var preview = Preview(recorder.Game);
        recorder.Release();
        return preview;
    }

    /// <summary>The aim's preview as world points in order: the main line, then its bounce when one is shown.</summary>
    public static List<Vector2> Preview(HeadlessGame game)
    {
        var projectile = game.Director.CurrentLevel!.CurrentStage!.PlayerCharacter!.CurrentWeapon!._projectile!;
        var main = projectile.MainLine!;
        // An ease counted over lines nobody laid out would read 0 % everywhere and look like content.
        if (main.PositionCount < 2) throw new InvalidOperationException("The aim's preview line has no points: the headless game no longer lays it out.");
        var points = new List<Vector2>();
        foreach (var point in main.Positions) points.Add(point.XY());
        var bounce = projectile.ReflectedLine!;
        if (bounce.Enabled && bounce.PositionCount == 2) points.Add(bounce.GetPosition(1).XY());
        return points;
    }

    /// <summary>
    /// Runs the shot to its verdict and on to the next board (or the win panel), tracking kills and
    /// the closest approach of any released bullet to a living enemy's body parts.
    /// </summary>
    public static ShotOutcome AwaitVerdict(PlayRecorder recorder, int stageIndex)
    {
        var game = recorder.Game;
        var level = Level(game);
        var stage = level.CurrentStage!;
        var attempts = stage._attemptsCount;
        var enemiesBefore = stage._enemies.Count;
        var closest = float.PositiveInfinity;
        void Track()
        {
            if (level._currentStageIndex != stageIndex) return;
            var bullets = game.Scene.FindComponentsOfType<BulletCollider>();
            for (var b = 0; b < bullets.Count; b++)
            {
                if (!bullets[b].IsShooted) continue;
                var at = bullets[b].Node.Position;
                for (var e = 0; e < stage._enemies.Count; e++)
                {
                    var parts = stage._enemies[e]._colliders;
                    for (var p = 0; p < parts.Count; p++)
                        closest = MathF.Min(closest, Vector2.Distance(at.XY(), parts[p].Node.Position.XY()));
                }
            }
        }
        bool Decided() => level._currentStageIndex != stageIndex || stage._attemptsCount != attempts || State(game) == GameState.Menu;
        if (!recorder.WaitUntil(Decided, VerdictLimitFrames, Track)) return new ShotOutcome(Verdict.Failed, 0, closest);

        if (level._currentStageIndex != stageIndex)
        {
            if (game.LevelCompleted) recorder.Wait(WinPanelFrames);
            else
            {
                recorder.WaitUntil(() => level.CurrentStage != stage && State(game) == GameState.Merging, VerdictLimitFrames);
                recorder.Wait(BoardOpenFrames);
            }
            return new ShotOutcome(Verdict.Cleared, enemiesBefore, 0f);
        }
        var kills = enemiesBefore - stage._enemies.Count;
        if (State(game) == GameState.Menu) return new ShotOutcome(Verdict.Lost, kills, closest);
        recorder.Wait(BoardOpenFrames);
        return new ShotOutcome(Verdict.NextAttempt, kills, closest);
    }

    /// <summary>
    /// The whole screen point, as far from the hero's shoulder as the screen allows, whose ray sets
    /// the aim at <paramref name="degrees"/>; points over a button are pulled in towards the hero.
    /// </summary>
    public static Vector2 AimPoint(HeadlessGame game, float degrees)
    {
        var projectile = game.Director.CurrentLevel!.CurrentStage!.PlayerCharacter!.CurrentWeapon!._projectile!;
        var origin = projectile._characterPosition + projectile.CharacterPositionOffset;
        var camera = game.Scene.MainCamera()!;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var start = camera.WorldToScreenPoint(new Vector3(origin.X, origin.Y, StageTemplates.ActorDepth)).XY();
        var ahead = camera.WorldToScreenPoint(new Vector3(origin.X + cos, origin.Y + sin, StageTemplates.ActorDepth)).XY();
        var direction = Vector2.Normalize(ahead - start);
        var screen = game.Scene.Screen;
        var reach = float.PositiveInfinity;
        reach = MathF.Min(reach, Reach(start.X, direction.X, ScreenMargin, screen.Width - ScreenMargin));
        reach = MathF.Min(reach, Reach(start.Y, direction.Y, ScreenMargin, screen.Height - ScreenMargin));
        var ui = game.Scene.GetSystem<UISystem>();
        for (var t = reach; t > 40f; t -= 20f)
        {
            var point = Round(start + direction * t);
            if (ui.RaycastTopmost(point)?.SceneObject.GetComponentInAncestors<Button>() == null) return point;
        }
        return Round(start + direction * 40f);
    }

    private static float Reach(float from, float step, float low, float high)
    {
        if (step > 1e-6f) return (high - from) / step;
        if (step < -1e-6f) return (low - from) / step;
        return float.PositiveInfinity;
    }

    private static Vector2 Round(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));

    private static Vector2 CellCenter(HeadlessGame game, int cell) =>
        game.Director.MergeManager!.GridView!.Cells[cell].GetComponent<RectTransform>()!.GetScreenRect().Center;

    private static Vector2 DropZoneCenter(HeadlessGame game) =>
        game.Scene.FindComponentOfType<DropZone>()!.GetComponent<RectTransform>()!.GetScreenRect().Center;

    private static void Continue(PlayRecorder recorder)
    {
        var panel = recorder.Game.Director.NewItemPanel!.NewItemsPanelHolder!;
        var button = panel.GetComponentInSubtree<Button>()!.GetComponent<RectTransform>()!.GetScreenRect().Center;
        recorder.Press(button);
        recorder.Wait(2);
        recorder.Release();
        recorder.Wait(10);
    }
}
