/// <summary>The kind of kill a floating text celebrates.</summary>
public enum FlavorTextType
{
    Default = 0,
    TNT = 10,
    Fall = 20,
    Box = 30,
    Bullet = 40,
    Acid = 50,
    Headshot = 60,
}
