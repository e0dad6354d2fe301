using Curbside.Engine;
using Curbside.Game.Content;

namespace Curbside.Game.Driving.Course;

/// <summary>
/// The skies over the courses, one per kind of place: a clear day over the lots, a golden evening for races,
/// a marina's sea horizon over water and a skyline of towers over the city. A sky's horizon is also its fog.
/// </summary>
internal static class CourseSkies
{
    public static readonly SkyLook Day = new(Color.Rgb(58, 128, 218), Color.Rgb(206, 226, 244), Color.Rgb(255, 255, 255, 235), 9,
        Color.Rgb(255, 246, 220, 150), SkylineKind.Hills, Color.Rgb(104, 140, 120));

    public static readonly SkyLook Evening = new(Color.Rgb(64, 92, 170), Color.Rgb(250, 206, 164), Color.Rgb(255, 214, 186, 230), 8,
        Color.Rgb(255, 196, 120, 190), SkylineKind.Hills, Color.Rgb(98, 96, 126));

    public static readonly SkyLook Marina = new(Color.Rgb(40, 120, 214), Color.Rgb(212, 232, 244), Color.Rgb(255, 255, 255, 240), 7,
        Color.Rgb(255, 248, 226, 160), SkylineKind.Coast, Color.Rgb(120, 150, 146));

    public static readonly SkyLook City = new(Color.Rgb(78, 136, 210), Color.Rgb(214, 224, 236), Color.Rgb(248, 248, 252, 230), 7,
        Color.Rgb(255, 246, 224, 140), SkylineKind.City, Color.Rgb(126, 140, 164));

    public static SkyLook For(LevelData level) =>
        level.City ? City
        : level.Race != null ? Evening
        : HasWater(level) ? Marina
        : Day;

    private static bool HasWater(LevelData level) =>
        level.Water.Sea || level.Water.Pools.Count > 0 || level.Water.Islands.Count > 0 || level.Platforms.Count > 0;
}
