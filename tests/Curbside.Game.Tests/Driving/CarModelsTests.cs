using Curbside.Engine;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

public class CarModelsTests
{
    [Fact]
    public void EveryCar_HasItsOwnSilhouette_AndFourWheels()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var seen = new HashSet<string>();
        for (int i = 0; i < CarModels.Count; i++)
        {
            var model = CarModels.Build(i, new GameObject("Car" + i).Transform);
            Assert.Equal(4, model.Wheels.Length);
            Assert.NotNull(model.Root.Transform.Find("Body"));
            Assert.NotNull(model.Root.Transform.Find("Cabin"));
            Assert.Equal(2, model.HeadLights.Length);
            var s = model.Style;
            // Shape and colour together tell the cars apart.
            Assert.True(seen.Add($"{s.Length}|{s.Width}|{s.BodyHeight}|{s.CabinLength}|{s.Paint}|{s.Features}"), $"car {i} looks like another car");
        }
    }

    [Fact]
    public void ApplyCamber_ShowsTheCamberOfEveryLiveWheel_MirroredOnTheLeft()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var model = CarModels.Build(1, new GameObject("Car").Transform);
        h.Step();
        foreach (var w in model.Wheels) w.Camber = 4;
        Assert.All(model.Wheels, w => Assert.Equal(0, w.AppliedCamber));
        CarWheel.Current!.ApplyCamber();
        Assert.All(model.Wheels, w => Assert.Equal(4, w.AppliedCamber));
        float left = MathUtil.WrapSigned(model.Wheels[0].Transform.LocalEulerAngles.Z);
        float right = MathUtil.WrapSigned(model.Wheels[1].Transform.LocalEulerAngles.Z);
        Assert.Equal(-4, left, 2);
        Assert.Equal(4, right, 2);
    }
}
