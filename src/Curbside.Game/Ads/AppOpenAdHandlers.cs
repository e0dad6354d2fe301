using Curbside.Engine;
using Curbside.Services.Ads;

namespace Curbside.Game.Ads;

/// <summary>
/// What both app-open managers share: their ad object, the two flags their handlers keep, the guarded show and
/// the rule that the first object of a kind lives across scenes while a later copy destroys its own object.
/// </summary>
public abstract class AppOpenAdHandlers : Behaviour
{
    public AppOpenAd appOpenAdObject = null!;
    public bool adLoaded;
    public bool adShownThisSession;

    /// <summary>Whether the loaded handler may show at once (the one test in which the managers differ).</summary>
    protected abstract bool MayShowOnLoad { get; }

    /// <summary>Makes this the kept instance; false (and this object on its way out) when one is kept already.</summary>
    protected bool Claim<T>(ref T? instance) where T : AppOpenAdHandlers
    {
        if (instance != null && instance != this)
        {
            GameObject.Destroy(GameObject);
            return false;
        }
        instance = (T)this;
        GameObject.DontDestroyOnLoad();
        return true;
    }

    public void ShowAd()
    {
        if (!adLoaded || adShownThisSession)
        {
            Log.Warning("Attempted to show ad, but ad is either not loaded or already shown this session.");
            return;
        }
        appOpenAdObject.Show();
        Log.Info("Showing ad.");
    }

    public void OnAdLoaded()
    {
        Log.Info("Ad loaded successfully.");
        adLoaded = true;
        if (MayShowOnLoad && !adShownThisSession) ShowAd();
    }

    public void OnAdFailedToLoad(string message)
    {
        Log.Error("Ad failed to load: " + message);
        adLoaded = false;
    }

    public void OnAdShown()
    {
        Log.Info("Ad shown to the user.");
        adShownThisSession = true;
    }

    public void OnAdClosed()
    {
        Log.Info("Ad closed by the user.");
        adShownThisSession = false;
        adLoaded = false;
    }

    /// <summary>Connects the four handlers to the ad object's events, in the order loaded, failed, shown, closed.</summary>
    public void Subscribe()
    {
        appOpenAdObject.Loaded += OnAdLoaded;
        appOpenAdObject.FailedToLoad += OnAdFailedToLoad;
        appOpenAdObject.Shown += OnAdShown;
        appOpenAdObject.Closed += OnAdClosed;
    }
}
