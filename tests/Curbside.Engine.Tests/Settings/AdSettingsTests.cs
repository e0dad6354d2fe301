/*
 * Writes a shipped settings file and, in some tests, a user file over it, loads both through
 * SettingsLoader and checks which layer each ad entry came from. The user file wins where its
 * entry is usable, then the shipped file, then the built-in default. Log capture tells a silent
 * default from a rejected entry, which must warn.
 */
using Curbside.Engine.Tests.Prefs;

namespace Curbside.Engine.Tests.Settings;

/// <summary>The house-ad entries of the settings: optional, each with a sound default, and a bad one keeps the value below.</summary>
public sealed class AdSettingsTests : IDisposable
{
    /// <summary>
    /// The interval of 240 differs from the built-in 180, so a test can tell a shipped value from a
    /// default.
    /// </summary>
    private const string Shipped = """
        {
          "storeAddress": "https://play.example.com",
          "appId": "com.curbside.parking",
          "developerId": "Curbside Games",
          "privacyPolicyUrl": "https://curbside.example.com/privacy",
          "promoAppIds": ["com.curbside.a", "com.curbside.b"],
          "promoAppNames": ["App A", "App B"],
          "promoAppLines": ["Line of A.", "Line of B."],
          "adsEnabled": true,
          "adIntervalSeconds": 240
        }
        """;

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string ShippedFile => _folder.File("content-settings.json");
    private string UserFile => _folder.File("user-settings.json");

    [Fact]
    public void AdEntries_AreRead_AndTheUserFileCanTurnAdsOffOrPaceThem()
    {
        File.WriteAllText(ShippedFile, Shipped);
        File.WriteAllText(UserFile, """{ "adsEnabled": false, "adIntervalSeconds": 30.5 }""");

        var settings = SettingsLoader.Load(ShippedFile, UserFile);

        Assert.Equal(["App A", "App B"], settings.PromoAppNames);
        Assert.Equal(["Line of A.", "Line of B."], settings.PromoAppLines);
        Assert.False(settings.AdsEnabled);
        Assert.Equal(30.5f, settings.AdIntervalSeconds);
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// Each value is valid JSON but unusable for its entry: text or a number for a boolean, a
    /// negative or textual interval, a bare string where a list belongs.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { "adsEnabled", "\"no\"" },
        { "adsEnabled", "0" },
        { "adIntervalSeconds", "-5" },
        { "adIntervalSeconds", "\"soon\"" },
        { "promoAppNames", "\"App A\"" },
    };

    [Theory, MemberData(nameof(BadEntries))]
    public void UnusableAdEntry_WarnsNamingIt_AndKeepsTheShippedValue(string entry, string value)
    {
        File.WriteAllText(ShippedFile, Shipped);
        // The value is inserted as raw JSON, which is why the text cases carry their own quotes.
        // With two dollar signs, single braces stay literal and only double ones interpolate.
        File.WriteAllText(UserFile, $$"""{ "{{entry}}": {{value}} }""");

        var settings = SettingsLoader.Load(ShippedFile, UserFile);

        Assert.True(settings.AdsEnabled);
        // 240 and not 180: a bad user entry falls back to the shipped layer, not all the way to
        // the default. Entries the row does not touch are checked too, so one bad entry must not
        // spoil the others.
        Assert.Equal(240f, settings.AdIntervalSeconds);
        Assert.Equal(["App A", "App B"], settings.PromoAppNames);
        Assert.True(_log.Lines.Contains(LogLevel.Warning, $"'{entry}'"), entry);
    }

    [Fact]
    public void WithoutAdEntries_AdsAreOn_PacedEveryThreeMinutes_AndNothingIsMissing()
    {
        File.WriteAllText(ShippedFile, """{ "storeAddress": "https://play.example.com", "appId": "a", "developerId": "d", "privacyPolicyUrl": "https://p.example.com", "promoAppIds": [] }""");

        // A null user path means there is no user layer, and that alone must not warn.
        var settings = SettingsLoader.Load(ShippedFile, null);

        Assert.True(settings.AdsEnabled);
        // 180 seconds, the three minutes of the test's name.
        Assert.Equal(180f, settings.AdIntervalSeconds);
        Assert.Empty(settings.PromoAppNames);
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Fact]
    public void TheGamesOwnSettings_NameAndDescribeEveryPromotedApp()
    {
        // The temp folder is empty, so nothing written by a test or kept there by a user can
        // colour the result.
        var paths = new DataPaths(_folder.Path, _folder.File("no-config"), _folder.Path);

        var settings = SettingsLoader.Load(paths);

        // Ids, names and lines are separate lists, so equal lengths are needed for each promoted
        // app to have one of each.
        Assert.Equal(settings.PromoAppIds.Count, settings.PromoAppNames.Count);
        Assert.Equal(settings.PromoAppIds.Count, settings.PromoAppLines.Count);
        Assert.True(settings.AdsEnabled);
        Assert.InRange(settings.AdIntervalSeconds, 60f, 600f);
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }
}
