/*
 * Loads the assets one after another in a fixed order and gathers the faults in one list, so a
 * broken asset does not stop the checks of the next. Validate makes a fresh instance for each
 * call, runs it and hands back its list; EnsureValid turns a list with entries into an exception.
 * Order matters inside Run: the item configurations come first because they fill the set of
 * configured kinds that the recipe table and the layouts are checked against, and the initial
 * board comes before the stage layouts because it yields the shape they must fit.
 */
using System.Text.Json;
using Engine.Services;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// Checks the board's data assets (item configurations, recipe table, board layouts) and reports
/// every fault it finds, not just the first: a file that cannot be read at all gives one error with
/// its line and column, and the others are checked member by member with JSON paths.
/// </summary>
public sealed partial class ContentValidator
{
    private readonly string _root;
    private readonly JsonResources _resources;
    private readonly List<AssetError> _errors = new();
    /// <summary>
    /// Null means the item configurations could not be loaded, which differs from an empty set:
    /// with null CheckConfigured stays silent, with an empty set it reports each kind it is asked
    /// about.
    /// </summary>
    private HashSet<ItemType>? _configuredKinds;
    private readonly HashSet<ItemType> _weaponKinds = new();
    private TableConfig? _table;

    private ContentValidator(string assetsRoot)
    {
        _root = Path.GetFullPath(assetsRoot);
        _resources = GameJson.CreateResources(_root);
    }

    /// <summary>Every fault in the assets under <paramref name="assetsRoot"/>, in file order; empty when all is well.</summary>
    public static IReadOnlyList<AssetError> Validate(string assetsRoot)
    {
        var validator = new ContentValidator(assetsRoot);
        validator.Run();
        return validator._errors;
    }

    /// <summary>Stops the start with one message listing every fault and their count.</summary>
    public static void EnsureValid(string assetsRoot)
    {
        var errors = Validate(assetsRoot);
        if (errors.Count == 0) return;
        var lines = new List<string>(errors.Count + 1);
        for (var i = 0; i < errors.Count; i++) lines.Add(errors[i].ToString());
        lines.Add($"{errors.Count} error(s) in the data assets under {assetsRoot}.");
        throw new InvalidDataException(string.Join(Environment.NewLine, lines));
    }

