/// <summary>
/// Where a character stands in a stage: its feet at (X, Y). An enemy may name its look as its
/// <see cref="Kind"/> ("Grunt", "Brute", "Goon"); without one it wears a look drawn at random.
/// </summary>
public sealed class ActorAsset
{
    public float X;
    public float Y;
    public bool FacingLeft;
    public string? Kind;
}
