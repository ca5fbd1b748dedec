namespace Engine.Services;

/// <summary>Assets held in memory by path, for tests.</summary>
public sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, object> _assets = new();

    public void Add(string path, object asset) => _assets[path] = asset;

    public T? Load<T>(string path) where T : class => _assets.TryGetValue(path, out var asset) ? asset as T : null;
}
