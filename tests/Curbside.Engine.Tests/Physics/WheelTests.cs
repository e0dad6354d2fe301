/*
 * Puts a test car with sprung wheels in a stepped physics world and checks what the wheels report
 * and how the body moves. Tests on the road start from Settled, which drops the car and steps
 * until it rests; they then set throttle, brake or steering, step the world on, and compare
 * position, heading and wheel state with tolerances. An input stays in force while the world
 * steps, so the order is input, step, read. Forward is -Z, and a positive steer angle turns the
 * car toward +X.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Simulation;

public sealed class WheelTests
{
    /// <summary>
    /// The caller takes ownership of the returned world and must dispose it, which each test does
    /// with a using declaration. The car starts at height 1 and needs the stepped seconds to fall
    /// and stop bouncing before load or suspension length means anything.
    /// </summary>
    private static (TestWorld world, TestCar car) Settled(float seconds = 2f)
    {
        // The scene callback assigns the car, so it is null until that callback has run.
        TestCar car = null!;
        var world = new TestWorld(_ =>
        {
            Scenery.Ground("Road");
            car = TestCar.Build(new Vector3(0f, 1.0f, 0f));
        });
        world.Load().StepSeconds(seconds);
        return (world, car);
    }

    /// <summary>Holds throttle until the car reaches <paramref name="speed"/> m/s forward (or 20 s pass).</summary>
    private static void SpeedUpTo(TestWorld world, TestCar car, float speed, float torque = 600f)
    {
        car.Drive(torque);
        // 1200 steps make up the 20 s limit at 60 steps a second. Without the limit, a car that
        // can't reach the speed would hang the test instead of failing the assertion below.
        for (int i = 0; i < 1200 && car.ForwardSpeed < speed; i++) world.Step();
        // Throttle is cut on leaving, so a caller that wants torque has to set it after this call.
        car.Drive(0f);
        Assert.True(car.ForwardSpeed >= speed, $"reached only {car.ForwardSpeed} m/s");
    }

    [Fact]
    public void RestingWheels_ReportTheGroundTagAndCarryTheWeight()
    {
        var (world, car) = Settled();
        using var _ = world;
        float load = 0f;
        foreach (var w in car.Wheels)
        {
            Assert.True(w.IsGrounded);
            Assert.True(w.GetGroundHit(out var hit));
            Assert.Equal("Road", hit.Collider.GameObject.Tag);
            Assert.True(hit.Normal.Y > 0.99f);
            load += hit.Force;
        }
        // The four wheel forces must add up to the weight of 1400 kg, 13734 N, within 5 percent.
        // The sum is checked and not each wheel, so an uneven split between axles still passes.
        Assert.InRange(load, 1400f * 9.81f * 0.95f, 1400f * 9.81f * 1.05f);
        // About half of the 0.2 m travel is taken by the weight; the chassis clears the road.
        Assert.InRange(car.FrontLeft.SuspensionLength, 0.05f, 0.15f);
        Assert.True(car.Position.Y - 0.3f > 0.3f, $"chassis bottom at {car.Position.Y - 0.3f}");
    }

    [Fact]
    public void FrozenCar_KeepsItsWheelsOnTheGround()
    {
        var (world, car) = Settled();
        using var _ = world;
        float length = car.RearLeft.SuspensionLength;
        var at = car.Position;
        // Throttle is applied only after the freeze, so the second of driving has to leave
        // position and suspension length exactly equal, with no tolerance.
        car.Body.Constraints = RigidbodyConstraints.FreezeAll;
        car.Drive(800f);
        world.StepSeconds(1f);
        Assert.Equal(at, car.Position);
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.Equal(length, car.RearLeft.SuspensionLength);
    }

    [Fact]
    public void IdleCar_DoesNotCreep()
    {
        var (world, car) = Settled();
        using var _ = world;
        var start = car.Position;
        var heading = car.HeadingDegrees;
        // Six seconds is long enough for a slow creep to add up: even 2 mm/s would give 12 mm and
        // break the 0.01 m limit.
        world.StepSeconds(6f);
        Assert.True(Vector3.Distance(start, car.Position) < 0.01f, $"moved {Vector3.Distance(start, car.Position)} m");
        Assert.Equal(heading, car.HeadingDegrees, 1);
    }

    [Fact]
    public void Throttle_DrivesTheCarStraightAhead()
    {
        var (world, car) = Settled();
        using var _ = world;
        car.Drive(400f);
        world.StepSeconds(4f);
        // 800 N·m over 0.35 m on 1400 kg is about 1.6 m/s²; rolling resistance takes a little.
        Assert.InRange(car.ForwardSpeed, 5f, 7f);
        Assert.True(car.Position.Z < -8f, $"car at {car.Position}");
        Assert.True(MathF.Abs(car.Position.X) < 0.05f, $"drifted sideways to {car.Position.X}");
        Assert.True(MathF.Abs(car.HeadingDegrees) < 0.5f, $"turned to {car.HeadingDegrees}");
        Assert.True(car.RearLeft.Rpm > 0f);
        // A rolling wheel turns at ground speed (as of the step before).
        float rolling = car.ForwardSpeed / car.FrontLeft.Radius * 60f / (2f * MathF.PI);
        Assert.InRange(car.FrontLeft.Rpm, rolling * 0.98f, rolling * 1.02f);
    }

    [Fact]
    public void Brakes_StopTheCarPrecisely_AndHoldIt()
    {
        var (world, car) = Settled();
        using var _ = world;
        SpeedUpTo(world, car, 10f);
        var from = car.Position;
        car.Drive(0f, brakeTorque: 2000f);
        world.StepSeconds(3f);
        float distance = Vector3.Distance(from, car.Position);
        // Near 1 g of braking: v²/2a ≈ 5 m; a locked or sliding tyre would go further.
        Assert.InRange(distance, 4f, 9f);
        Assert.True(car.Body.Velocity.Length() < 0.02f, $"still moving at {car.Body.Velocity}");
        // The second check starts from the stopped position, so it measures holding alone: under 5
        // mm of creep in 2 s with the brake still on.
        var stopped = car.Position;
        world.StepSeconds(2f);
        Assert.True(Vector3.Distance(stopped, car.Position) < 0.005f);
        Assert.True(car.Body.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void WalkingPaceBrake_StopsWithinAFewCentimetres()
    {
        var (world, car) = Settled();
        using var _ = world;
        SpeedUpTo(world, car, 1.4f, 300f);
        var from = car.Position;
        car.Drive(0f, brakeTorque: 3000f);
        world.StepSeconds(1f);
        // At about 1 g, 1.4 m/s needs 1.4²/19.62 ≈ 0.1 m to stop, so 0.25 m leaves room for the
        // brake to bite but not for a roll.
        Assert.True(Vector3.Distance(from, car.Position) < 0.25f, $"rolled {Vector3.Distance(from, car.Position)} m");
        Assert.True(car.Body.Velocity.Length() < 0.02f);
    }

    [Fact]
    public void Steering_TurnsTheCarTheWayTheWheelsPoint()
    {
        var (world, car) = Settled();
        using var _ = world;
        SpeedUpTo(world, car, 5f);
        car.Drive(150f, steer: 25f);
        world.StepSeconds(3f);
        // Positive steer turns right: toward +X, heading decreasing in this frame.
        Assert.True(car.HeadingDegrees < -45f, $"heading {car.HeadingDegrees}");
        Assert.True(car.Position.X > 3f, $"car at {car.Position}");
        Assert.True(car.Body.Transform.Up.Y > 0.95f);
        Assert.True(car.FrontLeft.GetGroundHit(out var hit) && MathF.Abs(hit.SidewaysSlip) < 0.3f);
    }

    [Fact]
    public void FullPowerOnAllWheels_SpinsThemButStillSteers()
    {
        var (world, car) = Settled();
        using var _ = world;
        SpeedUpTo(world, car, 4f);
        // Torque goes to all four wheels directly instead of through Drive, and has to follow
        // SpeedUpTo, which ends by cutting the throttle.
        foreach (var w in car.Wheels) w.MotorTorque = 2600f;
        car.FrontLeft.SteerAngle = car.FrontRight.SteerAngle = -25f;
        world.StepSeconds(2f);
        // Steer is -25 here, so the car turns left and the heading rises, the mirror of the
        // positive steer case.
        Assert.True(car.HeadingDegrees > 40f, $"heading {car.HeadingDegrees}");
        Assert.True(car.RearLeft.GetGroundHit(out var hit) && hit.ForwardSlip > 0.1f, $"forward slip {hit.ForwardSlip}");
        Assert.True(car.Body.Transform.Up.Y > 0.95f);
    }

    [Fact]
    public void HardSteeringAtSpeed_DoesNotRollTheCar()
    {
        var (world, car) = Settled();
        using var _ = world;
        SpeedUpTo(world, car, 20f, 1500f);
        car.Drive(0f, steer: 35f);
        // Keeps the worst tilt over 180 steps, 3 s, because a car that leans far and falls back
        // would pass a check made only at the end. An up.y of 0.85 is a tilt of about 32 degrees.
        float lowestUp = 1f;
        for (int i = 0; i < 180; i++)
        {
            world.Step();
            lowestUp = MathF.Min(lowestUp, car.Body.Transform.Up.Y);
        }
        Assert.True(lowestUp > 0.85f, $"tilted to up.y {lowestUp}");
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
    }

    [Fact]
    public void WorldPose_SitsOnTheSuspensionAndFollowsSteering()
    {
        var (world, car) = Settled();
        using var _ = world;
        car.Drive(0f, steer: 30f);
        world.Step(2);
        var w = car.FrontLeft;
        w.GetWorldPose(out var pos, out var rot);
        var mount = w.Transform.Position;
        // The pose hangs below the mount by the current suspension length, compared to three
        // decimals.
        Assert.Equal(w.SuspensionLength, mount.Y - pos.Y, 3);
        var wheelForward = Vector3.Transform(Transform.ForwardAxis, rot);
        // Steering right points the wheel toward +X.
        Assert.True(wheelForward.X > 0.45f, $"wheel forward {wheelForward}");
        Assert.True(w.GetGroundHit(out var hit));
        Assert.True(Vector3.Distance(hit.Point, pos) - w.Radius < 1e-3f);
    }

    [Fact]
    public void WheelAboveNothing_IsNotGrounded_AndSpinsUpWithTorque()
    {
        TestCar car = null!;
        // No ground is built, and six steps are only 0.1 s of falling from 50 m, so the wheels
        // have nothing to touch.
        using var world = new TestWorld(_ => { car = TestCar.Build(new Vector3(0f, 50f, 0f)); });
        world.Load();
        car.Drive(200f);
        world.Step(6);
        Assert.False(car.RearLeft.IsGrounded);
        Assert.False(car.RearLeft.GetGroundHit(out _));
        Assert.True(car.RearLeft.Rpm > 100f);
        // With no load the suspension hangs at its full travel, so the two values are exactly
        // equal.
        Assert.Equal(car.RearLeft.SuspensionDistance, car.RearLeft.SuspensionLength);
    }
}
