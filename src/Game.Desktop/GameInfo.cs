namespace Game.Desktop;

internal static class GameInfo
{
    public const string Title = "Briefcase Arsenal";
    public const string DataFolderName = "BriefcaseArsenal";

    /// <summary>The window's icon, beside the executable.</summary>
    public const string IconFileName = "briefcase-arsenal.png";
}
