/*
 * Tests how traffic cars on their looped routes treat the player's car and one another. The player
 * is teleported relative to a traffic car's distance along its route, the game is stepped, and the
 * traffic's velocity, waiting state and position are read back. For traffic against traffic, a
 * separating-axis test on the cars' ground footprints runs after each frame for a minute of play.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Course;
using Curbside.Game.Driving.Traffic;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

public class TrafficTests
{
    /// <summary>
    /// Fetched from the current course on each use, so a level must be playing first; a level
    /// without traffic fails with a clear message instead of a null reference.
    /// </summary>
    private static TrafficFlow Flow => DrivingHarness.Course.Traffic ?? throw new Xunit.Sdk.XunitException("The level has no traffic.");

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    /// <summary>Puts the player's car standing in a traffic car's lane, <paramref name="ahead"/> metres on along its loop.</summary>
    private static void StandInTheWayOf(TrafficCar car, float ahead)
    {
        var at = car.Route.PointAt(car.Distance + ahead);
        // The yaw has both heading parts negated because a car at yaw 0 faces negative Z: heading
        // (0, -1) gives 0 degrees and (-1, 0) gives 90. The player therefore faces the same way as
        // the traffic, with its rear toward the oncoming car.
        var h = car.Route.HeadingAt(car.Distance + ahead, 1f);
        DrivingHarness.Teleport(at, MathF.Atan2(-h.X, -h.Y) * MathUtil.Rad2Deg);
    }

    [Fact]
    public void TrafficCar_StopsBehindTheStandingPlayer_AndGoesOnWhenItMovesAway()
    {
        using var h = new GameHarness();
        h.Play("citypark", 1);
        h.StepSeconds(1);
        var car = Flow.Cars[0];
        Assert.True(car.Velocity > 1f, "the traffic car is under way before the player steps in");
        StandInTheWayOf(car, 20f);
        h.StepSeconds(6);

        Assert.True(car.Waiting, "the traffic car waits for the player");
        Assert.Equal(0f, car.Velocity);
        float gap = Vector2.Distance(car.Position, Ground(DrivingHarness.Car.Transform.Position)) - car.HalfLength - 2.2f;
        Assert.InRange(gap, 1f, 8f);
        // A full bar shows that the traffic car stopped without touching the player.
        Assert.Equal(1f, DrivingHarness.Manager.Healthbar!.FillAmount);

        // Off the street onto the pavement beside it: the lane is clear again.
        var side = Ground(DrivingHarness.Car.Transform.Position) + new Vector2(9f, 0);
        DrivingHarness.Teleport(side, 0);
        float before = car.Distance;
        h.StepSeconds(3);
        Assert.False(car.Waiting);
        Assert.True(car.Velocity > 1f && car.Distance != before, "the traffic car drives on");
    }

    public static TheoryData<int> CityLevels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= LevelLists.CityPark.Levels; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(CityLevels))]
    public void TrafficCars_NeverOverlap_OverAMinuteOfTheirLoops(int level)
    {
        using var h = new GameHarness();
        h.Play("citypark", level);
        var cars = Flow.Cars;
        Assert.NotEmpty(cars);
        // The player's car waits off the streets, so the traffic meets only itself.
        DrivingHarness.Teleport(new Vector2(0, DrivingHarness.Course.Level.Ground.Y / 2 - 1.5f), 90);
        var moved = new float[cars.Count];
        // 3600 frames make up the minute. Checking after each one also catches an overlap that
        // lasts a single frame.
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            h.Step();
            for (int i = 0; i < cars.Count; i++)
            {
                moved[i] += cars[i].Velocity * GameHarness.FrameTime;
                // Starting at i + 1 tests each pair once and keeps a car from being compared with
                // itself.
                for (int j = i + 1; j < cars.Count; j++)
                    Assert.False(Overlap(cars[i], cars[j]), $"traffic cars {i} and {j} overlap at {cars[i].Position} after {frame} frames");
            }
        }
        // Guards against a pass by standing still: cars that never move could not collide, so each
        // must average more than 1 m/s.
        for (int i = 0; i < cars.Count; i++) Assert.True(moved[i] > 60f, $"traffic car {i} drove only {moved[i]:0} m in a minute");
    }

    [Fact]
    public void BackingIntoAWaitingTrafficCar_CostsOneHealthStep_HoweverLongTheCarsTouch()
    {
        using var h = new GameHarness();
        h.Play("citypark", 1);
        h.StepSeconds(1);
        var car = Flow.Cars[0];
        StandInTheWayOf(car, 16f);
        h.StepSeconds(4);
        Assert.True(car.Waiting);
        Assert.Equal(1f, DrivingHarness.Manager.Healthbar!.FillAmount);

        // Down stays held for four seconds, so the player's car goes on pushing after first
        // contact and repeated damage would show in the health bar.
        h.Key(Key.Down, true).StepSeconds(4).Key(Key.Down, false).StepSeconds(1);
        float gap = Vector2.Distance(car.Position, Ground(DrivingHarness.Car.Transform.Position)) - car.HalfLength - 2.2f;
        // Proves that the cars really met; otherwise the health check below would say nothing
        // about contact.
        Assert.True(gap < 0.5f, $"the player's car stopped {gap:0.0} m short of the traffic car");
        Assert.Equal(1f - GameManager.HitDamage, DrivingHarness.Manager.Healthbar!.FillAmount, 3);
    }

    /// <summary>Two cars' footprints, as boxes of their own length and width on the ground, share any area.</summary>
    private static bool Overlap(TrafficCar a, TrafficCar b)
    {
        // Two rectangles are apart exactly when their projections are apart on one of their edge
        // directions, so these four axes are enough.
        Span<Vector2> axes = [a.Heading, Perp(a.Heading), b.Heading, Perp(b.Heading)];
        foreach (var axis in axes)
        {
            var (a0, a1) = Project(a, axis);
            var (b0, b1) = Project(b, axis);
            // A gap on one axis settles it. The comparison is strict, so spans such as 0 to 4 and
            // 4 to 8 are not separated, and boxes that just touch count as overlapping.
            if (a1 < b0 || b1 < a0) return false;
        }
        return true;
    }

    private const float HalfWidth = 0.97f;

    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    private static (float, float) Project(TrafficCar c, Vector2 axis)
    {
        float centre = Vector2.Dot(c.Position, axis);
        // Half the box's extent along the axis. On the car's own heading this is HalfLength, on
        // the perpendicular it is HalfWidth, and in between both sides contribute. The axes are
        // expected to be unit length.
        float reach = MathF.Abs(Vector2.Dot(c.Heading * c.HalfLength, axis)) + MathF.Abs(Vector2.Dot(Perp(c.Heading) * HalfWidth, axis));
        return (centre - reach, centre + reach);
    }
}
