/*
 * Loads JSON assets from disk and serves repeated loads from a cache. On a miss, Read resolves the
 * path to a file and deserializes it. A missing file is cached as null, so adding it later has no
 * effect on this instance, while a malformed one throws before anything is stored and is read
 * again next time.
 */
using System.Text.Json;

namespace Engine.Services;

/// <summary>
/// Data assets as JSON files under one folder: the path "GridStates/Level7_GridState" of type T is
/// the file "GridStates/Level7_GridState.json" read as T. Paths never leave the folder.
/// </summary>
public sealed class JsonResources : IResources
{
    private readonly string _root;
    private readonly JsonSerializerOptions _options;
    /// <summary>
    /// The type is part of the key: one path loaded as two types gives two separate instances.
    /// </summary>
    private readonly Dictionary<(string Path, Type Type), object?> _cache = new();

    public JsonResources(string root, JsonSerializerOptions options)
    {
        _root = Path.GetFullPath(root);
        _options = options;
    }

    public T? Load<T>(string path) where T : class
    {
        if (_cache.TryGetValue((path, typeof(T)), out var cached)) return (T?)cached;
        var asset = Read<T>(path);
        _cache[(path, typeof(T))] = asset;
        return asset;
    }

    private T? Read<T>(string path) where T : class
    {
        var file = Resolve(path);
        if (file == null || !File.Exists(file)) return null;
        var display = Path.GetRelativePath(_root, file);
        try
        {
            using var stream = File.OpenRead(file);
            return JsonSerializer.Deserialize<T>(stream, _options)
                ?? throw new AssetException(display, "the file holds null instead of an asset.");
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $"line {line + 1}, column {e.BytePositionInLine + 1}" : "unknown position";
            var member = string.IsNullOrEmpty(e.Path) ? "" : $" at {e.Path}";
            throw new AssetException(display, $"{where}{member}: {e.Message}", e);
        }
    }

    private string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path)) return null;
        var full = Path.GetFullPath(Path.Combine(_root, path + ".json"));
        // The separator keeps out sibling folders: with root "/data", "../data2/x" resolves to
        // "/data2/x.json", which starts with "/data" but not "/data/".
        var inside = full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? full : null;
    }
}
