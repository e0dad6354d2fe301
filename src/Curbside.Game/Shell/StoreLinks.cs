using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>App store addresses built from the settings: an app's details page and the maker's page.</summary>
public static class StoreLinks
{
    public static string DetailsPage(string appId) => Page("/store/apps/details", appId);
    public static string DeveloperPage(string developerId) => Page("/store/apps/developer", developerId);

    /// <summary>Opens the page when the device is online; false (nothing opened) when it is not.</summary>
    public static bool OpenIfOnline(string url)
    {
        if (!App.IsInternetReachable) return false;
        App.OpenUrl(url);
        return true;
    }

    private static string Page(string path, string id) =>
        App.Settings.StoreAddress.TrimEnd('/') + path + "?id=" + Uri.EscapeDataString(id);
}
