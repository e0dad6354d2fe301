using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Race;

/// <summary>
/// The five rivals of the race, rival number 1..5 at index 0..4. Each is a body of its own in a colour of its own,
/// with a handling record of its own, so the roulette's reveal tells the player what kind of race is coming.
/// </summary>
public static class RivalCars
{
    public const int Count = 5;

    private static readonly TorqueCurve Eager = new((0f, 0.9f), (0.3f, 1f), (0.7f, 0.85f), (1f, 0.5f));
    private static readonly TorqueCurve Peaky = new((0f, 0.6f), (0.4f, 0.9f), (0.7f, 1f), (1f, 0.7f));

    public static readonly IReadOnlyList<Rival> All =
    [
        // A nimble hatch: quick off the line, light on its feet, not much top end.
        new("Zippy", 0, Color.Rgb(40, 200, 190), new CarHandling(1050, 1900, Eager, 120, 900, 22, 38, 10, 1.06f, 0.36f, DriveLayout.Front)),
        // A heavy off-roader that pulls hard and corners like a boat.
        new("Boulder", 5, Color.Rgb(230, 140, 30), new CarHandling(1750, 3900, TorqueCurve.Default, 150, 1900, 22, 37, 10, 1.02f, 0.50f, DriveLayout.All)),
        // A sprint coupe: revs high, grips well.
        new("Comet", 4, Color.Rgb(150, 220, 40), new CarHandling(1230, 2600, Peaky, 165, 1250, 22, 38, 11, 1.14f, 0.30f, DriveLayout.Rear)),
        // A muscle car with more engine than sense.
        new("Brute", 8, Color.Rgb(230, 40, 60), new CarHandling(1500, 4200, Eager, 180, 1600, 22, 37, 10.5f, 1.10f, 0.35f, DriveLayout.Rear)),
        // The top rival: low, four-wheel drive and sharp.
        new("Phantom", 10, Color.Rgb(235, 238, 245), new CarHandling(1280, 4100, Peaky, 200, 1600, 22, 40, 12, 1.26f, 0.28f, DriveLayout.All)),
    ];

    /// <summary>Rival number <paramref name="number"/> (1..5), or null for any other number.</summary>
    public static Rival? Number(int number) => number is >= 1 and <= Count ? All[number - 1] : null;
}
