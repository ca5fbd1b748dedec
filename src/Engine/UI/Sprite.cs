namespace Engine.UI;

/// <summary>A picture for UI images: a texture file under the game's assets.</summary>
public sealed class Sprite
{
    public Sprite(string name, string texturePath)
    {
        Name = name;
        TexturePath = texturePath;
    }

    public string Name { get; }

    /// <summary>Path of the picture relative to the assets folder, with '/' separators (for example "Sprites/Wood.png").</summary>
    public string TexturePath { get; }

    public override string ToString() => Name;
}
