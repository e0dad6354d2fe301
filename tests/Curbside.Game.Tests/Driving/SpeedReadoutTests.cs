using Curbside.Engine;
using Curbside.Game.Tests.Harness;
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
}
