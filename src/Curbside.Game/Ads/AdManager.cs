using Curbside.Engine;

namespace Curbside.Game.Ads;

/// <summary>
/// The app-open ad of the start: loads when its object starts and shows 2 s later; on every return from the
/// background it asks again, if more than 3 s passed since the last return it let through. One lives across scenes.
/// </summary>
public sealed class AdManager : AppOpenAdHandlers
{
    public const float ShowDelay = 2f;
    public const double GapSeconds = 3.0;

    private static AdManager? _instance;

    /// <summary>When the last gap test passed, on the UTC clock; the first test after launch always passes.</summary>
    public static DateTime Time1ForAds = DateTime.MinValue;

    public static AdManager? Instance => _instance;

    /// <summary>Blocks the show in the loaded handler; nothing in the game sets it.</summary>
    public bool appInBackground;
    /// <summary>When set, the next return from the background clears it and shows nothing.</summary>
    public bool AdShown;

    protected override bool MayShowOnLoad => !appInBackground;

    [ResetOnAppStart]
    private static void ResetStatics()
    {
        _instance = null;
        Time1ForAds = DateTime.MinValue;
    }

    protected override void Awake() => Claim(ref _instance);

    protected override void Start()
    {
        if (_instance != this) return;
        appOpenAdObject.Load();
        Invoke(AdShow, ShowDelay);
        Log.Info($"App-open ad object: {appOpenAdObject}.");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || _instance != this) return;
        if (_instance.AdShown)
        {
            _instance.AdShown = false;
            return;
        }
        if (!isDealayCompleteForAds()) return;
        appOpenAdObject.Load();
        appOpenAdObject.Show();
    }

    /// <summary>Shows without looking at any flag; reached through the delayed call of the start.</summary>
    public void AdShow() => appOpenAdObject.Show();

    /// <summary>Passes when more than 3 s passed since the last pass, and then restamps.</summary>
    public bool isDealayCompleteForAds()
    {
        if ((App.UtcNow - Time1ForAds).TotalSeconds <= GapSeconds) return false;
        setTime1ForAds();
        return true;
    }

    public void setTime1ForAds() => Time1ForAds = App.UtcNow;
}
