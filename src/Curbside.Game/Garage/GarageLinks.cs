using Curbside.Engine;

namespace Curbside.Game.Garage;

/// <summary>
/// The garage's one call site into the car choice flags of the level manager (<c>GameManager.Car01Selected</c>
/// .. <c>Car11Selected</c>), by car number 1..11.
/// </summary>
public static class GarageLinks
{
    // TODO(merge): read and write GameManager.Car01Selected..Car11Selected here once the level manager lands.
    private static readonly bool[] Flags = new bool[CarCatalog.Count];

    [ResetOnAppStart]
    public static void Reset() => Array.Clear(Flags);

    public static bool GetCarFlag(int number) => Flags[number - 1];

    public static void SetCarFlag(int number, bool value) => Flags[number - 1] = value;
}
