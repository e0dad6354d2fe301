using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving.Course;

namespace Curbside.Game.Driving.Water.Surface;

/// <summary>
/// Builds the water of a course and what stands in it: the open sea (the ground itself tagged "water") or pools on
/// a dry lot, islands with a sandy shore and a foam edge, pontoons, jump ramps, booms and drifting barges.
/// </summary>
public static class WaterGround
{
    /// <summary>Height of an island's or a shore's top above the water: low enough to drive up from the surface.</summary>
    public const float LandHeight = 0.06f;
    public const float PontoonHeight = 0.08f;
    private const float FoamReach = 0.9f, ShoreWidth = 1.6f;
    // The sea reaches past the fog's end, so it meets the sky's horizon in one colour.
    private const float Horizon = 560f;

    /// <summary>The whole lot as open water, ringed by a buoy line that keeps the car in.</summary>
    public static void BuildSea(LevelData level, Transform root)
    {
        var g = level.Ground;
        var slab = new GameObject("SeaBed", root) { Tag = Tags.Water };
        slab.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        slab.AddComponent<BoxCollider>().Size = new Vector3(g.X + 240, 1, g.Y + 240);
        Surface(root, "Sea", Vector3.Zero, new Vector2(Horizon, Horizon), 0);
        float hx = g.X / 2, hz = g.Y / 2;
        BuoyLine(root, new Vector2(0, -hz - 0.25f), g.X + 1, 0);
        BuoyLine(root, new Vector2(0, hz + 0.25f), g.X + 1, 0);
        BuoyLine(root, new Vector2(-hx - 0.25f, 0), g.Y, 90);
        BuoyLine(root, new Vector2(hx + 0.25f, 0), g.Y, 90);
    }

    /// <summary>The water pieces of any course; returns the foam rings the surface animates.</summary>
    public static List<Transform> Build(WaterLevelData water, Transform root)
    {
        var rings = new List<Transform>();
        foreach (var pool in water.Pools) BuildPool(root, pool, rings);
        foreach (var island in water.Islands) BuildIsland(root, island, rings);
        foreach (var p in water.Pontoons) BuildPontoon(root, p, rings);
        foreach (var r in water.Ramps) BuildRamp(root, r);
        foreach (var d in water.Drifters) BuildDrifter(root, d);
        return rings;
    }

    private static void Surface(Transform root, string name, Vector3 at, Vector2 size, float yaw)
    {
        var deep = Primitive.Create(root, name, PrimitiveMesh.Plane, WaterLooks.Layer(size, ripples: false), at with { Y = at.Y + 0.005f }, new Vector3(size.X, 1, size.Y));
        deep.Transform.LocalRotation = CourseBuilder.Yaw(yaw);
        var ripples = Primitive.Create(root, name + "Ripples", PrimitiveMesh.Plane, WaterLooks.Layer(size, ripples: true), at with { Y = at.Y + 0.02f }, new Vector3(size.X, 1, size.Y));
        ripples.Transform.LocalRotation = CourseBuilder.Yaw(yaw);
    }

    /// <summary>
    /// A pool sunk into a dry lot: its water collider lies a hand below the pavement so its wheels read "water",
    /// with a foam line round the edge where it meets the land.
    /// </summary>
    private static void BuildPool(Transform root, LevelBox b, List<Transform> rings)
    {
        var pool = Slab(root, "Pool", Tags.Water, b, thickness: 0.04f, top: 0f, lift: 0.01f);
        Foam(pool.Transform, b.Width, b.Depth, rings, reach: 0.6f, height: 0.008f);
        Surface(pool.Transform, "PoolWater", new Vector3(0, 0.01f, 0), new Vector2(b.Width, b.Depth), 0);
    }

