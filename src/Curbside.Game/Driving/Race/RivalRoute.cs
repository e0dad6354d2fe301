using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Course;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Race;

/// <summary>
/// On each rival car: when the roulette's rival is switched on, puts it on its place of the start grid and hands
/// its AI driver the course's rival route and this level's pace.
/// </summary>
public sealed class RivalRoute : Behaviour
{
    public AiDriver? Driver;

    protected override void Awake()
    {
        var course = CourseVariant.Active;
        var race = course?.Level.Race;
        if (course == null || race == null || Driver == null)
        {
            Log.Warning("This race course has no rival route; the rival stays parked.");
            return;
        }
        Transform.SetPositionAndRotation(race.Start.Position + new Vector3(0, 0.02f, 0), CourseBuilder.Yaw(race.Start.Yaw));
        var holder = new GameObject("RivalRoute", course.Root.Transform);
        var points = new Transform[race.Route.Count];
        for (int i = 0; i < points.Length; i++)
        {
            var p = race.Route[i];
            points[i] = new GameObject("RivalPoint", holder.Transform).Transform;
            points[i].Position = new Vector3(p.X, 0, p.Y);
        }
        Driver.Waypoints = points;
        Driver.CruiseSpeed = race.Cruise;
        Driver.CornerSpeed = race.Corner;
    }
}
