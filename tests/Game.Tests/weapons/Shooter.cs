using System.Numerics;
using Engine;
using Engine.Cameras;
using Vesk.Tools.Merge.Scripts.Table;
using Weapons;

namespace Game.Tests.Weapons;

/// <summary>Hands the hero of the real first stage a weapon and aims and fires it with the scripted pointer, at world points of the stage.</summary>
internal sealed class Shooter
{
    private readonly GameHarness _game;

    public Shooter(GameHarness game) => _game = game;

    public PlayerCharacter Hero => _game.Stage.PlayerCharacter!;

    /// <summary>The weapon of <paramref name="type"/> at <paramref name="level"/>, dropped on the hero as the board does.</summary>
    public Weapon Arm(ItemType type, int level = 1)
    {
        var config = _game.Content.ItemConfigs.OfType<WeaponConfig>().Single(c => c.Data.Type == type && c.Data.Level == level);
        _game.Director.GameStates!.SetStateShooting(config);
        _game.Frames(1);
        return Hero.CurrentWeapon!;
    }

    /// <summary>The screen point whose ray meets the hit plane at <paramref name="x"/>, <paramref name="y"/>.</summary>
    public Vector2 Screen(float x, float y)
    {
        var point = _game.Scene.MainCamera()!.WorldToScreenPoint(new Vector3(x, y, StageTemplates.ActorDepth));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Presses at a world point and holds there for <paramref name="frames"/> frames.</summary>
    public void Aim(float x, float y, int frames = 3)
    {
        _game.Pointer.Press(Screen(x, y));
        _game.Frames(frames);
    }

    public void Release(int frames = 1)
    {
        _game.Pointer.Release();
        _game.Frames(frames);
    }

    public void Fire(float x, float y)
    {
        Aim(x, y);
        Release();
    }

    /// <summary>Every bullet of the stage, released or waiting, in scene order.</summary>
    /// <summary>The bullets in play, hidden ones too; not those resting in the scene's pools for a later shot.</summary>
    public List<BulletCollider> Bullets()
    {
        var pools = _game.Scene.GetSystem<ObjectPools>();
        var bullets = _game.Scene.FindComponentsOfType<BulletCollider>(includeInactive: true);
        bullets.RemoveAll(b => pools.IsInResting(b.SceneObject));
        return bullets;
    }
}
