/*
 * Checks the hazards placed in a stage: their settings, their place in the play area, and their
 * distance from level geometry, enemies, the hero and each other. CheckHazards turns each hazard
 * into a standing rectangle, and a moving box also into the rectangle its path covers, then hands
 * these to the smaller checks. Finished blocks go into a list, so a pair is compared once, when
 * the later one is reached. Problems go to Add and do not stop the pass, so one hazard can bring
 * several messages.
 */
using System.Numerics;

public sealed partial class ContentValidator
{
    /// <summary>The room a character takes: half its width either side of its feet, and its height above them.</summary>
    public const float ActorHalfWidth = 0.45f;
    public const float ActorHeight = 1.85f;

    // Blocks may rest against each other and on the floor; closer than this they overlap.
    private const float Overlap = 0.02f;

    // Blocks this close to an enemy are touching it: a box, crate or chain there kills it at once.
    private const float Touch = 0.05f;

    private void CheckHazards(string path, string place, StageAsset stage)
    {
        var blocks = new List<(Rectangle Area, Rectangle Reach, HazardKind Kind)>(stage.Hazards.Count);
        for (var h = 0; h < stage.Hazards.Count; h++)
        {
            var hazard = stage.Hazards[h];
            var at = $"{place}.Hazards[{h}]";
            var size = hazard.SizeOrDefault();
            var area = Rectangle.Standing(hazard.X, hazard.Y, size);
            CheckHazardSettings(path, at, hazard, size);
            CheckInsidePlayArea(path, at, area);

            var kills = hazard.Kind is HazardKind.Box or HazardKind.HeavyBox or HazardKind.TNT or HazardKind.MovingBox;
            var reach = area;
            if (hazard.Kind == HazardKind.MovingBox && hazard.To is { } to)
            {
                var end = Rectangle.Standing(to.X, to.Y, size);
                CheckInsidePlayArea(path, at + ".To", end);
                // A 1 × 1 box going from (0, 2) to (3, 2) covers X -0.5 to 3.5 and Y 2 to 3. A
                // slanting path is judged by the rectangle around both ends, so something in a
                // corner the box never enters is reported too.
                reach = area.Union(end);
            }
            var solid = hazard.Kind != HazardKind.Acid;
            if (solid) CheckClearOfGeometry(path, at, reach, stage);
            // The sign of the margin separates the two cases: an enemy at X 0 spans -0.45 to 0.45,
            // so a box whose left side is at 0.48 still counts as touching, while a solid hazard
            // that does not kill may stand that close.
            if (kills) CheckClearOfEnemies(path, at, reach, stage, hazard.Kind == HazardKind.MovingBox ? "its path crosses" : "touches", -Touch, KillsText);
            else if (solid) CheckClearOfEnemies(path, at, reach, stage, "overlaps", Overlap, "");
            // A chain is built only when the anchor is above the block, or its rectangle would be
            // upside down; CheckHazardSettings reports the other cases. A block at Y 3 with height
            // 1 and an anchor at 6 gets a chain 0.2 wide from Y 4 to 6.
            if (hazard.HangFrom is { } anchor && HazardAsset.CanHang(hazard.Kind) && anchor > area.Max.Y)
            {
                var chain = new Rectangle(new Vector2(hazard.X - 0.1f, area.Max.Y), new Vector2(hazard.X + 0.1f, anchor));
                CheckClearOfGeometry(path, at + ".HangFrom", chain, stage);
                CheckClearOfEnemies(path, at + ".HangFrom", chain, stage, "its chain touches", -Touch, KillsText);
            }
            var hero = Rectangle.Standing(stage.Hero.X, stage.Hero.Y, new Vector2(2f * ActorHalfWidth, ActorHeight));
            // Acid is held to this rule too, and a moving box with its whole path, not just its
            // starting place.
            if (reach.Overlaps(hero, Overlap)) Add(path, at, "stands in the hero's place.");
            for (var other = 0; other < blocks.Count; other++)
            {
                var (otherArea, otherReach, otherKind) = blocks[other];
                if (!solid || otherKind == HazardKind.Acid) continue;
                // A pair gets one message at most, the first that fits. Overlap is judged where
                // the blocks start, but a box against a crate by the full reach, so a moving box
                // that meets a crate halfway is found.
                if (otherArea.Overlaps(area, Overlap)) Add(path, at, $"overlaps Hazards[{other}].");
                else if (IsHeavyOnSafe(hazard.Kind, otherKind) && otherArea.Overlaps(area, -Touch))
                    Add(path, at, $"a heavy box and a safe box touch (with Hazards[{other}]): the safe box would break at the first contact.");
                else if (SetsOff(hazard.Kind, otherKind) && otherReach.Overlaps(reach, -Touch))
                    Add(path, at, $"a box reaches the crate Hazards[{other}] (or this crate a box): the crate would go off before the first shot.");
            }
            // Added last, so that a block is not compared with itself. Acid is added as well,
            // though the pair tests skip it: the index in this list must stay equal to the index
            // in Hazards, which the messages print.
            blocks.Add((area, reach, hazard.Kind));
        }
    }

