namespace Curbside.Vehicle;

/// <summary>
/// Engine torque as a share of peak over the share of top speed, linear between points: strong pull from rest,
/// a peak in the middle gears, tailing off toward top speed.
/// </summary>
public sealed class TorqueCurve(params (float Speed, float Torque)[] points)
{
    private readonly (float Speed, float Torque)[] _points = points.Length > 0 ? points : [(0f, 1f)];

    public static TorqueCurve Default { get; } = new((0f, 0.78f), (0.25f, 0.95f), (0.5f, 1f), (0.8f, 0.8f), (1f, 0.45f));

    public float Evaluate(float speedShare)
    {
        var p = _points;
        if (speedShare <= p[0].Speed) return p[0].Torque;
        for (int i = 1; i < p.Length; i++)
        {
            if (speedShare > p[i].Speed) continue;
            float t = (speedShare - p[i - 1].Speed) / Math.Max(1e-6f, p[i].Speed - p[i - 1].Speed);
            return p[i - 1].Torque + (p[i].Torque - p[i - 1].Torque) * t;
        }
        return p[^1].Torque;
    }
}
