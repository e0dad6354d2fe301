using System.Globalization;
using Curbside.Game.Driving.Cars;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Race;

/// <summary>The rival's specification card: its name and what its handling record makes of it on the road.</summary>
public sealed record RivalCard(string Name, string TopSpeed, string Acceleration, string Handling)
{
    public static RivalCard For(Rival rival)
    {
        var style = CarModels.Style(rival.Model);
        var f = HandlingFigures.Estimate(rival.Handling, style.WheelRadius, style.WheelBase, CarModels.Track(style), CarModels.TyreWidth);
        return new RivalCard(rival.Name,
            f.TopSpeed.ToString("0", CultureInfo.InvariantCulture) + " km/h",
            float.IsFinite(f.ZeroTo100) ? "0-100 in " + f.ZeroTo100.ToString("0.0", CultureInfo.InvariantCulture) + " s" : "never reaches 100",
            f.CorneringG.ToString("0.00", CultureInfo.InvariantCulture) + " g grip");
    }
}
