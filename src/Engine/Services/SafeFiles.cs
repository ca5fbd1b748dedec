namespace Engine.Services;

/// <summary>File steps shared by the settings and the save: a damaged file is kept aside, never deleted.</summary>
public static class SafeFiles
{
    public const string DamagedSuffix = ".damaged-";

    /// <summary>Renames an unreadable file (or folder) to the first free "…damaged-N" name; null when it cannot be moved.</summary>
    public static string? SetAside(string path)
    {
        var n = 1;
        while (File.Exists(path + DamagedSuffix + n)) n++;
        var aside = path + DamagedSuffix + n;
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>What became of a file given to <see cref="SetAside"/>, for the log line.</summary>
    public static string DescribeAside(string? aside) => aside is null ? "left in place" : $"kept as \"{aside}\"";

    /// <summary>Removes a leftover temporary file; a failure leaves it for the next write to replace.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
