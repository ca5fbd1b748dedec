using System.Numerics;

namespace Solver;

/// <summary>
/// Which aims a player would try at the start of a stage: those whose preview line heads towards
/// something to hit, passing over or within <see cref="Near"/> of an enemy or a level element (a
/// box, a crate, a hanging box's chain, the whole path of a moving box). An aim into the floor at
/// the hero's feet, or off into the empty sky, is not one of them. The acid pool is no target: a
/// shot does nothing to it.
/// </summary>
public sealed class PlayerAims
{
    /// <summary>World units: a preview line passing this close to a target reads as aimed at it.</summary>
    public const float Near = 0.5f;

    private readonly List<Rectangle> _targets = new();

    public PlayerAims(StageAsset stage)
    {
        var body = new Vector2(2f * ContentValidator.ActorHalfWidth, ContentValidator.ActorHeight);
        foreach (var enemy in stage.Enemies) _targets.Add(Rectangle.Standing(enemy.X, enemy.Y, body));
        foreach (var hazard in stage.Hazards)
        {
            if (hazard.Kind == HazardKind.Acid) continue;
            var size = hazard.SizeOrDefault();
            var area = Rectangle.Standing(hazard.X, hazard.Y, size);
            if (hazard.To is { } to) area = area.Union(Rectangle.Standing(to.X, to.Y, size));
            _targets.Add(area);
            if (hazard.HangFrom is { } anchor && anchor > area.Max.Y)
                _targets.Add(new Rectangle(new Vector2(hazard.X, area.Max.Y), new Vector2(hazard.X, anchor)));
        }
    }

    /// <summary>Whether the preview line through <paramref name="preview"/> (world points, in order) heads towards a target.</summary>
    public bool HeadsTowardsTarget(IReadOnlyList<Vector2> preview)
    {
        foreach (var target in _targets)
        {
            var reach = new Rectangle(target.Min - new Vector2(Near), target.Max + new Vector2(Near));
            for (var i = 0; i + 1 < preview.Count; i++)
                if (Crosses(preview[i], preview[i + 1], reach)) return true;
        }
        return false;
    }

    // Clips the segment against the rectangle's two slabs; it crosses when something is left.
    private static bool Crosses(Vector2 from, Vector2 to, Rectangle area)
    {
        var enter = 0f;
        var leave = 1f;
        var along = to - from;
        return Clip(from.X, along.X, area.Min.X, area.Max.X, ref enter, ref leave)
            && Clip(from.Y, along.Y, area.Min.Y, area.Max.Y, ref enter, ref leave);
    }

    private static bool Clip(float start, float step, float low, float high, ref float enter, ref float leave)
    {
        if (MathF.Abs(step) < 1e-6f) return start >= low && start <= high;
        var a = (low - start) / step;
        var b = (high - start) / step;
        if (a > b) (a, b) = (b, a);
        enter = MathF.Max(enter, a);
        leave = MathF.Min(leave, b);
        return enter <= leave;
    }
}
