/*
 * Checks the pixels of generated textures: checker, noise, stripes and gradients. Row 0 is the top
 * row, which the checker and gradient tests depend on. Sizes are chosen so that cell borders and
 * colour stops fall on whole pixels.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class TextureFactoryTests
{
    static readonly Color A = new(1f, 0f, 0f), B = new(0f, 0f, 1f);

    /// <summary>
    /// 64 pixels in 4 cells make cells of 16, so 15 is the last pixel of the first cell and 16 the
    /// first of the next. The colour depends on column plus row: (16, 16) is back to the first, and
    /// (63, 0), in column 3, has the second.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(15, 15, true)]
    [InlineData(16, 0, false)]
    [InlineData(0, 16, false)]
    [InlineData(16, 16, true)]
    [InlineData(63, 0, false)]
    public void CheckerStartsWithTheFirstColourInTheTopLeftCell(int x, int y, bool first)
    {
        var t = TextureFactory.Checker("Checker", 64, 4, A, B);
        Assert.Equal(first ? A : B, t.GetPixel(x, y));
    }

    [Fact]
    public void NoiseIsRepeatableStaysBetweenItsColoursAndTilesWithoutASeam()
    {
        var one = TextureFactory.Noise("N", 64, Color.Black, Color.White, cells: 4, octaves: 3, seed: 11);
        var again = TextureFactory.Noise("N", 64, Color.Black, Color.White, cells: 4, octaves: 3, seed: 11);
        var other = TextureFactory.Noise("N", 64, Color.Black, Color.White, cells: 4, octaves: 3, seed: 12);
        Assert.Equal(one.Pixels, again.Pixels);
        Assert.NotEqual(one.Pixels, other.Pixels);

        // Neighbouring pixels across the wrap differ no more than neighbours inside the texture do.
        float inside = 0f, across = 0f;
        for (int y = 0; y < 64; y++)
        {
            // With 4 cells across 64 pixels a cell border falls every 16, so columns 31 and 32
            // straddle one just as 63 and 0 do, which makes the two steps comparable.
            inside = Math.Max(inside, Math.Abs(one.GetPixel(31, y).R - one.GetPixel(32, y).R));
            across = Math.Max(across, Math.Abs(one.GetPixel(63, y).R - one.GetPixel(0, y).R));
        }
        Assert.True(across <= inside * 1.5f + 0.02f, $"seam {across} against {inside} inside");

        float min = 1f, max = 0f;
        // Steps from pixel to pixel, four bytes each, and reads the first byte only; between black
        // and white one channel is enough.
        for (int i = 0; i < one.Pixels.Length; i += 4)
        {
            min = Math.Min(min, one.Pixels[i] / 255f);
            max = Math.Max(max, one.Pixels[i] / 255f);
        }
        Assert.True(max - min > 0.3f, "the noise has visible contrast");
    }

    [Fact]
    public void StripesRepeatTheirCountAcrossTheTexture()
    {
        var t = TextureFactory.Stripes("S", 64, 4, A, B, vertical: true, width: 0.25f);
        int changes = 0;
        for (int x = 1; x < 64; x++)
            if (t.GetPixel(x, 10) != t.GetPixel(x - 1, 10)) changes++;
        // Each stripe and its gap take 16 pixels, 4 of them in the first colour. It ends at 4, 20,
        // 36 and 52 and starts again at 16, 32 and 48, so 7 changes; the one across the wrap is
        // not visited.
        Assert.Equal(7, changes);
        Assert.Equal(A, t.GetPixel(0, 0));
        Assert.Equal(B, t.GetPixel(4, 0));
        Assert.Equal(t.GetPixel(5, 0), t.GetPixel(5, 63));
    }

    [Fact]
    public void AVerticalGradientRunsFromTheBottomRowToTheTopRow()
    {
        // With 101 rows the middle stop lands exactly on row 50. Row 75 is position 0.25, halfway
        // from black to red, hence 0.5.
        var sky = TextureFactory.VerticalGradient("Sky", 2, 101,
            new GradientStop(0f, Color.Black), new GradientStop(0.5f, Color.Red), new GradientStop(1f, Color.White));
        Assert.Equal(Color.White, sky.GetPixel(0, 0));
        Assert.Equal(Color.Red, sky.GetPixel(1, 50));
        Assert.Equal(Color.Black, sky.GetPixel(0, 100));
        Assert.Equal(0.5f, sky.GetPixel(0, 75).R, 2);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.75f, 1f)]
    [InlineData(2f, 1f)]
    public void GradientSamplesClampAtTheEnds(float position, float red)
    {
        // Position 0.25 is halfway to the red stop at 0.5; positions outside 0 to 1 take the
        // nearest end's colour.
        GradientStop[] stops = { new(0f, Color.Black), new(0.5f, Color.Red), new(1f, Color.Red) };
        Assert.Equal(red, TextureFactory.Sample(stops, position).R, 4);
    }

    [Fact]
    public void ARadialGradientIsBrightInTheMiddleAndFadedAtTheEdge()
    {
        var glow = TextureFactory.RadialGradient("Glow", 32, Color.White, Color.Clear);
        Assert.True(glow.GetPixel(16, 16).A > 0.9f);
        Assert.True(glow.GetPixel(0, 16).A < 0.1f);
        // The corner is farther from the middle than the edge is, so it must be fully clear, not
        // just faint.
        Assert.Equal(0f, glow.GetPixel(0, 0).A);
    }
}
