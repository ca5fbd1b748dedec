namespace Engine.Desktop.Text;

/// <summary>The code points put in the font atlas: printable ASCII, Latin-1 and a few symbols the game's texts use.</summary>
internal static class FontCharacters
{
    public static readonly int[] Codepoints = Build();

    private static int[] Build()
    {
        var points = new List<int>();
        for (var c = 32; c <= 126; c++) points.Add(c);
        for (var c = 160; c <= 255; c++) points.Add(c);
        points.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713]);
        return points.ToArray();
    }
}
