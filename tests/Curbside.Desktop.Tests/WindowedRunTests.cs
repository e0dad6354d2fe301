using Curbside.Desktop.Tests.Screens;
using System.Globalization;
using System.Text.RegularExpressions;
using Curbside.Desktop.Tests.Support;

namespace Curbside.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public class WindowedRunTests(DisplayServer display)
{
    // Palette.Panel, the showcase panel's colour, nearly opaque over the scene.
    private static readonly (int R, int G, int B) PanelColor = (32, 42, 64);

    private Dictionary<string, string?> Env => new() { ["DISPLAY"] = display.Display };

    [DisplayFact]
    public void Showcase_Screenshot_ShowsTheLitSceneAndThePanel_AndExits0()
    {
        using var shot = new TempShot("showcase");
        var result = GameProcess.Run(["--scene", "Showcase", "--quit-after", "3", "--screenshot", shot.Path], Env);
        Assert.True(result.ExitCode == 0, result.ToString());
        var fps = Regex.Match(result.Stdout, @"fps\.median: (\d+(\.\d)?) fps");
        var work = Regex.Match(result.Stdout, @"frame\.work_us: (\d+) us");
        Assert.True(fps.Success && work.Success, result.Stdout);
        // The frame's own work is a part of each frame, so its median cannot pass the median frame's length.
        double frameMicroseconds = 1e6 / double.Parse(fps.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(double.Parse(work.Groups[1].Value, CultureInfo.InvariantCulture), 1, frameMicroseconds * 1.02);
        // The allocation figure is reported for the benchmark's readers; its goal is not a test's to judge.
        Assert.Matches(@"alloc\.bytes_per_frame: \d+ B", result.Stdout);
        // Without a sound card the game says so once; ALSA's own complaints stay out of the way.
        Assert.DoesNotContain("ALSA lib", result.Stderr);
        Assert.True(Count(result.Stderr, "runs silent") <= 1, result.Stderr);
        Assert.True(File.Exists(shot.Path), $"No screenshot at {shot.Path}.\n{result}");

        var png = Png.Read(shot.Path);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var colours = new HashSet<int>();
        int panel = 0;
        var orangeLevels = new List<int>();
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                colours.Add(r << 16 | g << 8 | b);
                if (Near(r, PanelColor.R) && Near(g, PanelColor.G) && Near(b, PanelColor.B)) panel++;
                // The orange cube stands left of the panel; its faces turn to the light at different angles.
                if (x < png.Width * 0.6 && r > 120 && r - b > 90 && g > r * 0.35 && g < r * 0.85) orangeLevels.Add(r + g + b);
            }
        Assert.True(colours.Count > 500, $"The picture has only {colours.Count} colours: it is close to flat.");
        Assert.True(panel > 40_000, $"Only {panel} pixels have the panel's colour.");
        Assert.True(orangeLevels.Count > 2000, $"Only {orangeLevels.Count} pixels of the orange cube are seen.");
        orangeLevels.Sort();
        int dark = orangeLevels[orangeLevels.Count / 10], bright = orangeLevels[orangeLevels.Count * 9 / 10];
        Assert.True(bright - dark > 60, $"The cube's faces are lit alike (brightness {dark}..{bright}): no shading.");
    }

    // Xvfb's screen is 1280x720, so fullscreen shows that whatever size the window asked for.
    [DisplayTheory]
    [InlineData("--window 800x600", 800, 600)]
    [InlineData("--window 800x600 --fullscreen", 1280, 720)]
    public void WindowOptions_SetTheSizeOfTheWindow(string options, int width, int height)
    {
        using var shot = new TempShot("window");
        var result = GameProcess.Run([.. options.Split(' '), "--scene", "Showcase", "--quit-after", "1", "--screenshot", shot.Path], Env);
        Assert.True(result.ExitCode == 0, result.ToString());
        var png = Png.Read(shot.Path);
        Assert.Equal((width, height), (png.Width, png.Height));
    }

    [DisplayFact]
    public void BoardShowcase_IsDrawn916InTheMiddle_OfTheUnchangedWindow_WithItsSprites()
    {
        using var shot = new TempShot("board");
        var result = GameProcess.Run(["--scene", "ShowcaseBoard", "--quit-after", "2", "--screenshot", shot.Path], Env);
        Assert.True(result.ExitCode == 0, result.ToString());
        var png = Png.Read(shot.Path);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var (left, _, width, _) = ScreenCheck.Area(png, ScreenLayout.Portrait);
        // The sprites' own colours: the red player car, the orange truck and the blue car.
        (int R, int G, int B)[] sprites = [(225, 70, 60), (255, 176, 32), (70, 130, 230)];
        foreach (var (r, g, b) in sprites)
        {
            int count = 0;
            for (int y = 0; y < png.Height; y++)
                for (int x = left; x < left + width; x++)
                {
                    var p = png[x, y];
                    if (Math.Abs(p.R - r) < 8 && Math.Abs(p.G - g) < 8 && Math.Abs(p.B - b) < 8) count++;
                }
            Assert.True(count > 500, $"The sprite of colour ({r}, {g}, {b}) covers only {count} pixels.");
        }
    }

