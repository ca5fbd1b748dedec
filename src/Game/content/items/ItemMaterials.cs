/*
 * Creates one named Material per surface and holds it in a static field, so model code can give
 * the same instance to each part that needs that surface. A base colour is given in bytes from 0
 * to 255, while the second colour that some entries add is in fractions, so the two scales must
 * not be mixed. ResourceModels takes its wood, rock, ingot and flame surfaces from here directly.
 * Trim instead chooses by level between a part's own material and the shared Silver or Gold.
 */
using Engine;
using Engine.Rendering;

/// <summary>The items' shared materials. Higher weapon levels swap their trim for silver (2) and gold (3 and up).</summary>
public static class ItemMaterials
{
    /// <summary>
    /// The fields are readonly, which fixes the reference but not the object: a property changed on
    /// one of these materials at run time changes for whoever else holds it.
    /// </summary>
    public static readonly Material Bark = new("Bark", Color.FromBytes(120, 74, 38));
    public static readonly Material CutWood = new("Cut Wood", Color.FromBytes(232, 190, 124));
    public static readonly Material WoodRings = new("Wood Rings", Color.FromBytes(176, 118, 62));
    public static readonly Material Leaf = new("Leaf", Color.FromBytes(96, 178, 72));
    public static readonly Material Rock = new("Rock", Color.FromBytes(138, 140, 148));
    public static readonly Material RockDark = new("Rock Dark", Color.FromBytes(96, 98, 108));
    public static readonly Material Ingot = new("Ingot", Color.FromBytes(178, 190, 206), new Color(0.06f, 0.07f, 0.09f));
    /// <summary>
    /// ResourceModels.Ingot puts this on the stamp at the front of the bar, not along its edges.
    /// </summary>
    public static readonly Material IngotEdge = new("Ingot Edge", Color.FromBytes(120, 132, 150));
    /// <summary>
    /// From red through orange to yellow the second colour rises in each channel, for example red
    /// 0.55, 0.7, 0.8, in step with the lighter base colours towards the middle of the fire.
    /// </summary>
    public static readonly Material FlameRed = new("Flame Red", Color.FromBytes(232, 64, 28), new Color(0.55f, 0.12f, 0.02f));
    public static readonly Material FlameOrange = new("Flame Orange", Color.FromBytes(255, 148, 32), new Color(0.7f, 0.36f, 0.04f));
    public static readonly Material FlameYellow = new("Flame Yellow", Color.FromBytes(255, 232, 96), new Color(0.8f, 0.7f, 0.25f));
    /// <summary>
    /// ResourceModels.Fire uses this for the core in place of yellow from level 3.
    /// </summary>
    public static readonly Material FlameBlue = new("Flame Blue", Color.FromBytes(170, 220, 255), new Color(0.45f, 0.65f, 0.9f));

    public static readonly Material Gunmetal = new("Gunmetal", Color.FromBytes(58, 62, 72));
    public static readonly Material Steel = new("Steel", Color.FromBytes(160, 168, 182));
    public static readonly Material Stock = new("Stock", Color.FromBytes(150, 88, 42));
    public static readonly Material DarkWood = new("Dark Wood", Color.FromBytes(98, 56, 28));
    public static readonly Material Rubber = new("Rubber", Color.FromBytes(214, 44, 44));
    public static readonly Material Leather = new("Leather", Color.FromBytes(112, 70, 44));
    public static readonly Material Shell = new("Laser Shell", Color.FromBytes(232, 238, 246));
    public static readonly Material LaserGlow = new("Laser Glow", Color.FromBytes(80, 236, 255), new Color(0.2f, 0.8f, 0.95f));
    public static readonly Material Olive = new("Olive", Color.FromBytes(96, 112, 52));
    public static readonly Material Warhead = new("Warhead", Color.FromBytes(220, 56, 40));
    public static readonly Material BombBody = new("Bomb Body", Color.FromBytes(34, 36, 44));
    public static readonly Material Fuse = new("Fuse", Color.FromBytes(214, 190, 140));
    public static readonly Material Spark = new("Spark", Color.FromBytes(255, 240, 130), new Color(1f, 0.85f, 0.3f));
    public static readonly Material HotMetal = new("Hot Metal", Color.FromBytes(255, 112, 40), new Color(0.65f, 0.22f, 0.02f));
    public static readonly Material Lens = new("Lens", Color.FromBytes(90, 170, 255), new Color(0.1f, 0.3f, 0.6f));

    public static readonly Material Silver = new("Silver Trim", Color.FromBytes(206, 220, 240), new Color(0.12f, 0.16f, 0.22f));
    /// <summary>
    /// Besides being the trim from level 3, this colours the stars that ItemLooks adds at levels 2
    /// and 3, so a change here shows on both.
    /// </summary>
    public static readonly Material Gold = new("Gold Trim", Color.FromBytes(255, 196, 48), new Color(0.3f, 0.2f, 0.02f));

    /// <summary>The trim of a weapon part at a level: its own material at level 1, silver at 2, gold from 3.</summary>
    public static Material Trim(int level, Material natural) => level <= 1 ? natural : level == 2 ? Silver : Gold;
}
