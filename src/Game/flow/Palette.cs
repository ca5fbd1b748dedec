using Engine;
using Engine.Rendering;

namespace LevelPalettes;

/// <summary>One colour scheme for a level: geometry materials, the fog material and the background gradient.</summary>
public sealed class Palette
{
    public string paletteName = "";
    public required Material surfaceMaterial;
    public required Material depthMaterial;
    public required Material chamferMaterial;
    public required Material fogMaterial;
    public Color bgTopColor = Color.White;
    public Color bgBottomColor = Color.Black;
}