    /// <summary>Land in the water: a sandy shore round a grass top, with the surf breaking round it.</summary>
    private static void BuildIsland(Transform root, LevelBox b, List<Transform> rings)
    {
        var island = Slab(root, "Island", Tags.Ground, b, thickness: 1f, top: LandHeight);
        Primitive.Create(island.Transform, "Shore", PrimitiveMesh.Cube, WaterLooks.Sand, new Vector3(0, LandHeight / 2, 0), new Vector3(b.Width, LandHeight, b.Depth));
        float gw = MathF.Max(0.5f, b.Width - 2 * ShoreWidth), gd = MathF.Max(0.5f, b.Depth - 2 * ShoreWidth);
        Primitive.Create(island.Transform, "Grass", PrimitiveMesh.Plane, CourseMaterials.Tiled(WaterLooks.Grass, new Vector2(gw, gd), 6f), new Vector3(0, LandHeight + 0.005f, 0), new Vector3(gw, 1, gd));
        Foam(island.Transform, b.Width, b.Depth, rings);
    }

    private static void Foam(Transform parent, float width, float depth, List<Transform> rings, float reach = FoamReach, float height = 0.03f)
    {
        var foam = Primitive.Create(parent, "Foam", PrimitiveMesh.Plane, WaterLooks.Foam, new Vector3(0, height, 0), new Vector3(width + reach, 1, depth + reach));
        rings.Add(foam.Transform);
    }

    /// <summary>
    /// A tagged slab at a box's place and turn, <paramref name="lift"/> above the water, whose collider's top stands
    /// <paramref name="top"/> above that: the ground, water or deck a wheel reads.
    /// </summary>
    private static GameObject Slab(Transform root, string name, string tag, LevelBox b, float thickness, float top, float lift = 0f)
    {
        var go = new GameObject(name, root) { Tag = tag };
        go.Transform.LocalPosition = new Vector3(b.X, lift, b.Z);
        go.Transform.LocalRotation = CourseBuilder.Yaw(b.Yaw);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(b.Width, thickness, b.Depth);
        box.Center = new Vector3(0, top - thickness / 2, 0);
        return go;
    }

