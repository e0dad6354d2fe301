namespace Curbside.Engine;

/// <summary>App store pages formed from the settings: an app's details page and the developer's page.</summary>
public static class StorePages
{
    /// <summary>This game's own details page (the rating page).</summary>
    public static string AppPage(GameSettings settings) => AppPage(settings, settings.AppId);

    public static string AppPage(GameSettings settings, string appId) => Page(settings, "/store/apps/details", appId);

    /// <summary>This game's developer page (the "more games" page).</summary>
    public static string DeveloperPage(GameSettings settings) => DeveloperPage(settings, settings.DeveloperId);

    public static string DeveloperPage(GameSettings settings, string developerId) =>
        Page(settings, "/store/apps/developer", developerId);

    /// <summary>The page of promoted app <paramref name="number"/> (counted from 1), or "" when the settings have no such app.</summary>
    public static string PromoPage(GameSettings settings, int number)
    {
        var ids = settings.PromoAppIds;
        if (number >= 1 && number <= ids.Count) return AppPage(settings, ids[number - 1]);
        Log.Warning($"No promoted app number {number} is set; {ids.Count} are.");
        return "";
    }

    /// <summary>Opens the page when the device is online; false (nothing opened) when it is not.</summary>
    public static bool OpenIfOnline(string url)
    {
        if (!App.IsInternetReachable) return false;
        App.OpenUrl(url);
        return true;
    }

    // The id is escaped so that it cannot add query parameters or a fragment of its own.
    private static string Page(GameSettings settings, string path, string id) =>
        settings.StoreAddress.TrimEnd('/') + path + "?id=" + Uri.EscapeDataString(id ?? "");
}
