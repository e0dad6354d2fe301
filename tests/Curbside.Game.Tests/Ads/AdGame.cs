using Curbside.Engine;
using Curbside.Game.Tests.Harness;
using Curbside.Services.Ads;

namespace Curbside.Game.Tests.Ads;

/// <summary>A harness with six promoted apps in its settings and a UTC clock the test moves by hand.</summary>
internal static class AdGame
{
    public static readonly DateTime Launch = new(2026, 12, 24, 12, 0, 0, DateTimeKind.Utc);

    public static GameSettings Settings(float interval = 180f) => GameSettings.Defaults with
    {
        StoreAddress = "https://store.example.com",
        AppId = "com.example.curbside",
        PromoAppIds = ["com.example.one", "com.example.two", "com.example.three", "com.example.four", "com.example.five", "com.example.six"],
        PromoAppNames = ["One Park", "Two Tow", "Three Bus", "Four Boat", "Five Rally", "Six City"],
        PromoAppLines = ["Line one.", "Line two.", "Line three.", "Line four.", "Line five.", "Line six."],
        AdIntervalSeconds = interval,
    };

    /// <summary>The store page of promoted app <paramref name="app"/> (from 1) under these settings.</summary>
    public static string Page(int app) => "https://store.example.com/store/apps/details?id=" + Settings().PromoAppIds[app - 1];

    /// <summary>A game in the showcase scene (no ads of its own, not play) whose UTC clock reads <paramref name="clock"/>.</summary>
    public static GameHarness Open(Func<DateTime>? clock = null, float interval = 180f)
    {
        var game = new GameHarness(settings: Settings(interval), utcClock: clock ?? (() => Launch));
        game.Load("Showcase").Step();
        return game;
    }

    public static HouseAdService Service => AdsMediation.Service;

    /// <summary>An ad object of its own with counters of the events it raised.</summary>
    public static EventCount Ad(string name = "TestAd")
    {
        var ad = new GameObject(name).AddComponent<AppOpenAd>();
        return new EventCount(ad);
    }

    public sealed class EventCount
    {
        public EventCount(AppOpenAd ad)
        {
            Ad = ad;
            ad.Loaded += () => Loaded++;
            ad.FailedToLoad += m => Failures.Add(m);
            ad.Shown += () => Shown++;
            ad.Closed += () => Closed++;
        }

        public AppOpenAd Ad { get; }

        /// <summary>Loads and shows the ad and gives the load its time; the card, if the service let it up.</summary>
        public HouseAdCard? LoadAndShow(GameHarness game)
        {
            Ad.Load();
            Ad.Show();
            game.StepSeconds(HouseAdService.LoadSeconds + 0.5f);
            return Service.Card;
        }
        public int Loaded { get; private set; }
        public List<string> Failures { get; } = new();
        public int Shown { get; private set; }
        public int Closed { get; private set; }
    }
}
