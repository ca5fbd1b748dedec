/*
 * Checks the palettes, the level list and the stages of each level. CheckLevels loads the levels
 * in list order and sends each stage to CheckStage, which handles its name, layout, items and
 * pieces and then its hero, enemies and hazards through narrower checks. The play area bounds
 * defined here are shared with the hazard checks. A level that cannot be loaded is skipped, and
 * the rest are still checked.
 */
using System.Numerics;
using Vesk.Tools.Merge.Scripts.Table;

public sealed partial class ContentValidator
{
    /// <summary>Where characters and level elements may be: the part of a stage the camera shows above the board.</summary>
    public static readonly Vector2 PlayAreaMin = new(-4.8f, -1f);
    public static readonly Vector2 PlayAreaMax = new(4.8f, 9f);

    private void CheckPalettes()
    {
        var palettes = Load<PaletteListAsset>(GameAssets.Palettes);
        if (palettes == null) return;
        if (palettes.Palettes.Count == 0) Add(GameAssets.Palettes, "$.Palettes", "at least one palette is needed.");
        if (palettes.LevelsPerPalette < 1) Add(GameAssets.Palettes, "$.LevelsPerPalette", "at least 1 level shares a palette.");
        // This call looks only at the upper limit, so a value below 1 gets one message, not two.
        CheckPaletteRange(palettes.LevelsPerPalette);
    }

    private void CheckLevels((int Width, int Height)? shape)
    {
        var list = Load<LevelListAsset>(GameAssets.LevelList);
        if (list == null) return;
        if (list.Levels.Count == 0) Add(GameAssets.LevelList, "$.Levels", "at least one level is needed.");
        // One set serves all levels, so a stage name must be unique across the whole list, not
        // just within its level.
        var stageNames = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < list.Levels.Count; i++)
        {
            var path = GameAssets.Levels + "/" + list.Levels[i];
            var level = Load<LevelAsset>(path);
            if (level == null) continue;
            if (level.Stages.Count == 0) Add(path, "$.Stages", "a level needs at least one stage.");
            for (var s = 0; s < level.Stages.Count; s++) CheckStage(path, $"$.Stages[{s}]", level.Stages[s], stageNames, shape);
            // The position in the list decides: moving another level into the first two places
            // puts its first stage under the tutorial's rules.
            if (i < 2 && level.Stages.Count > 0) CheckTutorialBoard(i, path, level.Stages[0]);
        }
    }

    private void CheckStage(string path, string place, StageAsset stage, HashSet<string> stageNames, (int Width, int Height)? shape)
    {
        if (!stageNames.Add(stage.Name)) Add(path, place + ".Name", $"another stage is already named \"{stage.Name}\".");
        if (stage.Layout != null) CheckStageLayout(path, stage.Layout, shape);
        else
        {
            // A stage without its own layout depends on a file found by its name, so renaming the
            // stage without the file ends in this message. Only the file's existence is tested
            // here, not its content.
            var layoutPath = StageResorcesLoader.GridStatePath(stage.Name + "(Clone)");
            if (!File.Exists(Path.Combine(_root, layoutPath + ".json")))
                Add(path, place, $"no \"Layout\" and no {layoutPath}.json to load one from.");
        }
        for (var a = 0; a < stage.AdditionalItems.Count; a++)
        {
            var items = stage.AdditionalItems[a].Datas;
            for (var d = 0; d < items.Count; d++)
                if (items[d].Type != ItemType.Empty)
                {
                    CheckConfigured(path, $"{place}.AdditionalItems[{a}].Datas[{d}].Type", items[d].Type);
                    CheckItemLevel(path, $"{place}.AdditionalItems[{a}].Datas[{d}].Level", items[d]);
                }
        }
        for (var p = 0; p < stage.Pieces.Count; p++)
        {
            var piece = stage.Pieces[p];
            if (piece.Points.Count < 3) Add(path, $"{place}.Pieces[{p}].Points", "a piece's outline needs at least three points.");
            // Only the lower bound is tested here; CheckPieceNumbers adds the upper one.
            if (!(piece.Depth > 0f)) Add(path, $"{place}.Pieces[{p}].Depth", "a piece needs a depth above 0.");
            CheckPieceNumbers(path, $"{place}.Pieces[{p}]", piece);
        }
        CheckHasEnemies(path, place, stage);
        CheckActor(path, place + ".Hero", stage.Hero);
        CheckHeroHasNoKind(path, place + ".Hero.Kind", stage.Hero);
        for (var e = 0; e < stage.Enemies.Count; e++)
        {
            CheckActor(path, $"{place}.Enemies[{e}]", stage.Enemies[e]);
            CheckEnemyKind(path, $"{place}.Enemies[{e}].Kind", stage.Enemies[e]);
        }
        CheckHazards(path, place, stage);
    }

    private void CheckActor(string path, string place, ActorAsset actor)
    {
        // Tests the actor's point, edges included, and not the room its body takes: X 4.8 passes,
        // 4.9 does not.
        if (actor.X < PlayAreaMin.X || actor.X > PlayAreaMax.X || actor.Y < PlayAreaMin.Y || actor.Y > PlayAreaMax.Y)
            Add(path, place, $"({actor.X}, {actor.Y}) lies outside the play area ({PlayAreaMin.X}..{PlayAreaMax.X}, {PlayAreaMin.Y}..{PlayAreaMax.Y}).");
    }
}
