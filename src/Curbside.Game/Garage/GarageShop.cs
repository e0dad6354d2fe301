using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Ui;
using Curbside.Services.Ads;

namespace Curbside.Game.Garage;

/// <summary>
/// The buy and watch-video buttons of the locked cars: tells the player why a purchase was refused or a video
/// could not load, and turns a watched video into the car's grant.
/// </summary>
public sealed class GarageShop : Behaviour
{
    public CarSelection? selection;
    public FeedbackLabel? feedback;
    public AudioSource? sounds;
    public RewardedVideoAd video = new();

    private int _videoCar;

    protected override void Awake()
    {
        video.RewardEarned += OnVideoReward;
        video.LoadFailed += OnVideoFailed;
    }

    protected override void OnDestroy()
    {
        video.RewardEarned -= OnVideoReward;
        video.LoadFailed -= OnVideoFailed;
    }

    /// <summary>Buys a locked car (index 1..10) with coins, or says how many coins are missing.</summary>
    public void Buy(int carIndex)
    {
        if (selection == null || carIndex is < 1 or >= CarCatalog.Count) { Log.Warning($"Cannot buy car {carIndex}."); return; }
        int coins = SavedKeys.PrizeMoney.Get();
        int price = CarCatalog.Price(carIndex);
        if (coins < price)
        {
            Play(AudioClip.Lose);
            Tell("Not enough coins: " + (price - coins).ToString(System.Globalization.CultureInfo.InvariantCulture) + " more needed", Palette.Bad);
            return;
        }
        selection.PurchaseHandler(carIndex)();
        Play(AudioClip.Coin);
        Tell("Car unlocked!", Palette.Good);
    }

    /// <summary>Plays a rewarded video whose reward unlocks car <paramref name="carIndex"/> (1..10).</summary>
    public void WatchVideo(int carIndex)
    {
        if (carIndex is < 1 or >= CarCatalog.Count) { Log.Warning($"No video reward for car {carIndex}."); return; }
        if (video.IsShowing) return;
        _videoCar = carIndex;
        if (video.Load()) video.Show();
    }

    private void OnVideoReward()
    {
        if (selection == null || _videoCar == 0) return;
        selection.GrantHandler(_videoCar)();
        _videoCar = 0;
        Play(AudioClip.Win);
        Tell("Car unlocked!", Palette.Good);
    }

    private void OnVideoFailed(string reason)
    {
        _videoCar = 0;
        Play(AudioClip.Lose);
        Tell(reason, Palette.Bad);
    }

    private void Tell(string message, Color color) => feedback?.Show(message, color);

    private void Play(AudioClip clip) => sounds?.PlayOneShot(clip);
}
