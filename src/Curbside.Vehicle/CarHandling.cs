namespace Curbside.Vehicle;

/// <summary>
/// How one car drives: the figures a <see cref="CarController"/>, its body and its tyres are tuned from. The
/// garage's performance bars are worked out from the same record, so what the panel promises is what the car does.
/// </summary>
/// <param name="Mass">Kerb weight, kg.</param>
/// <param name="PeakTorque">Peak engine torque at the driven wheels together, N·m.</param>
/// <param name="Curve">Engine torque as a share of peak over the share of top speed.</param>
/// <param name="TopSpeed">Where the engine stops pulling, km/h.</param>
/// <param name="BrakeTorque">Brake torque per wheel at a full pedal, N·m.</param>
/// <param name="ReverseSpeed">Where the engine stops pulling in reverse, km/h.</param>
/// <param name="SteerLock">Front wheel angle at full lock when standing, degrees.</param>
/// <param name="HighSpeedSteer">Front wheel angle at full lock at speed, degrees.</param>
/// <param name="Grip">Tyre friction against the ground, forward and sideways: about the cornering force in g.</param>
/// <param name="CenterOfMassHeight">Height of the centre of mass above the ground, m.</param>
/// <param name="Drive">The driven wheels.</param>
public sealed record CarHandling(
    float Mass,
    float PeakTorque,
    TorqueCurve Curve,
    float TopSpeed,
    float BrakeTorque,
    float ReverseSpeed,
    float SteerLock,
    float HighSpeedSteer,
    float Grip,
    float CenterOfMassHeight,
    DriveLayout Drive)
{
    /// <summary>Linear drag of every car body, per second.</summary>
    public const float BodyDrag = 0.02f;

    /// <summary>Drag of a closed throttle per kilogram of car, N·m per wheel, so every car coasts down alike.</summary>
    public const float EngineBrakePerKg = 0.105f;

    /// <summary>The speed, km/h, at which the steering lock has narrowed from <see cref="SteerLock"/> to <see cref="HighSpeedSteer"/>.</summary>
    public const float SteerNarrowingSpeed = 100f;

    /// <summary>The front wheels' full-lock angle at <paramref name="kmh"/>, degrees: it narrows evenly with speed.</summary>
    public float LockAt(float kmh) => SteerLock + (HighSpeedSteer - SteerLock) * Math.Clamp(MathF.Abs(kmh) / SteerNarrowingSpeed, 0f, 1f);
}
