using System.Globalization;
using Curbside.Engine;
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

    public static CarSpecSheet For(int carIndex) => For(carIndex, PlayerCarHandling.Cars);

    /// <summary>The panel of car <paramref name="carIndex"/> with the bars placed across <paramref name="fleet"/>, one record per car index.</summary>
    public static CarSpecSheet For(int carIndex, IReadOnlyList<CarHandling> fleet)
    {
        if (fleet.Count == 0)
        {
            Log.Error("The car sheet was given no cars to compare; using the player cars.");
            fleet = PlayerCarHandling.Cars;
        }
        if (carIndex < 0 || carIndex >= fleet.Count)
        {
            Log.Warning($"There is no car {carIndex} for the car sheet; showing the nearest one.");
            carIndex = Math.Clamp(carIndex, 0, fleet.Count - 1);
        }
        int n = fleet.Count;
        var all = new HandlingFigures[n];
        for (int i = 0; i < n; i++) all[i] = Figures(i, fleet[i]);
        var speed = new float[n];
        var acceleration = new float[n];
        var grip = new float[n];
        var braking = new float[n];
        for (int i = 0; i < n; i++)
        {
            speed[i] = all[i].TopSpeed;
            acceleration[i] = -all[i].ZeroTo100;
            grip[i] = all[i].CorneringG;
            braking[i] = -all[i].StopFrom100;
        }
        var f = all[carIndex];
        return new CarSpecSheet(CarModels.Style(carIndex).Name,
            Bar(Spread(speed, carIndex)), Bar(Spread(acceleration, carIndex)), Bar(Spread(grip, carIndex)), Bar(Spread(braking, carIndex)),
            Fmt(f.TopSpeed, "0") + " km/h",
            float.IsFinite(f.ZeroTo100) ? Fmt(f.ZeroTo100, "0.0") + " s" : "-",
            Fmt(f.CorneringG, "0.00") + " g",
            Fmt(f.StopFrom100, "0") + " m");
    }

    /// <summary>What car <paramref name="carIndex"/> does, from its handling record and its wheels' size and spacing.</summary>
    public static HandlingFigures Figures(int carIndex) => Figures(carIndex, PlayerCarHandling.For(carIndex));

    private static HandlingFigures Figures(int carIndex, CarHandling handling)
    {
        var s = CarModels.Style(carIndex);
        return HandlingFigures.Estimate(handling, s.WheelRadius, s.WheelBase, CarModels.Track(s), CarModels.TyreWidth);
    }

    /// <summary>Where car <paramref name="i"/>'s value lies between the fleet's lowest (0) and highest (1); a fleet all alike gives 1.</summary>
    private static float Spread(float[] values, int i)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (float v in values)
        {
            if (!float.IsFinite(v)) continue;
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }
        float value = values[i];
        if (!float.IsFinite(value)) return 0f;
        return max <= min ? 1f : Math.Clamp((value - min) / (max - min), 0f, 1f);
    }

    /// <summary>Every bar shows some fill, so the slowest car still reads as a car.</summary>
    private static float Bar(float share) => BarFloor + (1f - BarFloor) * share;

    private static string Fmt(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
