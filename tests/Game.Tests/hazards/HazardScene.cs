using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Services;

namespace Game.Tests.Hazards;

/// <summary>
/// A bare scene for level elements: a stage root with a floor whose top is at y = 0, elements built
/// by the game's own templates, throwable tagged balls, and a simulated clock.
/// </summary>
internal sealed class HazardScene
{
    public const float Frame = 1f / 60f;

    /// <summary>The shipped settings of each kind of element.</summary>
    public static readonly HazardKindsAsset Kinds = GameContent.Load(GameJson.AssetsFolder).HazardKinds;
    private int _built;

    public HazardScene()
    {
        Scene = new Scene(new SceneServices { Log = Log, Random = new SeededRandom(7) });
        // Crates play their blast through the director's effects; the director itself stays idle.
        Effects = Scene.CreateObject("Effects").AddComponent(new FXManager { _tntExplosionTemplate = new ObjectTemplate("Blast", _ => { }) });
        Scene.CreateObject("Game").AddComponent(new GameDirector { Enabled = false, FXManager = Effects });
        Stage = Scene.CreateObject("Stage");
        var floor = Stage.CreateChild("Floor");
        GeometryColliderBuilder.Add(floor, new PieceAsset { Points = [new(-20f, 0f), new(20f, 0f), new(20f, -2f), new(-20f, -2f)] });
        Scene.Begin();
    }

    public Scene Scene { get; }
    public SceneObject Stage { get; }
    public CapturingLog Log { get; } = new();
    public FXManager Effects { get; }

    /// <summary>Crate blasts played so far.</summary>
    public int Blasts => Effects.Node.ChildCount;

    public float Now => Scene.Time.UnscaledTime;

    public SceneObject Build(HazardKind kind, float x, float y, Action<HazardAsset>? settings = null)
    {
        var asset = new HazardAsset { Kind = kind, X = x, Y = y };
        settings?.Invoke(asset);
        return HazardBuilder.Build(Stage, asset, _built++, Kinds);
    }

    /// <summary>A dynamic ball with <paramref name="tag"/>, at <paramref name="position"/>, moving at <paramref name="velocity"/>.</summary>
    public SceneObject Ball(string tag, Vector2 position, Vector2 velocity, float radius = 0.2f)
    {
        var ball = Scene.CreateObject(tag + " Ball");
        ball.Tag = tag;
        ball.Node.Position = new Vector3(position, StageTemplates.ActorDepth);
        ball.AddComponent(new RigidBody2D { Velocity = velocity });
        ball.AddComponent(new CircleCollider2D { Radius = radius });
        return ball;
    }

    public void Run(float seconds)
    {
        var end = Scene.Time.UnscaledTimeAsDouble + seconds - 1e-6;
        while (Scene.Time.UnscaledTimeAsDouble < end) Scene.Step(Frame);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds and returns the real time then; fails after <paramref name="limit"/> seconds.</summary>
    public float RunUntil(Func<bool> condition, float limit = 5f)
    {
        var end = Now + limit;
        while (!condition())
        {
            Assert.True(Now < end, $"Nothing happened within {limit} s.");
            Scene.Step(Frame);
        }
        return Now;
    }
}

/// <summary>Notes the real time of the first 2D contact its object makes.</summary>
internal sealed class FirstContact : Behaviour
{
    public float? At;

    protected override void OnContactBegin2D(Contact2D contact) => At ??= Scene.Time.UnscaledTime;
}
