/*
 * Turns a level element's size into child parts hung under the scene object it is given, so
 * callers decide where the element stands and these methods only shape it. The block looks start
 * from a body filling the whole size, then lay thin trim on the face the player sees, with sizes
 * taken as shares of the block so that any proportions work. Front places that trim in layers, and
 * Frame and Letters reuse it. Nothing is kept between calls, so calling a look twice on one object
 * adds its parts twice.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using static ModelKit;
using M = HazardMaterials;

/// <summary>
/// The looks of the level elements, built around the centre of a block of the given width and
/// height (and <see cref="HazardBuilder.BoxDepth"/> deep), with the side the player sees at −Z.
/// </summary>
public static class HazardLooks
{
    // Trim sits just in front of the block's face.
    private const float TrimDepth = 0.05f;

    public static void Wood(SceneObject look, Vector2 size)
    {
        Box(look, "Body", M.Wood, Vector3.Zero, new Vector3(size.X, size.Y, HazardBuilder.BoxDepth));
        // Taking the shorter side keeps the frame equally thick all round on oblong boxes.
        var bar = 0.14f * MathF.Min(size.X, size.Y);
        Frame(look, M.WoodDark, size, bar);
        var inner = size - new Vector2(2f * bar);
        // The brace follows the diagonal of the opening inside the frame. A 2 by 1 box has a bar
        // of 0.14 and an opening of 1.72 by 0.72, so the brace is about 1.86 long at 23 degrees.
        var angle = MathF.Atan2(inner.Y, inner.X) * 180f / MathF.PI;
        Box(look, "Brace", M.WoodDark, Front(Vector2.Zero), new Vector3(inner.Length(), bar * 0.9f, TrimDepth), angle);
    }

    public static void Safe(SceneObject look, Vector2 size)
    {
        Box(look, "Body", M.Steel, Vector3.Zero, new Vector3(size.X, size.Y, HazardBuilder.BoxDepth));
        var bar = 0.1f * MathF.Min(size.X, size.Y);
        Frame(look, M.SteelDark, size, bar);
        var rivet = new Vector3(bar * 1.1f);
        // Rivet centres lie 1.8 bars in from the edges, which puts them just inside the frame
        // rather than on it.
        var corner = size / 2f - new Vector2(bar * 1.8f);
        for (var i = 0; i < 4; i++)
        {
            // The low bit of i picks the side and the high bit the height: 0 and 1 are the bottom
            // pair, 2 and 3 the top pair.
            var at = new Vector2(i % 2 == 0 ? -corner.X : corner.X, i < 2 ? -corner.Y : corner.Y);
            Ball(look, $"Rivet {i + 1}", M.Rivet, Front(at), rivet);
        }
    }

    public static void Heavy(SceneObject look, Vector2 size)
    {
        Box(look, "Body", M.Iron, Vector3.Zero, new Vector3(size.X, size.Y, HazardBuilder.BoxDepth));
        var band = 0.2f * size.Y;
        Box(look, "Band Top", M.IronBand, Front(new Vector2(0f, size.Y / 2f - band / 2f)), new Vector3(size.X, band, TrimDepth));
        Box(look, "Band Bottom", M.IronBand, Front(new Vector2(0f, -size.Y / 2f + band / 2f)), new Vector3(size.X, band, TrimDepth));
        // A yellow weight plate in the middle says "this one is heavy".
        var plate = new Vector2(size.X * 0.5f, size.Y * 0.3f);
        // The bands take the outer fifths of the height and the plate the middle 0.3, so a gap of
        // 0.15 stays on either side and all three can share layer 1.
        Box(look, "Plate", M.Warning, Front(Vector2.Zero), new Vector3(plate.X, plate.Y, TrimDepth));
        var bolt = new Vector3(band * 0.45f);
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector2((i % 2 == 0 ? -1f : 1f) * (size.X / 2f - band * 0.6f), (i < 2 ? -1f : 1f) * (size.Y / 2f - band / 2f));
            // Layer 2, because the bolts sit on the bands, which already fill layer 1.
            Ball(look, $"Bolt {i + 1}", M.Warning, Front(at, 2f), bolt);
        }
    }

    public static void Crate(SceneObject look, Vector2 size)
    {
        Box(look, "Body", M.Crate, Vector3.Zero, new Vector3(size.X, size.Y, HazardBuilder.BoxDepth));
        var band = 0.14f * size.Y;
        Box(look, "Band Top", M.CrateDark, Front(new Vector2(0f, size.Y / 2f - band / 2f)), new Vector3(size.X, band, TrimDepth));
        Box(look, "Band Bottom", M.CrateDark, Front(new Vector2(0f, -size.Y / 2f + band / 2f)), new Vector3(size.X, band, TrimDepth));
        var label = new Vector2(size.X * 0.86f, size.Y * 0.42f);
        Box(look, "Label", M.Label, Front(Vector2.Zero), new Vector3(label.X, label.Y, TrimDepth));
        // The letters get a smaller area than the label, leaving a margin around them.
        Letters(look, label * new Vector2(0.84f, 0.66f));
        // The fuse leans out of the lid with a glowing tip.
        var fuseLength = 0.3f * size.Y;
        // The 0.04 sinks the foot of the leaning rod into the lid so that no gap shows.
        RodY(look, "Fuse", M.Fuse, new Vector3(0.12f * size.X, size.Y / 2f + fuseLength / 2f - 0.04f, 0f), fuseLength, 0.06f, -20f);
        // These offsets follow the rod's lean: at height 1 the fuse is 0.3 long and its tip ends
        // about 0.05 to the side.
        Ball(look, "Spark", M.Warning, new Vector3(0.12f * size.X + 0.05f, size.Y / 2f + fuseLength - 0.06f, 0f), new Vector3(0.1f));
    }

    public static void ChainLink(SceneObject link, int index, float pitch)
    {
        // Every other link is seen edge-on, so the column reads as a chain.
        var scale = index % 2 == 0 ? new Vector3(0.2f, pitch * 0.62f, 0.06f) : new Vector3(0.07f, pitch * 0.7f, 0.07f);
        // The capsule mesh is two units tall, so these scales give links 1.24 and 1.4 pitches
        // long, which overlap when set one pitch apart.
        Part(link, "Look", Mesh.Capsule, M.Chain, Vector3.Zero, scale);
    }

    public static void ChainAnchor(SceneObject anchor)
    {
        Box(anchor, "Plate", M.ChainAnchor, Vector3.Zero, new Vector3(0.5f, 0.12f, 0.6f));
        Ball(anchor, "Bolt", M.Chain, new Vector3(0f, -0.08f, 0f), new Vector3(0.14f));
    }

    public static void Acid(SceneObject look, Vector2 size, float depth)
    {
        Box(look, "Pool", M.Acid, Vector3.Zero, new Vector3(size.X, size.Y, depth));
        // Lowered by half its thickness, so its top is level with the pool's and the acid stands
        // no higher than its size.
        Box(look, "Surface", M.AcidSurface, new Vector3(0f, size.Y / 2f - 0.03f, 0f), new Vector3(size.X, 0.06f, depth));
    }

    // "TNT" in block letters filling the given area of the label.
    private static void Letters(SceneObject look, Vector2 area)
    {
        var cell = area.X / 3f;
        var stroke = area.Y * 0.22f;
        for (var i = 0; i < 3; i++)
        {
            // Centres the three cells on the label, at -cell, 0 and +cell.
            var x = (i - 1) * cell;
            if (i == 1)
            {
                var legs = cell * 0.34f;
                Box(look, "N Left", M.Letter, Front(new Vector2(x - legs, 0f), 2f), new Vector3(stroke, area.Y, TrimDepth));
                Box(look, "N Right", M.Letter, Front(new Vector2(x + legs, 0f), 2f), new Vector3(stroke, area.Y, TrimDepth));
                // Runs from the top of the -X leg to the bottom of the +X leg, hence the negative
                // height; a positive one would mirror the N.
                var slant = new Vector2(2f * legs, -area.Y);
                var angle = MathF.Atan2(slant.Y, slant.X) * 180f / MathF.PI;
                Box(look, "N Slant", M.Letter, Front(new Vector2(x, 0f), 2f), new Vector3(slant.Length(), stroke, TrimDepth), angle);
                continue;
            }
            Box(look, $"T{i + 1} Bar", M.Letter, Front(new Vector2(x, area.Y / 2f - stroke / 2f), 2f), new Vector3(cell * 0.82f, stroke, TrimDepth));
            Box(look, $"T{i + 1} Stem", M.Letter, Front(new Vector2(x, 0f), 2f), new Vector3(stroke, area.Y, TrimDepth));
        }
    }

    private static void Frame(SceneObject look, Material material, Vector2 size, float bar)
    {
        // Each bar is moved in by half its thickness to keep the outer edge flush with the block.
        // The bars overlap at the corners, which one shared material hides.
        Box(look, "Frame Top", material, Front(new Vector2(0f, size.Y / 2f - bar / 2f)), new Vector3(size.X, bar, TrimDepth));
        Box(look, "Frame Bottom", material, Front(new Vector2(0f, -size.Y / 2f + bar / 2f)), new Vector3(size.X, bar, TrimDepth));
        Box(look, "Frame Left", material, Front(new Vector2(-size.X / 2f + bar / 2f, 0f)), new Vector3(bar, size.Y, TrimDepth));
        Box(look, "Frame Right", material, Front(new Vector2(size.X / 2f - bar / 2f, 0f)), new Vector3(bar, size.Y, TrimDepth));
    }

    // A point on the block's front face; layer 2 sits in front of layer 1.
    private static Vector3 Front(Vector2 at, float layer = 1f) => new(at.X, at.Y, -HazardBuilder.BoxDepth / 2f - TrimDepth * (layer - 0.5f));
}
