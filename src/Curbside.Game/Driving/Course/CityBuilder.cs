using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;

namespace Curbside.Game.Driving.Course;

/// <summary>
/// The pieces that make a level a city district: kerbs along the streets, zebra crossings, doors on the
/// buildings, lock-up garages, a multi-storey deck and the gate of a car park.
/// </summary>
internal static class CityBuilder
{
    private const float KerbWidth = 0.3f, KerbHeight = 0.14f;
    private const float GarageHeight = 2.9f, WallThickness = 0.3f;
    private const float DeckFloor = 3.2f;

    public static void Build(LevelData level, Transform root)
    {
        if (level.City)
            foreach (var road in level.Roads) Kerbs(root, road, level.Roads);
        foreach (var c in level.Crossings) Crossing(root, c);
        foreach (var g in level.Garages) Garage(root, g);
        foreach (var d in level.Decks) Deck(root, d);
        foreach (var e in level.Entrances) Entrance(root, e);
    }

    /// <summary>A kerb stone along each edge of a street, stopping short where another street joins at an end.</summary>
    private static void Kerbs(Transform root, LevelRoad road, List<LevelRoad> all)
    {
        var d = road.To - road.From;
        float length = d.Length();
        if (length < 0.01f) return;
        var dir = d / length;
        float cutFrom = Joined(road.From, road, all), cutTo = Joined(road.To, road, all);
        float kerbLength = length - cutFrom - cutTo;
        if (kerbLength <= 0.2f) return;
        var side = new Vector2(-dir.Y, dir.X);
        var mid = road.From + dir * (cutFrom + kerbLength / 2);
        float yaw = MathF.Atan2(-d.X, -d.Y) * MathUtil.Rad2Deg;
        for (int s = -1; s <= 1; s += 2)
        {
            var at = mid + side * (s * (road.Width / 2 + KerbWidth / 2));
            var kerb = Primitive.Create(root, "Kerb", PrimitiveMesh.Cube, CityMaterials.Kerb, new Vector3(at.X, KerbHeight / 2, at.Y), new Vector3(KerbWidth, KerbHeight, kerbLength));
            kerb.Transform.LocalRotation = CourseBuilder.Yaw(yaw);
        }
    }

    /// <summary>How far a kerb stays back from a street end: half the widest street meeting it there, or 0.</summary>
    private static float Joined(Vector2 end, LevelRoad road, List<LevelRoad> all)
    {
        float cut = 0;
        foreach (var other in all)
        {
            if (other == road) continue;
            if (Vector2.Distance(end, other.From) < 0.5f || Vector2.Distance(end, other.To) < 0.5f || OnStrip(end, other))
                cut = MathF.Max(cut, other.Width / 2 + KerbWidth);
        }
        return cut;
    }

    /// <summary>True when a street end lies on another street's strip (a T-junction).</summary>
    private static bool OnStrip(Vector2 p, LevelRoad road)
    {
        var ab = road.To - road.From;
        float t = Vector2.Dot(p - road.From, ab) / MathF.Max(ab.LengthSquared(), 1e-4f);
        if (t < 0 || t > 1) return false;
        return Vector2.Distance(road.From + ab * t, p) <= road.Width / 2 + 0.5f;
    }

    /// <summary>White bars across the street: W spans the street, D runs along it.</summary>
    private static void Crossing(Transform root, LevelBox c)
    {
        var go = Anchor(root, "Crossing", c);
        int bars = Math.Max(2, (int)(c.Width / 1.1f));
        float pitch = c.Width / bars;
        for (int i = 0; i < bars; i++)
            Primitive.Create(go, "Stripe", PrimitiveMesh.Cube, CityMaterials.Paint, new Vector3(-c.Width / 2 + pitch * (i + 0.5f), 0.018f, 0), new Vector3(pitch * 0.55f, 0.01f, c.Depth));
    }

