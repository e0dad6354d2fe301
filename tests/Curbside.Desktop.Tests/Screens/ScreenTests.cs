using Curbside.Desktop.Tests.Support;
using Curbside.Engine;
using Curbside.Game.Garage;
using Curbside.Game.Ui;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>
/// Screenshots of the real game's screens in a window: each shows a picture, its panels in the palette's colours
/// and its text. Regions are in canvas units, 1280x720 landscape or 720x1280 for the portrait puzzle.
/// </summary>
[Collection(DisplayCollection.Name)]
public class ScreenTests(DisplayServer display)
{
    private sealed record Screen(string[] Args, bool Consented, ScreenLayout Layout, Region[] Regions);

    private sealed record GarageView(Action<string> Input, Region[] Regions);

    // The puzzle board's own colours (BoardPalette, internal to the game): the lot's asphalt and the player's red car.
    private static readonly Color Asphalt = Color.Rgb(58, 62, 72);
    private static readonly Color PlayerCar = Color.Rgb(228, 44, 52);
    // The locked car's video button.
    private static readonly Color VideoBlue = Color.Rgb(70, 130, 230);
    // The factory paints of car 01 and car 02 as the stand's lights shade them.
    private static readonly Look RedPaint = Look.Mostly("red paint", p => p.R > 100 && p.R > 2.5 * p.G && p.R > 2.5 * p.B);
    private static readonly Look BluePaint = Look.Mostly("blue paint", p => p.B > 120 && p.B > 2 * p.R && p.B > 1.3 * p.G);

    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["consent"] = new(["--scene", "0"], Consented: false, ScreenLayout.Landscape,
        [
            Region.Fill("backdrop", 20, 20, 240, 100, Palette.Backdrop),
            Region.Fill("dialog beside its title", 300, 165, 200, 40, Palette.Panel),
            Region.Fill("dialog between text and buttons", 300, 385, 680, 40, Palette.Panel),
            Region.Text("title \"Your privacy\"", 520, 205, 240, 45, Palette.Accent),
            Region.Text("notice text", 330, 288, 620, 80, Palette.TextDim),
            Region.Fill("Accept button", 676, 444, 60, 48, Palette.Good),
            Region.Text("Accept caption", 748, 455, 84, 28, Palette.Text),
            Region.Fill("Privacy policy button", 376, 444, 34, 48, Palette.Neutral),
            Region.Text("Privacy policy caption", 415, 452, 150, 32, Palette.Text),
        ]),
        // Once the notice was accepted the start-up goes straight to the splash.
        ["splash"] = new(["--scene", "0"], Consented: true, ScreenLayout.Landscape,
        [
            Region.Absent("privacy dialog", 300, 165, 200, 40, Palette.Panel),
            Region.Absent("Accept button", 676, 444, 60, 48, Palette.Good),
            Region.Text("logo \"CURBSIDE\"", 340, 230, 600, 110, Palette.Accent),
            Region.Text("tagline", 440, 355, 400, 42, Palette.Text),
            // Three seconds into the seven-second splash the bar is part filled.
            Region.Fill("loading bar, filled part", 385, 555, 100, 12, Palette.Accent),
            Region.Fill("loading bar, part still to fill", 820, 556, 70, 10, Palette.PanelLight),
            Region.Text("\"Loading...\"", 585, 580, 110, 24, Palette.TextDim),
        ]),
        ["menu"] = new(["--scene", "1"], Consented: true, ScreenLayout.Landscape,
        [
            Region.Fill("sky", 40, 300, 400, 40, Palette.Sky),
            Region.Fill("road", 240, 690, 600, 25, Palette.Road),
            Region.Text("title \"CURBSIDE\"", 410, 130, 460, 85, Palette.Accent),
            Region.Text("subtitle", 510, 255, 260, 28, Palette.Text),
            Region.Fill("PLAY button", 480, 360, 90, 80, Palette.Good),
            Region.Text("PLAY caption", 585, 375, 110, 50, Palette.Text),
            Region.Fill("Rate us button", 316, 505, 45, 50, Palette.Accent),
            Region.Fill("More games button", 546, 505, 20, 50, Palette.Accent),
            Region.Fill("Exit button", 780, 505, 50, 50, Palette.Bad),
            Region.Fill("Sound button", 938, 35, 12, 45, Palette.Neutral),
            Region.Fill("Settings button", 1104, 35, 20, 45, Palette.Neutral),
            Region.Some("coin counter", 36, 34, 230, 46, Palette.Panel, 0.5),
            Region.Fill("coin", 66, 50, 18, 14, Palette.Coin),
        ]),
        ["selection"] = new(["--scene", "3"], Consented: true, ScreenLayout.Landscape,
        [
            Region.Fill("sky", 40, 520, 800, 80, Palette.Sky),
            Region.Text("title \"CHOOSE YOUR ROAD\"", 380, 125, 520, 50, Palette.Accent),
            // Each card's foot, beside the star total in its middle.
            Region.Fill("parking card", 80, 440, 60, 40, Palette.Accent),
            Region.Fill("water card", 370, 440, 60, 40, Palette.Water),
            Region.Fill("city card", 660, 440, 60, 40, Palette.Good),
            Region.Fill("traffic jam card", 950, 440, 60, 40, Palette.Puzzle),
            // The translucent pill takes a little of the face under it.
            Region.Some("parking card's star total", 150, 456, 110, 22, Look.Mostly("dark pill", p => p.R < 70 && p.G < 70 && p.B < 90), 0.5),
            // Light faces carry dark ink, the others white text.
            Region.Text("card title \"PARKING\"", 138, 346, 134, 34, Palette.Ink),
            Region.Text("card title \"WATER\"", 442, 346, 106, 34, Palette.Text),
            Region.Fill("Garage button", 38, 34, 25, 48, Palette.Neutral),
            Region.Some("coin counter", 1012, 32, 230, 52, Palette.Panel, 0.5),
        ]),
        ["garage"] = new(["--scene", "2"], Consented: true, ScreenLayout.Landscape,
        [
            .. OwnedCarCard(),
            Region.Fill("customise column", 975, 455, 260, 60, Palette.Panel),
            Region.Text("column title \"CUSTOMISE\"", 1040, 152, 130, 26, Palette.Accent),
            Region.Fill("PAINT button", 980, 200, 25, 45, Palette.PanelLight),
            Region.Fill("NEXT button", 985, 535, 60, 45, Palette.Good),
            Region.Fill("SELECT button", 490, 625, 80, 58, Palette.Good),
            Region.Absent("back arrow: car 01 is the first", 210, 622, 20, 58, Palette.PanelLight),
            Region.Absent("BUY button of a locked car", 582, 625, 30, 55, Palette.Accent),
            Region.Absent("WATCH VIDEO button of a locked car", 782, 625, 22, 55, VideoBlue),
        ]),
        ["puzzle"] = new(["--play", "puzzle:5"], Consented: true, ScreenLayout.Portrait,
        [
            Region.Some("asphalt of the lot", 130, 330, 460, 470, Asphalt, 0.25),
            Region.Some("the red car", 130, 330, 460, 470, PlayerCar, 0.01),
            Region.Text("\"LEVEL 5\"", 200, 28, 320, 60, Palette.Accent),
            Region.Fill("Home button", 26, 34, 20, 48, Palette.PanelLight),
            Region.Fill("Replay button", 100, 1180, 50, 60, Palette.Accent),
            Region.Text("hint", 160, 1116, 400, 24, Palette.Text),
        ]),
    };

    private static readonly Dictionary<string, GarageView> GarageViews = new()
    {
        // The next arrow's centre: anchored bottom-centre, 400 right and 32 up, 72 square.
        ["next-arrow click"] = new(d => Xdotool.Click(d, 1040, 652), LockedCarCard()),
        ["right arrow key"] = new(d => Xdotool.Key(d, "Right"), LockedCarCard()),
        // PAINT is the first button of the customise column (right edge 24 in, centred 10 below the middle, 470 high).
        ["PAINT click"] = new(d => Xdotool.Click(d, 1039, 224),
        [
            .. OwnedCarCard(),
            Region.Text("panel title \"PAINT\"", 1070, 152, 75, 26, Palette.Accent),
            .. Enumerable.Range(0, LookCatalog.PaintCount).Select(i => Region.Fill($"swatch {i} ({LookCatalog.PaintNames[i]})",
                990 + i % 5 * 54, 220 + i / 5 * 64, 16, 16, i == 0 ? LookCatalog.FactorySwatch : LookCatalog.Paints[i])),
            Region.Text("hint", 975, 362, 262, 50, Palette.TextDim),
            Region.Fill("BACK button", 985, 540, 70, 40, Palette.PanelLight),
            Region.Absent("customise buttons' NEXT", 985, 535, 60, 45, Palette.Good),
        ]),
    };

    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    public static TheoryData<string> GarageViewNames => [.. GarageViews.Keys];

    [DisplayTheory]
    [MemberData(nameof(ScreenNames))]
    public void Screen_ShowsItsPanelsAndTextInThePaletteColours(string screen)
    {
        var s = Screens[screen];
        using var data = new DataFolder(s.Consented);
        // The screens under the ads: the start and the menu would otherwise show the app-open card.
        ScreenRun.Check(display, screen, ["--data-dir", data.Path, "--no-ads", .. s.Args, "--quit-after", "3"], null, png =>
        {
            ScreenCheck.ShowsAPicture(png, s.Layout);
            ScreenCheck.Shows(png, s.Layout, s.Regions);
        });
    }

    [DisplayTheory(NeedsXdotool = true)]
    [MemberData(nameof(GarageViewNames))]
    public void Garage_AfterInput_ShowsTheCarOrPanelAskedFor(string view)
    {
        var v = GarageViews[view];
        using var data = new DataFolder(consented: true);
        ScreenRun.Check(display, "garage", ["--data-dir", data.Path, "--scene", "2", "--quit-after", "6"], v.Input, png =>
        {
            ScreenCheck.ShowsAPicture(png, ScreenLayout.Landscape);
            ScreenCheck.Shows(png, ScreenLayout.Landscape, v.Regions);
        });
    }

    /// <summary>Car 01 on show, which every player owns: its red paint on the stand, its card with the OWNED badge.</summary>
    private static Region[] OwnedCarCard() =>
    [
        Region.Some("car 01 on the stand", 480, 345, 300, 40, RedPaint, 0.3),
        Region.Absent("car 02 on the stand", 480, 345, 300, 40, BluePaint),
        Region.Fill("spec card", 40, 545, 300, 25, Palette.Panel),
        Region.Text("car number", 44, 180, 100, 18, Palette.TextDim),
        Region.Text("car name", 44, 208, 150, 35, Palette.Text),
        Region.Fill("OWNED badge", 47, 260, 18, 26, Palette.Good),
        Region.Text("OWNED caption", 68, 262, 72, 22, Palette.Text),
        Region.Fill("speed bar", 46, 344, 20, 10, Palette.Accent),
    ];

    /// <summary>Car 02 on show: blue on the stand, not owned, so its price instead of the badge and the lock over its select button.</summary>
    private static Region[] LockedCarCard() =>
    [
        Region.Some("car 02 on the stand", 480, 345, 300, 40, BluePaint, 0.3),
        Region.Absent("car 01 on the stand", 480, 345, 300, 40, RedPaint),
        Region.Fill("spec card", 40, 545, 300, 25, Palette.Panel),
        Region.Text("car name", 44, 208, 190, 35, Palette.Text),
        Region.Absent("OWNED badge", 44, 256, 120, 34, Palette.Good),
        Region.Fill("price pill", 90, 262, 60, 20, Palette.PanelLight),
        Region.Text("price", 150, 262, 65, 22, Palette.Coin),
        Region.Some("padlock", 314, 645, 32, 30, Palette.Accent, 0.3),
        Region.Text("\"LOCKED\"", 376, 628, 92, 24, Palette.Text),
        Region.Fill("BUY button", 582, 625, 30, 55, Palette.Accent),
        Region.Fill("WATCH VIDEO button", 782, 625, 22, 55, VideoBlue),
        Region.Absent("SELECT button under the lock", 490, 625, 80, 58, Palette.Good),
        Region.Fill("back arrow", 210, 622, 20, 58, Palette.PanelLight),
    ];
}
