using System.Numerics;
using Engine;
using Engine.Rendering;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// The items' 3D looks by the names that item configurations give as their <c>Template</c>: the kind's
/// name for level 1 ("Wood", "Slingshot"), the name and the level above it ("Wood2", "Rifle3"). A look
/// is fitted to 1 unit across and centred on its root node, turned a little so its depth shows, with
/// its face to a camera looking along +Z. Weapons of level 2 and 3 also carry a row of stars.
/// </summary>
public static class ItemLooks
{
    /// <summary>The highest level that has a look of its own.</summary>
    public const int MaxLevel = 3;

    private const float Across = 1f;
    private const float StarSize = 0.2f;
    private const float StarGap = 0.03f;

    private static readonly Mesh StarMesh = Slab.Build("Star", ModelKit.StarOutline(5, 0.2f), 0.06f);
    private static readonly Dictionary<string, ObjectTemplate> ByName = BuildAll();

    /// <summary>The look named <paramref name="name"/>, or null when there is none.</summary>
    public static ObjectTemplate? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The name of the look of a kind at a level (levels below 1 count as 1).</summary>
    public static string NameOf(ItemType type, int level) => level <= 1 ? type.ToString() : type.ToString() + level;

    private static Dictionary<string, ObjectTemplate> BuildAll()
    {
        var byName = new Dictionary<string, ObjectTemplate>(StringComparer.Ordinal);
        foreach (var shape in ItemShapes.All)
        {
            for (var level = 1; level <= MaxLevel; level++)
            {
                var name = NameOf(shape.Type, level);
                var lookLevel = level;
                byName.Add(name, new ObjectTemplate(name, root => Build(root, shape, lookLevel)));
            }
        }
        return byName;
    }

    private static void Build(SceneObject root, ItemShape shape, int level)
    {
        var withStars = level >= 2 && ItemShapes.IsWeapon(shape.Type);
        var fit = root.CreateChild("Fit");
        var pose = ModelKit.Group(fit, "Model", Vector3.Zero, new Vector3(shape.BoardPitch, shape.BoardYaw, shape.BoardTilt));
        shape.Build(pose, level);

        // Centre the model (and the stars below it) on the root, as large as fits in the look's square.
        var (min, max) = Bounds(root, pose);
        var size = Vector3.Max(max - min, new Vector3(1e-3f));
        var starBand = withStars ? StarSize + StarGap : 0f;
        var scale = MathF.Min(Across / size.X, (Across - starBand) / size.Y);
        var centre = (min + max) / 2f;
        fit.Node.LocalScale = new Vector3(scale);
        fit.Node.LocalPosition = -centre * scale + new Vector3(0f, starBand / 2f, 0f);

        if (withStars) AddStars(root, level, (starBand - size.Y * scale) / 2f - StarGap - StarSize / 2f);
    }

    private static void AddStars(SceneObject root, int level, float y)
    {
        var stars = root.CreateChild("Stars");
        for (var i = 0; i < level; i++)
        {
            var x = (i - (level - 1) / 2f) * StarSize * 1.1f;
            ModelKit.Part(stars, $"Star {i + 1}", StarMesh, ItemMaterials.Gold, new Vector3(x, y, -0.3f), new Vector3(StarSize));
        }
    }

    // The box around every vertex of the model, in the root's space.
    private static (Vector3 Min, Vector3 Max) Bounds(SceneObject root, SceneObject model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in model.GetComponentsInSubtree<MeshRenderer>(includeInactive: true))
        {
            var toWorld = renderer.Node.LocalToWorldMatrix();
            foreach (var vertex in renderer.Mesh!.Vertices)
            {
                var point = root.Node.InverseTransformPoint(Vector3.Transform(vertex, toWorld));
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }
}
