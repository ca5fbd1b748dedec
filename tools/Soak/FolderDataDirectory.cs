using Engine.Services;

namespace Soak;

/// <summary>A data folder named on the command line, shared by the kill test and the child it kills.</summary>
public sealed class FolderDataDirectory(string path) : IDataDirectory
{
    public string Path { get; } = path;
}
