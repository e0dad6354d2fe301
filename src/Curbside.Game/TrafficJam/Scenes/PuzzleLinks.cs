using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>The selection's store links, made from the settings; empty when the store address is not set up.</summary>
internal static class PuzzleLinks
{
    public static string AppPage(GameSettings settings) =>
        Link(settings, "/store/apps/details?id=" + Uri.EscapeDataString(settings.AppId), settings.AppId);

    public static string DeveloperPage(GameSettings settings) =>
        Link(settings, "/store/apps/developer?id=" + Uri.EscapeDataString(settings.DeveloperId), settings.DeveloperId);

    private static string Link(GameSettings settings, string path, string id) =>
        settings.StoreAddress.Length == 0 || id.Length == 0 ? "" : settings.StoreAddress.TrimEnd('/') + path;
}
