using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>App store addresses from the running game's settings: an app's details page and the maker's page.</summary>
public static class StoreLinks
{
    public static string DetailsPage(string appId) => StorePages.AppPage(App.Settings, appId);
    public static string DeveloperPage(string developerId) => StorePages.DeveloperPage(App.Settings, developerId);
    /// <summary>The page of promoted app <paramref name="number"/>, counted from 1.</summary>
    public static string PromoPage(int number) => StorePages.PromoPage(App.Settings, number);

    /// <summary>Opens the page when the device is online; false (nothing opened) when it is not.</summary>
    public static bool OpenIfOnline(string url) => StorePages.OpenIfOnline(url);
}
