using System.Text;

namespace Game.Tests.Flow;

/// <summary>Builds save files record by record, straight from the file layout, including broken ones.</summary>
internal static class SaveFileBytes
{
    public static readonly byte[] Header = Convert.FromHexString("00" + "01000000" + "FFFFFFFF" + "01000000" + "00000000");
    public static readonly byte[] End = [0x0B];

    public static byte[] Library(string name) => [0x0C, 0x02, 0x00, 0x00, 0x00, .. String(name)];

    /// <summary>The class record of the saved game with its two values (the level and the array reference).</summary>
    public static byte[] ClassAndValues(int level, string className = "SavedGameState") =>
    [
        0x05, 0x01, 0x00, 0x00, 0x00, .. String(className),
        0x02, 0x00, 0x00, 0x00, .. String("CurrentLevelNum"), .. String("OpenedItemTypes"),
        0x00, 0x07, 0x08, 0x08, 0x02, 0x00, 0x00, 0x00,
        .. BitConverter.GetBytes(level), 0x09, 0x03, 0x00, 0x00, 0x00,
    ];

    /// <summary>The int32 array record; <paramref name="claimedLength"/> lets a file lie about its size.</summary>
    public static byte[] Array(int[] values, int? claimedLength = null)
    {
        var bytes = new List<byte> { 0x0F, 0x03, 0x00, 0x00, 0x00 };
        bytes.AddRange(BitConverter.GetBytes(claimedLength ?? values.Length));
        bytes.Add(0x08);
        foreach (var v in values) bytes.AddRange(BitConverter.GetBytes(v));
        return [.. bytes];
    }

    public static byte[] File(int level, int[] items, string library = "Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null") =>
        [.. Header, .. Library(library), .. ClassAndValues(level), .. Array(items), .. End];

    /// <summary>A length-prefixed UTF-8 string (7 bits per byte, low group first).</summary>
    public static byte[] String(string text) => [.. LengthPrefix(Encoding.UTF8.GetByteCount(text)), .. Encoding.UTF8.GetBytes(text)];

    public static byte[] LengthPrefix(int length)
    {
        var bytes = new List<byte>();
        var v = (uint)length;
        while (v >= 0x80)
        {
            bytes.Add((byte)(v | 0x80));
            v >>= 7;
        }
        bytes.Add((byte)v);
        return [.. bytes];
    }
}
