/*
 * Plays whole levels through GameHarness and checks what the player's car meets there: the finish
 * bay, a coin, the kerb, a moving platform and the first of two bays. Each test builds its own
 * harness, launches a level by list name and number, brings the car into place by teleport or
 * autoplay, steps the simulation and then reads the result. DrivingHarness's static members give
 * the course, car and manager of the running level, so they are read only after Play.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Course;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

public class ParkingGoalTests
{
    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void Finish_FreezesTheCar_AndFillsTheBar()
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        var bay = DrivingHarness.Course.Level.Finish;
        var heading = CourseBuilder.Heading(bay.Yaw);
        // Six units back along the bay's own heading and turned to its yaw, so holding Up alone
        // takes the car into the finish zone.
        DrivingHarness.Teleport(new Vector2(bay.X, bay.Z) - heading * 6f, bay.Yaw);
        h.Key(Key.Up, true).StepUntil(() => GameManager.Triggered, 10, "the car reached the finish zone");
        var body = DrivingHarness.Car.GetComponent<Rigidbody>()!;
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
        h.AssertShown("parking");
        h.AssertHidden("controllers");
        h.AssertShown("WavingUncle");
        Assert.Equal(PlayerTrigerScrip.FinishCameraDistance, h.Get<ChaseCamera>("ChaseCamera").Distance);
        var at = DrivingHarness.Car.Transform.Position;
        // The throttle is held for a second after the finish, so an unchanged position shows that
        // the freeze beats the input. The same second lets the parking bar fill to about 0.3.
        h.Key(Key.Up, true).StepSeconds(1f).Key(Key.Up, false);
        Assert.Equal(at, DrivingHarness.Car.Transform.Position);
        Assert.Equal(0.3f, DrivingHarness.Manager.Parkingbar!.FillAmount, 1);
    }

    [Fact]
    public void Coin_PaysOnce()
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        var coin = DrivingHarness.Course.Level.Coins[0];
        DrivingHarness.Teleport(coin, 0);
        h.Step(3);
        Assert.Equal(50, DrivingHarness.Coins);
        // Leaves the coin by 8 units and comes back, so the car meets the coin's spot a second
        // time. A total still at 50 shows that the coin was used up by the first visit.
        DrivingHarness.Teleport(coin + new Vector2(0, 8), 0);
        h.Step(3);
        DrivingHarness.Teleport(coin, 0);
        h.Step(3);
        Assert.Equal(50, DrivingHarness.Coins);
    }

    [Theory]
    [InlineData("challenging", 1, true)]
    [InlineData("classic", 1, false)]
    public void HittingTheKerb_CostsHealth_ExceptInModeOne(string list, int level, bool unharmed)
    {
        using var h = new GameHarness();
        h.Play(list, level);
        Assert.Equal(list == "challenging" ? 1 : 3, SavedKeys.ModeSel.Get());
        // The lot is centred on the origin, so its edge in the −Z direction lies at -half.Y. The
        // car starts 6 units inside it at yaw 0, which faces −Z, and three seconds of throttle run
        // it into the kerb.
        var half = DrivingHarness.Course.Level.Ground / 2;
        DrivingHarness.Teleport(new Vector2(0, -half.Y + 6), 0);
        h.Drive(Key.Up, 3f).StepSeconds(1f);
        float health = DrivingHarness.Manager.Healthbar!.FillAmount;
        // One hit takes a quarter of the bar, so 0.75 is the most that can be left; the bound also
        // accepts a car that bounced and hit again.
        if (unharmed) Assert.Equal(1f, health);
        else Assert.True(health <= 0.75f, $"health {health}");
    }

    [Fact]
    public void MovingPlatform_CarriesTheCar_AndReleasesIt()
    {
        using var h = new GameHarness();
        h.Play("classic", 15, autoplay: true);
        var car = DrivingHarness.Car;
        var trig = car.GetComponent<PlayerTrigerScrip>()!;
        var body = car.GetComponent<Rigidbody>()!;
        h.StepUntil(() => trig.movingFlag, 40, "the car boarded the platform");
        Assert.True(body.IsKinematic);
        Assert.Equal("Raft", trig.obj!.Name);
        Assert.Equal(car.Transform, trig.obj.Transform.Parent);
        Assert.Equal(180f, car.Transform.EulerAngles.Y, 1);
        float boardedAt = car.Transform.Position.Z;
        h.StepSeconds(2f);
        // Two seconds at 1.2 units a second is 2.4 units. At yaw 180 the car faces +Z, so a
        // forward ride raises Z.
        Assert.Equal(boardedAt + 2f * 1.2f, car.Transform.Position.Z, 1);
        h.StepUntil(() => !trig.movingFlag, 20, "the car left the platform");
        Assert.False(body.IsKinematic);
        // The trigger script still refers to the raft after the ride; only the parent link is cut,
        // so the raft no longer moves with the car.
        Assert.Null(trig.obj!.Transform.Parent);
        Assert.True(car.Transform.Position.Z - boardedAt > 10f);
        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 40, "the level ended");
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
    }

    [Fact]
    public void TwoPointParking_HoldsTheCarTwoSeconds_ThenOpensTheSecondBay()
    {
        using var h = new GameHarness();
        h.Play("challenging", 8, autoplay: true);
        var course = DrivingHarness.Course;
        Assert.NotNull(course.FirstBay);
        h.AssertHidden("Finish");
        var body = DrivingHarness.Car.GetComponent<Rigidbody>()!;
        h.StepUntil(() => h.IsShown("NPI"), 40, "the car reached the first bay");
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
        h.AssertShown("Finish1stArrow");
        // The two checks bracket the two-second hold: still frozen at 1.9 s, free at 2.1 s.
        h.StepSeconds(1.9f);
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
        h.StepSeconds(0.2f);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
        Assert.True(course.FirstBay!.IsDestroyed);
        h.AssertShown("Finish");
        h.AssertHidden("Finish1stArrow");
        // The first bay must not count as the finish, or the level would end before the second bay
        // is used.
        Assert.False(GameManager.Triggered);
        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 40, "the level ended");
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
    }
}
