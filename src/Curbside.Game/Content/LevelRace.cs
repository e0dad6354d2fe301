using System.Numerics;

namespace Curbside.Game.Content;

/// <summary>
/// The rival's side of a race course: its place on the start grid, its own route and bay, the pace it drives at
/// and the split gates it lights up on the way.
/// </summary>
public sealed class LevelRace
{
    public LevelPose Start { get; set; }
    public LevelBox Finish { get; set; }
    /// <summary>Cruising speed on the straights, km/h.</summary>
    public float Cruise { get; set; }
    /// <summary>Speed through the sharp turns, km/h.</summary>
    public float Corner { get; set; }
    public List<Vector2> Route { get; } = new();
    public List<LevelGate> Gates { get; } = new();
}

/// <summary>A split gate across the track: centre, width across the track and the heading of a car driving through.</summary>
public readonly record struct LevelGate(Vector2 At, float Width, float Yaw);
