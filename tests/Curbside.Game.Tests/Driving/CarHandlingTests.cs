using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

/// <summary>The player cars on a flat, empty lot: they must pull, stop, turn and park like cars.</summary>
public class CarHandlingTests
{
    private static (GameHarness H, CarController Car) Lot(int carIndex = 1)
    {
        var h = new GameHarness();
        h.Load("Showcase");
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(2000, 1, 2000);
        var car = PlaySceneCars.BuildCar(carIndex, new GameObject("Chase"));
        h.Step(30);
        return (h, car.GetComponent<CarController>()!);
    }

    private static void Hold(GameHarness h, CarController car, float throttle, float brake, float steer, float seconds, bool handbrake = false)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            car.GetComponent<PlayerCarInput>()!.Enabled = false;
            car.Input = DriverInput.Clamped(throttle, brake, steer, handbrake);
            h.Step();
        }
    }

    public static TheoryData<int> EveryCar()
    {
        var d = new TheoryData<int>();
        for (int i = 0; i < 11; i++) d.Add(i);
        return d;
    }

    [Theory]
    [MemberData(nameof(EveryCar))]
    public void FullThrottle_PullsLikeACar_ThenBrakesWithinAShortDistance(int carIndex)
    {
        var (h, car) = Lot(carIndex);
        using var _ = h;
        Hold(h, car, 1, 0, 0, 5f);
        float kmh = car.ForwardSpeed * 3.6f;
        Assert.InRange(kmh, 45f, car.TopSpeed);
        var from = car.Transform.Position;
        for (int i = 0; i < 300 && car.ForwardSpeed > 0.3f; i++) Hold(h, car, 0, 1, 0, 1 / 60f);
        Hold(h, car, 0, 0, 0, 1f);
        Assert.True(MathF.Abs(car.ForwardSpeed) < 0.05f, $"still at {car.ForwardSpeed} m/s");
        float stopping = Vector3.Distance(from, car.Transform.Position);
        Assert.InRange(stopping, 5f, 25f);
        Assert.True(car.Transform.Up.Y > 0.98f, "the car pitched over");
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

    [Fact]
    public void AtWalkingPace_ReleasingTheThrottle_StopsWithinHalfAMetre()
    {
        var (h, car) = Lot();
        using var _ = h;
        for (int i = 0; i < 600 && car.ForwardSpeed * 3.6f < 5f; i++) Hold(h, car, 0.25f, 0, 0, 1 / 60f);
        var at = car.Transform.Position;
        Hold(h, car, 0, 0, 0, 2f);
        Assert.True(Vector3.Distance(at, car.Transform.Position) < 0.5f);
        Assert.Equal(0f, car.ForwardSpeed, 1);
    }

    [Fact]
    public void Brake_FromStandstill_Reverses_UpToTheReverseLimit()
    {
        var (h, car) = Lot();
        using var _ = h;
        Hold(h, car, 0, 1, 0, 6f);
        Assert.True(car.ForwardSpeed < -2f);
        Assert.True(-car.ForwardSpeed * 3.6f <= car.ReverseTopSpeed + 1f);
    }

    [Fact]
    public void Steering_NarrowsWithSpeed_AndAFastTurnKeepsTheCarUpright()
    {
        var (h, car) = Lot();
        using var _ = h;
        Assert.Equal(car.MaxSteerAngle, car.SteerLimit(0));
        Assert.Equal(car.HighSpeedSteerAngle, car.SteerLimit(150));
        Assert.True(car.SteerLimit(50) < car.SteerLimit(10));
        Hold(h, car, 1, 0, 0, 6f);
        float yawBefore = car.Transform.EulerAngles.Y;
        Hold(h, car, 0.6f, 0, 1, 3f);
        Assert.True(car.Transform.Up.Y > 0.9f, "the car rolled over in a turn");
        float turned = MathUtil.WrapSigned(car.Transform.EulerAngles.Y - yawBefore);
        Assert.True(turned < -30f, $"a right turn should lower the yaw, turned {turned}");
    }

    [Fact]
    public void Handbrake_LocksTheRearWheels()
    {
        var (h, car) = Lot();
        using var _ = h;
        Hold(h, car, 1, 0, 0, 3f);
        Hold(h, car, 0, 0, 0, 0.1f, handbrake: true);
        Assert.True(car.Colliders[2].BrakeTorque >= car.HandbrakeTorque);
        Assert.True(car.Colliders[0].BrakeTorque < car.HandbrakeTorque);
    }
}
