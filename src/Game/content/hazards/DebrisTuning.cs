using Engine;

/// <summary>The chips that burst out of a level element when it breaks: how many, how fast (world units per second), how big and in which colours.</summary>
public sealed class DebrisTuning
{
    public required int Count;
    public required float Speed;
    public float Size = 0.22f;
    public required List<Color> Colors;
}
