/*
 * Plays a water level in a real game process for four seconds, then judges the saved picture by
 * counting pixels of certain colours. One pass over the image fills four counters, which the
 * asserts compare with half the lower picture or with fixed floors. The screenshot file links the
 * process to the checks, so its presence is tested before it is read.
 */
using Curbside.Desktop.Tests.Support;

namespace Curbside.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public class WaterScreenshotTests(DisplayServer display)
{
    private Dictionary<string, string?> Env => new() { ["DISPLAY"] = display.Display };

    [DisplayFact]
    public void AWaterLevel_ShowsTheWater_TheClock_AndTheNextGate()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"curbside-water-{Guid.NewGuid():N}.png");
        try
        {
            var result = GameProcess.Run(["--play", "watersurfer:1", "--car", "1", "--quit-after", "4", "--screenshot", shot], Env, timeoutSeconds: 90);
            Assert.True(File.Exists(shot), $"No screenshot at {shot}.\n{result}");
            var png = Png.Read(shot);
            int water = 0, lower = 0, gate = 0, clock = 0;
            for (int y = 0; y < png.Height; y++)
                for (int x = 0; x < png.Width; x++)
                {
                    var (r, g, b) = png[x, y];
                    if (y > png.Height / 3)
                    {
                        lower++;
                        // Blue must beat red as well as be strong, which keeps white and grey out:
                        // (60, 130, 200) counts, (200, 200, 200) does not.
                        if (b > 150 && b > r + 50) water++;
                    }
                    // The gate's posts glow orange.
                    if (r > 220 && g > 110 && g < 190 && b < 80) gate++;
                    // The clock's digits are the coin yellow, in the panel at the top centre.
                    if (y < 90 && x > 480 && x < 800 && r > 200 && g > 150 && b < 120) clock++;
                }
            Assert.True(water > lower / 2, $"Only {water} of {lower} pixels below the horizon are water.");
            Assert.True(gate > 800, $"Only {gate} pixels of the gate's orange posts are seen.");
            Assert.True(clock > 150, $"Only {clock} pixels of the clock's digits are seen.");
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
