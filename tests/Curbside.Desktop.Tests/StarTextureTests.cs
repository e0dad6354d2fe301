using Curbside.Rendering;

namespace Curbside.Desktop.Tests;

/// <summary>The star the level buttons draw: a five-pointed star that fills its texture and sits in its middle.</summary>
public class StarTextureTests
{
    private const int Texels = 256;

    private static bool Inside(int x, int y) => TextureLibrary.StarDistance((x + 0.5f) / Texels, (y + 0.5f) / Texels) < 0;

    [Fact]
    public void TheStar_FillsMostOfItsTexture_CentredEachWay()
    {
        int left = Texels, right = -1, top = Texels, bottom = -1;
        for (int y = 0; y < Texels; y++)
            for (int x = 0; x < Texels; x++)
                if (Inside(x, y)) (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
        Assert.True(bottom - top > Texels * 0.8 && right - left > Texels * 0.8, $"The star spans {left}..{right} x {top}..{bottom}.");
        Assert.InRange(left - (Texels - 1 - right), -1, 1);
        Assert.InRange(top - (Texels - 1 - bottom), -2, 2);
        Assert.True(Inside(Texels / 2, Texels / 2), "The middle of the star is not filled.");
        Assert.False(Inside(1, 1) || Inside(Texels - 2, 1) || Inside(1, Texels - 2) || Inside(Texels - 2, Texels - 2), "A corner is filled.");
    }

    [Fact]
    public void TheStar_HasFivePoints_OneOfThemUp()
    {
        // A circle through the arms crosses in and out of the star twice for each point.
        int crossings = 0;
        bool was = Point(0);
        for (int i = 1; i <= 720; i++)
        {
            bool now = Point(i * MathF.Tau / 720);
            if (now != was) crossings++;
            was = now;
        }
        Assert.Equal(10, crossings);
        Assert.True(Point(MathF.PI / 2), "No point of the star faces up.");
        Assert.False(Point(-MathF.PI / 2), "A point of the star faces down.");
    }

    // Whether the point at angle a (counter-clockwise from the right, up positive) on a circle through the arms is in the star.
    private static bool Point(float a) => TextureLibrary.StarDistance(0.5f + 0.32f * MathF.Cos(a), 0.54f - 0.32f * MathF.Sin(a)) < 0;
}
