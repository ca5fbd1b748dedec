using Engine.Rendering;

/// <summary>
/// One of the looks an enemy may wear: its height in metres, its build and its materials. The
/// costume adds what makes the look its own (a bandana, a helmet, a mask) to the head and torso.
/// </summary>
public sealed class EnemyLook
{
    public required string Name;
    public float Height = 1.7f;

    /// <summary>Diameter of the head in metres.</summary>
    public float HeadSize = 0.38f;

    /// <summary>Width of torso and limbs against the plain build.</summary>
    public float Bulk = 1f;

    public required Material Skin;
    public required Material Shirt;
    public required Material Pants;
    public required Material Boots;

    /// <summary>Forearms in the shirt's colour rather than bare.</summary>
    public bool LongSleeves;

    public Action<EnemyBody>? Costume;
}
