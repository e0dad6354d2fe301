using Curbside.Engine;

namespace Curbside.Game.Ads;

/// <summary>
/// Follows the window's focus: keeps one app-open ad loaded and shows it whenever the game has the focus and no
/// ad of its own is up. One lives across scenes; the service's pacing keeps the cards rare.
/// </summary>
public sealed class AppOpenForOtherScenes : AppOpenAdHandlers
{
    private static AppOpenForOtherScenes? _instance;

    public static AppOpenForOtherScenes? Instance => _instance;

    public bool appFocused = true;

    protected override bool MayShowOnLoad => appFocused;

    [ResetOnAppStart]
    private static void ResetStatics() => _instance = null;

    protected override void Awake() => Claim(ref _instance);

    protected override void Start()
    {
        if (_instance != this) return;
        Subscribe();
        LoadAd();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (_instance != this) return;
        appFocused = focused;
        if (!focused)
        {
            Log.Info("App lost focus.");
            return;
        }
        Log.Info("App gained focus.");
        if (adShownThisSession) return;
        if (adLoaded) ShowAd();
        else LoadAd();
    }

    /// <summary>Asks for an ad unless one is ready already.</summary>
    public void LoadAd()
    {
        if (adLoaded) return;
        appOpenAdObject.Load();
        Log.Info("Loading ad...");
    }
}
