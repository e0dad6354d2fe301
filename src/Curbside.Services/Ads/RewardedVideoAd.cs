using Curbside.Engine;

namespace Curbside.Services.Ads;

/// <summary>
/// A rewarded video from the ads mediation layer. <see cref="Load"/> needs the internet; <see cref="Show"/> puts
/// a full-screen card up with a countdown and a close button. The reward is reported when the countdown
/// completes; closing the card before that reports only <see cref="Closed"/>.
/// </summary>
public sealed class RewardedVideoAd
{
    public const string NoConnection = "No internet connection: the video could not load.";

    private RewardedVideoCard? _card;

    /// <summary>How long the video plays before it pays, in real seconds.</summary>
    public float Seconds { get; init; } = 5f;
    public bool IsLoaded { get; private set; }
    public bool IsShowing => _card != null && !_card.GameObject.IsDestroyed;
    /// <summary>The frame in which the card last closed, so the key that closed it does nothing else.</summary>
    public long ClosedFrame { get; private set; } = -1;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? RewardEarned;
    public event Action? Closed;

    /// <summary>Fetches a video; false (and <see cref="LoadFailed"/>) when it cannot.</summary>
    public bool Load()
    {
        if (AdsMediation.Service.WhyAdsOff() is { } off)
        {
            IsLoaded = false;
            Log.Info("Rewarded video failed to load: " + off);
            LoadFailed?.Invoke(off);
            return false;
        }
        if (!App.IsInternetReachable)
        {
            IsLoaded = false;
            Log.Info("Rewarded video failed to load: offline.");
            LoadFailed?.Invoke(NoConnection);
            return false;
        }
        IsLoaded = true;
        Loaded?.Invoke();
        return true;
    }

    /// <summary>Shows the loaded video; false when none is loaded or one is already showing.</summary>
    public bool Show()
    {
        if (!IsLoaded || IsShowing)
        {
            Log.Warning(IsShowing ? "A rewarded video is already showing." : "Show called on a rewarded video that is not loaded.");
            return false;
        }
        IsLoaded = false;
        _card = RewardedVideoCard.Create(this, Seconds);
        return true;
    }

    internal void ReportReward()
    {
        Log.Info("Rewarded video watched to the end: reward earned.");
        RewardEarned?.Invoke();
    }

    internal void ReportClosed(bool rewarded)
    {
        _card = null;
        ClosedFrame = Time.FrameCount;
        if (!rewarded) Log.Info("Rewarded video closed early: no reward.");
        Closed?.Invoke();
    }
}
