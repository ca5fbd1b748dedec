/*
 * Holds the palette that HazardLooks draws from, with one shared instance per surface, created
 * when the class is first used. Most elements pair a body colour with a darker or lighter trim, so
 * that frames and bands stand out from the block behind them. Changing an entry recolours all the
 * parts built from it, sometimes on more than one element.
 */
using Engine;
using Engine.Rendering;

/// <summary>The colours of the level elements: wood, grey steel, dark iron, red crates, chain metal, acid.</summary>
public static class HazardMaterials
{
    public static readonly Material Wood = new("Box Wood", Color.FromBytes(204, 148, 84));
    public static readonly Material WoodDark = new("Box Wood Dark", Color.FromBytes(132, 84, 42));
    public static readonly Material Steel = new("Safe Box Steel", Color.FromBytes(158, 166, 176));
    public static readonly Material SteelDark = new("Safe Box Steel Dark", Color.FromBytes(102, 110, 122));
    public static readonly Material Rivet = new("Safe Box Rivet", Color.FromBytes(214, 220, 228));
    public static readonly Material Iron = new("Heavy Box Iron", Color.FromBytes(46, 48, 56));
    public static readonly Material IronBand = new("Heavy Box Band", Color.FromBytes(86, 90, 102));
    /// <summary>
    /// Also colours the spark on the TNT crate's fuse, not just the heavy box's plate and bolts.
    /// </summary>
    public static readonly Material Warning = new("Heavy Box Warning", Color.FromBytes(240, 190, 40));
    public static readonly Material Crate = new("TNT Red", Color.FromBytes(214, 44, 34));
    public static readonly Material CrateDark = new("TNT Red Dark", Color.FromBytes(128, 22, 18));
    public static readonly Material Label = new("TNT Label", Color.FromBytes(250, 240, 214));
    public static readonly Material Letter = new("TNT Letter", Color.FromBytes(30, 22, 20));
    public static readonly Material Fuse = new("TNT Fuse", Color.FromBytes(60, 50, 44));
    /// <summary>
    /// Shared by the links and the bolt under the anchor plate.
    /// </summary>
    public static readonly Material Chain = new("Chain Metal", Color.FromBytes(92, 96, 106));
    public static readonly Material ChainAnchor = new("Chain Anchor", Color.FromBytes(58, 60, 68));
    // Glowing and brighter than any grass, so a pool never passes for a lawn.
    public static readonly Material Acid = new("Acid", new Color(0.45f, 1f, 0.1f, 0.82f), Color.FromBytes(90, 200, 20));
    public static readonly Material AcidSurface = new("Acid Surface", Color.FromBytes(226, 255, 150), Color.FromBytes(150, 220, 60));

    /// <summary>
    /// Plain colours rather than materials. Only the reference is readonly, so readers must leave
    /// the shared list unchanged.
    /// </summary>
    public static readonly List<Color> Bubbles = [Color.FromBytes(240, 255, 190), Color.FromBytes(200, 255, 90)];
}
