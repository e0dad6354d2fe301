using Curbside.Game.Shell;

namespace Curbside.Game.Garage;

/// <summary>The eleven garage cars by car index (0..10, car number 01..11): ownership and prices.</summary>
public static class CarCatalog
{
    public const int Count = 11;

    private static readonly int[] Prices = [0, 8000, 15000, 20000, 27000, 35000, 40000, 45000, 50000, 55000, 60000];

    /// <summary>Car number NN (01..11) of a car index, as object names show it.</summary>
    public static string Number(int carIndex) => (carIndex + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"CarNNSelected" of a lockable car index (1..10); car index 0 has none and is always owned.</summary>
    public static IntPref OwnershipKey(int carIndex) => SavedKeys.CarOwned(carIndex + 1);

    public static int Price(int carIndex) => Prices[carIndex];

    public static bool IsOwned(int carIndex) => carIndex == 0 || OwnershipKey(carIndex).Get() == 1;
}
