using Curbside.Desktop.Tests.Support;
using Curbside.Engine;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>The city list in the real window with some levels parked: gold stars and times on their buttons, the total above.</summary>
[Collection(DisplayCollection.Name)]
public class LevelStarsScreenTests(DisplayServer display)
{
    [DisplayFact]
    public void ParkedLevels_ShowGoldStarsAndTimes_AndTheListItsTotal()
    {
        using var data = new DataFolder(consented: true);
        using (var prefs = new SqlitePrefsStore(data.Path))
        {
            // Back from the city garage, the selection screen opens on the city list.
            prefs.SetInt("Moode", 1);
            prefs.SetInt("Unlockingcitypark", 4);
            (int Stars, float Seconds)[] best = [(3, 42.3f), (2, 83.6f), (1, 125f)];
            for (int i = 0; i < best.Length; i++)
            {
                prefs.SetInt($"BestStars.citypark.{i + 1:00}", best[i].Stars);
                prefs.SetFloat($"BestTime.citypark.{i + 1:00}", best[i].Seconds);
            }
        }
        ScreenRun.Check(display, "level-stars", ["--data-dir", data.Path, "--scene", "3", "--quit-after", "4"], null, png =>
        {
            ScreenCheck.ShowsAPicture(png, ScreenLayout.Landscape);
            ScreenCheck.Shows(png, ScreenLayout.Landscape,
            [
                Region.Text("level number 1", 266, 296, 36, 52, Palette.Text),
                Region.Some("level 1: three gold stars", 219, 363, 64, 20, Palette.Coin, 0.12),
                Region.Text("level 1: its time", 287, 363, 62, 20, Palette.Text),
                // A star, not a square: its arms leave most of its box clear.
                new Region("level 3: one gold star", 575, 363, 20, 20, Look.Of(Palette.Coin), 0.12, 0.6),
                Region.Absent("level 3: two stars still to win", 598, 363, 42, 20, Palette.Coin),
                Region.Absent("level 4: no stars yet", 753, 363, 64, 20, Palette.Coin),
                Region.Absent("level 4: no time yet", 821, 363, 62, 20, Palette.Text),
                Region.Some("gold star of the list's total", 1093, 110, 24, 24, Palette.Coin, 0.18),
                Region.Text("the list's total", 1150, 110, 70, 24, Palette.Text),
            ]);
        });
    }
}
