using Curbside.Desktop.Tests.Support;
using Curbside.Engine;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Shell;
using Xunit.Sdk;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>
/// Every car on the garage's stand and a level being played, in the window: the car shows its own paint where
/// it stands, a darker shadow on the floor under it, and car 01 wears its window text on the rear glass. Each
/// picture is kept in artifacts/screenshots/ to be looked at. The games run a few at a time, each on a display of
/// its own (see <see cref="CarShotRuns"/>).
/// </summary>
[Collection(DisplayCollection.Name)]
public class CarScreenshotTests(DisplayServer display, CarShotRuns runs) : IClassFixture<CarShotRuns>
{
    /// <summary>Pixels, origin top-left, of a 1280x720 window.</summary>
    public sealed record Box(int X, int Y, int Width, int Height)
    {
        public override string ToString() => $"{Width}x{Height} at ({X}, {Y})";
    }

    /// <summary>
    /// One picture: how to reach it, where the car stands, the band of floor just under it, a band of the same
    /// floor away from it, what that floor looks like in light or shade, and how much darker than the lit floor
    /// counts as shade there (the stand's spokes are drawn a little darker than its floor).
    /// </summary>
    public sealed record Shot(string[] Args, int NextPresses, int Car, Box CarBox, Box Under, Box Away, Look Floor, double Shade, bool WindowText);

    private static readonly string WindowText = "<color=#30ff40>CURBSIDE</color>";
    private static readonly Look TextGreen = Look.Mostly("window text green", p => p.G > 200 && p.R < 110 && p.B < 130);
    private static readonly Look Glass = Look.Mostly("tinted glass", p => p.B > p.R + 20 && p.B < 150);
    // The stand's blue-grey floor and the street's asphalt, lit or in shade; tyres and the night backdrop are darker.
    private static readonly Look Stand = Look.Mostly("stand floor", p => p.B > p.R + 15 && p.B > p.G + 8 && Luma(p) > 20);
    private static readonly Look Asphalt = Look.Mostly("asphalt", p => p.B >= p.R && p.B - p.R < 25 && Luma(p) > 30 && Luma(p) < 130);

    // The stand's car stands in the middle; at 1280x720 its floor shows below the car and in front of the stand.
    private static readonly Box StandCar = new(420, 230, 460, 220);
    private static readonly Box StandUnder = new(420, 390, 460, 55);
    private static readonly Box StandAway = new(420, 450, 460, 50);

    public static readonly Dictionary<string, Shot> Shots = BuildShots();

    public static TheoryData<string> ShotNames => [.. Shots.Keys];

    private static Dictionary<string, Shot> BuildShots()
    {
        var shots = new Dictionary<string, Shot>();
        for (int i = 0; i < CarModels.Count; i++)
        {
            string[] args = ["--scene", "2", "--quit-after", (i == 0 ? 3 : 4 + 0.4 * i).ToString(System.Globalization.CultureInfo.InvariantCulture)];
            // Car 01 is caught early in the stand's turn, while its rear glass still faces the camera.
            shots[$"garage car {i + 1:00} {CarModels.Style(i).Name}"] = new(args, i, i, StandCar, StandUnder, StandAway, Stand, 0.6, WindowText: i == 0);
        }
        // The taxi from the chase camera behind it, in the street, before it moves off.
        shots["level citypark 10 with car 03"] = new(["--play", "citypark:10", "--car", "3", "--quit-after", "4"], 0, 2,
            new(560, 300, 160, 190), new(560, 500, 160, 14), new(300, 500, 120, 14), Asphalt, 0.8, WindowText: false);
        return shots;
    }

    [DisplayTheory(NeedsXdotool = true)]
    [MemberData(nameof(ShotNames))]
    public void Car_ShowsItsPaint_AShadowUnderIt_AndItsWindowTextOnTheGlass(string name)
    {
        var shot = Shots[name];
        var png = runs.Shot(display, name);
        try
        {
            ScreenCheck.ShowsAPicture(png, ScreenLayout.Landscape);
            var style = CarModels.Style(shot.Car);
            var (paint, share) = PaintLook(style);
            var b = shot.CarBox;
            ScreenCheck.Shows(png, ScreenLayout.Landscape, [Region.Some($"{style.Name}'s own colour", b.X, b.Y, b.Width, b.Height, paint, share)]);
            ShowsAShadowUnder(png, shot);
            if (shot.WindowText) ShowsTheTextOnTheGlass(png, shot.CarBox);
        }
        catch (XunitException e)
        {
            throw new XunitException($"{e.Message}\nThe screenshot is {CarShotRuns.KeptAt(name)}.");
        }
    }