    /// <summary>A lock-up: walls left, right and at the back, a roof and a raised door; the car drives in along the yaw.</summary>
    private static void Garage(Transform root, LevelBox g)
    {
        var go = Anchor(root, "Garage", g);
        float hw = g.Width / 2, hd = g.Depth / 2;
        Primitive.Create(go, "Floor", PrimitiveMesh.Plane, CityMaterials.Floor, new Vector3(0, 0.008f, 0), new Vector3(g.Width, 1, g.Depth));
        Wall(go, new Vector3(-hw - WallThickness / 2, 0, 0), new Vector3(WallThickness, GarageHeight, g.Depth + WallThickness), CityMaterials.GarageWall);
        Wall(go, new Vector3(hw + WallThickness / 2, 0, 0), new Vector3(WallThickness, GarageHeight, g.Depth + WallThickness), CityMaterials.GarageWall);
        Wall(go, new Vector3(0, 0, -hd - WallThickness / 2), new Vector3(g.Width + 2 * WallThickness, GarageHeight, WallThickness), CityMaterials.GarageWall);
        Primitive.Create(go, "Roof", PrimitiveMesh.Cube, CourseMaterials.Roof, new Vector3(0, GarageHeight + 0.1f, 0), new Vector3(g.Width + 0.9f, 0.2f, g.Depth + 0.9f));
        Primitive.Create(go, "Door", PrimitiveMesh.Cube, CityMaterials.Door, new Vector3(0, GarageHeight - 0.3f, hd - 0.1f), new Vector3(g.Width, 0.6f, 0.12f));
        Primitive.Create(go, "Lamp", PrimitiveMesh.Cube, CourseMaterials.LampHead, new Vector3(0, GarageHeight - 0.1f, -hd + 0.4f), new Vector3(1.2f, 0.08f, 0.3f));
    }

    /// <summary>
    /// The ground floor of a multi-storey car park: pillars along both long sides hold two more floors, with
    /// parapets and a blue sign; the car drives in along the yaw.
    /// </summary>
    private static void Deck(Transform root, LevelBox d)
    {
        var go = Anchor(root, "Deck", d);
        float hw = d.Width / 2, hd = d.Depth / 2;
        Primitive.Create(go, "Floor", PrimitiveMesh.Plane, CityMaterials.Floor, new Vector3(0, 0.008f, 0), new Vector3(d.Width + 1.2f, 1, d.Depth + 0.6f));
        int spans = Math.Max(1, (int)MathF.Round(d.Depth / 6f));
        for (int i = 0; i <= spans; i++)
        {
            float z = -hd + d.Depth * i / spans;
            for (int s = -1; s <= 1; s += 2) Wall(go, new Vector3(s * (hw + 0.3f), 0, z), new Vector3(0.6f, DeckFloor * 3, 0.6f), CityMaterials.Pillar);
        }
        for (int floor = 1; floor <= 2; floor++)
        {
            float y = floor * DeckFloor;
            Primitive.Create(go, "Floor", PrimitiveMesh.Cube, CityMaterials.Slab, new Vector3(0, y, 0), new Vector3(d.Width + 1.2f, 0.3f, d.Depth + 0.6f));
            Primitive.Create(go, "Parapet", PrimitiveMesh.Cube, CityMaterials.Parapet, new Vector3(-hw - 0.5f, y + 0.65f, 0), new Vector3(0.2f, 1f, d.Depth + 0.6f));
            Primitive.Create(go, "Parapet", PrimitiveMesh.Cube, CityMaterials.Parapet, new Vector3(hw + 0.5f, y + 0.65f, 0), new Vector3(0.2f, 1f, d.Depth + 0.6f));
            for (int k = 0; k < 3; k++)
            {
                Primitive.Create(go, "UpperCar", PrimitiveMesh.Cube, CityMaterials.UpperCars[(floor + k) % CityMaterials.UpperCars.Length], new Vector3(-hw + 1.6f + k * 2.9f, y + 0.85f, -hd + 3f), new Vector3(1.8f, 1.4f, 4.2f));
            }
        }
        Primitive.Create(go, "Roof", PrimitiveMesh.Cube, CityMaterials.Slab, new Vector3(0, 3 * DeckFloor, 0), new Vector3(d.Width + 1.2f, 0.3f, d.Depth + 0.6f));
        Primitive.Create(go, "Sign", PrimitiveMesh.Cube, CityMaterials.SignBlue, new Vector3(0, DeckFloor - 0.6f, hd + 0.35f), new Vector3(3f, 0.7f, 0.1f));
        Primitive.Create(go, "SignP", PrimitiveMesh.Cube, CityMaterials.Paint, new Vector3(0, DeckFloor - 0.6f, hd + 0.42f), new Vector3(0.5f, 0.5f, 0.04f));
        for (int k = 0; k <= (int)(d.Width / 2.8f); k++)
            Primitive.Create(go, "BayLine", PrimitiveMesh.Cube, CityMaterials.Paint, new Vector3(-hw + k * 2.8f, 0.018f, -hd + 2.7f), new Vector3(0.12f, 0.01f, 5f));
    }

