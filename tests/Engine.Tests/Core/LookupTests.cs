/*
 * Checks how components and objects are found in a scene's hierarchy. BuildTree makes one small
 * tree with a lettered Marker on each object, so the order of a search can be read as a string.
 * The tests cover searches down a subtree, across the scene and up through the ancestors, and what
 * each does with inactive objects.
 */
namespace Engine.Tests.Core;

public class LookupTests
{
    private sealed class Marker : Component
    {
        public string Id { get; init; } = "";
    }

    private static (Scene Scene, SceneObject Root) BuildTree()
    {
        // root(a) ─ left(b) ─ leftChild(c)
        //         └ hidden(d, inactive) ─ hiddenChild(e)
        //         └ right(f)
        var scene = new Scene();
        var root = scene.CreateObject("root");
        root.AddComponent(new Marker { Id = "a" });
        var left = root.CreateChild("left");
        left.AddComponent(new Marker { Id = "b" });
        left.CreateChild("leftChild").AddComponent(new Marker { Id = "c" });
        var hidden = root.CreateChild("hidden");
        hidden.AddComponent(new Marker { Id = "d" });
        hidden.CreateChild("hiddenChild").AddComponent(new Marker { Id = "e" });
        // Deactivating the parent hides hiddenChild too, although that object is never switched
        // off itself.
        hidden.SetActive(false);
        root.CreateChild("right").AddComponent(new Marker { Id = "f" });
        return (scene, root);
    }

    [Fact]
    public void SubtreeLookups_GoDepthFirstParentFirst_SkippingInactiveUnlessAsked()
    {
        var (_, root) = BuildTree();

        // The letter c comes before f because a branch is followed to its end before the next
        // sibling. Both d and e drop out, since their branch is inactive.
        Assert.Equal("abcf", string.Concat(root.GetComponentsInSubtree<Marker>().Select(m => m.Id)));
        Assert.Equal("abcdef", string.Concat(root.GetComponentsInSubtree<Marker>(includeInactive: true).Select(m => m.Id)));
        Assert.Equal("a", root.GetComponentInSubtree<Marker>()!.Id);
        // The search starts at the hidden object itself, which carries d, but being inactive it is
        // skipped like its child.
        Assert.Null(root.Node.FindChild("hidden")!.SceneObject.GetComponentInSubtree<Marker>());
    }

    [Fact]
    public void SceneLookups_FindByNameAndTypeAmongActiveObjects()
    {
        var (scene, root) = BuildTree();

        Assert.Same(root.Node.FindChild("left")!.FindChild("leftChild")!.SceneObject, scene.FindObject("leftChild"));
        // FindObject searches by name at any depth but passes over inactive objects, so
        // hiddenChild is not found.
        Assert.Null(scene.FindObject("hiddenChild"));
        // FindChild works the other way round: it finds an inactive child, but looks only at
        // direct children, so leftChild is out of reach from the root.
        Assert.NotNull(root.Node.FindChild("hidden"));
        Assert.Null(root.Node.FindChild("leftChild"));
        Assert.Equal("a", scene.FindComponentOfType<Marker>()!.Id);
        Assert.Equal(6, scene.FindComponentsOfType<Marker>(includeInactive: true).Count);
    }

    [Fact]
    public void AncestorLookup_StartsAtSelfAndClimbs()
    {
        var (_, root) = BuildTree();
        var leftChild = root.Node.FindChild("left")!.FindChild("leftChild")!.SceneObject;
        var bare = leftChild.CreateChild("bare");

        // The bare object has no Marker, so the search climbs one level to c. Called on leftChild
        // itself, it returns that object's own Marker, not b from the parent.
        Assert.Equal("c", bare.GetComponentInAncestors<Marker>()!.Id);
        Assert.Equal("c", leftChild.GetComponentInAncestors<Marker>()!.Id);
    }
}
