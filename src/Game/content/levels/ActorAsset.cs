/// <summary>Where a character stands in a stage: its feet at (X, Y); enemies also name their kind.</summary>
public sealed class ActorAsset
{
    public float X;
    public float Y;
    public bool FacingLeft;
    public string Kind = "Grunt";
}