    /// <summary>A floating deck of planks on blue drums; the car drives on it dry.</summary>
    private static void BuildPontoon(Transform root, LevelBox b, List<Transform> rings)
    {
        var deck = Slab(root, "Pontoon", Tags.Ground, b, thickness: 0.5f, top: PontoonHeight);
        Primitive.Create(deck.Transform, "Planks", PrimitiveMesh.Cube, WaterLooks.Deck, new Vector3(0, PontoonHeight / 2, 0), new Vector3(b.Width, PontoonHeight, b.Depth));
        int along = Math.Max(2, (int)(b.Depth / 2.5f));
        for (int i = 0; i < along; i++)
        {
            float z = -b.Depth / 2 + 0.8f + (b.Depth - 1.6f) * i / (along - 1);
            // The drums float along the deck's edges, just under its planks, showing above the water.
            foreach (float x in (ReadOnlySpan<float>)[-b.Width / 2 + 0.1f, b.Width / 2 - 0.1f])
            {
                var drum = Primitive.Create(deck.Transform, "Drum", PrimitiveMesh.Cylinder, WaterLooks.Drum, new Vector3(x, PontoonHeight - 0.27f, z), new Vector3(0.5f, 0.9f, 0.5f));
                drum.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));
            }
        }
        Foam(deck.Transform, b.Width, b.Depth, rings);
    }

    /// <summary>A striped jump ramp climbing from the water along its yaw; its slope is a tilted box the wheels roll up.</summary>
    private static void BuildRamp(Transform root, LevelRamp r)
    {
        var h = CourseBuilder.Heading(r.Yaw);
        var mid = new Vector3(r.X + h.X * r.Length / 2, 0, r.Z + h.Y * r.Length / 2);
        var ramp = new GameObject("Ramp", root) { Tag = Tags.Ground };
        ramp.Transform.LocalPosition = mid;
        ramp.Transform.LocalRotation = CourseBuilder.Yaw(r.Yaw);
        Primitive.Create(ramp.Transform, "Slope", PrimitiveMesh.Wedge, WaterLooks.Ramp, new Vector3(0, r.Height / 2, 0), new Vector3(r.Width, r.Height, r.Length));
        Primitive.Create(ramp.Transform, "Lip", PrimitiveMesh.Cube, WaterLooks.RampFrame, new Vector3(0, r.Height / 2, -r.Length / 2 + 0.1f), new Vector3(r.Width + 0.1f, r.Height, 0.2f));
        float pitch = MathF.Atan2(r.Height, r.Length) * MathUtil.Rad2Deg;
        float slopeLength = MathF.Sqrt(r.Length * r.Length + r.Height * r.Height);
        const float thickness = 0.4f;
        var slope = new GameObject("RampSlope", ramp.Transform) { Tag = Tags.Ground };
        var up = Vector3.Transform(Vector3.UnitY, MathUtil.FromEulerDegrees(new Vector3(pitch, 0, 0)));
        slope.Transform.LocalPosition = new Vector3(0, r.Height / 2, 0) - up * (thickness / 2);
        slope.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(pitch, 0, 0));
        slope.AddComponent<BoxCollider>().Size = new Vector3(r.Width, thickness, slopeLength);
    }

    /// <summary>A barge pushed to and fro across the water: hitting it costs health like any obstacle.</summary>
    private static void BuildDrifter(Transform root, LevelDrifter d)
    {
        var barge = new GameObject("Drifter", root) { Tag = Tags.Hurdle };
        barge.Transform.LocalPosition = new Vector3(d.X, 0, d.Z);
        barge.Transform.LocalRotation = CourseBuilder.Yaw(d.Yaw + 90);
        var box = barge.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.6f, 1.4f, 5.5f);
        box.Center = new Vector3(0, 0.5f, 0);
        Primitive.Create(barge.Transform, "Hull", PrimitiveMesh.Cube, WaterLooks.Barge, new Vector3(0, 0.3f, 0), new Vector3(2.6f, 0.8f, 5.5f));
        Primitive.Create(barge.Transform, "Cargo", PrimitiveMesh.Cube, WaterLooks.BargeTop, new Vector3(0, 1f, 0.4f), new Vector3(2f, 0.7f, 3f));
        var wake = Primitive.Create(barge.Transform, "Wake", PrimitiveMesh.Plane, WaterLooks.Wake, new Vector3(0, 0.04f, 0), new Vector3(3.6f, 1, 7f));
        var drift = barge.AddComponent<Drifter>();
        drift.From = new Vector3(d.X, 0, d.Z);
        var dir = CourseBuilder.Heading(d.Yaw);
        drift.To = drift.From + new Vector3(dir.X, 0, dir.Y) * d.Length;
        drift.Period = d.Period;
        drift.Wake = wake.Transform;
    }

    /// <summary>A floating rope of red and white buoys; a solid box behind it keeps the car on the course.</summary>
    private static void BuoyLine(Transform root, Vector2 at, float length, float yaw)
    {
        var side = new GameObject("BuoyLine", root) { Tag = Tags.Collider };
        side.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
        side.Transform.LocalRotation = CourseBuilder.Yaw(yaw);
        var box = side.AddComponent<BoxCollider>();
        box.Size = new Vector3(length, 1.2f, 0.5f);
        box.Center = new Vector3(0, 0.6f, 0);
        Primitive.Create(side.Transform, "Rope", PrimitiveMesh.Cube, WaterLooks.Rope, new Vector3(0, 0.25f, 0), new Vector3(length, 0.06f, 0.06f));
        int buoys = Math.Max(2, (int)(length / 3f) + 1);
        for (int i = 0; i < buoys; i++)
        {
            float x = -length / 2 + length * i / (buoys - 1);
            Primitive.Create(side.Transform, "Buoy", PrimitiveMesh.Sphere, i % 2 == 0 ? WaterLooks.BuoyRed : WaterLooks.BuoyWhite, new Vector3(x, 0.25f, 0), new Vector3(0.55f, 0.5f, 0.55f));
        }
    }
}
