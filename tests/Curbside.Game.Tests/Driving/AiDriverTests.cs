/*
 * Drives a car round four waypoints with AiDriver on a bare ground slab, once stopping at the end
 * and once lapping. The driver is first held disabled to show that the car stays put, then enabled
 * and stepped while the test records how close it came to the second waypoint.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

public class AiDriverTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AiDriver_FollowsItsRoute_AndStopsAtTheEnd_OrLaps(bool loop)
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var ground = new GameObject("Ground");
        // A slab 1 high centred at -0.5 puts its top at Y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        var car = PlaySceneCars.BuildCar(2, new GameObject("Chase"));
        // Player input is turned off so that AiDriver is the only thing steering.
        car.GetComponent<PlayerCarInput>()!.Enabled = false;
        Vector3[] route = [new(0, 0, -30), new(30, 0, -30), new(30, 0, 0), new(0, 0, 0)];
        var points = new Transform[route.Length];
        for (int i = 0; i < route.Length; i++)
        {
            points[i] = new GameObject("Waypoint" + i).Transform;
            points[i].Position = route[i];
        }
        var ai = car.AddComponent<AiDriver>();
        ai.Waypoints = points;
        ai.Loop = loop;
        ai.Enabled = false;
        h.StepSeconds(1f);
        Assert.True(car.Transform.Position.Length() < 0.1f, "a disabled driver must leave the car standing");
        ai.Enabled = true;

        float nearest = float.MaxValue;
        for (int i = 0; i < 60 * 40; i++)
        {
            h.Step();
            // Current is 2 once the second waypoint counts as reached, so this measures how near
            // the car really was. If that never happens, nearest keeps float.MaxValue and the
            // check below fails.
            if (ai.Current == 2) nearest = MathF.Min(nearest, Vector3.Distance(car.Transform.Position with { Y = 0 }, route[1]));
            // Waits for the car to come to rest as well, so the final distance is where it
            // stopped; a lapping run uses all 2,400 steps.
            if (!loop && ai.Finished && MathF.Abs(car.GetComponent<CarController>()!.ForwardSpeed) < 0.1f) break;
        }
        Assert.True(nearest < ai.ReachRadius + 1f);
        if (loop) Assert.False(ai.Finished);
        else
        {
            Assert.True(ai.Finished);
            Assert.True(Vector3.Distance(car.Transform.Position with { Y = 0 }, route[^1]) < ai.ReachRadius + 6f);
        }
    }
}
