using Curbside.Engine;

namespace Curbside.Game.Driving;

/// <summary>
/// The car a random-car scene draws. `--car N` pins it, so a level can be tried in every car; otherwise the
/// engine's seeded random source chooses one of the eleven.
/// </summary>
public static class CarDraw
{
    public const int Cars = 11;

    /// <summary>The pinned car number, or 0 for a random draw.</summary>
    public static int Pinned { get; set; }

    [ResetOnAppStart]
    private static void Reset() => Pinned = 0;

    public static int Next(GameEngine engine) => Pinned > 0 ? Pinned : engine.Random.Range(1, Cars + 1);
}
