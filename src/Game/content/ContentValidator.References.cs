public sealed partial class ContentValidator
{
    /// <summary>
    /// Built on the first call to CheckWeaponTemplate and kept, so later lookups do not name each
    /// weapon at each level again. Null means not built yet.
    /// </summary>
    private HashSet<string>? _weaponTemplateNames;

    // A name the hero's weapons do not answer to would leave him unarmed and the stage unwinnable.
    private void CheckWeaponTemplate(string path, string place, string name)
    {
        if (_weaponTemplateNames == null)
        {
            _weaponTemplateNames = new HashSet<string>(StringComparer.Ordinal);
            foreach (var shape in ItemShapes.Weapons)
                for (var level = 1; level <= ItemLooks.MaxLevel; level++)
                    _weaponTemplateNames.Add(HeldWeaponTemplates.NameOf(shape.Type, level));
        }
        if (!_weaponTemplateNames.Contains(name))
            Add(path, place, $"no weapon template is named \"{name}\" (they are named like \"SlingshotWeapon\", \"SlingshotWeapon2\", \"RifleWeapon3\").");
    }

    /// <summary>
    /// A missing kind is allowed and means a look at random. A written one must equal a look's name
    /// exactly, case included; the list of names is put together only when none matches, for the
    /// message.
    /// </summary>
    private void CheckEnemyKind(string path, string place, ActorAsset enemy)
    {
        if (enemy.Kind == null) return;
        var looks = EnemyLooks.All;
        for (var i = 0; i < looks.Count; i++)
            if (looks[i].Name == enemy.Kind) return;
        var names = new string[looks.Count];
        for (var i = 0; i < looks.Count; i++) names[i] = "\"" + looks[i].Name + "\"";
        Add(path, place, $"no enemy look is named \"{enemy.Kind}\" (write one of {string.Join(", ", names)}, or leave it out for one at random).");
    }

    private void CheckHeroHasNoKind(string path, string place, ActorAsset hero)
    {
        if (hero.Kind != null) Add(path, place, "the hero has one look; only enemies name a kind.");
    }
}
