/*
 * Checks the store links built from the game settings, and that a page is opened only when the
 * device is online. The link tests call StorePages directly with one shared settings value and
 * compare whole URLs. The opening test also needs an engine, whose recording platform keeps the
 * URLs it was asked to open.
 */
using Curbside.Engine.Tests.Prefs;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Settings;

public sealed class StorePagesTests
{
    /// <summary>
    /// The second promo id holds characters that have a meaning of their own in a URL, for the
    /// escaping test. A test that needs another value takes a copy through "with".
    /// </summary>
    private static readonly GameSettings Settings = new()
    {
        StoreAddress = "https://play.example.com",
        AppId = "com.curbside.parking",
        DeveloperId = "Curbside Games",
        PromoAppIds = ["com.curbside.trafficjam", "a&b=c#d"],
    };

    [Fact]
    public void AppAndDeveloperPages_FollowTheStoreLayout()
    {
        Assert.Equal("https://play.example.com/store/apps/details?id=com.curbside.parking", StorePages.AppPage(Settings));
        Assert.Equal("https://play.example.com/store/apps/developer?id=Curbside%20Games", StorePages.DeveloperPage(Settings));
        Assert.Equal("https://play.example.com/store/apps/details?id=com.curbside.trafficjam", StorePages.PromoPage(Settings, 1));
        Assert.Equal("https://play.example.com/store/apps/developer?id=Other%20Maker", StorePages.DeveloperPage(Settings, "Other Maker"));
    }

    [Fact]
    public void QueryValues_AreEscaped_SoAnIdCannotAddParametersOrAFragment()
    {
        string link = StorePages.PromoPage(Settings, 2);

        Assert.Equal("https://play.example.com/store/apps/details?id=a%26b%3Dc%23d", link);
        var uri = new Uri(link);
        Assert.Equal("", uri.Fragment);
        // Cuts off "?id=" and decodes the rest; getting the full id back shows that it stayed
        // inside one parameter.
        Assert.Equal("a&b=c#d", Uri.UnescapeDataString(uri.Query["?id=".Length..]));
    }

    [Fact]
    public void TrailingSlashOnTheStoreAddress_IsNotDoubled()
    {
        Assert.Equal("https://play.example.com/store/apps/details?id=x",
            StorePages.AppPage(Settings with { StoreAddress = "https://play.example.com/" }, "x"));
    }

    /// <summary>
    /// Promo numbers count from one. With two ids in the list, 1 and 2 are valid, so 0 and 3 are
    /// the nearest numbers outside it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void PromoNumberOutsideTheList_GivesNoLink_AndAWarning(int number)
    {
        using var log = new LogCapture();
        Assert.Equal("", StorePages.PromoPage(Settings, number));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OpenIfOnline_OpensThePageOnlyWhenTheDeviceIsOnline(bool online)
    {
        using var world = new TestWorld(_ => { });
        // The cast holds because TestWorld installs a RecordingPlatform.
        var platform = (RecordingPlatform)world.Engine.Services.Platform;
        platform.IsInternetReachable = online;

        bool opened = StorePages.OpenIfOnline(StorePages.AppPage(Settings));

        Assert.Equal(online, opened);
        // Offline, the list must be empty: the return value alone would not show that nothing was
        // opened.
        Assert.Equal(online ? ["https://play.example.com/store/apps/details?id=com.curbside.parking"] : [], platform.OpenedUrls);
    }
}
