namespace Engine.Services;

/// <summary>The game's data assets by path, such as "GridStates/Level7_GridState".</summary>
public interface IResources
{
    /// <summary>The asset of type <typeparamref name="T"/> at <paramref name="path"/>, or null when there is none.
    /// The same instance is returned on every load. A malformed asset throws <see cref="AssetException"/>.</summary>
    T? Load<T>(string path) where T : class;
}

/// <summary>A data asset that cannot be read: names the file, the place in it and what is wrong.</summary>
public sealed class AssetException : Exception
{
    public AssetException(string file, string message, Exception? inner = null)
        : base($"{file}: {message}", inner)
    {
        File = file;
    }

    public string File { get; }
}
