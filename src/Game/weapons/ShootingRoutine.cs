using System.Collections;
using Engine;

namespace Weapons;

/// <summary>
/// The firing sequence of a weapon's one shot, made with the weapon so that firing allocates nothing:
/// each bullet is launched in turn, a burst or a single shot waiting the weapon's period after each one
/// (a fan launches them all at once), then a pause, then the weapon reports the shot complete.
/// </summary>
internal sealed class ShootingRoutine : IEnumerator
{
    private readonly Weapon _weapon;
    private readonly WaitForSeconds _completion;
    private WaitForSeconds _period;
    private int _bulletCount;
    private WeaponAction _actionType;
    private int _next;
    private bool _completing;
    private bool _done;

    public ShootingRoutine(Weapon weapon, float completionSeconds)
    {
        _weapon = weapon;
        _period = new WaitForSeconds(weapon._bulletsPeriod);
        _completion = new WaitForSeconds(completionSeconds);
    }

    public object? Current { get; private set; }

    public ShootingRoutine Restart(IReadOnlyList<SceneObject> bullets, WeaponAction actionType)
    {
        _bulletCount = bullets.Count;
        _actionType = actionType;
        _next = 0;
        _completing = false;
        _done = false;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        if (_done) return false;
        if (_completing)
        {
            _done = true;
            Current = null;
            _weapon.CompleteShooting();
            return false;
        }
        while (_next < _bulletCount)
        {
            _weapon.Launch(_next++, _actionType);
            if (_actionType == WeaponAction.Arc) continue;
            // The period is read at each wait, as a wait made there would read it; a new one only when it changed.
            if (_period.Seconds != _weapon._bulletsPeriod) _period = new WaitForSeconds(_weapon._bulletsPeriod);
            Current = _period;
            return true;
        }
        _completing = true;
        Current = _completion;
        return true;
    }

    public void Reset() => throw new NotSupportedException("Restart the routine with the shot's bullets instead.");
}
