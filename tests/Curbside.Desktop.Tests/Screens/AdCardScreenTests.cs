/*
 * Checks what a first launch draws and logs, with the app-open ad able to load or not. Two tests
 * start the game on an empty data folder, have ScreenRun take a screenshot and compare it with one
 * of two region tables, which contradict each other on the consent dialog's rectangle. The third
 * runs the game headless and reads its stderr instead. Each run gets its own data folder, so no
 * saved consent carries over.
 */
using Curbside.Desktop.Tests.Support;
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>The app-open card at the start of a first launch, drawn over the consent panel, and its absence with --no-ads.</summary>
[Collection(DisplayCollection.Name)]
public class AdCardScreenTests(DisplayServer display)
{
    // The card's own colours: its frame, the promoted app's orange tile (the first app) and its store button.
    private static readonly Color Frame = Color.Rgb(24, 30, 46);
    private static readonly Color FirstAppTile = Color.Rgb(240, 120, 40);
    private static readonly Color StoreButton = Color.Rgb(255, 176, 32);
    private static readonly Color CardText = Color.Rgb(245, 247, 252);

    /// <summary>
    /// The landscape canvas is 1280x720, so these units equal window pixels. Fill needs at least
    /// 90% of its pixels to match, Text 2% to 60%, and Absent allows at most 2%.
    /// </summary>
    private static readonly Region[] Card =
    [
        Region.Fill("card frame, left of the icon", 340, 120, 180, 80, Frame),
        Region.Fill("icon tile beside the initials", 566, 176, 20, 20, FirstAppTile),
        Region.Text("app name \"Traffic Jam Escape\"", 460, 328, 360, 52, CardText),
        Region.Fill("store button beside its caption", 458, 528, 44, 60, StoreButton),
        Region.Fill("\"AD\" badge beside its caption", 30, 30, 8, 30, StoreButton),
        Region.Absent("consent dialog under the card", 300, 165, 200, 40, Palette.Panel),
    ];

    /// <summary>
    /// Reverses Card on the same rectangles: of the dialog's 200x40 = 8000 pixels at least 7200
    /// must match the panel colour here, at most 160 in Card.
    /// </summary>
    private static readonly Region[] NoCard =
    [
        Region.Absent("card frame", 340, 120, 180, 80, Frame),
        Region.Absent("store button", 458, 528, 44, 60, StoreButton),
        Region.Fill("consent dialog beside its title", 300, 165, 200, 40, Palette.Panel),
    ];

    [DisplayFact]
    public void FirstLaunch_ShowsTheAppOpenCard_OverTheConsentPanel_WhenOnline()
    {
        // Offline the load fails, and the test shows that instead of a card.
        bool online = NetworkReachability.IsReachableNow();
        using var data = new DataFolder(consented: false);
        ScreenRun.Check(display, "ad-card", ["--data-dir", data.Path, "--quit-after", "4"], null, png =>
        {
            // Goes first so that a blank frame is reported as blank, not as missing regions.
            ScreenCheck.ShowsAPicture(png, ScreenLayout.Landscape);
            ScreenCheck.Shows(png, ScreenLayout.Landscape, online ? Card : NoCard);
        });
    }

    [DisplayFact]
    public void NoAdsOption_ShowsNoCard()
    {
        // NoCard expects the consent dialog, which a folder with saved consent would not show.
        using var data = new DataFolder(consented: false);
        ScreenRun.Check(display, "no-ads", ["--data-dir", data.Path, "--no-ads", "--quit-after", "4"], null, png =>
        {
            ScreenCheck.ShowsAPicture(png, ScreenLayout.Landscape);
            ScreenCheck.Shows(png, ScreenLayout.Landscape, NoCard);
        });
    }

    [Theory]
    [InlineData("--no-ads", "Ad failed to load: Ads are turned off (--no-ads).")]
    [InlineData("--offline", "Ad failed to load: No internet connection.")]
    public void StartWithoutAds_SaysWhyTheLoadFailed(string option, string line)
    {
        using var data = new DataFolder(consented: false);
        var result = GameProcess.Run(["--headless", "--data-dir", data.Path, option, "--quit-after", "3"], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains(line, result.Stderr);
        Assert.DoesNotContain("Ad shown to the user.", result.Stderr);
    }
}
