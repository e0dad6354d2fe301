using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Course;
using Curbside.Game.Props;

namespace Curbside.Game.Driving.Missions;

/// <summary>
/// The markers of a mission, passed in order: only the next one shows, and once the last is passed the goal
/// (the first bay of a two-point job, or the finish) opens.
/// </summary>
public sealed class MissionMarkers : Behaviour
{
    /// <summary>Width and depth of a marker's trigger, in metres: a car passing through its light is in.</summary>
    public const float Reach = 6f;

    public readonly List<GameObject> Markers = new();
    public GameObject? Goal;
    /// <summary>How many markers have been passed.</summary>
    public int Passed { get; private set; }

    public static MissionMarkers? Build(List<Vector2> points, Transform root, GameObject goal)
    {
        if (points.Count == 0) return null;
        var route = new GameObject("MissionRoute", root).AddComponent<MissionMarkers>();
        route.Goal = goal;
        for (int i = 0; i < points.Count; i++)
        {
            var marker = BuildMarker(route, points[i]);
            marker.SetActive(i == 0);
            route.Markers.Add(marker);
        }
        goal.SetActive(false);
        return route;
    }

    /// <summary>Called by a marker the player's car drives into; markers out of turn do not show, so only the next one counts.</summary>
    public void Pass(MissionMarker marker)
    {
        if (Passed >= Markers.Count || Markers[Passed] != marker.GameObject) return;
        marker.GameObject.SetActive(false);
        Passed++;
        GameManager.Instance?.CoinsSound();
        if (Passed < Markers.Count) Markers[Passed].SetActive(true);
        else Goal?.SetActive(true);
    }

    private static GameObject BuildMarker(MissionMarkers route, Vector2 at)
    {
        var go = new GameObject("MissionMarker", route.Transform);
        go.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
        Primitive.Create(go.Transform, "Ring", PrimitiveMesh.Cylinder, MarkerLooks.Ring, new Vector3(0, 0.03f, 0), new Vector3(Reach - 1f, 0.02f, Reach - 1f));
        Primitive.Create(go.Transform, "Light", PrimitiveMesh.Cylinder, MarkerLooks.Column, new Vector3(0, 2f, 0), new Vector3(Reach - 1.6f, 4f, Reach - 1.6f));
        var arrow = new GameObject("Pointer", go.Transform);
        arrow.Transform.LocalPosition = new Vector3(0, 5.2f, 0);
        for (int face = 0; face < 2; face++)
        {
            var a = Primitive.Create(arrow.Transform, "Arrow", PrimitiveMesh.Plane, MarkerLooks.Arrow, Vector3.Zero, new Vector3(1.6f, 1, 2f));
            a.Transform.LocalRotation = CourseBuilder.Yaw(face * 180) * MathUtil.FromEulerDegrees(new Vector3(-90, 0, 0));
        }
        arrow.AddComponent<Rotate1>();
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Reach, 3f, Reach);
        trigger.Center = new Vector3(0, 1.5f, 0);
        go.AddComponent<MissionMarker>().Route = route;
        return go;
    }
}
