/*
 * Checks the dashboard's two readouts, the speed label and the gear letter, by driving with the
 * keys and reading the labels back. The gear rule is also tested directly, without a game, at
 * speeds close to its thresholds.
 */
using Curbside.Engine;
using Curbside.Game.Tests.Harness;
using Curbside.Game.Driving;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

public class SpeedReadoutTests
{
    [Fact]
    public void Speedometer_ShowsTheCarsSpeedInKmh()
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        var label = h.Get<UiText>("SpeedValue");
        Assert.Equal("0", label.Text);
        h.Key(Key.Up, true).StepSeconds(2f);
        var car = DrivingHarness.Car.GetComponent<CarController>()!;
        Assert.True(car.speed > 10f);
        Assert.Equal(((int)MathF.Round(car.speed)).ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
    }

    [Fact]
    public void GearLetter_ShowsNStandingDDrivingAndRBacking()
    {
        using var h = new GameHarness();
        h.Play("classic", 1);
        DrivingHarness.Manager.OnSkipbtnckick();
        h.Step(2);
        var gear = h.Get<UiText>("GearValue");
        Assert.Equal("N", gear.Text);
        h.Key(Key.Up, true).StepSeconds(1.5f).Key(Key.Up, false);
        Assert.Equal("D", gear.Text);
        // Four seconds leave time to brake from forward speed to a stop and then gather speed in
        // reverse.
        h.Key(Key.Down, true).StepSeconds(4f);
        Assert.Equal("R", gear.Text);
        h.Key(Key.Down, false);
    }

    /// <summary>
    /// The cases bracket a dead band around 0.3 m/s: 0.29 in either direction still reads N, while
    /// 0.31 gives D or R according to the sign.
    /// </summary>
    [Theory]
    [InlineData(5f, "D")]
    [InlineData(0.31f, "D")]
    [InlineData(0.29f, "N")]
    [InlineData(-0.29f, "N")]
    [InlineData(-0.31f, "R")]
    public void Gear_FollowsTheForwardSpeed(float metresPerSecond, string gear) =>
        Assert.Equal(gear, SpeedReadout.GearOf(metresPerSecond));
}
