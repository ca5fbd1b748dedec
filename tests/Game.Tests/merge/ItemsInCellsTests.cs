/*
 * Measures items as the board camera projects them, vertex by vertex, in a running game. Each test
 * lets the game settle, then fills the board with one kind and level at a time and collects faults
 * as text, so a failing run names every bad combination at once. Projected supplies the points for
 * both tests: the first uses their screen position against tiles and labels, the second their
 * depth against the lid.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Flow;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;
using Vesk.Tools.Merge.Scripts.View;

namespace Game.Tests.Merge;

/// <summary>What the board camera shows of an item: it stays on its own tile, off every level label, and under the closed lid.</summary>
[Collection(SaveLoadCollection.Name)]
public class ItemsInCellsTests
{
    /// <summary>
    /// Empty is left out because it makes no item, and the loops below expect one in each cell.
    /// </summary>
    private static readonly ItemType[] Kinds = Enum.GetValues<ItemType>().Where(t => t != ItemType.Empty).ToArray();

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public void EveryKindAtEveryLevel_InEveryCell_StaysOnItsTile_AndOffEveryLevelLabel(int width, int height)
    {
        // The size is set before the start so that the board is laid out for it from the first
        // frame.
        using var game = new GameHarness(beforeStart: scene => (scene.Screen.Width, scene.Screen.Height) = (width, height));
        game.Seconds(1.5f);
        var cells = game.Director.MergeManager!.GridView!.Cells;
        var camera = game.Scene.FindObject("Board Camera")!.GetComponent<Camera>()!;
        // Halving keeps the centre: a label 40 wide at x = 100 becomes 20 wide at x = 110.
        var labels = cells.Select(c => Shrunk(c.LevelText!.RectTransform.GetScreenRect(), 0.5f)).ToList();
        var faults = new List<string>();
        foreach (var kind in Kinds)
        {
            for (var level = 1; level <= 3; level++)
            {
                Fill(game, new ItemData(kind, level));
                for (var i = 0; i < cells.Count; i++)
                {
                    var tile = cells[i].GetComponent<RectTransform>()!.GetScreenRect();
                    var item = cells[i].SceneObject.GetComponentInSubtree<Item>()!;
                    foreach (var point in ScreenPoints(item.SceneObject, camera))
                    {
                        // One fault per item is enough, so the loop stops at the first bad vertex
                        // instead of listing hundreds.
                        if (!Inside(tile, point)) { faults.Add($"{kind} {level} in cell {i} leaves its tile at {point}"); break; }
                        // Searches the labels of all cells, the item's own included; FindIndex
                        // gives -1 when the point is over none.
                        var over = labels.FindIndex(label => Inside(label, point));
                        if (over >= 0) { faults.Add($"{kind} {level} in cell {i} lies over the label of cell {over} at {point}"); break; }
                    }
                }
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void ClosedLid_LiesInFrontOfEveryItem_SoTheRisingBriefcaseHidesThem()
    {
        using var game = new GameHarness();
        game.Seconds(1.5f);
        var briefcase = game.Scene.FindComponentOfType<Breifcase>()!;
        // Single throws unless exactly one renderer has this name, so a renamed lining stops the
        // test instead of letting it pass unmeasured.
        var lid = briefcase.TopPivot!.SceneObject.GetComponentsInSubtree<MeshRenderer>().Single(r => r.Name == "Lid Lining");
        var camera = game.Scene.FindObject("Board Camera")!.GetComponent<Camera>()!;
        var faults = new List<string>();
        // Holds the pivot's rotation as the settled game left it. The loop turns the pivot to
        // Identity, the shut position, for measuring, and puts this back before the next Fill runs
        // a frame.
        var closed = briefcase.TopPivot.LocalRotation;
        foreach (var kind in Kinds)
        {
            for (var level = 1; level <= 3; level++)
            {
                Fill(game, new ItemData(kind, level));
                briefcase.TopPivot.LocalRotation = Quaternion.Identity;
                // The lining's face towards the items, as the board camera sees its depth.
                var liningDepth = Depths(lid.SceneObject, camera).Max();
                foreach (var item in game.Director.MergeManager!.GridView!.Cells.Select(c => c.SceneObject.GetComponentInSubtree<Item>()!))
                {
                    // Depth grows away from the camera, so the item's smallest depth must not be
                    // below the lining's largest. With the lining at 5.0, an item whose nearest
                    // vertex is at 4.9 reaches 0.1 through it.
                    var nearest = Depths(item.SceneObject, camera).Min();
                    if (nearest < liningDepth) faults.Add($"{kind} {level} reaches {liningDepth - nearest:0.000} through the closed lid");
                }
                briefcase.TopPivot.LocalRotation = closed;
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Clears the board before laying the same record six times, then runs a frame so that the new
    /// items are up to date when they are measured.
    /// </summary>
    private static void Fill(GameHarness game, ItemData data)
    {
        var manager = game.Director.MergeManager!;
        manager.Clear();
        manager.PopulateGrid(TestContent.Layout(data, data, data, data, data, data));
        game.Frames(1);
    }

    private static List<Vector2> ScreenPoints(SceneObject item, Camera camera) => Projected(item, camera).Select(p => p.XY()).ToList();

    // Distances along the camera's view of every vertex.
    private static List<float> Depths(SceneObject root, Camera camera) => Projected(root, camera).Select(p => p.Z).ToList();

    /// <summary>
    /// Takes each vertex from mesh space to world space and then to the screen; X and Y are the
    /// screen position and Z is the depth that Depths reads.
    /// </summary>
    private static List<Vector3> Projected(SceneObject root, Camera camera)
    {
        var points = new List<Vector3>();
        foreach (var renderer in root.GetComponentsInSubtree<MeshRenderer>(includeInactive: true))
        {
            // Inactive renderers are fetched only for the sake of the lining, which is measured
            // even while hidden; others that are inactive are not seen and do not count.
            if (!renderer.SceneObject.ActiveInHierarchy && renderer.Name != "Lid Lining") continue;
            var matrix = renderer.Node.LocalToWorldMatrix();
            foreach (var vertex in renderer.Mesh!.Vertices)
                points.Add(camera.WorldToScreenPoint(Vector3.Transform(vertex, matrix)));
        }
        return points;
    }

    /// <summary>
    /// Points on the edge count as inside, so an item may touch the border of its tile but not that
    /// of a shrunken label.
    /// </summary>
    private static bool Inside(Rect rect, Vector2 point) => point.X >= rect.X && point.X <= rect.XMax && point.Y >= rect.Y && point.Y <= rect.YMax;

    // A label's words fill about the middle of its rectangle.
    private static Rect Shrunk(Rect rect, float share) =>
        new(rect.X + rect.Width * (1f - share) / 2f, rect.Y + rect.Height * (1f - share) / 2f, rect.Width * share, rect.Height * share);
}
