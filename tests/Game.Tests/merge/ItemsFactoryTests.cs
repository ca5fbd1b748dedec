/*
 * Checks which configuration the factory picks for a record and what the made item looks like in
 * the scene. Each test builds its own Scene and a factory with a short configuration list, whose
 * order matters when several entries could serve.
 */
using Engine;
using Engine.Services;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;
using Vesk.Tools.Merge.Scripts.View;

namespace Game.Tests.Merge;

public class ItemsFactoryTests
{
    private const int ItemLayer = 8;

    private static readonly ObjectTemplate Looks = new("Look", root => root.CreateChild("Mesh"));

    private static ItemsFactory Factory(Scene scene, params ItemConfig[] configs)
    {
        // Only the root is given the layer here. The looks come from a separate template, so
        // finding the layer on their mesh child shows that it was passed down.
        var template = new ObjectTemplate("Item", root =>
        {
            root.Layer = ItemLayer;
            root.AddComponent(new Item3D { Looks = _ => Looks });
        });
        return scene.CreateObject("Factory").AddComponent(new ItemsFactory { Configs = configs.ToList(), Template = template });
    }

    private static ResourceConfig Resource(ItemType type, int level) => new() { Data = new ItemData(type, level) };

    [Fact]
    public void TwoConfigurationsOfOneKindAndLevel_TheEarlierIsUsed_AndItsVisualsTakeTheItemsLayer()
    {
        var scene = new Scene();
        var first = Resource(ItemType.Wood, 1);
        var factory = Factory(scene, Resource(ItemType.Rock, 1), first, Resource(ItemType.Wood, 1));

        var item = (Item3D)factory.CreateNewItem(new ItemData(ItemType.Wood, 1))!;

        Assert.Same(first, item.Config);
        // The item comes out without a parent; putting it into a cell is left to the caller.
        Assert.Null(item.Node.Parent);
        Assert.Equal("Wood", item.Name);
        Assert.Same(item.Node, item.Visuals!.Node.Parent);
        Assert.Equal(ItemLayer, item.Visuals.Node.GetChild(0).SceneObject.Layer);
    }

    [Fact]
    public void LevelWithoutConfiguration_BorrowsTheFirstOfItsKind_WhichKeepsTheLevelWrittenLast()
    {
        var scene = new Scene();
        var slingshot = new WeaponConfig { Data = new ItemData(ItemType.Slingshot, 1), weaponTemplate = "SlingshotWeapon" };
        var factory = Factory(scene, Resource(ItemType.Wood, 1), slingshot);

        var second = factory.CreateNewItem(new ItemData(ItemType.Slingshot, 2))!;
        Assert.Same(slingshot, second.Config);
        Assert.Equal(2, second.Data.Level);
        Assert.True(second.IsWeapon);
        // Borrowing writes the requested level into the shared configuration object, so it no
        // longer reads 1.
        Assert.Equal(2, slingshot.Data.Level);

        var first = factory.CreateNewItem(new ItemData(ItemType.Slingshot, 1))!;
        Assert.Equal(1, first.Data.Level);
        // Both items share one configuration, which the second request wrote to again. An item
        // must therefore hold its own level, or this one would have dropped to 1.
        Assert.Equal(2, second.Data.Level);
    }

    [Fact]
    public void EmptyRecordOrKindWithoutAnyConfiguration_MakesNoItem()
    {
        var log = new CapturingLog();
        var scene = new Scene(new SceneServices { Log = log });
        var factory = Factory(scene, Resource(ItemType.Wood, 1));

        Assert.Null(factory.CreateNewItem(default));
        Assert.Null(factory.CreateNewItem(new ItemData(ItemType.Laser, 1)));

        // The factory's own object is the one root, so neither failed request left a half-made
        // item in the scene.
        Assert.Single(scene.Roots);
        // One message for two requests: an empty record is skipped silently, while a kind without
        // configuration is reported.
        Assert.Equal(["No item configuration for Laser"], log.Messages(LogLevel.Warning));
    }
}
