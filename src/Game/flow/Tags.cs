/// <summary>The tags the contact rules read, spelled as the level elements, enemies and bullets carry them.</summary>
public static class Tags
{
    public const string Box = "Box";
    public const string SafeBox = "SafeBox";
    public const string HeavyBox = "HeavyBox";
    public const string Chain = "Chain";
    public const string Enemy = "Enemy";
    public const string Bullet = "Bullet";
}
