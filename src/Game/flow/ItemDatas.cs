using Vesk.Tools.Merge.Scripts;

/// <summary>One extra item set, granted for a shot after the first.</summary>
public sealed class ItemDatas
{
    public List<ItemData> Datas = new();
}
