/*
 * Sends the autopilot over the level's single raised bridge and follows the car's height up one
 * ramp and down the other, then checks that the level ends complete, with full health and the deck
 * coin taken.
 */
using Curbside.Game.Driving;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

public class BridgeTests
{
    [Fact]
    public void RaisedBridge_CarriesTheCarUpItsRampAndDownAgain_PastTheCoinOnItsDeck()
    {
        using var h = new GameHarness();
        h.Play("difficult", 7, autoplay: true);
        var bridge = Assert.Single(DrivingHarness.Course.Level.Bridges);
        Assert.Equal(1f, bridge.Height);
        var root = DrivingHarness.Course.Root.Transform;
        var middle = (bridge.From + bridge.To) / 2;
        // Matches on X and Z only, leaving height to the next check; Single throws unless exactly
        // one coin lies there.
        var coin = Enumerable.Range(0, root.ChildCount).Select(root.GetChild)
            .Single(t => t.GameObject.Name == "Coin" && System.Numerics.Vector2.Distance(new(t.Position.X, t.Position.Z), middle) < 0.1f);
        Assert.InRange(coin.Position.Y, bridge.Height + 0.7f, bridge.Height + 1.3f);
        var car = DrivingHarness.Car;
        // The climb must be awaited first: the car starts low, so the check for coming down would
        // otherwise pass at once.
        h.StepUntil(() => car.Transform.Position.Y > bridge.Height - 0.1f, 40, "the car climbed onto the deck");
        h.StepUntil(() => car.Transform.Position.Y < 0.1f, 20, "the car came down the far ramp");
        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 60, "the level ended");
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
        Assert.Equal(1f, DrivingHarness.Manager.Healthbar!.FillAmount);
        Assert.False(coin.GameObject.ActiveSelf);
    }
}
