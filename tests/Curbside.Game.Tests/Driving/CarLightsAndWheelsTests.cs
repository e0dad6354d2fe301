/*
 * Plays the first classic level with simulated keys and reads what the car displays: lamp colours,
 * the brake glow and the wheel angles. Each test compares readings taken at different moments of
 * one drive, so the order and length of the key presses matter.
 */
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

/// <summary>What the player's car shows as it drives: lamps for braking and backing, wheels that turn and steer.</summary>
public class CarLightsAndWheelsTests
{
    private static float Brightness(Color c) => c.R + c.G + c.B;

    /// <summary>
    /// The first lamp stands for its whole set.
    /// </summary>
    private static Color LampColour(GameObject[] lamps) => lamps[0].GetComponent<MeshRenderer>()!.Material.Color;

    [Fact]
    public void TailLights_BrightenWhileBraking_AndWhiteLampsLightOnlyWhileBacking()
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        var view = DrivingHarness.Car.GetComponent<BrakeLightView>()!;
        Assert.NotNull(view.Glow);
        Assert.Equal(2, view.ReverseLamps.Length);

        h.Key(Key.Up, true).StepSeconds(2f);
        var driving = (Tail: LampColour(view.Lamps), Glow: view.Glow!.Color, Reverse: LampColour(view.ReverseLamps));
        // Swapping the keys and waiting only 0.2 s catches the car braking while it still rolls
        // forward.
        h.Key(Key.Up, false).Key(Key.Down, true).StepSeconds(0.2f);
        // If the car had already stopped, the same key would be backing it up and the braking
        // sample would be wrong.
        Assert.True(DrivingHarness.Car.GetComponent<CarController>()!.ForwardSpeed > 0.8f, "the car stopped before the brake was seen");
        var braking = (Tail: LampColour(view.Lamps), Glow: view.Glow.Color, Reverse: LampColour(view.ReverseLamps));
        // The down key stays held, so the car comes to a halt and then reverses.
        h.StepSeconds(5f);
        Assert.True(DrivingHarness.Car.GetComponent<CarController>()!.ForwardSpeed < -0.5f, "the car never backed");
        var backing = LampColour(view.ReverseLamps);

        Assert.True(Brightness(braking.Tail) > Brightness(driving.Tail) * 1.2f, $"braking {braking.Tail} vs driving {driving.Tail}");
        Assert.True(braking.Glow.A > driving.Glow.A * 2, $"the glow stays at {braking.Glow.A} while braking");
        // Braking alone must leave the white lamps exactly as they were.
        Assert.Equal(driving.Reverse, braking.Reverse);
        Assert.True(backing.R > 0.95f && backing.G > 0.95f && backing.B > 0.9f, $"the reversing lamps show {backing}");
        Assert.True(Brightness(driving.Reverse) < Brightness(backing) * 0.75f, "the reversing lamps are lit while driving forward");
    }

    [Fact]
    public void Wheels_SpinWithSpeed_AndOnlyTheFrontOnesSteer()
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        var car = DrivingHarness.Car.GetComponent<CarController>()!;
        var wheels = car.Visuals;
        h.Key(Key.Up, true).Key(Key.Right, true).StepSeconds(0.5f);
        // Wheels 0 and 1 are the front pair and 2 and 3 the rear; a rear one is measured because
        // steering does not affect it.
        float before = wheels[2].SpinAngle;
        h.StepSeconds(0.1f);
        // The wrapped difference is only right while the wheel turns less than half a circle,
        // hence the short interval at low speed. At 5 m/s a 0.3 m wheel turns about 95 degrees in
        // it.
        float turned = MathUtil.WrapSigned(wheels[2].SpinAngle - before);
        // In a tenth of a second at the car's speed a wheel of its radius turns this far, in degrees.
        float expected = car.ForwardSpeed * 0.1f / wheels[2].Radius * MathUtil.Rad2Deg;
        Assert.True(MathF.Abs(turned) > 5f, $"the rear wheel turned {turned} degrees");
        // The wide margin allows for the speed changing during the interval, since the expected
        // angle uses the speed at its end.
        Assert.InRange(MathF.Abs(turned), MathF.Abs(expected) * 0.6f, MathF.Abs(expected) * 1.4f);
        Assert.True(MathF.Abs(wheels[0].SteerAngle) > 3f && MathF.Abs(wheels[1].SteerAngle) > 3f, "the front wheels do not steer");
        Assert.Equal(0f, wheels[2].SteerAngle);
        Assert.Equal(0f, wheels[3].SteerAngle);
    }
}
