using Engine.Audio;

/// <summary>The game's sounds as synthesis presets, and its music bed; rendered once at start-up.</summary>
public sealed class SoundListAsset
{
    public required List<SoundPreset> Sounds;
    public required MusicBed Music;
}
