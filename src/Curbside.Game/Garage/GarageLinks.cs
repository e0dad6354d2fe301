using Curbside.Engine;

namespace Curbside.Game.Garage;

/// <summary>
/// The garage's one call site into the statics other screens own: the car choice flags of the level manager
/// and the loading scene's target.
/// </summary>
public static class GarageLinks
{
    // TODO(merge): point these at GameManager.Car01Selected..Car11Selected and loading.leveltoload once they land.
    private static readonly bool[] Flags = new bool[CarCatalog.Count];

    public static int LoadingTarget { get; private set; }

    [ResetOnAppStart]
    public static void Reset()
    {
        Array.Clear(Flags);
        LoadingTarget = 0;
    }

    /// <summary>Flag of car number 1..11.</summary>
    public static bool GetCarFlag(int number) => Flags[number - 1];

    public static void SetCarFlag(int number, bool value) => Flags[number - 1] = value;

    public static void SetLoadingTarget(int buildIndex) => LoadingTarget = buildIndex;
}
