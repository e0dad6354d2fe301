using Curbside.Engine;
using Curbside.Game.Content;

namespace Curbside.Game.Driving.Course;

/// <summary>A built level: its root, its start point and the zones the autopilot and the panels need.</summary>
public sealed class Course
{
    public required LevelData Level { get; init; }
    public required GameObject Root { get; init; }
    public required Transform StartPoint { get; init; }
    /// <summary>The finish zone's root (paint and trigger); inactive until the first bay is served in two-point levels.</summary>
    public required GameObject Finish { get; init; }
    public GameObject? FirstBay { get; init; }
    /// <summary>The figure by the finish that waves once the car is in; inactive until then.</summary>
    public required GameObject WavingFigure { get; init; }
    public required ParticleEffect?[] Confetti { get; init; }
    /// <summary>The moving traffic of the level, or null when it has none.</summary>
    public Traffic.TrafficFlow? Traffic { get; init; }
    /// <summary>The mission markers to pass before the goal opens, or null when the level has none.</summary>
    public Missions.MissionMarkers? Markers { get; init; }
}
