using System.Text;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

namespace Solver;

/// <summary>
/// Everything the board can make: a breadth-first walk over the boards that merges lead to, with
/// the game's own merge rule, keeping for every weapon kind and level the first (so shortest)
/// line of merges that makes it.
/// </summary>
public sealed class BoardPlanner
{
    private const int MaxMerges = 8;
    private readonly TableManager _table;
    private readonly Func<ItemData, bool> _isWeapon;

    /// <param name="isWeapon">Whether an item is a weapon (its configuration says so).</param>
    public BoardPlanner(TableManager table, Func<ItemData, bool> isWeapon)
    {
        _table = table;
        _isWeapon = isWeapon;
    }

    /// <summary>One plan per weapon the board can make, weapons already lying there included (with no merges), in the order found.</summary>
    public List<MergePlan> Plans(IReadOnlyList<ItemData> board)
    {
        var plans = new List<MergePlan>();
        var made = new HashSet<ItemData>();
        var seen = new HashSet<string>();
        var queue = new Queue<(ItemData[] Cells, List<MergeMove> Moves)>();
        queue.Enqueue((board.ToArray(), new List<MergeMove>()));
        seen.Add(Key(board));
        while (queue.Count > 0)
        {
            var (cells, moves) = queue.Dequeue();
            for (var i = 0; i < cells.Length; i++)
                if (!IsEmpty(cells[i]) && _isWeapon(cells[i]) && made.Add(cells[i])) plans.Add(new MergePlan(cells[i], moves, i));
            if (moves.Count >= MaxMerges) continue;
            for (var from = 0; from < cells.Length; from++)
            {
                if (IsEmpty(cells[from])) continue;
                for (var to = 0; to < cells.Length; to++)
                {
                    if (to == from || IsEmpty(cells[to]) || !_table.CanMerge(cells[from], cells[to])) continue;
                    var result = _table.MergeItems(cells[to], cells[from]);
                    if (IsEmpty(result)) continue;
                    var next = (ItemData[])cells.Clone();
                    next[to] = result;
                    next[from] = default;
                    if (!seen.Add(Key(next))) continue;
                    queue.Enqueue((next, new List<MergeMove>(moves) { new(from, to) }));
                }
            }
        }
        return plans;
    }

    private static bool IsEmpty(ItemData item) => item.Type == ItemType.Empty;

    private static string Key(IReadOnlyList<ItemData> cells)
    {
        var key = new StringBuilder();
        for (var i = 0; i < cells.Count; i++) key.Append((int)cells[i].Type).Append(':').Append(cells[i].Level).Append(',');
        return key.ToString();
    }
}
