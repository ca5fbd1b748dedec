/// <summary>One fault in a data asset: the file, the place in it (line and column, or a JSON path) and what is wrong.</summary>
public sealed record AssetError(string File, string Place, string Problem)
{
    public override string ToString() => $"{File}: {Place}: {Problem}";
}
