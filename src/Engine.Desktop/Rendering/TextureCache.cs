/*
 * Maps a sprite's texture path to a GPU texture, loading it on the first request and answering
 * later ones from a dictionary. Failed loads are stored too, so a bad path is neither retried nor
 * warned about again until the cache is disposed. Dispose unloads the textures that did load and
 * empties the dictionary.
 */
using Engine.Services;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Pictures of UI sprites, loaded once from the assets folder. A sprite whose file is missing or
/// unreadable (or whose path leads outside the folder) draws as a flat colour, with one warning.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly string? _root;
    /// <summary>
    /// A null value means the load failed; a missing key means it was not tried yet.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public TextureCache(string? assetsFolder)
    {
        _root = assetsFolder == null ? null : Path.GetFullPath(assetsFolder);
    }

    public Texture2D? Get(Sprite sprite, ILog log)
    {
        if (_textures.TryGetValue(sprite.TexturePath, out var known)) return known;
        var texture = Load(sprite, log);
        _textures.Add(sprite.TexturePath, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        _textures.Clear();
    }

    private Texture2D? Load(Sprite sprite, ILog log)
    {
        if (_root == null)
        {
            log.Warning($"Sprite '{sprite.Name}': no assets folder is set, drawn as a flat colour.");
            return null;
        }
        var path = Path.GetFullPath(Path.Combine(_root, sprite.TexturePath));
        // GetFullPath has already resolved any "..", and the added separator keeps sibling folders
        // out: with root /a/assets, /a/assets2/x.png does not match.
        if (!path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path))
        {
            log.Warning($"Sprite '{sprite.Name}': no picture at '{sprite.TexturePath}' in the assets folder, drawn as a flat colour.");
            return null;
        }
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            log.Warning($"Sprite '{sprite.Name}': '{sprite.TexturePath}' is not a readable picture, drawn as a flat colour.");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
