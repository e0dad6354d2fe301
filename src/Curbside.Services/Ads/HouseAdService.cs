using System.Globalization;
using Curbside.Engine;

namespace Curbside.Services.Ads;

/// <summary>
/// The ads service of the desktop game: there is no ad network, so an ad is a full-screen card for one of the
/// maker's other apps, and nothing is sent anywhere. A load takes a moment, as a real one does, and fails when
/// ads are off, the device is offline or there is nothing to promote. Cards are paced (at most one per interval)
/// and never come up while a level or puzzle is being played. Every outcome reaches the game on the main loop,
/// never inside the call that asked for it.
/// </summary>
public sealed class HouseAdService
{
    public const string NoAdsMessage = "Ads are turned off (--no-ads).";
    public const string AdsOffMessage = "Ads are turned off in the settings.";
    public const string OfflineMessage = "No internet connection.";
    public const string NothingToPromoteMessage = "There is no app to promote: the settings name none.";
    /// <summary>How long a load takes, in real seconds.</summary>
    public const float LoadSeconds = 1.5f;

    private readonly List<(float Due, Action Raise)> _pending = new(8);
    private HouseAdServiceLoop? _loop;
    private int _nextApp;
    private long _closedFrame = -1;

    public HouseAdService(GameSettings settings)
    {
        Settings = settings;
        Apps = PromotedApp.From(settings);
        AdsEnabled = settings.AdsEnabled;
        IntervalSeconds = settings.AdIntervalSeconds;
    }

    public GameSettings Settings { get; }
    public IReadOnlyList<PromotedApp> Apps { get; }
    /// <summary>The settings' switch; <see cref="NoAds"/> is the command line's.</summary>
    public bool AdsEnabled { get; }
    public bool NoAds { get; set; }
    public float IntervalSeconds { get; }
    /// <summary>True while a level is being driven or a puzzle played; the game says which scenes those are.</summary>
    public Func<bool> IsPlaying { get; set; } = static () => false;
    /// <summary>The card on screen, if any.</summary>
    public HouseAdCard? Card { get; private set; }
    /// <summary>True while a card is up and in the frame it went down, so the key that closed it does nothing else.</summary>
    public bool HoldsTheKeys => Card != null || _closedFrame == Time.FrameCount;
    /// <summary>When the last card came up, on the engine's real-time clock.</summary>
    public float LastShownAt { get; private set; } = float.NegativeInfinity;

    /// <summary>Why ads are off altogether (command line or settings), or null when they are on.</summary>
    public string? WhyAdsOff() => NoAds ? NoAdsMessage : AdsEnabled ? null : AdsOffMessage;

    /// <summary>Why no ad can load now, or null when one can.</summary>
    public string? WhyNoAd()
    {
        if (WhyAdsOff() is { } off) return off;
        if (!App.IsInternetReachable) return OfflineMessage;
        if (Apps.Count == 0) return NothingToPromoteMessage;
        return null;
    }

    /// <summary>Why a loaded ad may not come up now, or null when it may.</summary>
    public string? WhyNoCard()
    {
        if (WhyAdsOff() is { } off) return off;
        if (IsPlaying()) return "a level or a puzzle is being played";
        if (Card != null) return "another ad is on screen";
        float since = Time.RealTime - LastShownAt;
        if (since < IntervalSeconds)
            return "the last ad came up " + since.ToString("0", CultureInfo.InvariantCulture) + " s ago and ads come at most once every "
                + IntervalSeconds.ToString("0", CultureInfo.InvariantCulture) + " s";
        return null;
    }

    /// <summary>The app the next loaded ad promotes: each in turn.</summary>
    public PromotedApp NextApp()
    {
        var app = Apps[_nextApp % Apps.Count];
        _nextApp++;
        return app;
    }

    internal HouseAdCard OpenCard(AppOpenAd ad, PromotedApp app)
    {
        LastShownAt = Time.RealTime;
        return Card = HouseAdCard.Create(this, ad, app);
    }

    internal void CardClosed(HouseAdCard card)
    {
        if (Card != card) return;
        Card = null;
        _closedFrame = Time.FrameCount;
    }

    /// <summary>Runs <paramref name="raise"/> on the main loop <paramref name="seconds"/> of real time from now.</summary>
    internal void Post(float seconds, Action raise)
    {
        EnsureLoop();
        _pending.Add((Time.RealTime + seconds, raise));
    }

    /// <summary>Raises what is due, in the order it was posted, including what the handlers post for now.</summary>
    internal void RunDue(float now)
    {
        for (int i = 0; i < _pending.Count;)
        {
            var (due, raise) = _pending[i];
            if (due > now) { i++; continue; }
            _pending.RemoveAt(i);
            raise();
        }
    }

    // The loop lives on an object of its own that outlives scene loads; an engine torn down takes it along.
    private void EnsureLoop()
    {
        if (_loop != null && !_loop.GameObject.IsDestroyed) return;
        var go = new GameObject("AdsService");
        go.DontDestroyOnLoad();
        _loop = go.AddComponent<HouseAdServiceLoop>();
        _loop.Service = this;
    }
}
