namespace Game.Desktop;

internal static class GameInfo
{
    public const string Title = "Briefcase Arsenal";
    public const string DataFolderName = "BriefcaseArsenal";
}
