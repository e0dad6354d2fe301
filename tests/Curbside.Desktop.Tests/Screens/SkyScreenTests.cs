using Curbside.Desktop.Tests.Support;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>
/// The sky above a course in the real window, a moment after the start: shaded from overhead toward the horizon,
/// with clouds standing out from it. A missing sky leaves rows of one colour each, with nothing brighter in them.
/// </summary>
[Collection(DisplayCollection.Name)]
public class SkyScreenTests(DisplayServer display)
{
    // The sky seen between the HUD's corner panels, above the horizon of the chase view; the middle of its top
    // is left out, where timed levels show their clock.
    private const int Left = 330, Right = 1040, Bottom = 100;
    private static bool InSky(int x, int y) => x >= Left && x < Right && y < Bottom && !(x >= 480 && x < 800 && y < 90);

    public static TheoryData<string> Levels => ["classic:3", "watersurfer:1", "race:3"];

    [DisplayTheory]
    [MemberData(nameof(Levels))]
    public void Sky_IsBrighterTowardTheHorizon_WithCloudsInIt(string level)
    {
        using var data = new DataFolder(consented: true);
        // The start's fly-round takes five seconds; then the chase view looks down the course.
        ScreenRun.Check(display, "sky-" + level.Replace(':', '-'), ["--data-dir", data.Path, "--play", level, "--car", "1", "--quit-after", "7"], null, png =>
        {
            ScreenCheck.ShowsAPicture(png, ScreenLayout.Landscape);
            double top = MedianBrightness(png, 0, 6), low = MedianBrightness(png, 70, 80);
            Assert.True(low > top + 6, $"The sky near the horizon ({low:F0}) should be brighter than at the top of the view ({top:F0}).");
            int clouds = BrighterThanTheirRow(png, 15);
            Assert.True(clouds > 1500, $"Only {clouds} pixels of the sky stand out brighter than the rest of their row: no clouds are seen.");
        });
    }

    private static double Brightness((byte R, byte G, byte B) p) => 0.3 * p.R + 0.59 * p.G + 0.11 * p.B;

    /// <summary>The median brightness of the sky's left-hand column between two rows, clear of the clock and of most clouds.</summary>
    private static double MedianBrightness(Png png, int fromRow, int toRow)
    {
        var values = new List<double>();
        for (int y = fromRow; y < toRow; y++)
            for (int x = Left; x < 480; x++) values.Add(Brightness(png[x, y]));
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>Pixels of the sky brighter by <paramref name="margin"/> than the median of their row: clouds and the sun's glow.</summary>
    private static int BrighterThanTheirRow(Png png, double margin)
    {
        int count = 0;
        var row = new List<double>();
        for (int y = 0; y < Bottom; y++)
        {
            row.Clear();
            for (int x = Left; x < Right; x++)
                if (InSky(x, y)) row.Add(Brightness(png[x, y]));
            var sorted = row.Order().ToList();
            double median = sorted[sorted.Count / 2];
            foreach (double b in row)
                if (b > median + margin) count++;
        }
        return count;
    }
}
