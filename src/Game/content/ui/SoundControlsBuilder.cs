using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The two small sound buttons in the gameplay panel's top-left corner: effects and music.</summary>
public static class SoundControlsBuilder
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 ButtonSize = new(104f, 96f);

    /// <param name="owner">An object that stays active on every panel, so the M key always works.</param>
    public static SoundControls Build(SceneObject panel, SceneObject owner)
    {
        var controls = owner.AddComponent(new SoundControls
        {
            EffectsOn = new Sprite("SpeakerOn", "Sprites/SpeakerOn.png"),
            EffectsOff = new Sprite("SpeakerOff", "Sprites/SpeakerOff.png"),
            MusicOn = new Sprite("MusicOn", "Sprites/MusicOn.png"),
            MusicOff = new Sprite("MusicOff", "Sprites/MusicOff.png"),
        });
        controls.EffectsIcon = IconButton(panel, "Effects Sound", new Vector2(90f, -110f), controls.ToggleEffects);
        controls.MusicIcon = IconButton(panel, "Music Sound", new Vector2(210f, -110f), controls.ToggleMusic);
        return controls;
    }

    private static UIImage IconButton(SceneObject panel, string name, Vector2 position, Action onClick)
    {
        var box = Ui.Box(panel, name, TopLeft, position, ButtonSize, UiTheme.ButtonShade, 30f);
        var button = box.SceneObject.AddComponent(new Button());
        // The click sounds before a mute, so turning sound off still answers.
        button.OnClick += () => button.Scene.Sound.Play(SoundNames.Button, BoardSound.Place);
        button.OnClick += onClick;
        var icon = Ui.Rect(box.SceneObject, "Icon", new Vector2(0.5f), Vector2.Zero, new Vector2(76f, 76f)).SceneObject
            .AddComponent(new UIImage { PreserveAspect = true });
        icon.RaycastTarget = false;
        return icon;
    }
}
