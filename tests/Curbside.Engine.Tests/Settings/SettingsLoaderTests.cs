/*
 * Checks how store and app settings are built from a shipped JSON file with an optional user file
 * laid over it, and that bad input gives warnings while usable values remain. Most tests write one
 * or both files into a temporary folder, call SettingsLoader.Load with the two paths, then look at
 * the values and the captured warnings. The last test instead loads through DataPaths, to check
 * the settings file the game itself ships.
 */
using Curbside.Engine.Tests.Prefs;

namespace Curbside.Engine.Tests.Settings;

public sealed class SettingsLoaderTests : IDisposable
{
    /// <summary>
    /// The store address ends in a slash here but AssertShippedValues expects none, so the tests
    /// that use both also check that the loader trims it.
    /// </summary>
    private const string Shipped = """
        {
          "storeAddress": "https://play.example.com/",
          "appId": "com.curbside.parking",
          "developerId": "Curbside Games",
          "privacyPolicyUrl": "https://curbside.example.com/privacy",
          "promoAppIds": ["com.curbside.a", "com.curbside.b"]
        }
        """;

    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string ShippedFile => _folder.File("content-settings.json");
    private string UserFile => _folder.File("user-settings.json");

    [Fact]
    public void ShippedFile_GivesEveryValue_WithoutWarnings()
    {
        File.WriteAllText(ShippedFile, Shipped);

        var settings = SettingsLoader.Load(ShippedFile, UserFile);

        AssertShippedValues(settings);
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Fact]
    public void UserFile_OverridesOnlyWhatItSets()
    {
        File.WriteAllText(ShippedFile, Shipped);
        // The block comment and the trailing comma are part of the case: the loader has to accept
        // both without a warning.
        File.WriteAllText(UserFile, """{ "storeAddress": "http://localhost:8080", /* local store */ "promoAppIds": [], }""");

        var settings = SettingsLoader.Load(ShippedFile, UserFile);

        Assert.Equal("http://localhost:8080", settings.StoreAddress);
        // An empty list counts as a value that was set, so it replaces the two shipped ids instead
        // of being taken as absent.
        Assert.Empty(settings.PromoAppIds);
        Assert.Equal("com.curbside.parking", settings.AppId);
        Assert.Equal("https://curbside.example.com/privacy", settings.PrivacyPolicyUrl);
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// In the "wrong types" row each entry fails differently: a number, an empty string, a string
    /// in place of a list, and null. The "unknown entry" row differs from appId only in case, so
    /// names have to match exactly.
    /// </summary>
    public static TheoryData<string, string> BadUserFiles => new()
    {
        { "truncated", """{ "storeAddress": "http://localhost:8080", "appId": """ },
        { "not an object", """["http://localhost:8080"]""" },
        { "empty", "" },
        { "wrong types", """{ "storeAddress": 42, "appId": "", "promoAppIds": "com.x", "developerId": null }""" },
        { "unsafe addresses", """{ "storeAddress": "javascript:alert(1)", "privacyPolicyUrl": "file:///etc/passwd" }""" },
        { "unknown entry", """{ "appID": "com.someone.else" }""" },
        { "a folder", "" },
    };

    [Theory, MemberData(nameof(BadUserFiles))]
    public void MalformedOrWrongUserFile_WarnsNamingTheFile_AndKeepsTheShippedValues(string name, string content)
    {
        File.WriteAllText(ShippedFile, Shipped);
        // A directory at the user file's path makes the path exist but not readable as a file. The
        // content of that row is unused.
        if (name == "a folder") Directory.CreateDirectory(UserFile);
        else File.WriteAllText(UserFile, content);

        var settings = SettingsLoader.Load(ShippedFile, UserFile);

        // The truncated row holds a usable storeAddress before the break, and the shipped one must
        // still win: a file that cannot be parsed is dropped whole.
        AssertShippedValues(settings);
        // Looks only for a warning that names the path and leaves the count open. The row's name
        // is the failure message, so a failed run tells which case broke.
        Assert.True(_log.Lines.Contains(LogLevel.Warning, UserFile), name);
    }

    [Fact]
    public void PartialShippedFile_WarnsWhatIsMissing_AndBadListItemsAreSkipped()
    {
        // The bad items 7 and "" stand at positions 1 and 2, counted from zero, which are the
        // positions the warnings must give. The good items around them keep their order.
        File.WriteAllText(ShippedFile, """{ "appId": "com.curbside.parking", "promoAppIds": ["com.curbside.a", 7, "", "com.curbside.b"] }""");

        var settings = SettingsLoader.Load(ShippedFile, null);

        Assert.Equal("com.curbside.parking", settings.AppId);
        Assert.Equal("", settings.StoreAddress);
        Assert.Equal(["com.curbside.a", "com.curbside.b"], settings.PromoAppIds);
        // The missing entries are listed together in a single message, so their order is part of
        // what is checked.
        Assert.True(_log.Lines.Contains(LogLevel.Warning, "storeAddress, developerId, privacyPolicyUrl"));
        Assert.True(_log.Lines.Contains(LogLevel.Warning, "position 1"));
        Assert.True(_log.Lines.Contains(LogLevel.Warning, "position 2"));
    }

    [Fact]
    public void MissingShippedFile_WarnsAndGivesDefaults()
    {
        var settings = SettingsLoader.Load(ShippedFile, UserFile);

        Assert.Equal(GameSettings.Defaults, settings);
        Assert.True(_log.Lines.Contains(LogLevel.Warning, ShippedFile));
        // The user file is missing too, but it is optional, so no warning may mention it.
        Assert.False(_log.Lines.Contains(LogLevel.Warning, UserFile));
    }

    [Fact]
    public void TheGamesOwnSettingsFile_IsCompleteAndValid()
    {
        // Comes first so that a file missing from the build output fails with a clear message and
        // not as an unexplained warning count.
        Assert.True(File.Exists(SettingsLoader.ShippedFile), $"content/settings.json was not copied to {SettingsLoader.ShippedFile}");
        var paths = new DataPaths(_folder.Path, _folder.File("no-config"), _folder.Path);

        var settings = SettingsLoader.Load(paths);

        Assert.Equal(0, _log.Count(LogLevel.Warning));
        Assert.True(UrlPolicy.IsWebAddress(StorePages.AppPage(settings)));
        Assert.True(UrlPolicy.IsWebAddress(settings.PrivacyPolicyUrl));
        // Tied to the shipped content: adding or removing a promo id there means changing this
        // number.
        Assert.Equal(6, settings.PromoAppIds.Count);
    }

    /// <summary>
    /// Holds the values of the Shipped text as they look after loading, so the two must be changed
    /// together.
    /// </summary>
    private static void AssertShippedValues(GameSettings settings)
    {
        Assert.Equal("https://play.example.com", settings.StoreAddress);
        Assert.Equal("com.curbside.parking", settings.AppId);
        Assert.Equal("Curbside Games", settings.DeveloperId);
        Assert.Equal("https://curbside.example.com/privacy", settings.PrivacyPolicyUrl);
        Assert.Equal(["com.curbside.a", "com.curbside.b"], settings.PromoAppIds);
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }
}
