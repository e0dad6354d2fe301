/*
 * Drives the autopilot at a hurdle that has just begun to close and checks that the car stops for
 * it, then finishes the level with full health. The test steps a whole game until the car is
 * within 12 m, restarts the arm's animation, and then samples the car's speed after each frame
 * until the run has an outcome.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Props;
using Curbside.Game.Tests.Driving;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Props;

public class HurdleDrivingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(11)]
    public void Autopilot_WaitsForAHurdleThatIsClosing_AndPassesItUntouched(int car)
    {
        using var h = new GameHarness();
        GameManager.SetCarFlag(car, true);
        h.Play("classic", 4, autoplay: true);
        var hurdle = Assert.Single(HurdleTiming.All);
        var at = hurdle.Transform.Position;
        // Set it swinging shut just as the car comes, so driving straight on would meet the arm.
        h.StepUntil(() => Vector3.Distance(DrivingHarness.Car.Transform.Position, at) < 12f, 60, "the car near the hurdle");
        // Switching the Animator off and on again starts the swing at a known point, whatever
        // phase the arm had when the car arrived.
        hurdle.Arm!.Enabled = false;
        hurdle.Arm.Enabled = true;
        bool waited = false;
        var controller = DrivingHarness.Car.GetComponent<Curbside.Vehicle.CarController>()!;
        h.StepUntil(() =>
        {
            waited |= MathF.Abs(controller.ForwardSpeed) < 0.2f;
            return GameBootstrap.Outcome != AutoplayOutcome.Running;
        }, 60, "the level finished");
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
        Assert.True(waited, "the car never stopped for the hurdle");
        Assert.Equal(1f, DrivingHarness.Manager.Healthbar!.FillAmount);
    }
}
