using Curbside.Engine;

namespace Curbside.Game.Driving.Missions;

/// <summary>The looks of a mission marker: a glowing ring, a see-through column of light and a turning arrow.</summary>
internal static class MarkerLooks
{
    public static readonly Material Ring = new(Color.Rgb(60, 200, 255, 150)) { Unlit = true };
    public static readonly Material Column = new(Color.Rgb(80, 210, 255, 60)) { Unlit = true };
    public static readonly Material Arrow = new(Color.Rgb(80, 210, 255), TextureNames.Arrow) { Unlit = true };
}
