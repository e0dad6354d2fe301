using Curbside.Engine;
using Curbside.Game.Content;

namespace Curbside.Game.Driving.Course;

/// <summary>
/// One level of a play scene. Its course is built when the variant is first switched on, so a shared scene
/// with dozens of levels only pays for the one being played; it then hands its start point to the placement.
/// </summary>
public sealed class CourseVariant : Behaviour
{
    /// <summary>The course of the level being played, for the autopilot and the cameras.</summary>
    public static Course? Active { get; private set; }

    public string LevelName = "";
    public PlayerPosition? Placement;
    public List<PlayerTrigerScrip> Cars = new();
    public Course? Built { get; private set; }

    [ResetOnAppStart]
    private static void ResetStatics() => Active = null;

    protected override void Awake()
    {
        var level = LevelLibrary.Load(LevelName);
        if (level == null)
        {
            RefusedLevel.Show(LevelName);
            return;
        }
        Built = CourseBuilder.Build(level, Transform);
        Active = Built;
        if (Placement != null) Placement.playerPosition = Built.StartPoint;
        foreach (var car in Cars)
        {
            car.WavingUncle = Built.WavingFigure;
            car.Confeeties = Built.Confetti;
        }
    }

    protected override void OnDestroy()
    {
        if (Active == Built) Active = null;
    }
}
