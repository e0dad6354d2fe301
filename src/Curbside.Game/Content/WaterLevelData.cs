using System.Numerics;

namespace Curbside.Game.Content;

/// <summary>What a water level adds to a course: open water and its shores, the timed checkpoints, boats and the towed load.</summary>
public sealed class WaterLevelData
{
    /// <summary>The whole lot is open water (the ground itself is tagged "water").</summary>
    public bool Sea { get; set; }
    /// <summary>Height of the waves from trough to crest in metres: how hard the car bobs and how the surface moves.</summary>
    public float WaveHeight { get; set; } = 0.15f;
    /// <summary>Pools and channels of water on a dry lot.</summary>
    public List<LevelBox> Pools { get; } = new();
    public List<LevelBox> Islands { get; } = new();
    public List<LevelBox> Pontoons { get; } = new();
    public List<LevelRamp> Ramps { get; } = new();
    /// <summary>Gates in the order they must be passed; the yaw is the heading of a car driving through.</summary>
    public List<LevelPose> Checkpoints { get; } = new();
    public List<LevelBoat> Boats { get; } = new();
    /// <summary>Floating booms that the boat's crew clears away when the car boards.</summary>
    public List<LevelBox> Booms { get; } = new();
    public List<LevelDrifter> Drifters { get; } = new();
    public LevelTow? Tow { get; set; }
}

/// <summary>A slope rising from the water along its yaw: <see cref="Width"/> across, <see cref="Length"/> long, <see cref="Height"/> at its lip.</summary>
public readonly record struct LevelRamp(float X, float Z, float Width, float Length, float Height, float Yaw);

/// <summary>
/// A boat waiting at a dock: the trigger of boarding <see cref="Kind"/> (2, 5 or 9) stands on the dock, and the
/// boat carries the car along <see cref="Route"/>, the last point being where the car drives off.
/// </summary>
public sealed record LevelBoat(int Kind, LevelPose Dock)
{
    public List<Vector2> Route { get; } = new();
    /// <summary>The line of the file that placed it, for errors found later.</summary>
    public int Line { get; init; }
}

/// <summary>A barge sliding <see cref="Length"/> metres along its yaw and back, once every <see cref="Period"/> seconds.</summary>
public readonly record struct LevelDrifter(float X, float Z, float Length, float Yaw, float Period);

public enum TowKind { Trailer, Boat, Sled }

/// <summary>The load the car tows from the start, on a chain of <see cref="Length"/> metres.</summary>
public readonly record struct LevelTow(TowKind Kind, float Length);
