/*
 * Holds upper limits for numbers in stages, hazards and palettes, with the checks that apply them.
 * The checks are called from those that walk the content and mostly leave the lower bounds to
 * them, so a bad number is reported once. The chamfer is the exception: its limit is worked out
 * from the piece's outline and depth.
 */
using System.Numerics;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

public sealed partial class ContentValidator
{
    /// <summary>How far from the stage's centre its geometry may reach; the camera shows far less.</summary>
    public const float GeometryReach = 50f;
    public const float MaxPieceDepth = 10f;
    public const float MaxHazardSize = 10f;
    public const float MaxLegSeconds = 60f;
    public const float MaxBlastRadius = 10f;
    public const float MaxBlastPower = 20000f;
    public const int MaxLevelsPerPalette = 1000;

    private static string ItemLevels => $"a whole number from 1 to {ItemLooks.MaxLevel}";

    private void CheckItemLevel(string path, string place, ItemData data)
    {
        // An Empty item's level does not matter, and a negative level brings no message from this
        // check. Level 0 and levels above MaxLevel are reported.
        if (data.Type == ItemType.Empty || data.Level < 0) return;
        if (data.Level < 1 || data.Level > ItemLooks.MaxLevel) Add(path, place, $"level {data.Level}: {ItemLevels} is expected here.");
    }

    private void CheckPieceNumbers(string path, string place, PieceAsset piece)
    {
        for (var i = 0; i < piece.Points.Count; i++)
        {
            var point = piece.Points[i];
            if (MathF.Abs(point.X) > GeometryReach || MathF.Abs(point.Y) > GeometryReach)
                Add(path, $"{place}.Points[{i}]", $"({point.X}, {point.Y}) lies farther than {GeometryReach} from the stage's centre.");
        }
        if (piece.Depth > MaxPieceDepth) Add(path, place + ".Depth", $"a depth of {piece.Depth}: a number above 0 and up to {MaxPieceDepth} is expected here.");
        // Without three points there is no outline to measure; CheckStage reports that case.
        if (piece.Points.Count < 3) return;
        // A bevel as wide as half the piece's narrowest extent folds its face over itself.
        var (min, max) = Bounds(piece.Points);
        var narrowest = MathF.Min(max.X - min.X, max.Y - min.Y);
        // A piece 4 wide, 1 high and 2 deep has a narrowest extent of 1, so the limit is min(2,
        // 0.5) = 0.5: a chamfer of 0.4 passes and 0.5 is reported.
        var limit = MathF.Min(piece.Depth, narrowest / 2f);
        if (piece.Chamfer < 0f || piece.Chamfer >= limit)
            Add(path, place + ".Chamfer", $"a chamfer of {piece.Chamfer}: from 0 up to less than {limit} (half the piece's narrowest extent, {narrowest}, and no more than its depth) is expected here.");
    }

    private void CheckHazardRanges(string path, string at, HazardAsset hazard)
    {
        if (hazard.Width > MaxHazardSize) Add(path, at + ".Width", $"a width of {hazard.Width}: up to {MaxHazardSize} is expected here.");
        if (hazard.Height > MaxHazardSize) Add(path, at + ".Height", $"a height of {hazard.Height}: up to {MaxHazardSize} is expected here.");
        // Time, Radius and Power may be left out; a comparison with null is false, so a missing
        // value passes.
        if (hazard.Time > MaxLegSeconds) Add(path, at + ".Time", $"a leg of {hazard.Time} s: up to {MaxLegSeconds} s is expected here.");
        if (hazard.Radius > MaxBlastRadius) Add(path, at + ".Radius", $"a blast radius of {hazard.Radius}: up to {MaxBlastRadius} is expected here.");
        if (hazard.Power > MaxBlastPower) Add(path, at + ".Power", $"a blast power of {hazard.Power}: up to {MaxBlastPower} is expected here.");
    }

    private void CheckPaletteRange(int levelsPerPalette)
    {
        if (levelsPerPalette > MaxLevelsPerPalette)
            Add(GameAssets.Palettes, "$.LevelsPerPalette", $"{levelsPerPalette}: a whole number from 1 to {MaxLevelsPerPalette} is expected here.");
    }

    /// <summary>
    /// Needs at least one point, since the first one starts both corners. The caller has already
    /// turned away lists shorter than three.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(List<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Count; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return (min, max);
    }
}
