namespace Curbside.Vehicle;

/// <summary>
/// What a driver asks of a car: throttle 0..1, brake 0..1 (which reverses once the car has stopped), steering
/// −1 (left) .. 1 (right) and the handbrake.
/// </summary>
public struct DriverInput
{
    public float Throttle;
    public float Brake;
    public float Steer;
    public bool Handbrake;

    public static DriverInput Clamped(float throttle, float brake, float steer, bool handbrake) => new()
    {
        Throttle = Math.Clamp(throttle, 0f, 1f),
        Brake = Math.Clamp(brake, 0f, 1f),
        Steer = Math.Clamp(steer, -1f, 1f),
        Handbrake = handbrake,
    };
}
