using Engine;
using Engine.Rigging;
using Engine.Services;
using Engine.UI;
using Weapons;

/// <summary>
/// The hero of a stage: receives the dropped weapon and holds it, turns towards the aim while the
/// player aims, and is the path by which the stage's inhabitants reach the director.
/// </summary>
public sealed class PlayerCharacter : Component
{
    public GameDirector? GameDirector;
    public PlayerCharacterAnimator? CharacterAnimator;
    public Weapon? CurrentWeapon;
    public Node? _weaponHolder;
    public AimSolver? AimSolver;
    public LookAtSolver? LookAtSolver;
    public AimingPose? AimingSystem;
    public Joystick? Joystick;

    /// <summary>Resolves a weapon configuration's template name; set by the content that builds the stage.</summary>
    public Func<string, ObjectTemplate?>? WeaponTemplates;

    // One handler for every weapon's completion: unsubscribing a method group would make a new one each shot.
    private readonly Action _shootingComplete;

    // Kept for finding the weapon's mount at each hand-over.
    private readonly List<WeaponHolderType> _markers = new();

    public PlayerCharacter() => _shootingComplete = ShootingComplete;

    public void Init(GameDirector gameDirector)
    {
        GameDirector = gameDirector;
        CharacterAnimator = GetComponent<PlayerCharacterAnimator>();
        Joystick = gameDirector.Joystick;
        AimingSystemAllOff();
        // The mount list takes its size while the stage loads, not at the hand-over.
        Scene.FindComponentsOfType(_markers);
        _markers.Clear();
    }

    public void GetWeapon(WeaponConfig config)
    {
        var parent = FindHolder(config) ?? _weaponHolder ?? Node;
        var template = WeaponTemplates?.Invoke(config.weaponTemplate);
        if (template == null)
        {
            Scene.Log.Error($"No weapon template is named \"{config.weaponTemplate}\": the hero stays unarmed.");
            return;
        }
        var weapon = template.Instantiate<Weapon>(parent);
        weapon.Init(this, config.Data);
        CurrentWeapon = weapon;
        weapon.OnShootingComplete += _shootingComplete;

        var pointer = weapon.EndPositionPointerTransform();
        if (LookAtSolver != null) LookAtSolver.Target = pointer;
        if (AimSolver != null)
        {
            AimSolver.Target = pointer;
            AimSolver.AimedNode = weapon.MuzzleTransform;
        }
        CharacterAnimator?.WeaponIdle(config.Data.Type);
        AimingSystemAllOff();
    }

    public void StartAiming()
    {
        AimingSystemAllOn();
        CharacterAnimator?.AimOn();
    }

    public void ShootingComplete()
    {
        if (CurrentWeapon != null) CurrentWeapon.OnShootingComplete -= _shootingComplete;
        AimingSystemAllOff();
        CharacterAnimator?.AimOff();
    }

    public void RemoveWeapon()
    {
        if (CurrentWeapon.Exists()) CurrentWeapon.SceneObject.Destroy();
        CurrentWeapon = null;
    }

    public void AimingSystemAllOn()
    {
        if (AimingSystem != null) AimingSystem.Enabled = true;
        if (AimSolver != null) AimSolver.Enabled = true;
        if (LookAtSolver != null) LookAtSolver.Enabled = true;
    }

    public void AimingSystemAllOff()
    {
        if (AimingSystem != null) AimingSystem.Enabled = false;
        if (LookAtSolver != null) LookAtSolver.Enabled = false;
        if (AimSolver != null) AimSolver.Enabled = false;
    }

    // The board's item anchors are markers too; the hero's mounts come first in the scene.
    private Node? FindHolder(WeaponConfig config)
    {
        Scene.FindComponentsOfType(_markers);
        Node? holder = null;
        for (var i = 0; i < _markers.Count && holder == null; i++)
            if (_markers[i].ItemType == config.Data.Type) holder = _markers[i].Node;
        _markers.Clear();
        return holder;
    }
}
