namespace Curbside.Vehicle;

/// <summary>Which wheels the engine turns.</summary>
public enum DriveLayout
{
    Front,
    Rear,
    All,
}