    /// <summary>How to play the run of a shot: its saved progress, its arguments and the keys typed into it.</summary>
    public static (DataFolder Data, string[] Args, Action<string>? Input) Prepare(Shot shot)
    {
        var data = new DataFolder(consented: true);
        using (var prefs = new SqlitePrefsStore(data.Path)) prefs.SetString(SavedKeys.Windowname.Name, WindowText);
        var input = shot.NextPresses == 0 ? null : (Action<string>)(d =>
        {
            for (int i = 0; i < shot.NextPresses; i++)
            {
                Xdotool.Key(d, "Right");
                Thread.Sleep(150);
            }
        });
        return (data, ["--data-dir", data.Path, .. shot.Args], input);
    }

    /// <summary>The floor right under the car has far more shaded pixels than the same floor away from it.</summary>
    private static void ShowsAShadowUnder(Png png, Shot shot)
    {
        double lit = Median(png, shot.Away, shot.Floor);
        double under = ShadedShare(png, shot.Under, shot.Floor, lit * shot.Shade), away = ShadedShare(png, shot.Away, shot.Floor, lit * shot.Shade);
        Assert.True(under > 0.025 && under > 4 * away,
            $"Under the car ({shot.Under}) {under:P1} of the floor is in shade, away from it ({shot.Away}) {away:P1}; the floor's light is {lit:0}.");
    }

    /// <summary>
    /// The text's pixels all lie on glass: between and around its letters, inside the box the text spans, is the
    /// tinted glass, not paint or the stand.
    /// </summary>
    private static void ShowsTheTextOnTheGlass(Png png, Box car)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1, count = 0;
        for (int y = car.Y; y < car.Y + car.Height; y++)
            for (int x = car.X; x < car.X + car.Width; x++)
                if (TextGreen.Matches(png[x, y]))
                {
                    count++;
                    (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
                }
        Assert.True(count >= 30, $"Only {count} pixels of the window text's green are seen on the car ({car}).");
        int glass = 0, other = 0;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = png[x, y];
                if (TextGreen.Matches(p) || p.G > p.B + 20) continue;
                if (Glass.Matches(p)) glass++;
                else other++;
            }
        double share = glass / (double)Math.Max(1, glass + other);
        Assert.True(share > 0.6, $"Around the window text ({x1 - x0 + 1}x{y1 - y0 + 1} at ({x0}, {y0})) only {share:P0} is glass.");
    }

    /// <summary>
    /// Lit paint keeps its hue; white paint is bright and grey. A dark car is told by its trim's stripes and
    /// wing, which cover less of it. Returns the look and the share of the car's box it must cover.
    /// </summary>
    private static (Look Look, double Share) PaintLook(CarStyle style)
    {
        bool dark = style.Paint.R + style.Paint.G + style.Paint.B < 0.6f;
        return (ColourLook(dark ? style.Trim : style.Paint), dark ? 0.02 : 0.08);
    }

    private static Look ColourLook(Color c)
    {
        var (hue, saturation) = HueOf(c.R, c.G, c.B);
        if (saturation < 0.15f) return Look.Mostly("white paint", p => Math.Min(p.R, Math.Min(p.G, p.B)) > 185 && Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) < 32);
        return Look.Mostly($"paint of hue {hue:0}", p =>
        {
            var (h, s) = HueOf(p.R / 255f, p.G / 255f, p.B / 255f);
            float apart = Math.Abs(h - hue);
            return s > saturation * 0.55f && Math.Min(apart, 360 - apart) < 14;
        });
    }

    private static (float Hue, float Saturation) HueOf(float r, float g, float b)
    {
        float max = Math.Max(r, Math.Max(g, b)), min = Math.Min(r, Math.Min(g, b)), d = max - min;
        if (max <= 0 || d <= 0) return (0, 0);
        float h = max == r ? (g - b) / d % 6 : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
        return ((h * 60 + 360) % 360, d / max);
    }

    private static double Luma((byte R, byte G, byte B) p) => 0.3 * p.R + 0.59 * p.G + 0.11 * p.B;

    private static double Median(Png png, Box box, Look floor)
    {
        var values = new List<double>();
        for (int y = box.Y; y < box.Y + box.Height; y++)
            for (int x = box.X; x < box.X + box.Width; x++)
                if (floor.Matches(png[x, y])) values.Add(Luma(png[x, y]));
        Assert.True(values.Count > box.Width * box.Height / 4, $"The floor ({floor}) hardly shows in {box}.");
        values.Sort();
        return values[values.Count / 2];
    }

    private static double ShadedShare(Png png, Box box, Look floor, double darkerThan)
    {
        int shaded = 0;
        for (int y = box.Y; y < box.Y + box.Height; y++)
            for (int x = box.X; x < box.X + box.Width; x++)
                if (floor.Matches(png[x, y]) && Luma(png[x, y]) < darkerThan) shaded++;
        return shaded / (double)(box.Width * box.Height);
    }
}
