namespace Curbside.Game.Garage;

/// <summary>Something whose suspension travel the look sets: a wheel's physics collider, or the stand's preview.</summary>
public interface ISuspension
{
    float SuspensionDistance { get; set; }
}
