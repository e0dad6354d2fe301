namespace Curbside.Engine;

/// <summary>App store pages formed from the settings: an app's details page and the developer's page.</summary>
public static class StorePages
{
    /// <summary>This game's own details page (the rating page).</summary>
    public static string AppPage(GameSettings settings) => AppPage(settings, settings.AppId);

    public static string AppPage(GameSettings settings, string appId) =>
        $"{settings.StoreAddress.TrimEnd('/')}/store/apps/details?id={Uri.EscapeDataString(appId ?? "")}";

    public static string DeveloperPage(GameSettings settings) =>
        $"{settings.StoreAddress.TrimEnd('/')}/store/apps/developer?id={Uri.EscapeDataString(settings.DeveloperId)}";

    /// <summary>The page of promoted app <paramref name="number"/> (counted from 1), or "" when the settings have no such app.</summary>
    public static string PromoPage(GameSettings settings, int number)
    {
        var ids = settings.PromoAppIds;
        if (number >= 1 && number <= ids.Count) return AppPage(settings, ids[number - 1]);
        Log.Warning($"No promoted app number {number} is set; {ids.Count} are.");
        return "";
    }
}
