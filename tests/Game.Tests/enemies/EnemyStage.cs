using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Rendering;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.Enemies;

/// <summary>
/// The real game on a stage of a test's making: enemies where the test wants them, with or without
/// ground, and things thrown at them through the 2D world. Without ground the 3D world may be told to
/// have no gravity, so that the momentum a kill gives a ragdoll can be read back exactly.
/// </summary>
internal sealed class EnemyStage : IDisposable
{
    private EnemyStage(GameHarness game)
    {
        Game = game;
        Enemies = new List<Enemy>(game.Stage._enemies);
    }

    public GameHarness Game { get; }
    public Scene Scene => Game.Scene;

    /// <summary>The stage's enemies as built, dead or alive.</summary>
    public List<Enemy> Enemies { get; }

    public Enemy Enemy => Enemies[0];

    /// <param name="floor">Ground under y = 1 across the stage; without it the enemies stand on air.</param>
    /// <param name="noGravity">The 3D world without gravity, so that only kicks move a ragdoll.</param>
    /// <param name="stages">How many copies of the stage the level has.</param>
    /// <param name="hazards">Level elements of every copy of the stage.</param>
    public static EnemyStage Create(Vector2[] enemies, bool floor = true, bool noGravity = false, int stages = 1, HazardAsset[]? hazards = null, params PieceAsset[] pieces)
    {
        StageAsset Stage(int index)
        {
            var stage = new StageAsset
            {
                Name = $"Stage {index + 1}",
                Layout = TestContent.Layout(new ItemData(ItemType.Wood, 1), new ItemData(ItemType.Rock, 1)),
                Hero = new ActorAsset { X = -4f, Y = 1f },
            };
            if (floor) stage.Pieces.Add(new PieceAsset { Points = [new(-30f, 1f), new(30f, 1f), new(30f, -6f), new(-30f, -6f)] });
            stage.Pieces.AddRange(pieces);
            if (hazards != null) stage.Hazards.AddRange(hazards);
            foreach (var at in enemies) stage.Enemies.Add(new ActorAsset { X = at.X, Y = at.Y, FacingLeft = true });
            return stage;
        }

        var level = TestContent.Level("Level 1", Enumerable.Range(0, stages).Select(Stage).ToArray());
        var game = new GameHarness(TestContent.WithLevels(level), scene =>
        {
            if (noGravity) scene.GetSystem<Physics3DWorld>().Gravity = Vector3.Zero;
        });
        return new EnemyStage(game);
    }

    public static EnemyStage One(bool floor = true, bool noGravity = false, int stages = 1) =>
        Create([new Vector2(0f, 1f)], floor, noGravity, stages);

    /// <summary>A part of <paramref name="enemy"/>: "Head", "Body", "Leg L" or "Leg R"</summary>
    public static EnemyCollider Part(Enemy enemy, string name) =>
        enemy._colliders.Find(part => part.Name == name + " Part") ?? throw new ArgumentException($"No part {name}.");

    /// <summary>
    /// A weightless disc (or box) flying from <paramref name="from"/> at <paramref name="velocity"/>,
    /// tagged <paramref name="tag"/>.
    /// </summary>
    public SceneObject Throw(string tag, Vector2 from, Vector2 velocity, float radius = 0.06f, Vector2? boxSize = null)
    {
        var thing = Scene.CreateObject(tag + " Thrown");
        thing.Tag = tag;
        thing.Node.Position = new Vector3(from, 0f);
        var body = thing.AddComponent(new RigidBody2D { GravityScale = 0f, ContinuousCollision = true, Mass = 0.5f });
        if (boxSize is { } size) thing.AddComponent(new BoxCollider2D { Size = size });
        else thing.AddComponent(new CircleCollider2D { Radius = radius });
        body.Velocity = velocity;
        return thing;
    }

    /// <summary>Runs frames until the enemy dies, then one more, in which the kill's push reaches the ragdoll.</summary>
    public void UntilDead(Enemy enemy, float limitSeconds = 3f)
    {
        Game.Until(() => enemy.IsDead, limitSeconds);
        Game.Frames(1);
    }

    /// <summary>The ragdoll's total momentum in kilogram metres per second.</summary>
    public static Vector3 Momentum(Enemy enemy)
    {
        var sum = Vector3.Zero;
        foreach (var body in enemy._rigidbodies) sum += body.Velocity * body.Mass;
        return sum;
    }

    /// <summary>The floating texts on screen now, oldest first.</summary>
    public List<FlavorController> Texts()
    {
        var panel = Game.Director.FlavorTextConfigs!.FlavorPanelParent!;
        var texts = new List<FlavorController>();
        for (var i = 0; i < panel.ChildCount; i++)
            if (panel.GetChild(i).SceneObject.GetComponent<FlavorController>() is { IsShowing: true } text) texts.Add(text);
        return texts;
    }

    /// <summary>The words of the floating texts on screen now, oldest first.</summary>
    public List<string> Words() => Texts().Select(text => text.text!.Text).ToList();

    public static string WordsOf(FlavorTextType type) => GameContent.Load(GameJson.AssetsFolder).FlavorTexts.TextParamsList.First(p => p.Type == type).Text;

    public int StagesCleared => Game.Director.UIMarkers!.StagesMarkers!._switchedCount;

    public static List<SkinnedMeshRenderer> Renderers(Enemy enemy) => enemy._enemySkins!.Visual!.GetComponentsInSubtree<SkinnedMeshRenderer>();

    public void Dispose() => Game.Dispose();
}
