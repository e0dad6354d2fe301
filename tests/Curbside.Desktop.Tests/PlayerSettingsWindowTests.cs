/*
 * Checks the window's size and place, the portrait area inside it and the look of the settings
 * panel. PortraitArea.Fit is tested as plain arithmetic, while the other tests start the game on
 * the shared display. Two of those give it a temporary config folder and read the window lines it
 * writes to stderr; the panel test clicks its way in and checks a screenshot.
 */
using System.Text.RegularExpressions;
using Curbside.Desktop.Tests.Screens;
using Curbside.Desktop.Tests.Support;
using Curbside.Engine;
using Curbside.Game.Ui;
using Curbside.Hosting;

namespace Curbside.Desktop.Tests;

/// <summary>The window as the player's settings leave it: size and place kept, portrait screens inside it, the settings panel drawn.</summary>
[Collection(DisplayCollection.Name)]
public partial class PlayerSettingsWindowTests(DisplayServer display)
{
    /// <summary>
    /// The position may be negative, as a window can start left of or above the screen's origin.
    /// </summary>
    [GeneratedRegex(@"The window is (\d+)x(\d+) at \((-?\d+), (-?\d+)\)")]
    private static partial Regex WindowLine();

    /// <summary>
    /// Worked rows: 720 * 9 / 16 = 405 wide, and (1280 - 405) / 2 = 437.5 gives x = 437. Widths
    /// that end in a half go to the even number: 607.5 becomes 608 and 202.5 becomes 202. In the
    /// narrow row 400 * 16 / 9 gives 711, and half of the remaining 289 gives y = 144.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 437, 0, 405, 720)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(640, 360, 219, 0, 202, 360)]
    // A window narrower than 9:16 gives the board its width and centres it in the height.
    [InlineData(400, 1000, 0, 144, 400, 711)]
    public void PortraitArea_FillsTheWindowsHeight_AndIsCentred(int w, int h, int x, int y, int width, int height) =>
        Assert.Equal((x, y, width, height), PortraitArea.Fit(w, h));

    [DisplayFact(NeedsXdotool = true)]
    public void EnteringAndLeavingThePuzzle_LeavesTheWindowsSizeAndPlace()
    {
        using var config = new TempConfig();
        // The puzzle's title screen, then (Escape) the main menu: portrait in, landscape out.
        var run = Task.Run(() => GameProcess.Run(["--scene", "CarEscapeLevelSelection", "--no-ads", "--quit-after", "5"], config.Env(display)));
        Assert.True(Xdotool.WaitForWindow(display.Display!, "Curbside", TimeSpan.FromSeconds(30)), "The game window never appeared.");
        // The window can appear before the title screen is ready for keys, so Escape waits a
        // little. The wait must stay well inside the five seconds the game runs.
        Thread.Sleep(1500);
        Xdotool.Key(display.Display!, "Escape");
        // Run blocks until the game exits, which is why it was started on a task: the key has to
        // be sent in the meantime. Reading Result waits for that exit, so the output is complete
        // below.
        var result = run.Result;
        Assert.True(result.ExitCode == 0, result.ToString());

        var places = WindowLine().Matches(result.Stderr).Select(m => m.Value).ToList();
        Assert.True(places.Count == 2, result.ToString());
        // The whole matched line is compared, so a change of either size or position between the
        // two reports fails.
        Assert.Equal(places[0], places[1]);
        Assert.Contains("1280x720", places[0]);
        Assert.Contains("A portrait screen", result.Stderr);
        Assert.Contains("A landscape screen", result.Stderr);
    }

    [DisplayFact]
    public void TheWindow_OpensAtTheSizeThePlayerLeftItAt_AndADamagedFileIsNamed()
    {
        using var config = new TempConfig();
        var player = new PlayerSettings { Resolution = new Resolution(1000, 600) };
        // The file must be in place before the launch, because the test expects the very first
        // window to have the stored size.
        File.WriteAllBytes(config.PlayerFile, PlayerSettingsFile.Write(player));
        var result = GameProcess.Run(["--scene", "1", "--no-ads", "--quit-after", "1"], config.Env(display));
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("The window is 1000x600", result.Stderr);

        // The same path now holds broken JSON. The game must still exit with 0, name the file and
        // fall back to 1280x720 instead of the earlier 1000x600.
        File.WriteAllText(config.PlayerFile, "{ broken");
        result = GameProcess.Run(["--scene", "1", "--no-ads", "--quit-after", "1"], config.Env(display));
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains($"The player settings file {config.PlayerFile} is damaged", result.Stderr);
        Assert.Contains("The window is 1280x720", result.Stderr);
    }

    [DisplayFact(NeedsXdotool = true)]
    public void SettingsPanel_FromTheMainMenu_ShowsItsPagesAndValues()
    {
        // The click goes to the button's centre: 1280 - 32 - 75 = 1173 across and 28 + 30 = 58
        // down.
        using var data = new DataFolder(consented: true);
        // The menu's Settings button: 150x60, 32 in from the right edge and 28 down.
        ScreenRun.Check(display, "settings", ["--data-dir", data.Path, "--no-ads", "--scene", "1", "--quit-after", "6"],
            d => Xdotool.Click(d, 1173, 58), png =>
            {
                ScreenCheck.ShowsAPicture(png, ScreenLayout.Landscape);
                ScreenCheck.Shows(png, ScreenLayout.Landscape,
                [
                    Region.Fill("settings card", 60, 470, 500, 100, Palette.Panel),
                    Region.Text("title \"Settings\"", 540, 32, 200, 50, Palette.Accent),
                    Region.Fill("Sound tab, the page on show", 200, 100, 30, 40, Palette.Accent),
                    Region.Fill("Keys tab", 890, 100, 30, 40, Palette.Neutral),
                    Region.Text("\"Master volume\"", 150, 180, 160, 30, Palette.Text),
                    Region.Fill("master volume filled to 80 %", 580, 186, 260, 14, Palette.Accent),
                    Region.Text("\"80 %\"", 1076, 184, 54, 22, Palette.TextDim),
                    Region.Fill("Back button", 1010, 632, 40, 40, Palette.Accent),
                ]);
            });
    }

    private sealed class TempConfig : IDisposable
    {
        /// <summary>
        /// A new GUID for each instance keeps tests from reading each other's settings.
        /// </summary>
        private readonly string _root = Path.Combine(Path.GetTempPath(), $"curbside-config-{Guid.NewGuid():N}");

        /// <summary>
        /// The "curbside" folder is made up front because writing a file doesn't create its parent
        /// folder.
        /// </summary>
        public TempConfig() => Directory.CreateDirectory(Path.Combine(_root, "curbside"));

        public string PlayerFile => Path.Combine(_root, "curbside", PlayerSettingsFile.FileName);

        /// <summary>
        /// XDG_CONFIG_HOME names the parent folder, not "curbside" itself; PlayerFile must stay in
        /// step with the place where the game looks below it.
        /// </summary>
        public Dictionary<string, string?> Env(DisplayServer display) => new() { ["DISPLAY"] = display.Display, ["XDG_CONFIG_HOME"] = _root };

        public void Dispose() => Directory.Delete(_root, recursive: true);
    }
}
