using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Services;

namespace Soak;

/// <summary>
/// Plays the real game scene headless with random input: drags across the screen (the board included),
/// a weapon handed to the hero when the drags made none, a random shot, and a retry or another level
/// when the stage ends. Everything random comes from the seed, so a run can be played again.
/// </summary>
public sealed class SoakPlayer : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>Game seconds a stage may go without a shot being resolved before it counts as stuck.</summary>
    public const float StuckSeconds = 40f;

    private readonly ScriptedPointer _pointer = new();
    private readonly Random _random;
    private readonly IReadOnlyList<int> _levels;
    private readonly List<WeaponConfig> _weapons;
    private readonly TemporaryDataDirectory _data = new();

    /// <param name="levels">Zero-based level numbers to play; the run jumps among them.</param>
    public SoakPlayer(GameContent content, int seed, IReadOnlyList<int> levels, SoakLog log, SoakReport report)
    {
        _random = new Random(seed);
        _levels = levels;
        Report = report;
        _weapons = content.ItemConfigs.OfType<WeaponConfig>().ToList();
        var services = new SceneServices
        {
            Input = _pointer,
            Log = log,
            Resources = content.Resources,
            DataDirectory = _data,
            Analytics = new CountingAnalytics(),
            Random = new SeededRandom(seed),
            // The test doubles keep every sound and log line; a long run keeps nothing.
            Sound = new SilentSound(),
            Settings = new PlayerSettingsFile(_data, log),
        };
        Scene = MainSceneBuilder.Build(services, content);
        Step();
        JumpToRandomLevel();
    }

    public Scene Scene { get; }
    public SoakReport Report { get; }

    private GameDirector Director => Scene.FindComponentOfType<GameDirector>()!;
    private GameState State => Director.GameStates!.State;

    /// <summary>Plays until the current stage ends (cleared, lost or found stuck).</summary>
    public void PlayStage()
    {
        var level = Director.CurrentLevel!;
        var stage = level.CurrentStage!;
        var deadline = Scene.Time.Time + StuckSeconds;
        var shots = stage._currentBulletsCount;
        while (true)
        {
            if (level.CurrentStage != stage || !level.SceneObject.ActiveSelf)
            {
                EndStage(cleared: true);
                return;
            }
            if (stage._currentBulletsCount != shots)
            {
                shots = stage._currentBulletsCount;
                Report.Shots++;
                deadline = Scene.Time.Time + StuckSeconds;
            }
            if (Scene.Time.Time > deadline)
            {
                Report.StuckStages.Add($"{level.Name}, {stage.Name}: state {State}, {stage._enemies.Count} enemies, {shots} shots left");
                EndStage(cleared: false);
                JumpToRandomLevel();
                return;
            }

            switch (State)
            {
                case GameState.Menu when Shown(Director.UIPanelsManager!.WinPanel):
                    EndStage(cleared: true);
                    JumpToRandomLevel();
                    return;
                case GameState.Menu when Shown(Director.UIPanelsManager!.LosePanel):
                    EndStage(cleared: false);
                    Retry();
                    return;
                case GameState.NewItemPanel:
                    Frames(_random.Next(10, 60));
                    Director.NewItemPanel!.ClosePanel();
                    break;
                case GameState.Merging when stage._enemies.Count > 0:
                    Merge();
                    break;
                case GameState.Shooting when stage._enemies.Count > 0 && stage.PlayerCharacter?.CurrentWeapon != null:
                    Fire();
                    break;
                default:
                    Step();
                    break;
            }
        }
    }

    private void Merge()
    {
        var drags = _random.Next(0, 4);
        for (var i = 0; i < drags && State == GameState.Merging; i++) Drag(RandomPoint(0f, 1f), RandomPoint(0f, 1f));
        if (State != GameState.Merging) return;
        Director.GameStates!.SetStateShooting(_weapons[_random.Next(_weapons.Count)]);
        Frames(_random.Next(5, 30));
    }

    private void Fire()
    {
        // Shots are aimed over the stage, the upper part of the screen.
        Drag(RandomPoint(0.35f, 1f), RandomPoint(0.35f, 1f));
        Frames(30);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        _pointer.Press(from);
        Step();
        var steps = _random.Next(4, 16);
        for (var i = 1; i <= steps; i++)
        {
            _pointer.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        _pointer.Release();
        Frames(_random.Next(2, 20));
    }

    private Vector2 RandomPoint(float fromHeight, float toHeight)
    {
        var screen = Scene.Screen;
        var x = (float)_random.NextDouble() * screen.Width;
        var y = (fromHeight + (float)_random.NextDouble() * (toHeight - fromHeight)) * screen.Height;
        return new Vector2(x, y);
    }

    private void Retry()
    {
        // Half the retries start the stage again, half the whole level, as the lose panel offers.
        if (_random.Next(2) == 0)
        {
            Director.UIPanelsManager!.ShowGameplayPanel(Director.CurrentLevelNum);
            Director.RestartStage();
        }
        else
        {
            Director.RestartLevel();
        }
        Step();
    }

    /// <summary>
    /// Brings the game to the same place every time, the first stage of the first level freshly loaded, so that
    /// memory measured there compares like with like and not one stage's debris with another's.
    /// </summary>
    public void Settle()
    {
        Director.CurrentLevelNum = _levels[0];
        Director.LoadCurrentLevel();
        Frames(2);
    }

    private void JumpToRandomLevel()
    {
        Director.CurrentLevelNum = _levels[_random.Next(_levels.Count)];
        Director.LoadCurrentLevel();
        Step();
    }

    private void EndStage(bool cleared)
    {
        Report.Stages++;
        if (cleared) Report.StagesCleared++;
        if (Scene.BehaviourCount != Scene.FindComponentsOfType<Behaviour>(includeInactive: true).Count) Report.LeakedBehaviourChecks++;
    }

    /// <summary>What the scene holds now: objects in its tree, behaviours, running tweens, 2D and 3D bodies.</summary>
    public string Census()
    {
        var objects = 0;
        for (var i = 0; i < Scene.Roots.Count; i++) objects += Count(Scene.Roots[i].Node);
        return $"{objects} objects, {Scene.BehaviourCount} behaviours, {Scene.Tweens.ActiveCount} tweens, " +
            $"{Scene.GetSystem<Engine.Physics2D.Physics2DWorld>().BodyCount} 2D bodies, {Scene.GetSystem<Engine.Physics3D.Physics3DWorld>().BodyCount} 3D bodies";
    }

    private static int Count(Node node)
    {
        var count = 1;
        for (var i = 0; i < node.Children.Count; i++) count += Count(node.Children[i]);
        return count;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    private void Step()
    {
        Scene.Step(Frame);
        Report.Frames++;
    }

    private static bool Shown(UIPanel? panel) => panel?.Visuals?.ActiveSelf == true;

    /// <summary>Removes the run's save folder.</summary>
    public void Dispose() => _data.Dispose();
}
