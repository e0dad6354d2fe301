using Curbside.Game.Driving;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

public class BridgeTests
{
    [Fact]
    public void RaisedBridge_CarriesTheCarUpItsRampAndDownAgain_WithoutTouchingAParapet()
    {
        using var h = new GameHarness();
        h.Play("difficult", 7, autoplay: true);
        var bridge = Assert.Single(DrivingHarness.Course.Level.Bridges);
        Assert.Equal(1f, bridge.Height);
        var car = DrivingHarness.Car;
        h.StepUntil(() => car.Transform.Position.Y > bridge.Height - 0.1f, 40, "the car climbed onto the deck");
        h.StepUntil(() => car.Transform.Position.Y < 0.1f, 20, "the car came down the far ramp");
        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 60, "the level ended");
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
        Assert.Equal(1f, DrivingHarness.Manager.Healthbar!.FillAmount);
    }
}
