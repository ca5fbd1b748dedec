namespace Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// The kinds of items on the board. The numbers are stored in data assets and, through the new-item
/// keys, in the save file: never renumber a kind.
/// </summary>
public enum ItemType : int
{
    Empty = 0,
    Wood = 10,
    Rock = 15,
    Metal = 20,
    Fire = 30,
    Slingshot = 40,
    Axe = 50,
    Shotgun = 60,
    Revolver = 70,
    Laser = 80,
    BurningBoomerang = 90,
    BurningShothgun = 100,
    Rifle = 110,
    Bomb = 120,
    RocketLauncher = 130,
}
