namespace Solver;

/// <summary>The content folder of the repository the solver runs in, so that solutions land beside the levels they solve.</summary>
public static class RepositoryAssets
{
    public static string? Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
            {
                if (!File.Exists(Path.Combine(folder.FullName, "Game.sln"))) continue;
                var assets = Path.Combine(folder.FullName, "src", "Game", "content", "assets");
                if (Directory.Exists(assets)) return assets;
            }
        }
        return null;
    }
}
