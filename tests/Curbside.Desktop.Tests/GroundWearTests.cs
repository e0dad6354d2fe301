using Curbside.Rendering;

namespace Curbside.Desktop.Tests;

/// <summary>
/// The wear painted into the asphalt: a lot tiles its texture dozens of times, so a map whose opposite edges do not
/// meet shows a grid of seams, and a map without its marks is plain asphalt again.
/// </summary>
public class GroundWearTests
{
    public static TheoryData<int, int, int, int, int> Maps => new()
    {
        // Size, cracks, patches, tyre marks, oil stains.
        { 512, 6, 1, 2, 3 },
        { 256, 2, 0, 0, 1 },
        { 128, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Edges_MeetAsSmoothlyAsNeighboursInside(int size, int cracks, int patches, int tyres, int stains)
    {
        var wear = new GroundWear(size, 7, new GroundWear.Marks(cracks, patches, tyres, stains));
        // The mottle under the marks is what a careless wrap breaks: compare it on a map without marks.
        var mottle = new GroundWear(size, 7, new GroundWear.Marks(0, 0, 0, 0));
        double seam = 0, inside = 0;
        for (int i = 0; i < size; i++)
        {
            seam += Math.Abs(mottle[size - 1, i] - mottle[0, i]) + Math.Abs(mottle[i, size - 1] - mottle[i, 0]);
            inside += Math.Abs(mottle[size / 2 - 1, i] - mottle[size / 2, i]) + Math.Abs(mottle[i, size / 2 - 1] - mottle[i, size / 2]);
        }
        Assert.True(seam <= inside * 3 + 1e-3, $"Across the tile's edge the wear jumps by {seam:F3} in all, inside by {inside:F3}.");
        // Reading past an edge reads the other side, as the tiled surface shows it.
        Assert.Equal(wear[0, 3], wear[size, 3]);
        Assert.Equal(wear[size - 1, 3], wear[-1, 3]);
    }

    [Fact]
    public void Marks_DarkenTheAsphaltWellPastItsMottle_AndTheSameSeedPaintsTheSameWear()
    {
        var marks = new GroundWear.Marks(Cracks: 6, Patches: 1, TyreMarks: 2, OilStains: 3);
        var worn = new GroundWear(256, 1, marks);
        var plain = new GroundWear(256, 1, new GroundWear.Marks(0, 0, 0, 0));
        int dark = 0, plainDark = 0, differs = 0;
        var again = new GroundWear(256, 1, marks);
        var other = new GroundWear(256, 2, marks);
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++)
            {
                if (worn[x, y] < -0.15f) dark++;
                if (plain[x, y] < -0.15f) plainDark++;
                Assert.Equal(worn[x, y], again[x, y]);
                if (worn[x, y] != other[x, y]) differs++;
            }
        Assert.Equal(0, plainDark);
        // Cracks, seams, tyre marks and stains: a few hundred pixels at least, but far from the whole tile.
        Assert.InRange(dark, 300, 256 * 256 / 5);
        Assert.True(differs > 256 * 256 / 2, "Another seed should paint other wear.");
    }
}
