namespace Curbside.Game.Driving.Cars;

/// <summary>How finely a car is built: in full for the cars the player drives and races, plainer for the town's.</summary>
public enum CarDetail
{
    Full,
    /// <summary>Parked and passing cars, many at once: their wheels have no spokes, only the rim and its cap.</summary>
    Town,
}
