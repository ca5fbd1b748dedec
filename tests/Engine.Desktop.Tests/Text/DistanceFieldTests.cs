/*
 * Checks the distance field generated from a coverage bitmap: values above half lie inside the
 * shape, values below half outside, and the result is padded by the spread on each side.
 */
using Engine.Desktop.Text;

namespace Engine.Desktop.Tests.Text;

public class DistanceFieldTests
{
    private const int Spread = 4;

    /// <summary>A 10 × 10 bitmap with a solid 4 × 4 square at (3..6, 3..6).</summary>
    private static byte[] Square()
    {
        var coverage = new byte[100];
        for (var y = 3; y < 7; y++)
            for (var x = 3; x < 7; x++)
                coverage[y * 10 + x] = 255;
        return coverage;
    }

    /// <summary>
    /// Takes bitmap coordinates and shifts them past the padding. Rows are 10 + 2 * 4 = 18 wide, so
    /// (4, 4) reads index 8 * 18 + 8 = 152.
    /// </summary>
    private static int At(byte[] field, int x, int y) => field[(y + Spread) * (10 + 2 * Spread) + x + Spread];

    [Fact]
    public void Generate_SolidSquare_IsAboveHalfInsideBelowHalfOutsideAndPadded()
    {
        var field = DistanceField.Generate(Square(), 10, 10, Spread);

        Assert.Equal(18 * 18, field.Length);
        Assert.True(At(field, 4, 4) > 128, "inside");
        Assert.True(At(field, 2, 4) < 128, "outside");
        Assert.Equal(0, field[0]);
    }

    [Fact]
    public void Generate_MovingOutwardFromTheCentre_NeverRises()
    {
        var field = DistanceField.Generate(Square(), 10, 10, Spread);

        // The last x is 12, so x + 1 stops at 13, the final padded column.
        for (var x = 5; x < 10 + Spread - 1; x++)
            Assert.True(At(field, x + 1, 5) <= At(field, x, 5), $"x {x}");
    }

    [Fact]
    public void Generate_HalfCoveredEdgePixel_SitsOnTheEdgeValue()
    {
        var coverage = Square();
        // Half coverage just right of the square puts the outline through this pixel, hence a
        // value near 128.
        coverage[5 * 10 + 7] = 128;

        var field = DistanceField.Generate(coverage, 10, 10, Spread);

        Assert.InRange(At(field, 7, 5), 126, 130);
    }
}
