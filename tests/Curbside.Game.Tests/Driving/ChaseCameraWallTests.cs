/*
 * Lets a chase camera settle behind a still car, puts a wall between them and checks that the
 * camera moves in front of it, then returns once the wall is switched off.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Tests.Props;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

public class ChaseCameraWallTests
{
    [Theory]
    [InlineData(3.5f)]
    [InlineData(5f)]
    public void AWallBetweenCarAndCamera_BringsTheCameraToTheCarsSide_WithinAFewFrames_AndLetsItBackAfter(float wallBehind)
    {
        Transform? car = null, camera = null;
        GameObject? wall = null;
        using var w = new PropWorld(() =>
        {
            car = new GameObject("Car").Transform;
            var chase = new GameObject("Camera").AddComponent<ChaseCamera>();
            chase.Target = car;
            camera = chase.Transform;
        });
        w.Step(5);
        // The car faces −Z, so the camera stands behind it at +Z.
        Assert.Equal(6.5f, camera!.Position.Z, 1);
        wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 2, wallBehind);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 4, 0.4f);
        w.Step(10);
        // The wall is 0.4 m thick, so its face toward the car is 0.2 m nearer: for a wall at 3.5
        // the camera must be below 3.3.
        Assert.True(camera.Position.Z < wallBehind - 0.2f, $"camera at {camera.Position.Z}, wall at {wallBehind}");
        wall.SetActive(false);
        w.StepSeconds(3f);
        Assert.Equal(6.5f, camera.Position.Z, 1);
    }
}
