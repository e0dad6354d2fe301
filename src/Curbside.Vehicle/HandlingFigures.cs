namespace Curbside.Vehicle;

/// <summary>
/// What a car tuned from a <see cref="CarHandling"/> does on flat ground: a point-mass run with the controller's
/// torque curve and cut-off, the tyres' friction and rolling resistance, the body's drag and the load that moves
/// between the axles as the car pulls or brakes. The garage shows these figures.
/// </summary>
/// <param name="TopSpeed">Highest speed reached, km/h.</param>
/// <param name="ZeroTo100">Seconds from rest to 100 km/h at full throttle; infinity for a car that never gets there.</param>
/// <param name="StopFrom100">Metres to stop from 100 km/h under a full brake.</param>
/// <param name="CorneringG">Sideways grip, g.</param>
/// <param name="TurningCircle">Kerb-to-kerb turning circle at full lock and walking pace: the circle the outer front tyre's outer edge runs, m.</param>
public sealed record HandlingFigures(float TopSpeed, float ZeroTo100, float StopFrom100, float CorneringG, float TurningCircle)
{
    private const float Gravity = 9.81f;
    private const float RollingResistance = 0.015f;
    private const float Step = 0.01f;
    private const float LongestRun = 120f;
    private const float Kmh = 3.6f;

    /// <summary>The speed, km/h, the turning circle is taken at: the lock has barely begun to narrow.</summary>
    public const float WalkingPace = 5f;

    /// <param name="track">Distance between the middles of the left and right tyres, m.</param>
    /// <param name="tyreWidth">Width of a tyre, m.</param>
    public static HandlingFigures Estimate(CarHandling h, float wheelRadius, float wheelBase, float track, float tyreWidth)
    {
        float r = MathF.Max(0.05f, wheelRadius);
        float l = MathF.Max(0.5f, wheelBase);
        var (top, zeroTo100) = Accelerate(h, r, l);
        return new HandlingFigures(top, zeroTo100, Stop(h, r, l, 100f / Kmh), h.Grip, KerbToKerb(h, l, track, tyreWidth));
    }

    /// <summary>
    /// The front wheels steer to a common centre on the rear axle's line (see <see cref="CarController.Ackermann"/>);
    /// the outer front tyre runs furthest out, and its outer edge marks the kerb.
    /// </summary>
    private static float KerbToKerb(CarHandling h, float l, float track, float tyreWidth)
    {
        float lockRad = Math.Clamp(h.LockAt(WalkingPace), 1f, 89f) * MathF.PI / 180f;
        float centre = l / MathF.Tan(lockRad) + track / 2f;
        return 2f * (MathF.Sqrt(centre * centre + l * l) + tyreWidth / 2f);
    }

    /// <summary>Share of the car's weight that moves onto the rear axle per g of forward acceleration.</summary>
    private static float Transfer(CarHandling h, float r, float l) => MathF.Max(0f, h.CenterOfMassHeight - r) / l;

    private static (float Top, float ZeroTo100) Accelerate(CarHandling h, float r, float l)
    {
        float m = h.Mass, transfer = Transfer(h, r, l);
        float v = 0f, a = 0f, zeroTo100 = float.PositiveInfinity;
        for (float t = 0f; t < LongestRun; t += Step)
        {
            float kmh = v * Kmh;
            float drive = kmh < h.TopSpeed ? h.PeakTorque * h.Curve.Evaluate(kmh / h.TopSpeed) / r : 0f;
            float shift = transfer * a / Gravity;
            float front = h.Grip * m * Gravity * (0.5f - shift), rear = h.Grip * m * Gravity * (0.5f + shift);
            float traction = h.Drive switch
            {
                DriveLayout.Front => MathF.Min(drive, front),
                DriveLayout.Rear => MathF.Min(drive, rear),
                _ => MathF.Min(drive / 2f, front) + MathF.Min(drive / 2f, rear),
            };
            float next = (traction - RollingResistance * m * Gravity) / m - CarHandling.BodyDrag * v;
            if (next <= 1e-3f) return (kmh, zeroTo100);
            a = next;
            v += a * Step;
            if (v * Kmh >= 100f && float.IsPositiveInfinity(zeroTo100)) zeroTo100 = t + Step;
        }
        return (v * Kmh, zeroTo100);
    }

    private static float Stop(CarHandling h, float r, float l, float from)
    {
        float m = h.Mass, transfer = Transfer(h, r, l);
        float axleBrake = 2f * MathF.Max(0f, h.BrakeTorque) / r;
        float v = from, a = 0f, distance = 0f;
        for (float t = 0f; t < LongestRun && v > 0f; t += Step)
        {
            float shift = transfer * a / Gravity;
            float frontLoad = m * Gravity * (0.5f + shift), rearLoad = m * Gravity * (0.5f - shift);
            float force = MathF.Min(axleBrake + RollingResistance * frontLoad, h.Grip * frontLoad)
                + MathF.Min(axleBrake + RollingResistance * rearLoad, h.Grip * rearLoad);
            a = force / m + CarHandling.BodyDrag * v;
            distance += v * Step;
            v -= a * Step;
        }
        return distance;
    }
}
