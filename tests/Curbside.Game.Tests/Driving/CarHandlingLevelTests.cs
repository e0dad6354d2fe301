using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

/// <summary>Each car's own handling must still get the autopilot through every authored level.</summary>
public class CarHandlingLevelTests
{
    public static TheoryData<int, string, int> EveryCarOnEveryLevel()
    {
        var data = new TheoryData<int, string, int>();
        for (int car = 1; car <= 11; car++)
        {
            // The autopilot tests already drive car 01 through the challenging list.
            if (car > 1)
                for (int n = 1; n <= 20; n++) data.Add(car, "challenging", n);
            for (int n = 1; n <= 15; n++) data.Add(car, "classic", n);
        }
        return data;
    }

    private static int SeedDrawing(int car)
    {
        for (int seed = 1; ; seed++)
            if (new GameRandom(seed).Range(1, 12) == car) return seed;
    }

    [Theory]
    [MemberData(nameof(EveryCarOnEveryLevel))]
    public void Autopilot_CompletesTheLevel_InEveryCar(int car, string list, int level)
    {
        using var h = new GameHarness();
        GameManager.SetCarFlag(car, true);
        if (list == "classic")
        {
            SavedKeys.Unlocking.Set(level - 1);
            // The classic scene draws its car at random: seed the draw so it lands on this car.
            h.Engine.Random.Reseed(SeedDrawing(car));
        }
        h.Play(list, level, autoplay: true);
        Assert.EndsWith(car.ToString("00", System.Globalization.CultureInfo.InvariantCulture), DrivingHarness.Car.Name);
        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 75f, $"car {car} on {list} {level} finished");
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
        if (list == "classic") Assert.Equal(1f, DrivingHarness.Manager.Healthbar!.FillAmount);
    }
}
