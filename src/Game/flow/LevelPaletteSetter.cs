using Engine;
using LevelPalettes;

/// <summary>Maps a level number to a palette: several consecutive levels share one, and the list repeats.</summary>
public sealed class LevelPaletteSetter : Component
{
    public List<Palette> Palettes = new();
    public int LevelsPerPalette = 5;

    public Palette GetPaletteForLevel(int index) => Palettes[index / LevelsPerPalette % Palettes.Count];
}