    [DisplayFact(NeedsXdotool = true)]
    public void ClickingTheShowcaseButton_ChangesItsLabel()
    {
        using var shot = new TempShot("click");
        var run = Task.Run(() => GameProcess.Run(["--scene", "Showcase", "--quit-after", "8", "--screenshot", shot.Path], Env));
        Assert.True(Xdotool.WaitForWindow(display.Display!, "Curbside", TimeSpan.FromSeconds(20)), "The game window never appeared.");
        Thread.Sleep(ScreenRun.SettleBeforeInput);
        // The button's centre: the panel's right edge is 28 in from the window's, it is 380 wide, the button 206..270 down.
        Xdotool.Click(display.Display!, 1062, 238);
        var result = run.Result;
        Assert.True(result.ExitCode == 0, result.ToString());
        var png = Png.Read(shot.Path);
        int dim = 0, bright = 0;
        for (int y = 150; y < 190; y++)
            for (int x = 900; x < 1220; x++)
            {
                var (r, g, b) = png[x, y];
                // The label turns from the dim grey-blue of "Not pressed yet" to near white.
                if (r > 220 && g > 220 && b > 225) bright++;
                else if (Math.Abs(r - 170) < 12 && Math.Abs(g - 182) < 12 && Math.Abs(b - 204) < 12) dim++;
            }
        Assert.True(bright > 150 && dim < bright / 4, $"After the click the label shows {bright} white and {dim} dim pixels.");
    }

    [DisplayFact(NeedsXdotool = true)]
    public void F11_TogglesFullscreen()
    {
        using var shot = new TempShot("f11");
        var run = Task.Run(() => GameProcess.Run(["--scene", "Showcase", "--window", "800x600", "--quit-after", "8", "--screenshot", shot.Path], Env));
        Assert.True(Xdotool.WaitForWindow(display.Display!, "Curbside", TimeSpan.FromSeconds(20)), "The game window never appeared.");
        Thread.Sleep(ScreenRun.SettleBeforeInput);
        Xdotool.Key(display.Display!, "F11");
        var result = run.Result;
        Assert.True(result.ExitCode == 0, result.ToString());
        var png = Png.Read(shot.Path);
        Assert.Equal((1280, 720), (png.Width, png.Height));
    }

    [DisplayFact]
    public void Autoplay_InAWindow_DrivesTheLevelToItsEnd()
    {
        // The autopilot drives through the gamepad state; the window's own input must not wipe it every frame.
        var result = GameProcess.Run(["--play", "classic:1", "--autoplay", "--quit-after", "90"], Env, timeoutSeconds: 150);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("level complete", result.Stdout);
    }

    [DisplayFact]
    public void PlayScene_SeatsTheCarOnASoftShadow()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"curbside-shadow-{Guid.NewGuid():N}.png");
        try
        {
            // The chase camera looks at car 01 from behind: its rear bumper ends near y 480, the lot lies round it; the
            // blot is darkest in the rows just past the bumper.
            var result = GameProcess.Run(["--play", "classic:1", "--car", "1", "--quit-after", "4", "--screenshot", shot], Env);
            Assert.True(result.ExitCode == 0, result.ToString());
            var png = Png.Read(shot);
            double behind = Brightness(png, 580, 482, 700, 494), aside = Brightness(png, 420, 482, 500, 494);
            Assert.True(behind < aside * 0.85, $"The ground behind the car ({behind:0}) is not darker than the lot beside it ({aside:0}).");
            // Soft: the blot fades out, so further back the ground is lighter than at the bumper.
            Assert.True(Brightness(png, 580, 506, 700, 514) > behind, "The shadow has no soft edge.");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static double Brightness(Png png, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (r, g, b) = png[x, y];
                sum += (r + g + b) / 3.0;
            }
        return sum / ((x1 - x0) * (y1 - y0));
    }

    [Fact]
    public void DeadDisplay_FailsWithAClearMessage_NotACrash()
    {
        // A display number nobody serves: no socket and no lock file.
        int n = Enumerable.Range(700, 200).First(i => !File.Exists($"/tmp/.X11-unix/X{i}") && !File.Exists($"/tmp/.X{i}-lock"));
        var result = GameProcess.Run(["--scene", "Showcase", "--quit-after", "1"], new Dictionary<string, string?> { ["DISPLAY"] = $":{n}" });
        Assert.True(result.ExitCode == 3, result.ToString());
        Assert.Contains("cannot open a window", result.Stderr);
        Assert.Contains("--headless", result.Stderr);
    }

    [DisplayFact]
    public void WithASoundDevice_TheMenuPlaysThroughIt_AndExits0()
    {
        // ALSA's null device takes the sound and throws it away, so the audio path runs on any machine.
        string home = Path.Combine(Path.GetTempPath(), $"curbside-home-{Guid.NewGuid():N}");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        try
        {
            var env = Env;
            env["HOME"] = home;
            var result = GameProcess.Run(["--scene", "1", "--quit-after", "2"], env);
            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.DoesNotContain("runs silent", result.Stderr);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    private static int Count(string text, string fragment)
    {
        int n = 0;
        for (int i = text.IndexOf(fragment, StringComparison.Ordinal); i >= 0; i = text.IndexOf(fragment, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    private static bool Near(int value, int target) => Math.Abs(value - target) <= 10;
}
