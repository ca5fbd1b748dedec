using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Engine.Services;
using Vesk.Tools.Merge.Scripts;

/// <summary>
/// How the game reads its data assets. Strict on purpose, so that a typo in an asset stops the start
/// instead of quietly changing the game: unknown and duplicated members are errors, required members
/// must be present, nulls only where a member may be missing, and enumerations must name a defined
/// value (by name, or by its number). Comments and trailing commas are allowed for authors.
/// </summary>
public static class GameJson
{
    /// <summary>Where the shipped assets are copied beside the game's binaries.</summary>
    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The one set of reader options; read-only.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>The game's data assets under <paramref name="assetsRoot"/>, by path without ".json".</summary>
    public static JsonResources CreateResources(string assetsRoot) => new(assetsRoot, Options);

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectRequiredConstructorParameters = true,
            RespectNullableAnnotations = true,
            AllowDuplicateProperties = false,
            AllowOutOfOrderMetadataProperties = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            WriteIndented = true,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DescribeItemConfigs } },
        };
        options.Converters.Add(new FiniteFloatConverter());
        options.Converters.Add(new FiniteDoubleConverter());
        options.Converters.Add(new WholeNumberConverter());
        options.Converters.Add(new DefinedEnumConverter());
        options.Converters.Add(new Vector2ArrayConverter());
        options.Converters.Add(new ColorConverter());
        options.Converters.Add(new PerLevelConverter());
        options.MakeReadOnly();
        return options;
    }

    // A configuration says its class in "$type"; the class decides whether the item is a weapon.
    private static void DescribeItemConfigs(JsonTypeInfo info)
    {
        if (info.Type != typeof(ItemConfig)) return;
        info.PolymorphismOptions = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = "$type",
            DerivedTypes =
            {
                new JsonDerivedType(typeof(ResourceConfig), nameof(ResourceConfig)),
                new JsonDerivedType(typeof(WeaponConfig), nameof(WeaponConfig)),
            },
        };
    }
}