    /// <summary>The gate of a car park: a booth, two posts, a raised boom and a blue "P" on a mast, 7 m wide.</summary>
    private static void Entrance(Transform root, LevelPose e)
    {
        var go = new GameObject("CarParkEntrance", root).Transform;
        go.LocalPosition = e.Position;
        go.LocalRotation = CourseBuilder.Yaw(e.Yaw);
        const float half = 3.5f;
        Wall(go, new Vector3(-half - 0.9f, 0, 0), new Vector3(1.4f, 2.3f, 1.6f), CityMaterials.Booth);
        Primitive.Create(go, "BoothWindow", PrimitiveMesh.Cube, CityMaterials.Glass, new Vector3(-half - 0.15f, 1.5f, 0), new Vector3(0.05f, 0.7f, 1.2f));
        Wall(go, new Vector3(half + 0.2f, 0, 0), new Vector3(0.4f, 1.1f, 0.4f), CityMaterials.Pillar);
        Wall(go, new Vector3(-half + 0.2f, 0, 0), new Vector3(0.4f, 1.1f, 0.4f), CityMaterials.Pillar);
        var boom = Primitive.Create(go, "Boom", PrimitiveMesh.Cube, CourseMaterials.Barrier, new Vector3(-half + 0.2f, 3.3f, 0), new Vector3(0.15f, 4.4f, 0.15f));
        boom.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, -8));
        Wall(go, new Vector3(half + 1.4f, 0, 0), new Vector3(0.15f, 4.5f, 0.15f), CityMaterials.Pillar);
        Primitive.Create(go, "Sign", PrimitiveMesh.Cube, CityMaterials.SignBlue, new Vector3(half + 1.4f, 4.6f, 0), new Vector3(1.1f, 1.1f, 0.12f));
        Primitive.Create(go, "SignP", PrimitiveMesh.Cube, CityMaterials.Paint, new Vector3(half + 1.4f, 4.6f, 0.07f), new Vector3(0.45f, 0.65f, 0.02f));
    }

    /// <summary>A door with a small canopy in the middle of a building's front face (its local +Z side).</summary>
    public static void Door(GameObject building, LevelBox b)
    {
        // The building's transform is scaled to its size, so the door is placed in unit space and sized back.
        var t = building.Transform;
        float w = 1.6f / b.Width, h = 2.4f / b.Height, d = 0.1f / b.Depth;
        Primitive.Create(t, "Entrance", PrimitiveMesh.Cube, CityMaterials.Door, new Vector3(0, -0.5f + h / 2, 0.5f + d / 2), new Vector3(w, h, d));
        Primitive.Create(t, "Canopy", PrimitiveMesh.Cube, CityMaterials.Canopies[(int)MathF.Abs(b.X + b.Z) % CityMaterials.Canopies.Length],
            new Vector3(0, -0.5f + h + 0.15f / b.Height, 0.5f + 0.5f / b.Depth), new Vector3(2.4f / b.Width, 0.12f / b.Height, 1f / b.Depth));
    }

    private static Transform Anchor(Transform root, string name, LevelBox b)
    {
        var go = new GameObject(name, root).Transform;
        go.LocalPosition = new Vector3(b.X, 0, b.Z);
        go.LocalRotation = CourseBuilder.Yaw(b.Yaw);
        return go;
    }

    /// <summary>A solid piece standing on the ground that costs health when hit.</summary>
    private static void Wall(Transform parent, Vector3 foot, Vector3 size, Material look)
    {
        var go = Primitive.Create(parent, "Wall", PrimitiveMesh.Cube, look, foot + new Vector3(0, size.Y / 2, 0), size);
        go.Tag = Tags.Collider;
        go.AddComponent<BoxCollider>();
    }
}
