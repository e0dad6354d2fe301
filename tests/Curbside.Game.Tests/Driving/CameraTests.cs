/*
 * Checks the follow camera, the two camera-cycling buttons, the orbit shown after a level and the
 * simple follower. Rig builds a floating car with a MainCamera behind it, and the tests set its
 * velocity by hand so that the camera's reaction depends on nothing else. The cycling tests press
 * NextCam and read which view objects are active. In each test one frame is stepped after the
 * components are added, before their behaviour is checked.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Cameras;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

public class CameraTests
{
    /// <summary>A floating car (no gravity, nothing under it) whose velocity the test sets, and a follow camera.</summary>
    private static (GameHarness H, Rigidbody Car, MainCamera Cam) Rig(Vector3 velocity, float carYaw = 0)
    {
        var h = new GameHarness();
        h.Load("Showcase");
        var car = new GameObject("Car") { Tag = Tags.Player };
        car.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, carYaw, 0));
        car.Transform.Position = new Vector3(0, 5, 0);
        var body = car.AddComponent<Rigidbody>();
        // Without gravity and with rotation frozen, the car keeps its height and heading and moves
        // only as its velocity says.
        body.UseGravity = false;
        body.Mass = 1200;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        car.AddComponent<BoxCollider>();
        var camObj = new GameObject("Follow");
        camObj.AddComponent<Camera>();
        // Start where a following camera would already be: behind the car, level with it.
        camObj.Transform.Position = car.Transform.Position - car.Transform.Forward * 6f + new Vector3(0, 1, 0);
        camObj.Transform.LookAt(car.Transform.Position);
        var cam = camObj.AddComponent<MainCamera>();
        h.Step();
        // Set after the first step, so the camera has seen one frame of a standing car before it
        // moves.
        body.Velocity = velocity;
        return (h, body, cam);
    }

    [Fact]
    public void StandingCar_CameraSitsSixBehindAndOneAbove_LookingJustAboveTheCar()
    {
        var (h, car, cam) = Rig(Vector3.Zero, carYaw: 30);
        using var _ = h;
        h.StepSeconds(3);
        var c = cam.Transform.Position;
        var p = car.Transform.Position;
        var behind = p - car.Transform.Forward * 6f;
        Assert.Equal(behind.X, c.X, 2);
        Assert.Equal(behind.Z, c.Z, 2);
        Assert.Equal(p.Y + 1f, c.Y, 2);
        Assert.Equal(0f, cam.rotationDamping);
        // The aim point is 0.75 above the car's position; a dot product above 0.9999 allows an
        // error of about 0.8 degrees.
        var look = Vector3.Normalize(p + new Vector3(0, 0.75f, 0) - c);
        Assert.True(Vector3.Dot(look, cam.Transform.Forward) > 0.9999f);
    }

    [Fact]
    public void ReversingFast_SwingsTheCameraToTheFront()
    {
        // At yaw 0 the car faces -Z, so a velocity of +5 on Z is reversing.
        var (h, car, cam) = Rig(new Vector3(0, 0, 5f));
        using var _ = h;
        for (int i = 0; i < 240; i++)
        {
            // Renewed before each step so that nothing in the physics can slow the car during the
            // run.
            car.Velocity = new Vector3(0, 0, 5f);
            h.Step();
        }
        var toCam = cam.Transform.Position - car.Transform.Position;
        // Height is dropped before comparing; 0.95 accepts a camera within about 18 degrees of
        // straight ahead of the car.
        Assert.True(Vector3.Dot(Vector3.Normalize(toCam with { Y = 0 }), car.Transform.Forward) > 0.95f, $"camera at {toCam}");
    }

    [Fact]
    public void SidewaysSlide_RollsTowardMinus35_ShownClampedAtMinus10()
    {
        var (h, car, cam) = Rig(new Vector3(50, 0, 0));
        using var _ = h;
        for (int i = 0; i < 300; i++)
        {
            car.Velocity = new Vector3(50, 0, 0);
            h.Step();
        }
        Assert.Equal(-35f, cam.tiltAngle, 1);
        // The internal tilt goes on to -35 while the visible roll stops at -10. WrapSigned is
        // needed because an Euler angle may read 350 instead of -10.
        Assert.Equal(-10f, MathUtil.WrapSigned(cam.Transform.EulerAngles.Z), 1);
    }

    private static GameObject[] Cameras(int n)
    {
        var cams = new GameObject[n];
        for (int i = 0; i < n; i++) cams[i] = new GameObject("View" + i);
        return cams;
    }

    /// <summary>
    /// Gives the index only when exactly one view is on; otherwise minus the count, so none gives 0
    /// and two give -2. As 0 is also a valid index, the caller's expected sequence has to tell them
    /// apart.
    /// </summary>
    private static int Shown(GameObject[] cams)
    {
        int shown = -1, count = 0;
        for (int i = 0; i < cams.Length; i++) if (cams[i].ActiveSelf) { shown = i; count++; }
        return count == 1 ? shown : -count;
    }

    [Fact]
    public void Camevents_Cycles120_FromTheFirstPress()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var cams = Cameras(3);
        var cycler = new GameObject("Cycler").AddComponent<camevents>();
        cycler.Cams = cams;
        h.Step();
        // The first step switches off all three views, and the first press then shows view 1, not
        // view 0.
        Assert.All(cams, c => Assert.False(c.ActiveSelf));
        var seen = new List<int>();
        for (int i = 0; i < 5; i++) { cycler.NextCam(); seen.Add(Shown(cams)); }
        Assert.Equal([1, 2, 0, 1, 2], seen);
    }

    [Fact]
    public void Camevents2_Cycles1234_AndLeavesTheFourthOn()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var cams = Cameras(5);
        // Positions 3 and 4 are built switched off; the button only hides 0..2 at start.
        cams[3].SetActive(false);
        cams[4].SetActive(false);
        var cycler = new GameObject("Cycler").AddComponent<camevents2>();
        cycler.Cams = cams;
        h.Step();
        var active = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            cycler.NextCam();
            h.Step();
            active.Add(string.Join(",", Enumerable.Range(0, 5).Where(k => cams[k].ActiveSelf)));
        }
        // After view 4 the cycle wraps to 1, so view 0 never comes up. View 4 is not switched off
        // on wrapping, hence "1,4" and "2,4" on the second lap.
        Assert.Equal(["1", "2", "3", "4", "1,4", "2,4"], active);
        // Six presses step through 1, 2, 3, 4, 1, 2.
        Assert.Equal(2, cycler.Index);
    }

    [Fact]
    public void Orbit_TurnsHalfADegreePerFrame_OnlyOnceTheLevelIsComplete()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var car = new GameObject("Car");
        var orbit = new GameObject("Orbit");
        var rot = orbit.AddComponent<camerarotation>();
        rot.car = car.Transform;
        h.Step();
        orbit.Transform.Position = new Vector3(10, 3, 0);
        h.Step(10);
        // Ten frames with the level unfinished must leave the orbit exactly where it was put.
        Assert.Equal(new Vector3(10, 3, 0), orbit.Transform.Position);
        GameManager.levelcomplete = true;
        // At half a degree per frame, 180 frames make a quarter turn.
        h.Step(180);
        var p = orbit.Transform.Position;
        // Z is negated because the turn carries +X towards -Z: from (10, 3, 0) the camera ends
        // near (0, 3, -10), which reads as 90 degrees.
        Assert.Equal(90f, MathF.Atan2(-p.Z, p.X) * MathUtil.Rad2Deg, 1);
        Assert.Equal(10f, new Vector2(p.X, p.Z).Length(), 2);
        Assert.Equal(3f, p.Y, 3);
    }

    [Fact]
    public void CameraFollow_StaysOnThePlayerCar()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var follower = new GameObject("Follower").AddComponent<camera_follow>();
        h.Step();
        // With no player car in the scene the follower stays at the origin and does not fail.
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
        var car = new GameObject("Hull") { Tag = Tags.PlayerCar };
        car.Transform.Position = new Vector3(4, 0, -7);
        // The car appears after the follower has already run, so it has to be found in a later
        // frame and matched within that one step.
        h.Step();
        Assert.Equal(car.Transform.Position, follower.Transform.Position);
    }
}
