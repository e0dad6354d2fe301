using Curbside.Engine;

namespace Curbside.Platform;

/// <summary>
/// The platform on a Linux desktop: links go to xdg-open, reachability comes from the network interfaces, a vibration
/// is a short camera shake, and quitting and orientation are flags the host's window code reads.
/// </summary>
/// <param name="openLinks">False for a monkey run, which presses every link: each is logged instead of opened.</param>
public sealed class DesktopPlatform(bool offline, UrlLauncher? launcher = null, bool openLinks = true) : IPlatform
{
    public const float ShakeSeconds = 0.3f;

    // Reading the interfaces allocates; screens that ask every frame get the answer of the last half second.
    private const long ReachabilityCacheMs = 500;

    private readonly UrlLauncher _launcher = launcher ?? new UrlLauncher();
    private bool _reachable;
    // Far enough back that the first question reads the interfaces, near enough that "now - it" cannot overflow.
    private long _reachableReadAt = -ReachabilityCacheMs;

    /// <summary>Set once the game asked to quit; the host finishes the frame and closes.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True when started with --offline: the internet counts as unreachable whatever the interfaces say.</summary>
    public bool Offline { get; } = offline;

    public bool OpenUrl(string url) => UrlPolicy.IsAllowed(url) && (openLinks ? _launcher.Launch(url) : LogLink(url));

    private static bool LogLink(string url)
    {
        Log.Info($"Not opened in a monkey run: {url}");
        return true;
    }

    public bool IsInternetReachable
    {
        get
        {
            if (Offline) return false;
            long now = Environment.TickCount64;
            if (now - _reachableReadAt >= ReachabilityCacheMs)
            {
                _reachable = NetworkReachability.IsReachableNow();
                _reachableReadAt = now;
            }
            return _reachable;
        }
    }

    public void Vibrate()
    {
        Log.Info("Vibrate: the camera shakes in place of the phone.");
        var engine = GameEngine.Current;
        if (engine != null) engine.Render.ShakeSeconds = ShakeSeconds;
    }

    public void Quit()
    {
        Log.Info("Quit requested.");
        QuitRequested = true;
    }

    /// <summary>The orientation the game asked for; the host draws a portrait screen 9:16 inside the same window.</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Landscape;
}
