using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Race;
using Curbside.Game.Selection;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Selection;

/// <summary>The race launch panels: the player's car, the rival roulette and its reveal, the rival count.</summary>
public class RaceLaunchTests
{
    private static readonly string[] Spinning = ["oppo1", "oppo2", "oppo3"];

    /// <summary>Presses race level 1 with "cars" stored as <paramref name="storedRival"/>; the roulette panel opens 3 s later.</summary>
    private static GameHarness Launch(int storedRival, int car = 1)
    {
        var prefs = SelectionFlow.AllOpen();
        prefs.SetInt("cars", storedRival);
        prefs.SetInt("PrizeMoney", 1234);
        var game = new GameHarness(prefs);
        if (car > 0) GameManager.SetCarFlag(car, true);
        game.Load(SceneIds.Selection).Step();
        return game.OpenList(LevelLists.Race).PressLevel(LevelLists.Race, 1);
    }

    // (stored "cars", the rival revealed and stored for the race; 0 reveals none)
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    [InlineData(7, 0)]
    [InlineData(12, 0)]
    public void Roulette_RevealsTheNextRivalAtSixSeconds(int stored, int revealed)
    {
        using var game = Launch(stored);
        // Checked in the middle of each step.
        game.StepSeconds(levels.RaceIntroSeconds + 0.35f);
        game.AssertShown("Multiloading");
        int expectedStored = stored > 6 ? stored : stored == 5 ? 1 : stored + 1;
        Assert.Equal(expectedStored, game.Prefs.GetInt("cars"));

        // Seven pictures at 0.75 s steps (the first shows at once), then a step with none, then the reveal.
        string?[] frames = ["oppo1", "oppo2", "oppo3", "oppo1", "oppo2", "oppo3", "oppo1", null];
        for (int step = 0; step < frames.Length; step++)
        {
            foreach (var pic in Spinning)
                Assert.True(game.IsShown(pic) == (pic == frames[step]), $"step {step}: {pic} shown {game.IsShown(pic)}");
            Assert.Equal(step < 7, game.IsShown("sphere"));
            Assert.Equal(step < 7, game.IsShown("dummy_specs"));
            for (int r = 1; r <= RivalCars.Count; r++) game.AssertHidden("oppo_car" + r);
            game.StepSeconds(multi_loading.RouletteStep);
        }
        for (int r = 1; r <= RivalCars.Count; r++)
        {
            Assert.Equal(r == revealed, game.IsShown("oppo_car" + r));
            Assert.Equal(r == revealed, game.IsShown("specs" + r));
        }
        Assert.Equal("1234", game.Get("MoneyText").GetComponent<UiText>()!.Text);
    }

    /// <summary>Car 0: none chosen, so car 01 drives and shows.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void LaunchPanels_ShowThePlayersChosenCar(int car)
    {
        using var game = Launch(0, car);
        int drives = Math.Max(1, car);
        AssertOnlyCar(game, "Multiloading_2", drives);
        game.StepSeconds(levels.RaceIntroSeconds + 0.05f);
        AssertOnlyCar(game, "Multiloading", drives);
    }

    private static void AssertOnlyCar(GameHarness game, string panel, int car)
    {
        var root = game.Get(panel).Transform;
        for (int k = 1; k <= 11; k++)
        {
            var picture = root.Find($"PlayerCar{k:00}")!.GameObject;
            Assert.True(picture.ActiveInHierarchy == (k == car), $"{panel}: car {k:00} shown {picture.ActiveInHierarchy}");
        }
    }

    [Fact]
    public void RivalCards_ComeFromEachRivalsOwnHandling()
    {
        var cards = new List<RivalCard>();
        foreach (var rival in RivalCars.All) cards.Add(RivalCard.For(rival));
        Assert.Equal(RivalCars.Count, cards.Select(c => c.Name).Distinct().Count());
        Assert.Equal(RivalCars.Count, RivalCars.All.Select(r => r.Model).Distinct().Count());
        Assert.Equal(RivalCars.Count, RivalCars.All.Select(r => r.Paint).Distinct().Count());
        // The top rival outruns the first on every figure its card shows.
        var first = Vehicle.HandlingFigures.Estimate(RivalCars.All[0].Handling, 0.31f, 2.35f, 1.5f, 0.2f);
        var top = Vehicle.HandlingFigures.Estimate(RivalCars.All[4].Handling, 0.34f, 2.70f, 1.6f, 0.2f);
        Assert.True(top.TopSpeed > first.TopSpeed && top.ZeroTo100 < first.ZeroTo100 && top.CorneringG > first.CorneringG);
        Assert.Equal(first.TopSpeed.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " km/h", cards[0].TopSpeed);
    }
}
