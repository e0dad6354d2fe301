/*
 * Compares the end of the reversing guide lines with the place the car really backs to, and checks
 * that the lines stay hidden otherwise. The main test holds the steering, gets the car rolling
 * backward, records the predicted end point, then backs on until the guide's reach has been
 * covered. Prediction and measurement both concern the rear axle on the ground plane, so height is
 * dropped.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

public class ReverseGuideTests
{
    [Theory]
    [InlineData(Key.Left)]
    [InlineData(Key.None)]
    [InlineData(Key.Right)]
    public void TheGuidesEnd_IsWhereTheCarBacksTo_ThreeMetresOn(Key steer)
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        DrivingHarness.Manager.OnSkipbtnckick();
        h.Step(2);
        DrivingHarness.Teleport(new Vector2(0, -10), 0);
        h.StepSeconds(0.5f);
        var car = DrivingHarness.Car;
        var guide = car.GetComponent<ReverseGuide>()!;
        var controller = car.GetComponent<CarController>()!;
        if (steer != Key.None) h.Key(steer, true);
        h.StepSeconds(0.6f);
        // Forward is negative Z in the car's own space, so half the wheelbase along positive Z is
        // the rear axle.
        Vector3 Axle() => car.Transform.TransformPoint(new Vector3(0, 0, guide.WheelBase / 2));
        // Backing gently, as a driver does with the lines on: brake (reverse) in short presses.
        void Back() => h.Key(Key.Down, controller.ForwardSpeed > -1.2f);
        h.StepUntil(() =>
        {
            Back();
            return controller.ForwardSpeed < -1f;
        }, 5, "rolling back");
        h.StepSeconds(0.3f);
        // Taken while the car is already rolling with the steering held, so the prediction and the
        // drive share one curve.
        var predicted = guide.Ground(0, ReverseGuide.Reach);
        var last = Axle();
        float travelled = 0;
        bool shown = false;
        h.StepUntil(() =>
        {
            Back();
            var now = Axle();
            // Adding up the frame-to-frame steps measures the path along the curve, not the
            // shorter straight line.
            travelled += Vector3.Distance(now with { Y = 0 }, last with { Y = 0 });
            last = now;
            shown |= h.IsShown(car.Name + "ReverseGuide");
            return travelled >= ReverseGuide.Reach;
        }, 20, "three metres backed");
        h.Key(Key.Down, false);
        if (steer != Key.None) h.Key(steer, false);
        Assert.True(shown, "the guide lines never showed while backing");
        var end = last with { Y = 0 };
        Assert.True(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(predicted.X, predicted.Z)) < 0.1f, $"backed to {end}, the lines said {predicted}");
    }

    [Fact]
    public void TheGuideLines_AreHidden_WhileTheCarStandsOrDrivesOn()
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        DrivingHarness.Manager.OnSkipbtnckick();
        h.Step(2);
        var name = DrivingHarness.Car.Name + "ReverseGuide";
        Assert.False(h.IsShown(name));
        h.Drive(Key.Up, 1f);
        Assert.False(h.IsShown(name));
    }
}
