using System.Text.Json.Serialization;

namespace Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional glow. Alpha below 1 draws blended.</summary>
public sealed class Material
{
    [JsonConstructor]
    public Material(string name, Color color, Color? emission = null)
    {
        Name = name;
        Color = color;
        Emission = emission;
    }

    /// <summary>A copy of <paramref name="source"/> under another name.</summary>
    public Material(Material source, string name)
        : this(name, source.Color, source.Emission)
    {
        Unlit = source.Unlit;
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>Light the surface gives off on its own, added to its lit colour; null for none.</summary>
    public Color? Emission { get; set; }

    /// <summary>Drawn in its flat colour, without lighting (fog, effects).</summary>
    public bool Unlit { get; set; }

    public override string ToString() => Name;
}
