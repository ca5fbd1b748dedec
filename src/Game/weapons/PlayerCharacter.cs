using Engine;
using Engine.UI;

/// <summary>
/// The hero of a stage: receives the dropped weapon and holds it, and is the path by which the
/// stage's inhabitants reach the director.
/// </summary>
public sealed class PlayerCharacter : Behaviour
{
    public GameDirector? GameDirector;
    public PlayerCharacterAnimator? CharacterAnimator;
    public SceneObject? CurrentWeapon;
    public Node? _weaponHolder;
    public Joystick? Joystick;

    /// <summary>Resolves a weapon configuration's template name; set by the content that builds the stage.</summary>
    public Func<string, ObjectTemplate?>? WeaponTemplates;

    public void Init(GameDirector gameDirector)
    {
        GameDirector = gameDirector;
        CharacterAnimator = GetComponent<PlayerCharacterAnimator>();
        Joystick = gameDirector.Joystick;
    }

    public void GetWeapon(WeaponConfig config)
    {
        var holder = FindHolder(config) ?? _weaponHolder ?? Node;
        var template = WeaponTemplates?.Invoke(config.weaponTemplate);
        if (template != null) CurrentWeapon = template.Instantiate(holder);
        CharacterAnimator?.WeaponIdle(config.Data.Type);
    }

    public void RemoveWeapon()
    {
        if (CurrentWeapon.Exists()) CurrentWeapon!.Destroy();
        CurrentWeapon = null;
    }

    private Node? FindHolder(WeaponConfig config)
    {
        var markers = Scene.FindComponentsOfType<WeaponHolderType>();
        for (var i = 0; i < markers.Count; i++)
            if (markers[i].ItemType == config.Data.Type) return markers[i].Node;
        return null;
    }
}
