/*
 * Each test puts one car on a flat lot, feeds it fixed driver inputs frame by frame and compares
 * the measured motion with the figures in the garage's spec sheet or the car's own handling
 * record. Lot builds the scene and returns the harness with the car, and the calling test disposes
 * that harness. Hold and HoldUntil then drive the car, counting 60 steps to the second, so times
 * and distances come from simulated frames and not from the clock.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Garage;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

/// <summary>The player cars on a flat, empty lot: they must pull, stop, turn and park like cars.</summary>
public class CarHandlingTests
{
    /// <summary>
    /// The caller owns the returned harness, so tests bind it with a using declaration right after
    /// taking the pair apart.
    /// </summary>
    private static (GameHarness H, CarController Car) Lot(int carIndex = 1)
    {
        var h = new GameHarness();
        h.Load("Showcase");
        var ground = new GameObject("Ground");
        // The box is 1 m high and centred at −0.5, which puts its top face at height 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000, 1, 4000);
        var car = PlaySceneCars.BuildCar(carIndex, new GameObject("Chase"));
        // With the player's input component off, the inputs the tests write to the controller are
        // the ones that drive it.
        car.GetComponent<PlayerCarInput>()!.Enabled = false;
        // Half a second of steps lets the car settle on its wheels before a test reads a position
        // or speed.
        h.Step(30);
        return (h, car.GetComponent<CarController>()!);
    }

    private static void Hold(GameHarness h, CarController car, float throttle, float brake, float steer, float seconds, bool handbrake = false)
    {
        // The cast drops a part frame: 0.2 s gives 12 steps, and 1/60 s gives exactly one, which
        // tests use to sample the car after each frame.
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            car.Input = DriverInput.Clamped(throttle, brake, steer, handbrake);
            h.Step();
        }
    }

    /// <summary>Holds the inputs until <paramref name="done"/> or the time runs out; returns the seconds taken.</summary>
    private static float HoldUntil(GameHarness h, CarController car, float throttle, float brake, float steer, Func<bool> done, float maxSeconds)
    {
        int frames = 0;
        // The condition is tested before each step, so one that already holds takes 0 s and leaves
        // the car untouched.
        while (!done() && frames < maxSeconds * 60)
        {
            car.Input = DriverInput.Clamped(throttle, brake, steer, false);
            h.Step();
            frames++;
        }
        // The loop also ends when time runs out, so the condition is asked once more to tell
        // success from a timeout.
        Assert.True(done(), $"not done within {maxSeconds} s");
        return frames / 60f;
    }

    /// <summary>
    /// Metres per second to km/h, keeping the sign: 25 m/s reads 90, and a car that is backing
    /// reads negative.
    /// </summary>
    private static float Kmh(CarController car) => car.ForwardSpeed * 3.6f;

    public static TheoryData<int> EveryCar()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < 11; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void EveryCar_TakesItsOwnHandlingRecord(int carIndex)
    {
        var (h, car) = Lot(carIndex);
        using var _ = h;
        Assert.Equal(CarModels.Count, PlayerCarHandling.Cars.Count);
        var record = PlayerCarHandling.For(carIndex);
        Assert.Equal(record.Mass, car.Body!.Mass);
        Assert.Equal(record.PeakTorque, car.MaxMotorTorque);
        Assert.Equal(record.BrakeTorque, car.MaxBrakeTorque);
        Assert.Equal(record.TopSpeed, car.TopSpeed);
        Assert.Equal(record.SteerLock, car.MaxSteerAngle);
        // A layout that is neither Front nor Rear passes both comparisons, so it must drive both
        // axles.
        Assert.Equal(record.Drive != DriveLayout.Rear, car.FrontDrive);
        Assert.Equal(record.Drive != DriveLayout.Front, car.RearDrive);
        Assert.All(car.Colliders, w => Assert.Equal(record.Grip, w.SidewaysStiffness));
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void FullThrottle_ThenFullBrake_DoesWhatTheGarageSays(int carIndex)
    {
        var (h, car) = Lot(carIndex);
        using var _ = h;
        var figures = CarSpecSheet.Figures(carIndex);
        float zeroTo100 = HoldUntil(h, car, 1, 0, 0, () => Kmh(car) >= 100f, 20f);
        Assert.InRange(zeroTo100, figures.ZeroTo100 * 0.9f, figures.ZeroTo100 * 1.1f);

        // The stopping distance is measured from where the car reached 100 km/h, so braking has to
        // follow without a step between.
        var from = car.Transform.Position;
        // The pedal is let go just above standstill because holding the brake on a stopped car
        // makes it reverse; the free second after it brings the car to rest.
        HoldUntil(h, car, 0, 1, 0, () => car.ForwardSpeed < 0.3f, 10f);
        Hold(h, car, 0, 0, 0, 1f);
        Assert.True(MathF.Abs(car.ForwardSpeed) < 0.05f, $"still at {car.ForwardSpeed} m/s");
        float stopping = Vector3.Distance(from, car.Transform.Position);
        Assert.InRange(stopping, figures.StopFrom100 * 0.9f, figures.StopFrom100 * 1.1f);
        // An up vector of 0.98 allows a tilt of about 11 degrees.
        Assert.True(car.Transform.Up.Y > 0.98f, "the car pitched over");
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void FullThrottle_TopsOutAtTheGaragesTopSpeed(int carIndex)
    {
        var (h, car) = Lot(carIndex);
        using var _ = h;
        float top = CarSpecSheet.Figures(carIndex).TopSpeed;
        HoldUntil(h, car, 1, 0, 0, () => Kmh(car) >= top - 2f, 40f);
        // Three more seconds at full throttle show whether the speed levels off or climbs past the
        // figure.
        Hold(h, car, 1, 0, 0, 3f);
        Assert.InRange(Kmh(car), top - 3f, top + 2f);
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void FullLock_AtSpeed_TurnsWithoutRollingOver(int carIndex)
    {
        var (h, car) = Lot(carIndex);
        using var _ = h;
        HoldUntil(h, car, 1, 0, 0, () => Kmh(car) >= 90f, 20f);
        float yawBefore = car.Transform.EulerAngles.Y;
        float turned = 0, lowestUp = 1;
        for (int i = 0; i < 180; i++)
        {
            // One frame at a time, so that the worst lean of the three seconds is seen and not
            // just the last.
            Hold(h, car, 0.6f, 0, 1, 1 / 60f);
            lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y);
            // Wrapping makes a yaw that goes from 5 to 335 count as −30, not 330. Keeping the
            // minimum holds on to the turn even if the car passes half a circle and the wrapped
            // value turns positive.
            turned = MathF.Min(turned, MathUtil.WrapSigned(car.Transform.EulerAngles.Y - yawBefore));
        }
        Assert.True(lowestUp > 0.9f, $"the car rolled to {lowestUp} in a turn");
        Assert.True(turned < -30f, $"a right turn should lower the yaw, turned {turned}");
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void AtWalkingPace_TheOuterTyresCircle_IsTheTurningCircle(int carIndex)
    {
        var (h, car) = Lot(carIndex);
        using var _ = h;
        float circle = CarSpecSheet.Figures(carIndex).TurningCircle;
        // Both front wheels are traced; the outer one runs the wider circle, so the larger
        // diameter is picked without naming a side.
        var front = new[] { new Extent(), new Extent() };
        float throttle = 0.2f;
        for (int i = 0; i < 60 * 20; i++)
        {
            // A gentle integral hold: the pedal's own bang-bang swings would change the lock and the slip lap by lap.
            throttle = Math.Clamp(throttle + (HandlingFigures.WalkingPace - Kmh(car)) * 0.002f, 0f, 1f);
            Hold(h, car, throttle, 0, -1, 1 / 60f);
            // The first three seconds are left out, since the path while the car gathers speed is
            // not yet the steady circle. The remaining 17 must cover a whole lap for the span to
            // equal a diameter.
            if (i < 180) continue;
            for (int w = 0; w < 2; w++) front[w].Add(car.Colliders[w].Transform.Position);
        }
        // Kerb to kerb: the outer front wheel's path plus half a tyre either side.
        float measured = MathF.Max(front[0].Diameter, front[1].Diameter) + CarModels.TyreWidth;
        Assert.InRange(measured, circle * 0.95f, circle * 1.05f);
    }

    /// <summary>The span of a path on the ground, for the diameter of a circle it runs round.</summary>
    private sealed class Extent
    {
        /// <summary>
        /// The limits start inside out, so the first point added replaces all four; the diameter
        /// means nothing before that.
        /// </summary>
        private float _minX = float.MaxValue, _maxX = float.MinValue, _minZ = float.MaxValue, _maxZ = float.MinValue;

        /// <summary>
        /// The mean of the two spans: 10 m along X and 10.2 m along Z give 10.1 m.
        /// </summary>
        public float Diameter => (_maxX - _minX + _maxZ - _minZ) / 2f;

        public void Add(Vector3 p)
        {
            (_minX, _maxX) = (MathF.Min(_minX, p.X), MathF.Max(_maxX, p.X));
            (_minZ, _maxZ) = (MathF.Min(_minZ, p.Z), MathF.Max(_maxZ, p.Z));
        }
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void AtWalkingPace_ReleasingTheThrottle_StopsWithinHalfAMetre(int carIndex)
    {
        var (h, car) = Lot(carIndex);
        using var _ = h;
        HoldUntil(h, car, 0.25f, 0, 0, () => Kmh(car) >= 5f, 10f);
        var at = car.Transform.Position;
        Hold(h, car, 0, 0, 0, 2f);
        Assert.True(Vector3.Distance(at, car.Transform.Position) < 0.5f);
        // Compared to one decimal place, so a residue of a few centimetres a second still passes.
        Assert.Equal(0f, car.ForwardSpeed, 1);
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void AKeyTap_FromRest_CreepsLessThanAStride(int carIndex)
    {
        var (h, car) = Lot(carIndex);
        using var _ = h;
        var at = car.Transform.Position;
        Hold(h, car, 1, 0, 0, 0.2f);
        Hold(h, car, 0, 0, 0, 3f);
        float moved = Vector3.Distance(at, car.Transform.Position);
        // The lower bound proves that a tap of 12 frames moves the car at all, the upper one that
        // it does not run away.
        Assert.InRange(moved, 0.05f, 0.6f);
    }

    [Fact]
    public void IdleOnFlatGround_DoesNotCreep()
    {
        var (h, car) = Lot();
        using var _ = h;
        var at = car.Transform.Position;
        Hold(h, car, 0, 0, 0, 5f);
        Assert.True(Vector3.Distance(at, car.Transform.Position) < 0.02f);
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void Brake_FromStandstill_Reverses_UpToTheCarsOwnReverseSpeed(int carIndex)
    {
        var (h, car) = Lot(carIndex);
        using var _ = h;
        float fastest = 0;
        for (int i = 0; i < 60 * 8; i++)
        {
            Hold(h, car, 0, 1, 0, 1 / 60f);
            // Forward speed is negative while backing, so it is negated to keep the fastest
            // reverse speed as a positive number.
            fastest = MathF.Max(fastest, -Kmh(car));
        }
        float figure = PlayerCarHandling.For(carIndex).ReverseSpeed;
        Assert.InRange(fastest, figure * 0.95f, figure * 1.05f);
    }

    [Fact]
    public void Steering_NarrowsWithSpeed()
    {
        var (h, car) = Lot();
        using var _ = h;
        Assert.Equal(car.MaxSteerAngle, car.SteerLimit(0));
        // Exact equality means the limit has come all the way down to its high-speed value by 150.
        Assert.Equal(car.HighSpeedSteerAngle, car.SteerLimit(150));
        Assert.True(car.SteerLimit(50) < car.SteerLimit(10));
    }

    [Fact]
    public void Handbrake_LocksTheRearWheels()
    {
        var (h, car) = Lot();
        using var _ = h;
        Hold(h, car, 1, 0, 0, 3f);
        // Throttle and brake are both zero here, so the difference between rear and front torque
        // comes from the handbrake alone.
        Hold(h, car, 0, 0, 0, 0.1f, handbrake: true);
        Assert.True(car.Colliders[2].BrakeTorque >= car.HandbrakeTorque);
        Assert.True(car.Colliders[0].BrakeTorque < car.HandbrakeTorque);
    }
}
