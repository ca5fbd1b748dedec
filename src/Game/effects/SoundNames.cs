/// <summary>The names of the game's sounds, as the sound asset names its presets.</summary>
public static class SoundNames
{
    /// <summary>
    /// All below is filled by hand, so a constant added here must be added there too.
    /// </summary>
    public const string Take = "Take";
    public const string Put = "Put";
    public const string Return = "Return";
    public const string Merge = "Merge";
    public const string Padlocks = "Padlocks";
    public const string NewItem = "NewItem";
    public const string HandOver = "HandOver";
    public const string Slingshot = "Slingshot";
    public const string Revolver = "Revolver";
    /// <summary>
    /// ShotSounds gives this one to both Shotgun and BurningShothgun.
    /// </summary>
    public const string Shotgun = "Shotgun";
    public const string Rifle = "Rifle";
    public const string Laser = "Laser";
    public const string AxeThrow = "AxeThrow";
    public const string BombThrow = "BombThrow";
    public const string BoomerangThrow = "BoomerangThrow";
    public const string RocketLaunch = "RocketLaunch";
    public const string Ricochet = "Ricochet";
    public const string Stick = "Stick";
    public const string StoneDrop = "StoneDrop";
    /// <summary>
    /// Blasts.Feel scales it by power: 1200 gives strength 1, so volume 0.9 and pitch 1; from 2400
    /// up, volume stops at 1 and pitch at 0.88.
    /// </summary>
    public const string Explosion = "Explosion";
    public const string Fuse = "Fuse";
    public const string BoxBreak = "BoxBreak";
    public const string ChainSnap = "ChainSnap";
    /// <summary>
    /// Played just before Enemy.Kill for bullets, level elements and falling bodies; crate and
    /// bullet explosions skip it.
    /// </summary>
    public const string EnemyHit = "EnemyHit";
    /// <summary>
    /// Enemy.Kill plays it once per enemy, since IsDead turns repeat calls away.
    /// </summary>
    public const string EnemyDeath = "EnemyDeath";
    /// <summary>
    /// Played only when a floating text is really spawned; a kind without an entry stays silent.
    /// </summary>
    public const string KillText = "KillText";
    public const string StageCleared = "StageCleared";
    public const string LevelComplete = "LevelComplete";
    public const string LevelFailed = "LevelFailed";
    public const string Button = "Button";

    /// <summary>Every name the game asks for; the sound asset must give each one.</summary>
    public static readonly string[] All =
    [
        Take, Put, Return, Merge, Padlocks, NewItem, HandOver, Slingshot, Revolver, Shotgun, Rifle, Laser, AxeThrow,
        BombThrow, BoomerangThrow, RocketLaunch, Ricochet, Stick, StoneDrop, Explosion, Fuse, BoxBreak, ChainSnap,
        EnemyHit, EnemyDeath, KillText, StageCleared, LevelComplete, LevelFailed, Button,
    ];
}
