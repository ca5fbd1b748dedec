using Vesk.Tools.Merge.Scripts;

namespace Solver;

/// <summary>One drag on the board: the item in cell <see cref="From"/> dropped on cell <see cref="To"/>.</summary>
public readonly record struct MergeMove(int From, int To);

/// <summary>How to make one weapon from the board as it lies: the merges in order, and the cell the weapon ends in.</summary>
public sealed record MergePlan(ItemData Weapon, IReadOnlyList<MergeMove> Moves, int WeaponCell)
{
    public string WeaponName => $"{Weapon.Type} {Weapon.Level}";
}
