/// <summary>The words and colours of the floating kill texts, one entry per kind of kill; the first entry of a kind wins.</summary>
public sealed class FlavorTextListAsset
{
    public required List<FlavorTextParams> TextParamsList;
}
