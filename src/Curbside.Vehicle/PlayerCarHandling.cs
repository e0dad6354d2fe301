namespace Curbside.Vehicle;

/// <summary>
/// The handling of the eleven player cars, car index 0..10, in garage price order: each dearer car is broadly
/// quicker, grippier and sharper than the one before, while every one stays easy to creep into a bay.
/// </summary>
public static class PlayerCarHandling
{
    private static readonly TorqueCurve Sport = new((0f, 0.7f), (0.3f, 0.9f), (0.6f, 1f), (0.85f, 0.9f), (1f, 0.6f));
    // Big, slow-revving engines: strongest off the line, fading early.
    private static readonly TorqueCurve Lugging = new((0f, 0.95f), (0.3f, 1f), (0.6f, 0.85f), (1f, 0.4f));

    public static readonly IReadOnlyList<CarHandling> Cars =
    [
        // City Hatch: the free car, as every car was tuned before.
        new(1150, 1725, TorqueCurve.Default, 110, 805, 22, 36, 9, 1.00f, 0.37f, DriveLayout.Front),
        // Family Sedan
        new(1380, 2200, TorqueCurve.Default, 120, 1050, 20, 36, 9, 1.02f, 0.37f, DriveLayout.Front),
        // Taxi
        new(1400, 2350, TorqueCurve.Default, 125, 1120, 20, 37, 9.5f, 1.04f, 0.37f, DriveLayout.Front),
        // Patrol
        new(1500, 2800, Sport, 140, 1300, 22, 37, 10, 1.06f, 0.38f, DriveLayout.Rear),
        // Sprint GT
        new(1250, 2400, Sport, 145, 1150, 24, 38, 10.5f, 1.08f, 0.30f, DriveLayout.Rear),
        // Trail SUV
        new(1600, 3700, Lugging, 150, 1800, 21, 39, 10.5f, 1.12f, 0.48f, DriveLayout.All),
        // Work Pickup
        new(1580, 3800, Lugging, 155, 1850, 20, 41, 10.5f, 1.14f, 0.46f, DriveLayout.Rear),
        // Delivery Van
        new(1600, 3500, TorqueCurve.Default, 160, 1850, 19, 41, 11, 1.16f, 0.44f, DriveLayout.All),
        // Muscle
        new(1450, 4000, Lugging, 175, 1600, 24, 38, 11, 1.16f, 0.34f, DriveLayout.Rear),
        // Ridge Jeep
        new(1500, 3900, Lugging, 170, 2000, 21, 42, 11, 1.20f, 0.48f, DriveLayout.All),
        // Apex
        new(1300, 4000, Sport, 195, 1550, 25, 40, 12, 1.28f, 0.28f, DriveLayout.All),
    ];

    /// <summary>The handling of car <paramref name="carIndex"/>; out of range is clamped with a warning.</summary>
    public static CarHandling For(int carIndex)
    {
        if (carIndex >= 0 && carIndex < Cars.Count) return Cars[carIndex];
        Curbside.Engine.Log.Warning($"There is no car {carIndex} to tune; using the nearest one.");
        return Cars[Math.Clamp(carIndex, 0, Cars.Count - 1)];
    }
}