    /// <summary>
    /// Takes the size already resolved by SizeOrDefault, so defaults are checked like written
    /// sizes. Lower bounds and settings that do not suit the kind are handled here, upper bounds in
    /// CheckHazardRanges.
    /// </summary>
    private void CheckHazardSettings(string path, string at, HazardAsset hazard, Vector2 size)
    {
        // Written as "not above 0" so that NaN is reported as well.
        if (!(size.X > 0f) || !(size.Y > 0f)) Add(path, at, $"a size of {size.X} × {size.Y}: both need to be above 0.");
        CheckHazardRanges(path, at, hazard);
        var kind = hazard.Kind;
        if (hazard.HangFrom is { } anchor)
        {
            if (!HazardAsset.CanHang(kind)) Add(path, at + ".HangFrom", $"a {kind} cannot hang on a chain.");
            else if (anchor < hazard.Y + size.Y + HazardBuilder.LinkPitch)
                Add(path, at + ".HangFrom", $"the chain's anchor at {anchor} is not above the top of the {kind} ({hazard.Y + size.Y}) by a link at least.");
            else if (anchor > PlayAreaMax.Y) Add(path, at + ".HangFrom", $"the chain's anchor at {anchor} is above the play area (up to {PlayAreaMax.Y}).");
        }
        if (kind == HazardKind.MovingBox)
        {
            if (hazard.To == null) Add(path, at, "a MovingBox needs \"To\", the end of its motion.");
            if (hazard.Time is { } time && !(time > 0f)) Add(path, at + ".Time", "a leg needs a time above 0.");
        }
        else
        {
            if (hazard.To != null) Add(path, at + ".To", $"only a MovingBox travels; this is a {kind}.");
            if (hazard.Time != null) Add(path, at + ".Time", $"only a MovingBox travels; this is a {kind}.");
            if (hazard.Ease != null) Add(path, at + ".Ease", $"only a MovingBox travels; this is a {kind}.");
        }
        if (kind == HazardKind.TNT)
        {
            if (hazard.Radius is { } radius && !(radius > 0f)) Add(path, at + ".Radius", "a blast needs a radius above 0.");
            if (hazard.Power is { } power && !(power > 0f)) Add(path, at + ".Power", "a blast needs a power above 0.");
        }
        else
        {
            if (hazard.Radius != null) Add(path, at + ".Radius", $"only a TNT crate explodes; this is a {kind}.");
            if (hazard.Power != null) Add(path, at + ".Power", $"only a TNT crate explodes; this is a {kind}.");
        }
    }

    private void CheckInsidePlayArea(string path, string at, Rectangle area)
    {
        // The edges belong to the area. A block 1 wide at X 4.5 reaches 5 and is reported, though
        // its centre is inside.
        if (area.Min.X >= PlayAreaMin.X && area.Min.Y >= PlayAreaMin.Y && area.Max.X <= PlayAreaMax.X && area.Max.Y <= PlayAreaMax.Y) return;
        Add(path, at, $"({area.Min.X}, {area.Min.Y})..({area.Max.X}, {area.Max.Y}) reaches outside the play area ({PlayAreaMin.X}..{PlayAreaMax.X}, {PlayAreaMin.Y}..{PlayAreaMax.Y}).");
    }

    private void CheckClearOfGeometry(string path, string at, Rectangle area, StageAsset stage)
    {
        // Shrinking first lets a block stand on a floor or lean on a wall without a message.
        var inner = area.Shrunk(Overlap);
        for (var p = 0; p < stage.Pieces.Count; p++)
        {
            if (stage.Pieces[p].Points.Count >= 3 && inner.Overlaps(stage.Pieces[p].Points)) Add(path, at, $"is inside the level geometry, Pieces[{p}].");
        }
    }

    private const string KillsText = " at the start, which would kill it before the first shot";

    /// <summary>
    /// The caller's words make the message: "touches", enemy 2 and KillsText give "touches
    /// Enemies[2] at the start, which would kill it before the first shot."
    /// </summary>
    private void CheckClearOfEnemies(string path, string at, Rectangle area, StageAsset stage, string verb, float margin, string consequence)
    {
        for (var e = 0; e < stage.Enemies.Count; e++)
        {
            var enemy = Rectangle.Standing(stage.Enemies[e].X, stage.Enemies[e].Y, new Vector2(2f * ActorHalfWidth, ActorHeight));
            if (area.Overlaps(enemy, margin)) Add(path, at, $"{verb} Enemies[{e}]{consequence}.");
        }
    }

    // A plain, heavy or moving box against a crate sets it off; crates and safe boxes do not.
    private static bool SetsOff(HazardKind a, HazardKind b) =>
        (a == HazardKind.TNT && b is HazardKind.Box or HazardKind.HeavyBox or HazardKind.MovingBox)
        || (b == HazardKind.TNT && a is HazardKind.Box or HazardKind.HeavyBox or HazardKind.MovingBox);

    /// <summary>
    /// Both orders are tested because either block may come first in the stage's list.
    /// </summary>
    private static bool IsHeavyOnSafe(HazardKind a, HazardKind b) =>
        (a == HazardKind.HeavyBox && b == HazardKind.SafeBox) || (a == HazardKind.SafeBox && b == HazardKind.HeavyBox);
}
