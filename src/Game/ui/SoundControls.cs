using Engine;
using Engine.Services;
using Engine.UI;

/// <summary>
/// The speaker and music controls of the gameplay panel and the M key (all sound off, or all back on).
/// The player's choice goes to the settings file beside the save, and is put back at the next start.
/// </summary>
public sealed class SoundControls : Behaviour
{
    public UIImage? EffectsIcon;
    public UIImage? MusicIcon;
    public Sprite? EffectsOn;
    public Sprite? EffectsOff;
    public Sprite? MusicOn;
    public Sprite? MusicOff;

    protected override void OnCreate()
    {
        var settings = Scene.Services.Settings.Current;
        Scene.Sound.EffectsMuted = settings.EffectsMuted;
        Scene.Sound.MusicMuted = settings.MusicMuted;
        ShowState();
    }

    protected override void OnUpdate()
    {
        if (!Scene.Keyboard.WentDown(GameKey.M)) return;
        var anyOn = !Scene.Sound.EffectsMuted || !Scene.Sound.MusicMuted;
        Set(anyOn, anyOn);
    }

    public void ToggleEffects() => Set(!Scene.Sound.EffectsMuted, Scene.Sound.MusicMuted);

    public void ToggleMusic() => Set(Scene.Sound.EffectsMuted, !Scene.Sound.MusicMuted);

    private void Set(bool effectsMuted, bool musicMuted)
    {
        Scene.Sound.EffectsMuted = effectsMuted;
        Scene.Sound.MusicMuted = musicMuted;
        var file = Scene.Services.Settings;
        file.Current.EffectsMuted = effectsMuted;
        file.Current.MusicMuted = musicMuted;
        file.Save();
        ShowState();
    }

    private void ShowState()
    {
        if (EffectsIcon != null) EffectsIcon.Sprite = Scene.Sound.EffectsMuted ? EffectsOff : EffectsOn;
        if (MusicIcon != null) MusicIcon.Sprite = Scene.Sound.MusicMuted ? MusicOff : MusicOn;
    }
}
