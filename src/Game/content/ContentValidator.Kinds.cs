/*
 * Checks that an item's look and weapon belong to its own kind, and that a stage has an enemy.
 * CheckReferencesOfKind finds the owner of a name with KindOfName and, when that is another kind,
 * lists the fitting names with NamesOf. Both helpers take the naming function as an argument, so
 * the same search serves looks and held weapons.
 */
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

public sealed partial class ContentValidator
{
    // A look or a weapon of another kind would draw or fire that kind: each names its own kind's.
    private void CheckReferencesOfKind(string path, string place, ItemConfig config)
    {
        var kind = config.Data.Type;
        // A name that belongs to no kind gives null and passes without a message here; only a name
        // owned by another kind is reported.
        if (config.Template != null && KindOfName(config.Template, ItemLooks.NameOf) is { } lookKind && lookKind != kind)
            Add(path, place + ".Template", $"\"{config.Template}\" is the look of {lookKind}; a {kind} is drawn with one of {NamesOf(kind, ItemLooks.NameOf)}.");
        if (config is WeaponConfig weapon && !string.IsNullOrWhiteSpace(weapon.weaponTemplate)
            && KindOfName(weapon.weaponTemplate, HeldWeaponTemplates.NameOf) is { } weaponKind && weaponKind != kind)
            Add(path, place + ".weaponTemplate", $"\"{weapon.weaponTemplate}\" is the {weaponKind}'s weapon; a {kind} fires one of {NamesOf(kind, HeldWeaponTemplates.NameOf)}.");
    }

    private void CheckHasEnemies(string path, string place, StageAsset stage)
    {
        if (stage.Enemies.Count == 0) Add(path, place + ".Enemies", "a stage needs at least one enemy, or there is nothing to shoot.");
    }

    /// <summary>The kind whose name at some level is <paramref name="name"/>, or null when no kind's is.</summary>
    private static ItemType? KindOfName(string name, Func<ItemType, int, string> nameOf)
    {
        foreach (var kind in Enum.GetValues<ItemType>())
        {
            if (kind == ItemType.Empty) continue;
            // Levels start at 1 and include MaxLevel, and case matters in the comparison.
            for (var level = 1; level <= ItemLooks.MaxLevel; level++)
                if (string.Equals(nameOf(kind, level), name, StringComparison.Ordinal)) return kind;
        }
        return null;
    }

    private static string NamesOf(ItemType kind, Func<ItemType, int, string> nameOf)
    {
        var names = new List<string>(ItemLooks.MaxLevel);
        for (var level = 1; level <= ItemLooks.MaxLevel; level++) names.Add($"\"{nameOf(kind, level)}\"");
        return string.Join(", ", names);
    }
}
