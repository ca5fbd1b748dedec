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
    private const float AcrossWithStars = 0.84f;
    private const float StarSize = 0.2f;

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

        // Centre the model's box on the root and scale its larger side to the look's width.
        var (min, max) = Bounds(root, pose);
        var size = max - min;
        var scale = (withStars ? AcrossWithStars : Across) / MathF.Max(MathF.Max(size.X, size.Y), 1e-3f);
        var centre = (min + max) / 2f;
        var lift = withStars ? (Across - AcrossWithStars) / 2f : 0f;
        fit.Node.LocalScale = new Vector3(scale);
        fit.Node.LocalPosition = new Vector3(-centre.X * scale, -centre.Y * scale + lift, -centre.Z * scale);

        if (withStars) AddStars(root, level);
    }

    private static void AddStars(SceneObject root, int level)
    {
        var stars = root.CreateChild("Stars");
        var y = -Across / 2f + StarSize / 2f;
        for (var i = 0; i < level; i++)
        {
            var x = (i - (level - 1) / 2f) * StarSize * 1.1f;
            ModelKit.Part(stars, $"Star {i + 1}", StarMesh, ItemMaterials.Gold, new Vector3(x, y, -0.3f), new Vector3(StarSize));
        }
    }

    // The box around every part's mesh, in the root's space.
    private static (Vector3 Min, Vector3 Max) Bounds(SceneObject root, SceneObject model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in model.GetComponentsInSubtree<MeshRenderer>(includeInactive: true))
        {
            var mesh = renderer.Mesh!;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                    (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                    (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var point = root.Node.InverseTransformPoint(renderer.Node.TransformPoint(local));
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }
}
