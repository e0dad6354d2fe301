using System.Numerics;

namespace Curbside.Game.Content;

/// <summary>What a level file places, in metres on the ground plane (X, Z) with yaw in degrees (0 faces −Z, positive turns left).</summary>
public sealed class LevelData
{
    public required string Source { get; init; }
    public string Title { get; set; } = "";
    public Vector2 Ground { get; set; } = new(90, 90);
    public LevelPose Start { get; set; }
    public LevelBox Finish { get; set; }
    /// <summary>The finish bay is backed into: the car travels along the bay's yaw facing the other way.</summary>
    public bool FinishReversed { get; set; }
    /// <summary>The first bay of a two-point level; the finish opens once the car has been held here.</summary>
    public LevelBox? FirstBay { get; set; }
    public List<LevelBox> Walls { get; } = new();
    public List<LevelBox> Barriers { get; } = new();
    public List<Vector2> Cones { get; } = new();
    public List<LevelPose> ParkedCars { get; } = new();
    public List<Vector2> Coins { get; } = new();
    public List<LevelPlatform> Platforms { get; } = new();
    public List<LevelBridge> Bridges { get; } = new();
    public List<LevelRoad> Roads { get; } = new();
    public List<LevelScenery> Scenery { get; } = new();
    public List<LevelWaypoint> Waypoints { get; } = new();
    public List<LevelProp> Props { get; } = new();
    /// <summary>The rival of a race course; null everywhere else.</summary>
    public LevelRace? Race { get; set; }
    /// <summary>False for a timed run, which ends at its last checkpoint instead of in a bay.</summary>
    public bool HasFinish { get; set; }
    public WaterLevelData Water { get; } = new();
}

public readonly record struct LevelPose(float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, 0, Z);
}

/// <summary>A box standing on the ground: centre, width (X), depth (Z), height and yaw.</summary>
public readonly record struct LevelBox(float X, float Z, float Width, float Depth, float Height, float Yaw);

/// <summary>
/// A platform that carries the car from its start marker <see cref="Length"/> metres along <see cref="Yaw"/>;
/// <see cref="Across"/>: the car boards it side-on, facing a quarter turn left of the travel, and rides sideways.
/// </summary>
public readonly record struct LevelPlatform(float X, float Z, float Length, float Yaw, bool Across = false)
{
    /// <summary>The heading of a car on board: the travel itself, or a quarter turn left of it when carried sideways.</summary>
    public float BoardingYaw => Across ? Yaw + 90 : Yaw;
}

/// <summary>A narrow deck over water from one end to the other, <see cref="Height"/> above the lot (ramps lead up to a raised one).</summary>
public readonly record struct LevelBridge(Vector2 From, Vector2 To, float Width, float Height);

public readonly record struct LevelRoad(Vector2 From, Vector2 To, float Width);

public enum SceneryKind { Tree, Building, Lamp }

/// <summary>
/// Props that react to the car: a barrier arm that lifts as it comes, a hurdle that swings across the way, mines
/// that go off at the first pass, a warning sign on a wall, a turning advertising disc.
/// </summary>
public enum PropKind { Gate, Hurdle, Mines, SignWall, Spinner }

/// <summary>A prop: its kind and its box (centre, width across the way, depth, height, yaw of the way it guards).</summary>
public readonly record struct LevelProp(PropKind Kind, LevelBox Box);

public readonly record struct LevelScenery(SceneryKind Kind, LevelBox Box);

/// <summary>
/// A point of the route the autopilot drives; <see cref="Slow"/> asks for walking pace on the way to it,
/// <see cref="Reverse"/> for backing to it.
/// </summary>
public readonly record struct LevelWaypoint(Vector2 Point, bool Slow, bool Reverse = false);
