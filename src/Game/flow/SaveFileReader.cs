using System.Formats.Nrbf;
using System.Reflection.Metadata;

/// <summary>
/// Reads a <see cref="SavedGameState"/> back from a save file with the standard decoder, which loads no
/// types and trusts no length in the file. Any library name is accepted, so saves of older builds still load.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>
    /// A real save holds a few hundred bytes; anything larger than this is not ours and is refused before
    /// a byte of it is decoded, which also bounds every string and array the decoder could be asked to build.
    /// </summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>No record sequence of a saved game is shorter: its header, library, class and end records alone take more.</summary>
    public const int MinFileBytes = 100;

    private static readonly PayloadOptions Options = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 8 },
    };

    /// <summary>Reads the record from the file at <paramref name="path"/>.</summary>
    /// <exception cref="InvalidDataException">The file is too large or is not a saved game record.</exception>
    /// <remarks>The decoder throws its own exception types for malformed input; callers treat any of them as a damaged file.</remarks>
    public static SavedGameState Read(string path)
    {
        var fileBytes = PlainFileLength(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        var root = NrbfDecoder.Decode(stream, Options, leaveOpen: true);
        if (root is not ClassRecord record || record.TypeName.FullName != nameof(SavedGameState))
            throw new InvalidDataException($"it holds a {root.TypeName.FullName}, not a {nameof(SavedGameState)}");
        if (!record.HasMember(nameof(SavedGameState.CurrentLevelNum)) || !record.HasMember(nameof(SavedGameState.OpenedItemTypes)))
            throw new InvalidDataException("the record lacks the level number or the item list");

        var levelNum = record.GetInt32(nameof(SavedGameState.CurrentLevelNum));
        if (levelNum < 0) throw new InvalidDataException($"the level number {levelNum} is negative");
        if (levelNum > SavedGameState.MaxLevelNum)
            throw new InvalidDataException($"the level number {levelNum} is past the last a save can hold ({SavedGameState.MaxLevelNum})");

        if (record.GetArrayRecord(nameof(SavedGameState.OpenedItemTypes)) is not SZArrayRecord<int> items)
            throw new InvalidDataException("the item list is not an array of 32-bit integers");
        // Checked before the array is built: a length the file could not hold is a lie.
        if (items.Length > fileBytes / sizeof(int))
            throw new InvalidDataException($"the item list claims {items.Length} entries in a file of {fileBytes} bytes");

        return new SavedGameState { CurrentLevelNum = levelNum, OpenedItemTypes = items.GetArray() };
    }

    /// <summary>
    /// The length of the file a save path leads to, links followed, checked before it is opened. Pipes, devices
    /// and sockets report no length, so they are refused unopened: opening a pipe would wait for a writer forever.
    /// </summary>
    private static long PlainFileLength(string path)
    {
        var entry = new FileInfo(path);
        var target = entry.LinkTarget == null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true);
        if (target is not FileInfo { Exists: true } file) throw new InvalidDataException("it is not a file");
        var length = file.Length;
        if (length == 0) throw new InvalidDataException("it is empty, or not a plain file");
        if (length < MinFileBytes) throw new InvalidDataException($"it is {length} bytes long, less than a save file can be");
        if (length > MaxFileBytes) throw new InvalidDataException($"it is {length} bytes long, more than a save file can be");
        return length;
    }
}
