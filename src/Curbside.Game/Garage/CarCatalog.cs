using Curbside.Engine;

namespace Curbside.Game.Garage;

/// <summary>The eleven garage cars by car index: their two-digit numbers, ownership keys and prices.</summary>
public static class CarCatalog
{
    public const int Count = 11;

    private static readonly int[] Prices = [0, 8000, 15000, 20000, 27000, 35000, 40000, 45000, 50000, 55000, 60000];
    private static readonly string[] Keys = BuildKeys();

    /// <summary>Car number NN (01..11) of a car index, as used in keys and flags.</summary>
    public static string Number(int carIndex) => (carIndex + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"CarNNSelected" of a lockable car; car index 0 has none and is always owned.</summary>
    public static string OwnershipKey(int carIndex) =>
        carIndex is >= 1 and < Count ? Keys[carIndex] : throw new ArgumentOutOfRangeException(nameof(carIndex), carIndex, "Only cars 1..10 have an ownership key.");

    public static int Price(int carIndex) => carIndex is >= 0 and < Count ? Prices[carIndex] : throw new ArgumentOutOfRangeException(nameof(carIndex));

    public static bool IsOwned(int carIndex) => carIndex == 0 || Prefs.GetInt(OwnershipKey(carIndex)) == 1;

    private static string[] BuildKeys()
    {
        var keys = new string[Count];
        for (int i = 1; i < Count; i++) keys[i] = "Car" + Number(i) + "Selected";
        return keys;
    }
}
