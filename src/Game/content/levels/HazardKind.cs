/// <summary>The kinds of level element a stage can place besides its characters.</summary>
public enum HazardKind
{
    /// <summary>A wooden box ("Box"): falls on enemies, breaks under bullets that break boxes.</summary>
    Box = 0,

    /// <summary>A grey safe box ("SafeBox"): harmless to enemies; a heavy box landing on it breaks it.</summary>
    SafeBox = 10,

    /// <summary>A dark heavy box ("HeavyBox"): bullets do not break it; it sets crates off.</summary>
    HeavyBox = 20,

    /// <summary>A red explosive crate.</summary>
    TNT = 30,

    /// <summary>A wooden box that travels back and forth to <see cref="HazardAsset.To"/>.</summary>
    MovingBox = 40,

    /// <summary>A green acid pool that catches falling ragdolls.</summary>
    Acid = 50,
}
