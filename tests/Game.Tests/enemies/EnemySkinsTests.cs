/*
 * Checks how a look is chosen for an enemy and how its materials are swapped at death. Rig builds
 * an enemy with two looks, each with its own animator, so the animator the enemy ends up with
 * tells which look was handed over. The scenes are never begun: the tests fill in the skins'
 * fields and then call Init or SetDeadMaterials themselves.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Services;

namespace Game.Tests.Enemies;

public class EnemySkinsTests
{
    [Theory]
    [InlineData(0, "A", new[] { true, false, true })]
    [InlineData(1, "B", new[] { false, true, false })]
    // The third entry is A again, which counts as its first place: nothing is picked.
    [InlineData(2, null, new[] { false, false, false })]
    public void SetRandom_ActivatesOnlyTheDrawnLook_ALookListedTwiceCountingAsItsFirstEntry(int drawn, string? picked, bool[] active)
    {
        // The fixed draw has to be in the scene's services before Init asks for a random index.
        var scene = new Scene(new SceneServices { Random = new FixedRandom(drawn) });
        var (enemy, skins, a, b) = Rig(scene);
        skins.Visuals = [a, b, a];
        skins.IsRandom = true;

        skins.Init(enemy);

        Assert.Equal(picked, skins.Visual?.Name);
        // When nothing is picked both sides are null, so the third case also requires the enemy to
        // be left without an animator.
        Assert.Same(skins.Visual?.GetComponent<AnimationController>(), enemy._animator);
        Assert.Equal(active, skins.Visuals.Select(v => v.ActiveSelf));
    }

    [Fact]
    public void AuthoredLook_WithoutRandom_IsHandedToTheEnemyAsItStands()
    {
        var scene = new Scene();
        var (enemy, skins, a, b) = Rig(scene);
        skins.Visuals = [a, b];
        skins.Visual = b;

        skins.Init(enemy);

        Assert.Same(b.GetComponent<AnimationController>(), enemy._animator);
        // Without a draw Init leaves the active flags alone, so both looks stay on, as Rig made
        // them.
        Assert.True(a.ActiveSelf && b.ActiveSelf);
    }

    [Fact]
    public void SetDeadMaterials_FillsEachSlotWithTheDeadNamesakeOfItsLiveMaterial_OrLeavesItEmpty()
    {
        var scene = new Scene();
        var (_, skins, a, _) = Rig(scene);
        skins.Visual = a;
        var deadSkin = new Material("Skin", Color.Black);
        var deadCloth = new Material("Cloth", Color.Black);
        // The order matters. "Cloth (Instance)" stands before the real "Cloth", so a match on part
        // of the name would pick the wrong one, and the second "Skin" shows that the first exact
        // match wins.
        skins.DeadMaterials = [new Material("Cloth (Instance)", Color.White), deadCloth, deadSkin, new Material("Skin", Color.White)];
        var renderer = a.CreateChild("Part").AddComponent(new SkinnedMeshRenderer { Mesh = Mesh.Cube });
        renderer.SetSharedMaterials(new Material("Skin", Color.White), new Material("Hat", Color.White), new Material("Cloth", Color.White));
        // A plain mesh renderer whose material does have a dead namesake: it must keep its
        // material, since only skinned renderers are repainted.
        var prop = a.CreateChild("Prop").AddComponent(new MeshRenderer { Mesh = Mesh.Cube });
        var propMaterial = new Material("Skin", Color.White);
        prop.SharedMaterial = propMaterial;

        skins.SetDeadMaterials();

        Assert.Equal([deadSkin, null, deadCloth], renderer.SharedMaterials);
        Assert.Same(propMaterial, prop.SharedMaterial);
    }

    private static (Enemy Enemy, EnemySkins Skins, SceneObject A, SceneObject B) Rig(Scene scene)
    {
        var root = scene.CreateObject("Enemy");
        var enemy = root.AddComponent(new Enemy());
        var skins = root.AddComponent(new EnemySkins());
        var a = root.CreateChild("A");
        a.AddComponent(new AnimationController());
        var b = root.CreateChild("B");
        b.AddComponent(new AnimationController());
        return (enemy, skins, a, b);
    }

    private sealed class FixedRandom(int value) : IRandom
    {
        /// <summary>
        /// Ignores the bounds, so a test must pass an index that exists in its list of looks.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => value;
        public float Range(float min, float max) => min;
        public Vector3 InsideUnitSphere() => Vector3.Zero;
    }
}
