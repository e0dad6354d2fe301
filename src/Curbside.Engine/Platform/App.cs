/*
 * Forwards each member to the current engine's platform, clock or settings, looked up afresh on
 * every access, so nothing is cached here. An engine must be current first, or the access throws.
 */
namespace Curbside.Engine;

/// <summary>Static view of the platform, for game code.</summary>
public static class App
{
    private static IPlatform Platform => GameEngine.Current!.Services.Platform;

    public static bool OpenUrl(string url) => Platform.OpenUrl(url);
    public static bool IsInternetReachable => Platform.IsInternetReachable;
    public static void Vibrate() => Platform.Vibrate();
    /// <summary>
    /// The flag is set before the platform call, so the request stands even on RecordingPlatform,
    /// whose Quit only counts.
    /// </summary>
    public static void Quit() { GameEngine.Current!.QuitRequested = true; Platform.Quit(); }
    public static DateTime UtcNow => GameEngine.Current!.Services.UtcClock();
    public static GameSettings Settings => GameEngine.Current!.Services.Settings;
    public static PlayerSettings PlayerSettings => GameEngine.Current!.Services.PlayerSettings;

    public static ScreenOrientation Orientation
    {
        get => Platform.Orientation;
        set => Platform.Orientation = value;
    }
}