    /// <summary>
    /// Each Load that fails has already recorded its error and returns null, so only the checks
    /// that need that asset are skipped.
    /// </summary>
    private void Run()
    {
        var configs = Load<List<ItemConfig>>(GameAssets.ItemConfigs);
        if (configs != null) CheckItemConfigs(configs);

        var table = Load<TableConfig>(GameAssets.RecipeTable);
        if (table != null) CheckTable(table);
        _table = table;

        var board = Load<GridState>(GameAssets.InitialGridState);
        // The shape is null both when the board could not be loaded and when it has no cells.
        var shape = board == null ? null : CheckBoardLayout(board);
        CheckPalettes();
        CheckFlavorTexts();
        CheckSounds();
        CheckWeaponTunings();
        CheckHazardKinds();
        CheckLevels(shape);

        var folder = Path.Combine(_root, GameAssets.GridStates);
        // A missing folder is no fault; there are then simply no stage layouts to check.
        if (!Directory.Exists(folder)) return;
        var files = Directory.GetFiles(folder, "*.json");
        // GetFiles promises no order, so the ordinal sort keeps the report the same on every
        // machine.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            // The resources take paths with a forward slash and no extension: "Boss.json" in the
            // folder becomes "GridStates/Boss".
            var path = GameAssets.GridStates + "/" + Path.GetFileNameWithoutExtension(file);
            var layout = Load<GridState>(path);
            if (layout != null) CheckStageLayout(path, layout, shape);
        }
    }

    /// <summary>
    /// Returns the asset, or null after adding exactly one error. The catch with the filter must
    /// stand first, since the plain one would also take the JSON failures and lose their position.
    /// </summary>
    private T? Load<T>(string path) where T : class
    {
        try
        {
            var asset = _resources.Load<T>(path);
            if (asset == null) Add(path, "$", "the file is missing.");
            return asset;
        }
        catch (AssetException e) when (e.InnerException is JsonException json)
        {
            var place = json.LineNumber is { } line
                ? $"line {line + 1}, column {json.BytePositionInLine + 1}, {json.Path ?? "$"}"
                : json.Path ?? "$";
            _errors.Add(new AssetError(e.File, place, JsonTokens.Explain(WithoutReaderPosition(json.Message))));
            return null;
        }
        catch (AssetException e)
        {
            // The inner exception's message is preferred as the nearer cause. The file name comes
            // from the exception, so Add, which appends ".json", is bypassed.
            _errors.Add(new AssetError(e.File, "$", e.InnerException?.Message ?? e.Message));
            return null;
        }
    }

    // The reader appends its own zero-based position to some messages; the place already says it.
    private static string WithoutReaderPosition(string message)
    {
        // Turns "... Path: $.Rows[0] | LineNumber: 4 | ..." into the text before " Path: $"; a
        // message without that mark is returned whole.
        var cut = message.IndexOf(" Path: $", StringComparison.Ordinal);
        return cut < 0 ? message : message[..cut];
    }

    private void CheckItemConfigs(List<ItemConfig> configs)
    {
        var path = GameAssets.ItemConfigs;
        _configuredKinds = new HashSet<ItemType>();
        for (var i = 0; i < configs.Count; i++)
        {
            var config = configs[i];
            var place = $"$[{i}]";
            // Compares the exact type, because a ResourceConfig or WeaponConfig is an ItemConfig
            // too; only an entry read without "$type" ends up as the base class.
            if (config.GetType() == typeof(ItemConfig))
                Add(path, place, $"no \"$type\": write \"{nameof(ResourceConfig)}\" or \"{nameof(WeaponConfig)}\".");
            if (config.Data.Type == ItemType.Empty) Add(path, place + ".Data.Type", "a configuration describes a kind, not Empty.");
            if (config.Data.Level < 0) Add(path, place + ".Data.Level", $"level {config.Data.Level} is below 0.");
            if (config.Template != null && ItemLooks.Find(config.Template) == null)
                Add(path, place + ".Template", $"no item look is named \"{config.Template}\" (looks are named like \"Wood\", \"Wood2\", \"Rifle3\").");
            // A blank template name gets this one error; the lookup of the name runs only when
            // there is a name to look up.
            if (config is WeaponConfig weapon && string.IsNullOrWhiteSpace(weapon.weaponTemplate))
                Add(path, place + ".weaponTemplate", "a weapon configuration needs the name of its weapon's template.");
            else if (config is WeaponConfig named) CheckWeaponTemplate(path, place + ".weaponTemplate", named.weaponTemplate);
            CheckItemLevel(path, place + ".Data.Level", config.Data);
            CheckReferencesOfKind(path, place, config);
            // Looks only at earlier entries, so the later twin is the one reported, and once: if
            // entries 0, 2 and 5 are identical, 2 and 5 each point to 0.
            for (var j = 0; j < i; j++)
            {
                if (!configs[j].Data.IsIdenticalTo(config.Data)) continue;
                Add(path, place, $"never used: $[{j}] already describes {config.Data}.");
                break;
            }
            // The kind is added even when its entry had faults, so that one bad entry does not
            // also make every use of its kind an error.
            _configuredKinds.Add(config.Data.Type);
            if (config is WeaponConfig) _weaponKinds.Add(config.Data.Type);
        }
    }

    private void CheckTable(TableConfig table)
    {
        var path = GameAssets.RecipeTable;
        for (var i = 0; i < table.Rows.Count; i++)
        {
            var row = table.Rows[i];
            var place = $"$.Rows[{i}]";
            if (row.Item1 == ItemType.Empty || row.Item2 == ItemType.Empty)
                Add(path, place, "a recipe pairs two kinds; Empty is not a kind.");
            // An Empty result is allowed and needs no configuration.
            if (row.Result != ItemType.Empty) CheckConfigured(path, place + ".Result", row.Result);
            for (var j = 0; j < i; j++)
            {
                var earlier = table.Rows[j];
                // A pair counts in either order: a row for B and A repeats an earlier row for A
                // and B, whatever their results.
                var samePair = (earlier.Item1 == row.Item1 && earlier.Item2 == row.Item2)
                    || (earlier.Item1 == row.Item2 && earlier.Item2 == row.Item1);
                if (!samePair) continue;
                Add(path, place, $"never applies: $.Rows[{j}] already pairs {row.Item1} and {row.Item2}.");
                break;
            }
        }
    }

    // The first layout gives the board its shape: every later layout must match it.
    private (int Width, int Height)? CheckBoardLayout(GridState board)
    {
        var path = GameAssets.InitialGridState;
        CheckEntries(path, board);
        if (board.Grid.Count == 0 || board.Grid[0].Row.Count == 0)
        {
            Add(path, "$.Grid", "the board needs at least one row of at least one cell.");
            return null;
        }
        var width = board.Grid[0].Row.Count;
        for (var r = 1; r < board.Grid.Count; r++)
        {
            var count = board.Grid[r].Row.Count;
            if (count != width) Add(path, $"$.Grid[{r}].Row", $"{count} entries where row 0 has {width}: the board's rows are all as wide.");
        }
        // Row 0 sets the width even when other rows were reported as uneven, so stage layouts can
        // still be compared.
        return (width, board.Grid.Count);
    }

    // Without a readable board there is no shape to hold the layout to; its entries are still checked.
    private void CheckStageLayout(string path, GridState layout, (int Width, int Height)? shape)
    {
        CheckEntries(path, layout);
        if (shape is not (var width, var height)) return;
        for (var r = 0; r < layout.Grid.Count; r++)
        {
            // Rows beyond the board are faults, missing ones are not: on a board of 5 rows, a
            // layout of 7 gives errors for rows 5 and 6, while one of 3 passes. The width of each
            // row must match exactly.
            if (r >= height)
            {
                Add(path, $"$.Grid[{r}]", $"the board has {height} rows; this row fills no cell.");
                continue;
            }
            var count = layout.Grid[r].Row.Count;
            if (count != width) Add(path, $"$.Grid[{r}].Row", $"{count} entries where the board is {width} wide.");
        }
    }

    private void CheckEntries(string path, GridState layout)
    {
        for (var r = 0; r < layout.Grid.Count; r++)
        {
            var row = layout.Grid[r].Row;
            for (var c = 0; c < row.Count; c++)
            {
                var place = $"$.Grid[{r}].Row[{c}]";
                if (row[c].Level < 0) Add(path, place + ".Level", $"level {row[c].Level} is below 0.");
                CheckItemLevel(path, place + ".Level", row[c]);
                // Empty marks a cell without an item, so it needs no configuration.
                if (row[c].Type != ItemType.Empty) CheckConfigured(path, place + ".Type", row[c].Type);
            }
        }
    }

    private void CheckConfigured(string path, string place, ItemType type)
    {
        if (_configuredKinds != null && !_configuredKinds.Contains(type))
            Add(path, place, $"{type} has no item configuration.");
    }

    /// <summary>
    /// Takes the path without its extension, as the constants in GameAssets are written, and
    /// appends ".json" for the report.
    /// </summary>
    private void Add(string path, string place, string problem) => _errors.Add(new AssetError(path + ".json", place, problem));
}
