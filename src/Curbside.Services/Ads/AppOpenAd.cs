using Curbside.Engine;

namespace Curbside.Services.Ads;

/// <summary>
/// A full-screen ad of the ads service, attached to a scene object. <see cref="Load"/> and <see cref="Show"/>
/// return at once; what came of them arrives later, on the main loop, as <see cref="Loaded"/> or
/// <see cref="FailedToLoad"/>, then <see cref="Shown"/> and <see cref="Closed"/>. A show the service refuses
/// (during play, too soon after the last ad) raises nothing and leaves the ad loaded for a later show.
/// </summary>
public sealed class AppOpenAd : Component
{
    private bool _showWhenLoaded;

    public bool IsLoading { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    /// <summary>The app the loaded ad promotes.</summary>
    public PromotedApp? App { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Shown;
    public event Action? Closed;

    private static HouseAdService Service => AdsMediation.Service;

    /// <summary>Asks for an ad; a request while one is on its way is not sent twice.</summary>
    public void Load()
    {
        if (IsLoading) return;
        IsLoading = true;
        Service.Post(HouseAdService.LoadSeconds, FinishLoad);
    }

    /// <summary>Puts the loaded ad on screen if the service allows it now; asked during a load, it shows once loaded.</summary>
    public void Show()
    {
        if (IsShowing) { Log.Info("The ad is already on screen."); return; }
        if (!IsLoaded)
        {
            if (IsLoading) _showWhenLoaded = true;
            else Log.Warning("Show asked of an ad that is not loaded.");
            return;
        }
        string? refusal = Service.WhyNoCard();
        if (refusal != null) { Log.Info("The ad is not shown: " + refusal + "."); return; }
        IsLoaded = false;
        IsShowing = true;
        Service.OpenCard(this, App!);
        Service.Post(0f, () => Raise(Shown));
    }

    internal void CardClosed()
    {
        IsShowing = false;
        Service.Post(0f, () => Raise(Closed));
    }

    private void FinishLoad()
    {
        IsLoading = false;
        if (GameObject.IsDestroyed) return;
        string? failure = Service.WhyNoAd();
        if (failure != null)
        {
            IsLoaded = false;
            _showWhenLoaded = false;
            FailedToLoad?.Invoke(failure);
            return;
        }
        App = Service.NextApp();
        IsLoaded = true;
        Loaded?.Invoke();
        if (!_showWhenLoaded) return;
        _showWhenLoaded = false;
        if (IsLoaded && !IsShowing) Show();
    }

    private void Raise(Action? handlers)
    {
        if (!GameObject.IsDestroyed) handlers?.Invoke();
    }
}
