using Engine;

/// <summary>The words and the two gradient colours of one kind of kill's floating text.</summary>
public sealed class FlavorTextParams
{
    public required FlavorTextType Type;
    public required string Text;

    /// <summary>Top colour of the gradient.</summary>
    public required Color Color1;

    /// <summary>Bottom colour of the gradient.</summary>
    public required Color Color2;
}
