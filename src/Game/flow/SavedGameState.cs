/// <summary>
/// The player's progress as it is kept in the save file: the level to play next and the codes of the
/// items the new-item panel has already presented (type number + 1000 × level, in the order shown).
/// </summary>
public sealed class SavedGameState
{
    /// <summary>How many zeros a new record's item list starts with; the presented codes follow them.</summary>
    public const int NewRecordOpenedItemCount = 15;

    /// <summary>
    /// The highest level number a save may hold: far past any real play, yet the numbers shown ("LEVEL N") and
    /// the steps from level to level stay well inside the integer range. A save holding more is damaged.
    /// </summary>
    public const int MaxLevelNum = 999_999;

    /// <summary>Zero-based number of the level to play at the next start, 0 to <see cref="MaxLevelNum"/>.</summary>
    public int CurrentLevelNum;

    /// <summary>Codes of the presented items; a new record holds fifteen zeros.</summary>
    public int[] OpenedItemTypes = new int[NewRecordOpenedItemCount];
}
