using LevelPalettes;

/// <summary>The palettes in order and how many consecutive levels share one.</summary>
public sealed class PaletteListAsset
{
    public required int LevelsPerPalette;
    public required List<Palette> Palettes;
}
