using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving.Cars;

namespace Curbside.Game.Driving.Traffic;

/// <summary>Puts a level's traffic on its streets: one kinematic car per traffic line, all moved by one <see cref="TrafficFlow"/>.</summary>
public static class TrafficBuilder
{
    public static TrafficFlow? Build(LevelData level, Transform root)
    {
        if (level.Traffic.Count == 0) return null;
        var flow = new GameObject("Traffic", root).AddComponent<TrafficFlow>();
        for (int i = 0; i < level.Traffic.Count; i++)
            flow.Cars.Add(BuildCar(flow.Transform, level.Traffic[i], i));
        return flow;
    }

    private static TrafficCar BuildCar(Transform parent, LevelTraffic line, int i)
    {
        var go = new GameObject("TrafficCar", parent) { Tag = Tags.Collider };
        // The sedans, taxis, vans and pickups of the town, never the city hatch the player may be driving.
        int model = TownModels[i % TownModels.Length];
        var style = CarModels.Build(model, go.Transform, CarDetail.Town).Style;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(style.Width, style.Clearance + style.BodyHeight + style.CabinHeight, style.Length);
        box.Center = new Vector3(0, box.Size.Y / 2, 0);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Mass = 1400f;
        var car = go.AddComponent<TrafficCar>();
        car.Route = new TrafficRoute(line.Route);
        car.Body = body;
        car.Speed = line.Speed;
        car.HalfLength = style.Length / 2;
        car.Place();
        return car;
    }

    private static readonly int[] TownModels = [1, 2, 7, 5, 6, 3, 8];
}
