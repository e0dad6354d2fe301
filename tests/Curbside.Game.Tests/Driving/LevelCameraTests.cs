/*
 * Loads scenes in the game harness and checks which camera is in charge, both as the object shown
 * and as Camera.main's counterpart, Camera.Main. One test presses the camera button after the
 * intro is skipped; the other lets the autopilot complete a level and looks at the closing view.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Cameras;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

public class LevelCameraTests
{
    [Theory]
    [InlineData("scene5", 4, "cam5")]
    [InlineData("scene22", 2, "cam3")]
    [InlineData("scene21", 3, "cam1")]
    public void CameraButton_CyclesTheSceneViews(string scene, int presses, string shown)
    {
        using var h = new GameHarness();
        h.Load(scene).Step();
        DrivingHarness.Manager.OnSkipbtnckick();
        h.Step();
        string[] views = ["cam1", "cam2", "cam3", "cam4", "cam5"];
        // No numbered view is active before the first press, so the one shown later comes from the
        // button.
        Assert.All(views, v => h.AssertHidden(v));
        for (int i = 0; i < presses; i++) h.Press("CameraButton");
        h.AssertShown(shown);
        Assert.Equal(h.Get(shown).GetComponentInChildren<Camera>(), Camera.Main);
    }

    [Fact]
    public void CompletionOrbit_StartsCloseToTheParkedCar()
    {
        using var h = new GameHarness();
        h.Play("classic", 2, autoplay: true);
        h.StepUntil(() => GameManager.levelcomplete, 60, "the level completed");
        var car = DrivingHarness.Car.Transform.Position;
        var orbit = h.Get("Camu").Transform.Position;
        // Distance is measured between the origins of car and camera, height included.
        Assert.InRange(Vector3.Distance(car, orbit), 5f, 12f);
        Assert.Equal(h.Get<Camera>("Camu"), Camera.Main);
    }
}
