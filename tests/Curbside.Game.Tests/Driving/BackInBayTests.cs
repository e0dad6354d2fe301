using System.Numerics;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Course;
using Curbside.Game.Tests.Harness;
using Curbside.Engine;

namespace Curbside.Game.Tests.Driving;

public class BackInBayTests
{
    /// <summary>Puts the car 9 m in front of the first reverse level's bay, on its axis, facing in or out.</summary>
    private static GameHarness InFrontOfTheBay(GameHarness h, bool facingIn)
    {
        h.Play("reverse", 1);
        DrivingHarness.Manager.OnSkipbtnckick();
        h.Step(2);
        var bay = DrivingHarness.Course.Level.Finish;
        var inward = CourseBuilder.Heading(bay.Yaw);
        DrivingHarness.Teleport(new Vector2(bay.X, bay.Z) - inward * 9f, facingIn ? bay.Yaw : bay.Yaw + 180);
        return h;
    }

    [Fact]
    public void BackInBay_ParksACarThatBacksIn()
    {
        using var h = new GameHarness();
        InFrontOfTheBay(h, facingIn: false).Key(Key.Down, true);
        h.StepUntil(() => GameManager.Triggered, 20, "the car backed into the bay and parked");
        h.AssertHidden("NoseInHint");
    }

    [Fact]
    public void BackInBay_TurnsAwayACarThatNosesIn_AndShowsWhy()
    {
        using var h = new GameHarness();
        InFrontOfTheBay(h, facingIn: true);
        var zone = DrivingHarness.Course.Finish.Transform.Find("FinishZone")!.GameObject.GetComponent<BackInBay>()!;
        h.Key(Key.Up, true);
        h.StepUntil(() => zone.Hint!.ActiveSelf, 20, "the car drove into the bay nose first");
        h.Key(Key.Up, false).StepSeconds(2);
        Assert.False(GameManager.Triggered);
        // Backing out again clears the hint; the bay still waits for the car to come back tail first.
        h.Key(Key.Down, true).StepSeconds(4).Key(Key.Down, false).StepSeconds(1);
        Assert.False(zone.Hint!.ActiveSelf);
        Assert.False(GameManager.Triggered);
    }
}
