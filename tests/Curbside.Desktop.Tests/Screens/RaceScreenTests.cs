using Curbside.Desktop.Tests.Support;
using Curbside.Engine;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>A race in the real window, a moment after the start: both cars on the grid and the race read-out.</summary>
[Collection(DisplayCollection.Name)]
public class RaceScreenTests(DisplayServer display)
{
    // Car 01's red and the first rival's teal, as the sun shades them.
    private static readonly Look RedPaint = Look.Mostly("red paint", p => p.R > 100 && p.R > 2.5 * p.G && p.R > 2.5 * p.B);
    private static readonly Look TealPaint = Look.Mostly("teal paint", p => p.G > 120 && p.B > 110 && p.R < 0.6 * p.G);

    [DisplayFact]
    public void Race_ShowsThePlayersCar_TheRivalBesideIt_AndThePlace()
    {
        using var data = new DataFolder(consented: true);
        // The intro runs 5 s; a second and a half later the rival has just pulled away from the grid.
        ScreenRun.Check(display, "race", ["--data-dir", data.Path, "--play", "race:3", "--car", "1", "--quit-after", "6.5"], null, png =>
        {
            ScreenCheck.ShowsAPicture(png, ScreenLayout.Landscape);
            ScreenCheck.Shows(png, ScreenLayout.Landscape,
            [
                Region.Some("the player's car", 570, 300, 140, 40, RedPaint, 0.5),
                Region.Some("the rival in the next lane", 880, 296, 150, 22, TealPaint, 0.3),
                Region.Absent("no rival colour on the player's car", 570, 300, 140, 40, TealPaint),
                Region.Text("place \"2nd\"", 30, 172, 80, 44, Palette.Bad),
                Region.Text("gap caption", 196, 182, 100, 26, Palette.TextDim),
            ]);
        });
    }
}
