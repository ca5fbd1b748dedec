/*
 * Checks that item configurations, the looks they name and the weapons the hero holds agree with
 * one another. Some tests start a whole game through GameHarness and read its loaded content, one
 * validates a deliberately broken ItemConfigs.json, and one builds looks in a bare scene and
 * measures them with WorldBounds and Signature. The class joins the SaveLoad collection, and xUnit
 * does not run tests of one collection in parallel with each other.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts.Table;

namespace Game.Tests.Content;

[Collection(SaveLoadCollection.Name)]
public class ItemLookTests
{
    /// <summary>
    /// Empty marks a cell without an item, so it is left out of the checks on configurations and
    /// looks.
    /// </summary>
    private static readonly ItemType[] Kinds = Enum.GetValues<ItemType>().Where(t => t != ItemType.Empty).ToArray();

    [Fact]
    public void ShippedConfigs_EveryKindHasItsOwnLevels1To3_AndEveryTemplateNameResolves()
    {
        using var game = new GameHarness();
        var configs = game.Content.ItemConfigs;
        var weapons = game.Stage.PlayerCharacter!.WeaponTemplates!;

        foreach (var kind in Kinds)
            for (var level = 1; level <= 3; level++)
                Assert.True(configs.Any(c => c.Data.Type == kind && c.Data.Level == level), $"{kind} {level} has no configuration of its own");
        // The null check comes first so that a configuration without a template fails with this
        // message instead of reaching the lookup.
        Assert.All(configs, c => Assert.True(c.Template != null && ItemLooks.Find(c.Template) != null, $"{c.Data}: no look named '{c.Template}'"));
        Assert.All(configs.OfType<WeaponConfig>(), c => Assert.True(weapons(c.weaponTemplate) != null, $"{c.Data}: no weapon named '{c.weaponTemplate}'"));
    }

    [Fact]
    public void Validate_ConfigurationNamingNoLook_ReportsItsTemplate()
    {
        // Only the third entry is wrong: no look is called "Slingshot1", and as the array counts
        // from zero its place is $[2].Template.
        using var assets = new AssetFolder().Write("ItemConfigs.json", """
            [
              { "$type": "ResourceConfig", "Data": { "Type": "Wood", "Level": 1 }, "Template": "Wood" },
              { "$type": "ResourceConfig", "Data": { "Type": "Rock", "Level": 1 }, "Template": "Rock" },
              { "$type": "WeaponConfig", "Data": { "Type": "Slingshot", "Level": 1 }, "Template": "Slingshot1", "weaponTemplate": "SlingshotWeapon" }
            ]
            """);

        var error = Assert.Single(ContentValidator.Validate(assets.Root));

        Assert.Equal("$[2].Template", error.Place);
        Assert.Contains("\"Slingshot1\"", error.Problem);
    }

    [Fact]
    public void NewItemPanel_HasExactlyOneDisplayPerWeaponKindAndLevel1To3()
    {
        using var game = new GameHarness();
        var displays = game.Director.NewItemPanel!.WeaponsInHolder.Select(d => (d.ItemType, d.Level)).ToList();
        var weaponKinds = game.Content.ItemConfigs.OfType<WeaponConfig>().Select(c => c.Data.Type).Distinct().ToList();

        Assert.Equal(10, weaponKinds.Count);
        foreach (var kind in weaponKinds)
            for (var level = 1; level <= 3; level++)
                Assert.Equal(1, displays.Count(d => d == (kind, level)));
        // Ten kinds times three levels were found once apiece, so a total of thirty leaves no room
        // for a display of another kind or level.
        Assert.Equal(30, displays.Count);
    }

    [Fact]
    public void EveryLook_IsAboutOneUnitAcrossAndCentred_AndItsLevelsLookDifferent()
    {
        var scene = new Scene();
        foreach (var kind in Kinds)
        {
            var signatures = new HashSet<string>();
            for (var level = 1; level <= 3; level++)
            {
                var look = ItemLooks.Find(ItemLooks.NameOf(kind, level))!.Instantiate(scene);
                var (min, max) = WorldBounds(look);
                var size = max - min;
                var centre = (min + max) / 2f;
                // The larger of width and height must lie between 0.8 and 1.05, so a long thin
                // look passes; depth is not limited.
                Assert.True(MathF.Max(size.X, size.Y) is > 0.8f and < 1.05f, $"{kind} {level} is {size} across");
                Assert.True(MathF.Abs(centre.X) < 0.05f && MathF.Abs(centre.Y) < 0.05f, $"{kind} {level} is centred at {centre}");
                signatures.Add(Signature(look));
                look.Destroy();
            }
            Assert.True(signatures.Count == 3, $"{kind}: two levels look the same");
        }
    }

    [Fact]
    public void WeaponDroppedOnHero_EveryKindAndLevel_IsHeldOnTheHerosMountForItsKind()
    {
        using var game = new GameHarness();
        var hero = game.Stage.PlayerCharacter!;
        foreach (var config in game.Content.ItemConfigs.OfType<WeaponConfig>())
        {
            hero.GetWeapon(config);

            var weapon = hero.CurrentWeapon!;
            Assert.Equal(config.weaponTemplate + "(Clone)", weapon.Name);
            var mount = weapon.Node.Parent!.SceneObject.GetComponent<WeaponHolderType>();
            Assert.True(mount != null && mount.ItemType == config.Data.Type, $"{config.Data} is not on its mount");
            Assert.True(mount.Node.IsChildOf(hero.Node), $"{config.Data} is held outside the hero");
            Assert.NotNull(weapon.Node.FindChild(HeldWeaponTemplates.MuzzleName));
            // Empties the hero's hand so the next configuration does not start with this weapon
            // still held.
            hero.RemoveWeapon();
        }
    }

    /// <summary>
    /// Takes the box around the transformed vertices of the meshes in the subtree, so the scale and
    /// turn of child nodes count. Without a single vertex the start values survive, the size
    /// becomes negative infinity, and the caller's check for more than 0.8 fails.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) WorldBounds(SceneObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInSubtree<MeshRenderer>())
        {
            var matrix = renderer.Node.LocalToWorldMatrix();
            foreach (var vertex in renderer.Mesh!.Vertices)
            {
                var p = Vector3.Transform(vertex, matrix);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }

    /// <summary>
    /// Two looks count as equal when their renderers match in order by mesh name, material name, X
    /// and Y position and X scale, with numbers rounded to two decimals. A difference only in
    /// rotation, depth or Y scale goes unseen.
    /// </summary>
    private static string Signature(SceneObject root) => string.Join("|", root.GetComponentsInSubtree<MeshRenderer>()
        .Select(r => $"{r.Mesh!.Name}:{r.SharedMaterial!.Name}:{r.Node.Position.X:F2},{r.Node.Position.Y:F2}:{r.Node.LossyScale.X:F2}"));
}
