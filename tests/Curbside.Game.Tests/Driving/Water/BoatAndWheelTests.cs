/*
 * Covers the water levels' boat ride and the car's behaviour on water. The boat test teleports the
 * car onto the dock trigger and follows the sequence of fade, swap to the boat, end of the fade
 * and landing, using the trigger's own time constants. The wheel tests place the car on water or
 * on an island's corner, let it settle for 30 frames, then read the wheel models, the sound, the
 * grip and the speed.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Water.Boats;
using Curbside.Game.Driving.Water.Surface;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving.Water;

public class BoatAndWheelTests
{
    // Level, whether boarding clears the obstacles, whether the boat's animation starts, the camera framing after the swap.
    [Theory]
    [InlineData(2, true, false, true)]
    [InlineData(5, true, false, false)]
    [InlineData(9, false, true, true)]
    public void ABoatTrigger_ServesOneBoarding_AndIsGone(int level, bool clears, bool animates, bool reframes)
    {
        using var h = new GameHarness();
        h.Play("watersurfer", level);
        var trigger = h.Get("BoatTrigger");
        var chase = h.Get("ChaseCamera").GetComponent<ChaseCamera>()!;
        var car = DrivingHarness.Car;
        var hull = h.Get("CarOnBoat").Transform.Find("Hull")!.GameObject;
        // Recorded before boarding, because the ride may change the camera and the landing has to
        // bring these values back.
        var framing = (chase.Distance, chase.Height);
        var dock = trigger.Transform.Position;
        // Takes over the trigger's yaw as well as its place, so the car arrives lined up with the
        // dock.
        DrivingHarness.Teleport(new Vector2(dock.X, dock.Z), MathUtil.ToEulerDegrees(trigger.Transform.Rotation).Y);
        h.StepUntil(() => h.Get("fadeScreen").ActiveSelf, 1, "the fade came up");
        // The car is frozen while the screen fades, so it cannot roll on before the swap.
        Assert.Equal(RigidbodyConstraints.FreezeAll, car.GetComponent<Rigidbody>()!.Constraints);

        // The extra tenth of a second carries the run just past the swap, when the boat stands in
        // for the car.
        h.StepSeconds(BoatTrigger.FadeSeconds + 0.1f);
        Assert.False(car.ActiveSelf);
        Assert.True(h.Get("CarOnBoat").ActiveSelf);
        Assert.Equal(!clears, h.Get("Hurdles").ActiveSelf);
        Assert.Equal(animates, hull.GetComponent<Animator>()?.Enabled ?? false);
        // A level that doesn't reframe must keep the camera values recorded before boarding.
        Assert.Equal(reframes ? (10f, 3.6f) : framing, (chase.Distance, chase.Height));

        h.StepSeconds(BoatTrigger.SwapSeconds);
        // The trigger is gone altogether, not just switched off, so the same dock cannot board the
        // car again.
        Assert.Null(h.Find("BoatTrigger"));
        Assert.False(h.Get("fadeScreen").ActiveSelf);

        // The ferry lands the car, which drives on with the framing it had before.
        h.StepUntil(() => car.ActiveSelf, 30, "the boat landed the car");
        Assert.Equal(RigidbodyConstraints.None, car.GetComponent<Rigidbody>()!.Constraints);
        Assert.Same(car.Transform, chase.Target);
        Assert.Equal(framing, (chase.Distance, chase.Height));
    }

    /// <summary>
    /// The angle per frame equals the speed in km/h: 5 m/s is 18 km/h and turns 18 degrees. At 20
    /// m/s the 72 degrees are cut to 50, and backing gives 0.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(5f, 18f)]
    [InlineData(20f, 50f)]
    public void WaterWheels_TurnBySpeedPerFrame_ClampedTo0To50(float metresPerSecond, float degrees)
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        DrivingHarness.Teleport(new Vector2(0, 42), 0);
        h.Step(30);
        var script = DrivingHarness.Car.GetComponent<PlayerScript>()!;
        // The wheels are expected to turn with the car fully on water, so this precondition is
        // checked before the speed is set.
        Assert.True(script.watercheck);
        var body = DrivingHarness.Car.GetComponent<Rigidbody>()!;
        body.Velocity = DrivingHarness.Car.Transform.Forward * metresPerSecond;
        var before = script.Wfl2!.Transform.LocalRotation;
        h.Step();
        var after = script.Wfl2.Transform.LocalRotation;
        // The angle between two rotations is twice the arccosine of their dot product; a turn of
        // 18 degrees gives a dot of cos 9, about 0.988. Abs is needed because a quaternion and its
        // negative are the same rotation, and the clamp keeps rounding above 1 from producing NaN.
        // The direction of the turn is lost.
        float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, after)), 0f, 1f)) * MathUtil.Rad2Deg;
        Assert.InRange(turned, degrees - 1.5f, degrees + 1.5f);
    }

    [Fact]
    public void ThreeWheelsOnWater_AndTheFrontLeftOnLand_ShowThreeWaterWheels_WithoutSoundOrSplashes()
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        var car = DrivingHarness.Car;
        var script = car.GetComponent<PlayerScript>()!;
        // Level 1's island spans x −11..11, z −9..9: the front-left wheel goes just inside its corner.
        DrivingHarness.Teleport(new Vector2(20, 20), 0);
        h.Step(2);
        // Measured at yaw 0, the same yaw as the next teleport, so subtracting it puts the wheel
        // itself at (10.6, 8.6), 0.4 m inside both edges. The other wheels lie further along X or
        // Z and end up over water.
        var offset = script.fl!.Transform.Position - car.Transform.Position;
        DrivingHarness.Teleport(new Vector2(10.6f - offset.X, 8.6f - offset.Z), 0);
        h.Step(30);

        Assert.False(WaterRide.OnWater(script.fl));
        Assert.True(WaterRide.OnWater(script.fr!) && WaterRide.OnWater(script.rl!) && WaterRide.OnWater(script.rr!));
        Assert.True(Visible(script.Wfl) && !Visible(script.Wfl2));
        foreach (var (dry, wet) in new[] { (script.Wfr, script.Wfr2), (script.Wrl, script.Wrl2), (script.Wrr, script.Wrr2) })
            Assert.True(!Visible(dry) && Visible(wet));
        // Three wheels are not enough: the flag stays off, and with it the sound and the splashes.
        Assert.False(script.watercheck);
        Assert.False(script.WaterSound!.IsPlaying);
        Assert.False(script.WaterfrotL!.ActiveSelf || script.WaterfrotR!.ActiveSelf || script.WaterrareL!.ActiveSelf || script.WaterrareR!.ActiveSelf);
    }

    [Fact]
    public void OnWater_TheCarGripsLess_IsDragged_AndNeverSinks()
    {
        using var h = new GameHarness();
        h.Play("watersurfer", 1);
        DrivingHarness.Teleport(new Vector2(0, 42), 0);
        h.Step(30);
        var car = DrivingHarness.Car;
        var ride = car.GetComponent<WaterRide>()!;
        var wheel = car.GetComponent<PlayerScript>()!.fl!;
        Assert.Equal(4, ride.WheelsOnWater);
        // Water scales the car's normal sideways grip by a factor, so the expectation follows both
        // constants if they are retuned.
        Assert.Equal(PlayerCarHandling.For(0).Grip * WaterRide.WaterGrip, wheel.SidewaysStiffness, 3);

        var body = car.GetComponent<Rigidbody>()!;
        body.Velocity = car.Transform.Forward * 10f;
        h.StepSeconds(1);
        // Coasting on water loses more than the dry lot's rolling and air drag would.
        Assert.True(body.Velocity.Length() < 7.5f, $"{body.Velocity.Length()} m/s after a second");
        float lowest = float.MaxValue;
        // Samples the height over 300 frames, five seconds, so that a brief dip counts as well as
        // a slow sinking.
        for (int i = 0; i < 300; i++) { h.Step(); lowest = MathF.Min(lowest, car.Transform.Position.Y); }
        Assert.True(lowest > -0.1f, $"the car sank to {lowest}");
    }

    private static bool Visible(GameObject? wheel)
    {
        var list = new List<MeshRenderer>();
        wheel!.GetComponentsInChildren(list, includeInactive: true);
        // The count check matters because TrustForAll is true for an empty list, and a wheel
        // without renderers would pass as visible. The renderers' own Enabled flag decides here,
        // not whether the objects are active.
        return list.Count > 0 && list.TrueForAll(r => r.Enabled);
    }
}
