using System.Globalization;
using Curbside.Game.Driving.Cars;

namespace Curbside.Game.Garage;

/// <summary>
/// The four bars of a car's specification panel, each placed between the fleet's lowest and highest, with the
/// figure shown beside the bar.
/// </summary>
public sealed record CarSpecSheet(string Name, float Speed, float Acceleration, float Handling, float Braking,
    string SpeedText, string AccelerationText, string HandlingText, string BrakingText)
{
    private const float BarFloor = 0.25f;

    public static CarSpecSheet For(int carIndex)
    {
        // The driving rig tunes every car to pull alike, so the figures come from what does differ: mass,
        // height, track and stance of each model.
        var (topSpeed, zeroTo100, grip, stopping) = Raw(carIndex);
        return new CarSpecSheet(CarModels.Style(carIndex).Name,
            Spread(topSpeed, static i => Raw(i).speed),
            Spread(-zeroTo100, static i => -Raw(i).accel),
            Spread(grip, static i => Raw(i).grip),
            Spread(-stopping, static i => -Raw(i).stop),
            Fmt(topSpeed, "0") + " km/h", Fmt(zeroTo100, "0.0") + " s", Fmt(grip, "0.00") + " g", Fmt(stopping, "0") + " m");
    }

    private static (float speed, float accel, float grip, float stop) Raw(int i)
    {
        var s = CarModels.Style(i);
        return (150f + 3600f / s.Mass * (1f - s.BodyHeight * 0.4f) * 28f, s.Mass / 220f, s.Width / (s.Clearance + s.BodyHeight + s.CabinHeight), 36f * s.Mass / 1300f);
    }

    /// <summary>Places a value between the fleet's lowest and highest, so every bar shows some fill.</summary>
    private static float Spread(float value, Func<int, float> of)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < CarModels.Count; i++)
        {
            float v = of(i);
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }
        return max <= min ? 1f : BarFloor + (1f - BarFloor) * (value - min) / (max - min);
    }

    private static string Fmt(float value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
