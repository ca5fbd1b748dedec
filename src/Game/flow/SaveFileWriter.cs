using System.Text;

/// <summary>
/// Writes a <see cref="SavedGameState"/> as the fixed run of binary records the save file has always held:
/// stream header, library, the class with its two members, the level number, a reference to the item
/// array, the array of 32-bit entries, and the end marker. Integers are little-endian; strings carry
/// their UTF-8 byte length as a 7-bit variable-length prefix (exactly what <see cref="BinaryWriter"/> does).
/// </summary>
internal static class SaveFileWriter
{
    /// <summary>
    /// The library record names the module that defines the record, by its full display name
    /// (name, version, culture, public-key token), e.g. "Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null".
    /// Readers of the file ignore it, so a new build's version does not invalidate old saves.
    /// </summary>
    public static readonly string LibraryName = typeof(SavedGameState).Assembly.FullName!;

    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte MemberReference = 9;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;
    private const byte MemberTypePrimitive = 0;
    private const byte MemberTypePrimitiveArray = 7;
    private const byte PrimitiveInt32 = 8;

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int ArrayId = 3;

    public static void Write(Stream stream, SavedGameState record)
    {
        var items = record.OpenedItemTypes;
        using var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);

        writer.Write(SerializedStreamHeader);
        writer.Write(RootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);

        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(LibraryName);

        writer.Write(ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(nameof(SavedGameState));
        writer.Write(2);
        writer.Write(nameof(SavedGameState.CurrentLevelNum));
        writer.Write(nameof(SavedGameState.OpenedItemTypes));
        writer.Write(MemberTypePrimitive);
        writer.Write(MemberTypePrimitiveArray);
        writer.Write(PrimitiveInt32);
        writer.Write(PrimitiveInt32);
        writer.Write(LibraryId);

        writer.Write(record.CurrentLevelNum);
        writer.Write(MemberReference);
        writer.Write(ArrayId);

        writer.Write(ArraySinglePrimitive);
        writer.Write(ArrayId);
        writer.Write(items.Length);
        writer.Write(PrimitiveInt32);
        for (var i = 0; i < items.Length; i++) writer.Write(items[i]);

        writer.Write(MessageEnd);
    }
}
