using System.Numerics;
using Curbside.Engine;

namespace Curbside.Vehicle;

/// <summary>Pure-pursuit steering and speed keeping toward a point, shared by the AI driver and scripted drivers.</summary>
public static class RouteSteering
{
    /// <summary>Signed angle (degrees, positive = right) from the car's heading to the point, on the ground.</summary>
    public static float BearingTo(Transform car, Vector3 point)
    {
        var local = car.InverseTransformDirection(point - car.Position);
        return MathF.Atan2(local.X, -local.Z) * MathUtil.Rad2Deg;
    }

    /// <summary>
    /// The steering input (−1..1) that arcs a car of <paramref name="wheelBase"/> through the point ahead (or, when
    /// <paramref name="backward"/>, through the point behind as the car reverses); a point on the wrong side asks for
    /// full lock toward its side. <paramref name="steerLimit"/> is the current full lock in degrees.
    /// </summary>
    public static float Steer(Transform car, Vector3 point, float wheelBase, float steerLimit, bool backward = false)
    {
        var local = car.InverseTransformDirection(point - car.Position);
        // Reversing, the wheels turned right swing the tail right: the same arc, measured toward the rear.
        float x = local.X, ahead = backward ? local.Z : -local.Z;
        float d2 = x * x + ahead * ahead;
        if (d2 < 1e-4f) return 0;
        // Pure pursuit: curvature 2x/d², wheel angle atan(L·k).
        float angle = ahead < 0 ? MathF.CopySign(steerLimit, x) : MathF.Atan(wheelBase * 2f * x / d2) * MathUtil.Rad2Deg;
        return Math.Clamp(angle / MathF.Max(1f, steerLimit), -1f, 1f);
    }

    /// <summary>Throttle and brake that bring a forward (or, negative, backward) speed in km/h to the wanted one.</summary>
    public static (float Throttle, float Brake) HoldSpeed(float currentKmh, float wantedKmh)
    {
        float error = wantedKmh - currentKmh;
        if (wantedKmh >= 0)
        {
            if (currentKmh < -1f) return (0.6f, 0);
            return error >= 0 ? (Math.Clamp(error / 8f, 0.15f, 1f), 0) : (0, Math.Clamp(-error / 10f, 0, 1f));
        }
        if (currentKmh > 1f) return (0, 0.6f);
        return error <= 0 ? (0, Math.Clamp(-error / 6f, 0.2f, 1f)) : (Math.Clamp(error / 8f, 0, 1f), 0);
    }
}
