/*
 * Lets the autopilot play levels through the harness and checks how they end, what they pay and
 * what progress they save. Play loads a level, and StepUntil advances it until
 * GameBootstrap.Outcome leaves Running or the time bound is reached. Other tests set up a
 * particular car, a blocked position or an empty health bar to reach cases that a clean drive
 * would not show. Much of the state is static (Outcome, CarDraw.Pinned, the GameManager members),
 * so the order of setup and Play matters.
 */
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

public class AutopilotTests
{
    /// <summary>Simulated seconds the autopilot gets for any level, intro included.</summary>
    private const float Bound = 75f;

    public static TheoryData<string, int> AuthoredLevels()
    {
        var data = new TheoryData<string, int>();
        for (int n = 1; n <= 20; n++) data.Add("challenging", n);
        for (int n = 1; n <= 15; n++) data.Add("classic", n);
        return data;
    }

    [Theory]
    [MemberData(nameof(AuthoredLevels))]
    public void Autopilot_CompletesEveryAuthoredLevel(string list, int level)
    {
        using var h = new GameHarness();
        // Classic progress is stored as the last level done, so level 5 needs 4 here; finishing it
        // must raise the key to 5.
        if (list == "classic") SavedKeys.Unlocking.Set(level - 1);
        h.Play(list, level, autoplay: true);
        // Read after Play and before driving, so the later difference is what this run earned.
        int coinsBefore = DrivingHarness.Coins;
        int picked = 0;
        h.StepUntil(() =>
        {
            // Recounted on every check, so picked ends as the count at the moment the outcome
            // changed.
            picked = CountPickedCoins();
            return GameBootstrap.Outcome != AutoplayOutcome.Running;
        }, Bound, $"{list} {level} finished by the autopilot");

        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
        var gm = DrivingHarness.Manager;
        Assert.Equal(1f, gm.Parkingbar!.FillAmount);
        h.AssertShown("CompletePanel");
        h.AssertHidden("FailPanel");
        Assert.Equal(500, GameManager.PrizeMoney);
        // With three coins picked up the gain is 500 + 3 * 50 = 650.
        Assert.Equal(coinsBefore + 500 + picked * 50, DrivingHarness.Coins);
        if (list == "challenging")
        {
            Assert.Equal(1, SavedKeys.LevelDone(level).Get());
            // Finishing level 19 leaves 19 in the key, while the last level, 20, leaves 0.
            Assert.Equal(level < 20 ? level : 0, SavedKeys.Plaza.Get());
        }
        else
        {
            Assert.Equal(level, SavedKeys.Unlocking.Get());
            // Obstacles cost health in this list: the autopilot drives clean.
            Assert.Equal(1f, gm.Healthbar!.FillAmount);
        }
    }

    public static TheoryData<int> EveryCar()
    {
        var data = new TheoryData<int>();
        for (int car = 1; car <= 11; car++) data.Add(car);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void Autopilot_ParksEveryCar_OnTheTightestLevel(int car)
    {
        using var h = new GameHarness();
        // The flag has to be set before Play, which puts the car into the scene.
        GameManager.SetCarFlag(car, true);
        h.Play("challenging", 20, autoplay: true);
        // The car's number is the last two characters of its name, so "07" gives 7. This proves
        // that the requested car is driving, not some default.
        Assert.Equal(car, int.Parse(DrivingHarness.Car.Name[^2..], System.Globalization.CultureInfo.InvariantCulture));
        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, Bound, $"car {car} finished");
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
    }

    [Theory]
    [InlineData("beginner", 5)]
    [InlineData("mission", 9)]
    public void PinnedCar_Drives_WhereTheSceneDrawsARandomCar(string list, int car)
    {
        using var h = new GameHarness();
        CarDraw.Pinned = car;
        h.Play(list, 1);
        Assert.Equal(car, int.Parse(DrivingHarness.Car.Name[^2..], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("easy", 3)]
    [InlineData("race", 1)]
    [InlineData("citypark", 2)]
    [InlineData("beginner", 4)]
    public void Autopilot_CompletesALevelOfTheOtherKindsOfList_InTheHarness(string list, int level)
    {
        using var h = new GameHarness();
        h.Play(list, level, autoplay: true);
        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, Bound, $"{list} {level} finished");
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
    }

    [Fact]
    public void Autopilot_BacksOff_WhenPinnedAgainstAWall()
    {
        using var h = new GameHarness();
        h.Play("challenging", 1, autoplay: true);
        DrivingHarness.Manager.OnSkipbtnckick();
        h.Step(2);
        // Half the ground's size is the distance from its centre to an edge: with a depth of 40
        // the car is put at Z = -17, 3 m inside.
        var half = DrivingHarness.Course.Level.Ground / 2;
        // Nose to the kerb, square on: the route lies behind the car, so it pushes until it gives up and backs off.
        DrivingHarness.Teleport(new System.Numerics.Vector2(0, -half.Y + 3f), 0);
        var car = DrivingHarness.Car.GetComponent<Curbside.Vehicle.CarController>()!;
        bool reversed = false;
        // The |= both latches the result and returns it as the stop condition. The -0.5 limit
        // keeps a tiny backward nudge from counting as reversing.
        h.StepUntil(() => reversed |= car.ForwardSpeed < -0.5f, 10, "the autopilot backed off");
        Assert.True(reversed);
    }

    [Fact]
    public void Autopilot_ReportsFailure_WhenTheHealthBarRunsOut()
    {
        using var h = new GameHarness();
        h.Play("classic", 2, autoplay: true);
        for (int i = 0; i < 4; i++) DrivingHarness.Manager.healthtag();
        h.Step(2);
        Assert.Equal(AutoplayOutcome.Failed, GameBootstrap.Outcome);
    }

    /// <summary>
    /// A picked coin stays in the object list but is switched off, so inactive objects with the
    /// coin tag are the ones collected.
    /// </summary>
    private static int CountPickedCoins()
    {
        int picked = 0;
        foreach (var obj in GameEngine.Current!.Objects)
            if (obj.Tag == Tags.Coin && !obj.ActiveSelf) picked++;
        return picked;
    }
}
