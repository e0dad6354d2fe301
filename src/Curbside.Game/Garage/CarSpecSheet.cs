using System.Globalization;
using Curbside.Game.Driving.Cars;
using Curbside.Vehicle;

namespace Curbside.Game.Garage;

/// <summary>
/// The four bars of a car's specification panel, each placed between the fleet's lowest and highest, with the
/// figure shown beside the bar. Every figure comes from the car's handling record, the one its controller drives by.
/// </summary>
public sealed record CarSpecSheet(string Name, float Speed, float Acceleration, float Handling, float Braking,
    string SpeedText, string AccelerationText, string HandlingText, string BrakingText)
{
    private const float BarFloor = 0.25f;
    // Handling is mostly how hard a car can corner, partly how tightly it turns into a bay.
    private const float GripShare = 0.7f;

    public static CarSpecSheet For(int carIndex)
    {
        int n = CarModels.Count;
        var fleet = new HandlingFigures[n];
        for (int i = 0; i < n; i++) fleet[i] = Figures(i);
        var f = Figures(carIndex);
        float grip = Spread(f.CorneringG, fleet, static x => x.CorneringG);
        float turning = Spread(-f.TurningCircle, fleet, static x => -x.TurningCircle);
        return new CarSpecSheet(CarModels.Style(carIndex).Name,
            Bar(Spread(f.TopSpeed, fleet, static x => x.TopSpeed)),
            Bar(Spread(-f.ZeroTo100, fleet, static x => -x.ZeroTo100)),
            Bar(GripShare * grip + (1f - GripShare) * turning),
            Bar(Spread(-f.StopFrom100, fleet, static x => -x.StopFrom100)),
            Fmt(f.TopSpeed, "0") + " km/h",
            float.IsFinite(f.ZeroTo100) ? Fmt(f.ZeroTo100, "0.0") + " s" : "-",
            Fmt(f.CorneringG, "0.00") + " g",
            Fmt(f.StopFrom100, "0") + " m");
    }

    /// <summary>What car <paramref name="carIndex"/> does, from its handling record and its wheels' size and spacing.</summary>
    public static HandlingFigures Figures(int carIndex)
    {
        var s = CarModels.Style(carIndex);
        return HandlingFigures.Estimate(PlayerCarHandling.For(carIndex), s.WheelRadius, s.WheelBase);
    }

    /// <summary>Where a value lies between the fleet's lowest (0) and highest (1); a fleet all alike gives 1.</summary>
    private static float Spread(float value, HandlingFigures[] fleet, Func<HandlingFigures, float> of)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var f in fleet)
        {
            float v = of(f);
            if (!float.IsFinite(v)) continue;
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }
        if (!float.IsFinite(value)) return 0f;
        return max <= min ? 1f : Math.Clamp((value - min) / (max - min), 0f, 1f);
    }

    /// <summary>Every bar shows some fill, so the slowest car still reads as a car.</summary>
    private static float Bar(float share) => BarFloor + (1f - BarFloor) * share;

    private static string Fmt(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
