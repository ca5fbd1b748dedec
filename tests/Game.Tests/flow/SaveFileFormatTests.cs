/*
 * Pins the bytes of a save file on disk, so a change in the writer's layout fails here even when
 * the reader would still accept the file. Expected files are put together from literal records and
 * compared with what SaveLoad.Save leaves at MainPath. The fixture's constructor has already set
 * up a fresh folder and a new record, so a test sets fields, saves and reads the bytes back.
 */
using System.Text;

namespace Game.Tests.Flow;

[Collection(SaveLoadCollection.Name)]
public class SaveFileFormatTests : SaveLoadFixture
{
    // The class record and the two values of a new record, byte for byte.
    private static readonly byte[] NewRecordClassAndValues =
    [
        .. Convert.FromHexString("05010000000E"), .. Encoding.ASCII.GetBytes("SavedGameState"),
        .. Convert.FromHexString("020000000F"), .. Encoding.ASCII.GetBytes("CurrentLevelNum"),
        .. Convert.FromHexString("0F"), .. Encoding.ASCII.GetBytes("OpenedItemTypes"),
        .. Convert.FromHexString("0007080802000000"),
        .. Convert.FromHexString("00000000" + "0903000000"),
    ];

    [Fact]
    public void Save_NewRecord_WritesTheExactRecordSequence()
    {
        SaveLoad.Save();

        byte[] expected =
        [
            .. SaveFileBytes.Header,
            .. SaveFileBytes.Library(typeof(SavedGameState).Assembly.FullName!),
            .. NewRecordClassAndValues,
            .. Convert.FromHexString("0F03000000" + "0F000000" + "08"), .. new byte[15 * 4],
            0x0B,
        ];
        // 64 bytes go to the class record and 9 to the values, 00000000 and 0903000000.
        Assert.Equal(64 + 9, NewRecordClassAndValues.Length);
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(File.ReadAllBytes(MainPath)));
    }

    [Fact]
    public void LibraryRecord_NamesTheGameModuleByFullDisplayName()
    {
        var name = SaveFileWriter.LibraryName;

        Assert.Equal(typeof(SavedGameState).Assembly.FullName, name);
        Assert.StartsWith("Game, Version=", name);
        Assert.Contains("Culture=neutral, PublicKeyToken=null", name);
    }

    [Fact]
    public void Save_SeventeenEntries_WritesLengthSeventeenWithTheZerosFirst()
    {
        SaveLoad.savedGame.CurrentLevelNum = 5;
        SaveLoad.savedGame.OpenedItemTypes = [.. new int[15], 1020, 2040];

        SaveLoad.Save();

        var bytes = File.ReadAllBytes(MainPath);
        // Ten bytes of record head and 17 entries of 4 make 78; the file's last byte, the end
        // record, is left out.
        var arrayRecord = bytes[^(10 + 17 * 4 + 1)..^1];
        // Entries are stored low byte first: 1020 is 0x3FC and 2040 is 0x7F8.
        Assert.Equal(
            "0F03000000" + "11000000" + "08" + string.Concat(Enumerable.Repeat("00000000", 15)) + "FC030000" + "F8070000",
            Convert.ToHexString(arrayRecord));
        Assert.Equal(SaveFileBytes.File(5, SaveLoad.savedGame.OpenedItemTypes, SaveFileWriter.LibraryName), bytes);
    }
}
