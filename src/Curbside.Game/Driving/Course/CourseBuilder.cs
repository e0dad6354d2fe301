using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Driving.Race;
using Curbside.Game.Driving.Missions;
using Curbside.Game.Driving.Traffic;
using Curbside.Game.Props;
using Curbside.Game.Driving.Water;
using Curbside.Game.Driving.Water.Surface;

namespace Curbside.Game.Driving.Course;

/// <summary>
/// Turns a level file into scene objects under one root: the ground and its markings, walls, cones and barriers
/// that cost health, coins, the painted finish bay with its trigger, two-point bays, moving platforms and scenery.
/// </summary>
public static class CourseBuilder
{
    /// <summary>How far the finish trigger reaches from the bay's far end: the car is stopped once its nose is in.</summary>
    public const float FinishTriggerDepth = 1.2f;
    private const float BoundaryHeight = 1.2f;

    public static Course Build(LevelData level, Transform parent)
    {
        var root = new GameObject("Course", parent);
        root.AddComponent(new Sky { Look = CourseSkies.For(level) });
        BuildGround(level, root.Transform);
        foreach (var road in level.Roads) BuildRoad(road, root.Transform);
        BuildJunctions(level.Roads, root.Transform);
        foreach (var w in level.Walls)
        {
            Block(root.Transform, "Wall", w, CourseMaterials.Concrete, Tags.Collider);
            Shadow(root.Transform, w, 1.4f);
        }
        foreach (var b in level.Barriers) BuildBarrier(root.Transform, b);
        foreach (var c in level.Cones) BuildCone(root.Transform, c);
        for (int i = 0; i < level.ParkedCars.Count; i++) BuildParkedCar(root.Transform, level.ParkedCars[i], i);
        foreach (var c in level.Coins) BuildCoin(root.Transform, c, DeckHeight(level.Bridges, c));
        foreach (var p in level.Platforms) BuildPlatform(root.Transform, p);
        foreach (var b in level.Bridges) BuildBridge(root.Transform, b);
        for (int i = 0; i < level.Scenery.Count; i++) BuildScenery(root.Transform, level.Scenery[i], i, level.City);
        CourseGuides.Build(level, root.Transform);
        CourseProps.Build(level, root.Transform);
        WaterCourse.Build(level, root.Transform);
        CityBuilder.Build(level, root.Transform);
        var traffic = TrafficBuilder.Build(level, root.Transform);

        var start = new GameObject("StartPoint", root.Transform).Transform;
        start.LocalPosition = level.Start.Position;
        start.LocalRotation = Yaw(level.Start.Yaw);

        var finish = level.HasFinish
            ? BuildBay(root.Transform, "Finish", level.Finish, CourseMaterials.BayLine, level.Race != null ? Tags.LevelComplete : Tags.Finish)
            : WaterCourse.NoFinish(root.Transform);
        // The player's own bay (a race's rival has one too) carries the finish prop.
        if (level.HasFinish) finish.Transform.Find("FinishZone")!.GameObject.AddComponent<CollisionWorks>();
        if (level.HasFinish && level.FinishReversed) MarkBackIn(finish.Transform, level.Finish);
        // A race's bays are "levelcomplete" zones: the rival's finish rule looks for that tag.
        if (level.Race != null) RaceCourse.Build(level, root.Transform);
        GameObject? firstBay = null;
        if (level.FirstBay is { } first)
        {
            firstBay = BuildBay(root.Transform, "FirstBay", first, CourseMaterials.FirstBayLine, "Untagged");
            WireTwoPoints(root.Transform, firstBay, finish, first);
        }
        var markers = MissionMarkers.Build(level.Markers, root.Transform, firstBay ?? finish);
        var figure = BuildWavingFigure(root.Transform, level.Finish);
        var confetti = BuildConfetti(root.Transform, level.Finish);
        return new Course
        {
            Level = level, Root = root, StartPoint = start, Finish = finish, FirstBay = firstBay,
            WavingFigure = figure, Confetti = confetti, Traffic = traffic, Markers = markers,
        };
    }

    public static Quaternion Yaw(float degrees) => MathUtil.FromEulerDegrees(new Vector3(0, degrees, 0));

    /// <summary>The unit direction a yaw faces on the ground (yaw 0 faces −Z).</summary>
    public static Vector2 Heading(float degrees)
    {
        var f = Vector3.Transform(Transform.ForwardAxis, Yaw(degrees));
        return new Vector2(f.X, f.Z);
    }

    private static void BuildGround(LevelData level, Transform root)
    {
        if (level.Water.Sea) { WaterGround.BuildSea(level, root); return; }
        var g = level.Ground;
        // The grass and the pavement ring the lot instead of lying under it: each ground pixel is painted once.
        var paved = g + new Vector2(2 * PavementWidth);
        Ring(root, "Pavement", CourseMaterials.Pavement, 4f, g, PavementWidth, -0.005f);
        Ring(root, "Field", CourseMaterials.Grass, 8f, paved, FieldWidth, -0.01f);
        // A city district is paved for walking; its streets are the road strips laid over it.
        Primitive.Create(root, "Lot", PrimitiveMesh.Plane, level.City ? CityMaterials.Pavement : CourseMaterials.Asphalt, Vector3.Zero, new Vector3(g.X, 1, g.Y));
        // Under everything, so a hairline gap between two ground pieces shows ground, not the sky behind.
        var all = paved + new Vector2(2 * FieldWidth);
        Primitive.Create(root, "Underlay", PrimitiveMesh.Plane, level.City ? CourseMaterials.CityUnderlay : CourseMaterials.Underlay, new Vector3(0, -0.1f, 0), new Vector3(all.X, 1, all.Y));
        var slab = new GameObject("GroundSlab", root) { Tag = Tags.Ground };
        slab.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        slab.AddComponent<BoxCollider>().Size = new Vector3(g.X + 240, 1, g.Y + 240);
        float hx = g.X / 2, hz = g.Y / 2;
        Boundary(root, new Vector2(0, -hz - 0.25f), g.X + 1, 0);
        Boundary(root, new Vector2(0, hz + 0.25f), g.X + 1, 0);
        Boundary(root, new Vector2(-hx - 0.25f, 0), g.Y, 90);
        Boundary(root, new Vector2(hx + 0.25f, 0), g.Y, 90);
    }

    private const float PavementWidth = 5f, FieldWidth = 120f;

    /// <summary>Four ground strips of a width round a rectangle centred on the course, each lying along its length.</summary>
    private static void Ring(Transform root, string name, Material look, float tile, Vector2 inner, float width, float y)
    {
        float hx = inner.X / 2 + width / 2, hz = inner.Y / 2 + width / 2;
        for (int side = 0; side < 4; side++)
        {
            bool across = side < 2;
            float length = across ? inner.X + 2 * width : inner.Y;
            var at = across ? new Vector3(0, y, side == 0 ? -hz : hz) : new Vector3(side == 2 ? -hx : hx, y, 0);
            var strip = Primitive.Create(root, name, PrimitiveMesh.Plane, CourseMaterials.Tiled(look, new Vector2(length, width), tile), at, new Vector3(length, 1, width));
            strip.Transform.LocalRotation = Yaw(across ? 0 : 90);
        }
    }

    /// <summary>
    /// One side of the lot: a full-height box keeps the car on the course and counts as an obstacle; what shows
    /// is a low striped kerb with a rail fence and street lamps on it, so the lot stays open to the view.
    /// </summary>
    private static void Boundary(Transform root, Vector2 at, float length, float yaw)
    {
        var side = new GameObject("Kerb", root) { Tag = Tags.Collider };
        side.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
        side.Transform.LocalRotation = Yaw(yaw);
        var box = side.AddComponent<BoxCollider>();
        box.Size = new Vector3(length, BoundaryHeight, 0.5f);
        box.Center = new Vector3(0, BoundaryHeight / 2, 0);
        Primitive.Create(side.Transform, "Stone", PrimitiveMesh.Cube, CourseMaterials.Kerb, new Vector3(0, 0.15f, 0), new Vector3(length, 0.3f, 0.5f));
        Primitive.Create(side.Transform, "RailTop", PrimitiveMesh.Cube, CourseMaterials.FenceRail, new Vector3(0, 1.1f, 0), new Vector3(length, 0.08f, 0.08f));
        Primitive.Create(side.Transform, "RailMid", PrimitiveMesh.Cube, CourseMaterials.FenceRail, new Vector3(0, 0.7f, 0), new Vector3(length, 0.06f, 0.06f));
        int posts = Math.Max(2, (int)(length / FencePostSpacing) + 1);
        for (int i = 0; i < posts; i++)
        {
            float x = -length / 2 + 0.2f + (length - 0.4f) * i / (posts - 1);
            Primitive.Create(side.Transform, "Post", PrimitiveMesh.Cube, CourseMaterials.FencePost, new Vector3(x, 0.6f, 0), new Vector3(0.1f, 1.2f, 0.1f));
        }
        // Lamps stand in the fence line, where the kerb's box already keeps cars off them.
        int lamps = Math.Max(1, (int)(length / LampSpacing));
        // Their arms reach over the kerb into the lot: toward the middle of the course, in the side's own frame.
        var inward = Vector3.Transform(new Vector3(-at.X, 0, -at.Y), Quaternion.Inverse(Yaw(yaw)));
        float facing = inward.Z > 0 ? 180 : 0;
        for (int i = 0; i < lamps; i++) Lamp(side.Transform, new Vector3((i + 0.5f) * length / lamps - length / 2, 0, 0), facing);
    }

    private const float FencePostSpacing = 4.5f, LampSpacing = 28f;

    private static void BuildRoad(LevelRoad road, Transform root)
    {
        var d = road.To - road.From;
        float length = d.Length();
        if (length < 0.01f) return;
        var mid = (road.From + road.To) / 2;
        float yaw = MathF.Atan2(-d.X, -d.Y) * MathUtil.Rad2Deg;
        var strip = Primitive.Create(root, "Road", PrimitiveMesh.Plane, CourseMaterials.Road(length), new Vector3(mid.X, 0.01f, mid.Y), new Vector3(road.Width, 1, length));
        strip.Transform.LocalRotation = Yaw(yaw);
    }

    /// <summary>
    /// Where two strips meet end to end, a plain square of asphalt covers the corner, so one strip's edge lines
    /// and dashes do not run across the other and the outer corner is paved too.
    /// </summary>
    private static void BuildJunctions(List<LevelRoad> roads, Transform root)
    {
        for (int i = 0; i < roads.Count; i++)
            for (int j = i + 1; j < roads.Count; j++)
                foreach (var a in (ReadOnlySpan<Vector2>)[roads[i].From, roads[i].To])
                    foreach (var b in (ReadOnlySpan<Vector2>)[roads[j].From, roads[j].To])
                    {
                        if (Vector2.DistanceSquared(a, b) > JunctionReach * JunctionReach) continue;
                        var d = roads[i].To - roads[i].From;
                        float width = MathF.Max(roads[i].Width, roads[j].Width);
                        var patch = Primitive.Create(root, "Junction", PrimitiveMesh.Plane, CourseMaterials.Junction, new Vector3(a.X, 0.012f, a.Y), new Vector3(width, 1, width));
                        patch.Transform.LocalRotation = Yaw(MathF.Atan2(-d.X, -d.Y) * MathUtil.Rad2Deg);
                    }
    }

    private const float JunctionReach = 0.5f;

    /// <summary>A soft shadow round the foot of a box, reaching <paramref name="reach"/> past it on every side.</summary>
    internal static void Shadow(Transform root, LevelBox b, float reach) =>
        Primitive.Shadow(root, new Vector2(b.X, b.Z), b.Width + reach, b.Depth + reach).Transform.LocalRotation = Yaw(b.Yaw);

    internal static GameObject Block(Transform root, string name, LevelBox b, Material material, string tag)
    {
        var go = Primitive.Create(root, name, PrimitiveMesh.Cube, material, new Vector3(b.X, b.Height / 2, b.Z), new Vector3(b.Width, b.Height, b.Depth));
        go.Transform.LocalRotation = Yaw(b.Yaw);
        go.Tag = tag;
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>A striped board on a dark plinth; the whole box is the obstacle.</summary>
    private static void BuildBarrier(Transform root, LevelBox b)
    {
        var barrier = Block(root, "Barrier", b, CourseMaterials.Barrier, Tags.Hurdle);
        Shadow(root, b, 1.6f);
        // The foot reaches a hand's width past the board on every side, whatever the board's size.
        float foot = 0.1f / b.Height;
        var reach = new Vector3(1 + 0.24f / MathF.Max(b.Width, 0.01f), foot, 1 + 0.24f / MathF.Max(b.Depth, 0.01f));
        Primitive.Create(barrier.Transform, "Foot", PrimitiveMesh.Cube, CourseMaterials.BarrierFoot, new Vector3(0, -0.5f + foot / 2, 0), reach);
    }

    private static void BuildCone(Transform root, Vector2 at)
    {
        var cone = new GameObject("Cone", root) { Tag = Tags.Hurdle };
        cone.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
        cone.AddComponent<BoxCollider>().Center = new Vector3(0, 0.38f, 0);
        cone.GetComponent<BoxCollider>()!.Size = new Vector3(0.5f, 0.76f, 0.5f);
        Primitive.Create(cone.Transform, "Base", PrimitiveMesh.Cube, CourseMaterials.Cone, new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.04f, 0.5f));
        Primitive.Create(cone.Transform, "Body", PrimitiveMesh.Cone, CourseMaterials.Cone, new Vector3(0, 0.38f, 0), new Vector3(0.42f, 0.72f, 0.42f));
        Primitive.Create(cone.Transform, "Band", PrimitiveMesh.Cylinder, CourseMaterials.ConeBand, new Vector3(0, 0.42f, 0), new Vector3(0.24f, 0.1f, 0.24f));
        Primitive.Shadow(cone.Transform, Vector2.Zero, 0.85f, 0.85f);
    }

    /// <summary>The car model of the level's parked car <paramref name="i"/>: they vary along the list so a row of them does not look cloned.</summary>
    public static int ParkedCarModel(int i) => (i * 4 + 3) % CarModels.Count;

    private static void BuildParkedCar(Transform root, LevelPose pose, int i)
    {
        var holder = new GameObject("ParkedCar", root) { Tag = Tags.Collider };
        holder.Transform.LocalPosition = pose.Position;
        holder.Transform.LocalRotation = Yaw(pose.Yaw);
        var model = CarModels.Build(ParkedCarModel(i), holder.Transform, CarDetail.Town);
        var s = model.Style;
        var box = holder.AddComponent<BoxCollider>();
        box.Size = new Vector3(s.Width, s.Clearance + s.BodyHeight + s.CabinHeight, s.Length);
        box.Center = new Vector3(0, box.Size.Y / 2, 0);
    }

    private static void BuildCoin(Transform root, Vector2 at, float floor)
    {
        var coin = new GameObject("Coin", root) { Tag = Tags.Coin };
        coin.Transform.LocalPosition = new Vector3(at.X, floor + 1f, at.Y);
        var trigger = coin.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.2f, 2f, 1.2f);
        // A lit gold rim round two bright faces reads as a coin from any side; the soft blot below seats it.
        var disc = Primitive.Create(coin.Transform, "Disc", PrimitiveMesh.Cylinder, CourseMaterials.Coin, Vector3.Zero, new Vector3(0.8f, 0.12f, 0.8f));
        disc.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));
        Primitive.Create(disc.Transform, "Face", PrimitiveMesh.Cylinder, CourseMaterials.CoinFace, Vector3.Zero, new Vector3(0.72f, 1.15f, 0.72f));
        Primitive.Create(coin.Transform, "Shadow", PrimitiveMesh.Cylinder, CourseMaterials.Shadow, new Vector3(0, -0.97f, 0), new Vector3(0.8f, 0.01f, 0.8f));
        coin.AddComponent<RotateCoin>();
    }

    /// <summary>
    /// A raft on a strip of water: the start marker's parent holds the raft as its first child, so the car can
    /// take it along; the end marker lies <see cref="LevelPlatform.Length"/> further on. The raft lies along the
    /// heading of the car on board, so one carried sideways boards it and leaves it over its long sides' ends.
    /// </summary>
    private static void BuildPlatform(Transform root, LevelPlatform p)
    {
        var dir = Heading(p.Yaw);
        var board = Heading(p.BoardingYaw);
        var start = new Vector3(p.X, 0, p.Z);
        var end = start + new Vector3(dir.X, 0, dir.Y) * p.Length;
        var mid = (start + end) / 2;
        float sweep = p.Across ? RaftWidth + 1f : 2f;
        var water = Primitive.Create(root, "Water", PrimitiveMesh.Plane, CourseMaterials.Water, mid with { Y = 0.02f }, new Vector3(RaftLength + 1f, 1, p.Length + sweep));
        water.Transform.LocalRotation = Yaw(p.Yaw);
        // The water drifts past under the raft.
        water.AddComponent<MovingTextures_2>().speed = 0.05f;
        if (p.Across)
        {
            Block(root, "Dock", new LevelBox(start.X - board.X * 5f, start.Z - board.Y * 5f, RaftWidth + 1f, 3f, 0.06f, p.BoardingYaw), CourseMaterials.Dock, "Untagged");
            Block(root, "Dock", new LevelBox(end.X + board.X * 5f, end.Z + board.Y * 5f, RaftWidth + 1f, 3f, 0.06f, p.BoardingYaw), CourseMaterials.Dock, "Untagged");
        }
        else
        {
            Block(root, "Dock", new LevelBox(start.X - dir.X * 2.5f, start.Z - dir.Y * 2.5f, 6f, 3f, 0.06f, p.Yaw), CourseMaterials.Dock, "Untagged");
            Block(root, "Dock", new LevelBox(end.X + dir.X * 3.5f, end.Z + dir.Y * 3.5f, 6f, 3f, 0.06f, p.Yaw), CourseMaterials.Dock, "Untagged");
        }

        var platform = new GameObject("Platform", root);
        platform.Transform.LocalPosition = start;
        platform.Transform.LocalRotation = Yaw(p.BoardingYaw);
        Primitive.Create(platform.Transform, "Raft", PrimitiveMesh.Cube, CourseMaterials.Platform, new Vector3(0, 0.06f, 0), new Vector3(RaftWidth, 0.12f, RaftLength));
        var marker = new GameObject("MovingCube", platform.Transform) { Tag = Tags.MovingCube };
        // The marker sits at the raft's far end, so the car is aboard when it reaches it.
        marker.Transform.LocalPosition = new Vector3(0, 1f, -2f);
        var mc = marker.AddComponent<BoxCollider>();
        mc.IsTrigger = true;
        mc.Size = new Vector3(3f, 2f, 0.6f);

        var stop = new GameObject("StopMovement", root) { Tag = Tags.StopMovement };
        stop.Transform.LocalPosition = end with { Y = 1f };
        stop.Transform.LocalRotation = Yaw(p.Yaw);
        var sc = stop.AddComponent<BoxCollider>();
        sc.IsTrigger = true;
        // Side-on, the whole length of the car meets the marker.
        sc.Size = new Vector3(p.Across ? RaftLength : 3f, 2f, 0.6f);
    }

    private const float RaftWidth = 3.4f, RaftLength = 6f;

    /// <summary>
    /// A narrow deck over a strip of water with a parapet along each side that costs health. A raised deck stands
    /// on its own embankment and has a ramp at each end, in its line, climbing one in <see cref="RampRun"/>.
    /// </summary>
    private static void BuildBridge(Transform root, LevelBridge b)
    {
        var d = b.To - b.From;
        float length = d.Length();
        var dir = d / length;
        var side = new Vector2(-dir.Y, dir.X);
        float yaw = MathF.Atan2(-d.X, -d.Y) * MathUtil.Rad2Deg;
        var mid = (b.From + b.To) / 2;
        var water = Primitive.Create(root, "Water", PrimitiveMesh.Plane, CourseMaterials.Water, new Vector3(mid.X, 0.02f, mid.Y), new Vector3(b.Width + 8f, 1, MathF.Max(1f, length - 2f)));
        water.Transform.LocalRotation = Yaw(yaw);
        float run = b.Height * RampRun;
        if (b.Height > 0)
        {
            Block(root, "Deck", new LevelBox(mid.X, mid.Y, b.Width, length, b.Height, yaw), CourseMaterials.Dock, "Untagged");
            BuildRamp(root, b.From - dir * (run / 2), b.Width, run, b.Height, yaw);
            BuildRamp(root, b.To + dir * (run / 2), b.Width, run, b.Height, yaw + 180);
        }
        else
        {
            var deck = Primitive.Create(root, "Deck", PrimitiveMesh.Plane, CourseMaterials.Platform, new Vector3(mid.X, 0.03f, mid.Y), new Vector3(b.Width, 1, length));
            deck.Transform.LocalRotation = Yaw(yaw);
        }
        float reach = length + 2 * run;
        for (int s = -1; s <= 1; s += 2)
        {
            var at = mid + side * (s * (b.Width / 2 + ParapetThickness / 2));
            Block(root, "Parapet", new LevelBox(at.X, at.Y, ParapetThickness, reach, b.Height + ParapetHeight, yaw), CourseMaterials.Concrete, Tags.Collider);
        }
    }

    /// <summary>The height of the bridge deck under a point, or 0 off every deck: a coin on a raised bridge floats above it.</summary>
    private static float DeckHeight(List<LevelBridge> bridges, Vector2 p)
    {
        foreach (var b in bridges)
        {
            var d = b.To - b.From;
            float t = Vector2.Dot(p - b.From, d) / d.LengthSquared();
            float across = MathF.Abs(d.X * (p.Y - b.From.Y) - d.Y * (p.X - b.From.X)) / d.Length();
            if (t >= 0 && t <= 1 && across <= b.Width / 2) return b.Height;
        }
        return 0;
    }

    private const float RampRun = 8f, ParapetThickness = 0.3f, ParapetHeight = 0.7f, RampThickness = 0.5f;

    /// <summary>A slope rising <paramref name="height"/> over <paramref name="run"/> metres toward <paramref name="yaw"/>; its top is the road.</summary>
    private static void BuildRamp(Transform root, Vector2 centre, float width, float run, float height, float yaw)
    {
        var look = Primitive.Create(root, "Ramp", PrimitiveMesh.Wedge, CourseMaterials.Dock, new Vector3(centre.X, height / 2, centre.Y), new Vector3(width, height, run));
        look.Transform.LocalRotation = Yaw(yaw);
        float pitch = MathF.Atan2(height, run) * MathUtil.Rad2Deg;
        var slab = new GameObject("RampSlab", root);
        var tilt = Yaw(yaw) * MathUtil.FromEulerDegrees(new Vector3(pitch, 0, 0));
        slab.Transform.LocalRotation = tilt;
        // The slab's top face runs through the slope's middle; the slab itself hangs below it.
        var down = Vector3.Transform(-Vector3.UnitY, tilt) * (RampThickness / 2);
        slab.Transform.LocalPosition = new Vector3(centre.X, height / 2, centre.Y) + down;
        slab.AddComponent<BoxCollider>().Size = new Vector3(width, RampThickness, MathF.Sqrt(run * run + height * height) + 0.1f);
    }

    private static void BuildScenery(Transform root, LevelScenery s, int i, bool city)
    {
        var b = s.Box;
        switch (s.Kind)
        {
            case SceneryKind.Tree:
                var tree = new GameObject("Tree", root);
                tree.Transform.LocalPosition = new Vector3(b.X, 0, b.Z);
                float k = 0.8f + (i * 37 % 10) / 20f;
                var leaves = CourseMaterials.Leaves[i % CourseMaterials.Leaves.Length];
                Primitive.Create(tree.Transform, "Trunk", PrimitiveMesh.Cylinder, CourseMaterials.Trunk, new Vector3(0, 1.1f * k, 0), new Vector3(0.35f, 2.2f * k, 0.35f));
                Primitive.Create(tree.Transform, "Crown", PrimitiveMesh.Sphere, leaves, new Vector3(0, 3f * k, 0), new Vector3(2.6f * k, 2.4f * k, 2.6f * k));
                Primitive.Shadow(tree.Transform, Vector2.Zero, 3f * k, 3f * k);
                Primitive.Create(tree.Transform, "CrownTop", PrimitiveMesh.Sphere, leaves, new Vector3(0.2f * k, 4.1f * k, -0.1f * k), new Vector3(1.7f * k, 1.6f * k, 1.7f * k));
                var trunk = tree.AddComponent<BoxCollider>();
                trunk.Size = new Vector3(0.4f, 3f, 0.4f);
                trunk.Center = new Vector3(0, 1.5f, 0);
                break;
            case SceneryKind.Lamp:
                var lamp = Lamp(root, new Vector3(b.X, 0, b.Z), b.Yaw);
                var post = lamp.AddComponent<BoxCollider>();
                post.Size = new Vector3(0.2f, 4f, 0.2f);
                post.Center = new Vector3(0, 2f, 0);
                break;
            default:
                var building = Block(root, "Building", b, CourseMaterials.Buildings[i % CourseMaterials.Buildings.Length], "Untagged");
                Shadow(root, b, 2f);
                Primitive.Create(building.Transform, "RoofTop", PrimitiveMesh.Cube, CourseMaterials.Roof, new Vector3(0, 0.5f + 0.02f, 0), new Vector3(1.02f, 0.04f, 1.02f));
                if (city) CityBuilder.Door(building, b);
                break;
        }
    }

    /// <summary>A street lamp: a grey post, an arm reaching toward <paramref name="yaw"/> with a glowing head under its end, and a soft shadow.</summary>
    private static GameObject Lamp(Transform parent, Vector3 at, float yaw)
    {
        var lamp = new GameObject("Lamp", parent);
        lamp.Transform.LocalPosition = at;
        lamp.Transform.LocalRotation = Yaw(yaw);
        Primitive.Create(lamp.Transform, "Post", PrimitiveMesh.Cylinder, CourseMaterials.LampPost, new Vector3(0, 2.1f, 0), new Vector3(0.14f, 4.2f, 0.14f));
        Primitive.Shadow(lamp.Transform, Vector2.Zero, 0.6f, 0.6f);
        Primitive.Create(lamp.Transform, "Arm", PrimitiveMesh.Cube, CourseMaterials.LampPost, new Vector3(0, 4.15f, -0.55f), new Vector3(0.08f, 0.08f, 1.2f));
        Primitive.Create(lamp.Transform, "Head", PrimitiveMesh.Cube, CourseMaterials.LampHead, new Vector3(0, 4.06f, -1.05f), new Vector3(0.3f, 0.1f, 0.5f));
        return lamp;
    }

    /// <summary>A painted bay with a trigger at its far end; the bay's yaw is the heading of a car driving in.</summary>
    internal static GameObject BuildBay(Transform root, string name, LevelBox bay, Material line, string tag)
    {
        var go = new GameObject(name, root);
        go.Transform.LocalPosition = new Vector3(bay.X, 0, bay.Z);
        go.Transform.LocalRotation = Yaw(bay.Yaw);
        Primitive.Create(go.Transform, "Paint", PrimitiveMesh.Plane, CourseMaterials.Bay, new Vector3(0, 0.015f, 0), new Vector3(bay.Width, 1, bay.Depth));
        const float t = 0.15f;
        Primitive.Create(go.Transform, "LineLeft", PrimitiveMesh.Cube, line, new Vector3(-bay.Width / 2, 0.02f, 0), new Vector3(t, 0.02f, bay.Depth));
        Primitive.Create(go.Transform, "LineRight", PrimitiveMesh.Cube, line, new Vector3(bay.Width / 2, 0.02f, 0), new Vector3(t, 0.02f, bay.Depth));
        Primitive.Create(go.Transform, "LineEnd", PrimitiveMesh.Cube, line, new Vector3(0, 0.02f, -bay.Depth / 2), new Vector3(bay.Width + t, 0.02f, t));
        if (tag is Tags.Finish or Tags.LevelComplete) Highlight(go.Transform, bay);
        var zone = new GameObject(name + "Zone", go.Transform) { Tag = tag };
        zone.Transform.LocalPosition = new Vector3(0, 1f, -bay.Depth / 2 + FinishTriggerDepth / 2);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(bay.Width - 0.4f, 2f, FinishTriggerDepth);
        return go;
    }

    /// <summary>
    /// A bay to be backed into: arrows painted on it point out of it, the way a parked car faces, and its zone only
    /// takes a car that comes in tail first; one that noses in sees the bay wash red until it leaves.
    /// </summary>
    private static void MarkBackIn(Transform bay, LevelBox b)
    {
        for (int i = 0; i < 2; i++)
        {
            var arrow = Primitive.Create(bay, "BackInArrow", PrimitiveMesh.Plane, CourseMaterials.Arrow, new Vector3(0, 0.035f, (i == 0 ? -0.2f : 0.2f) * b.Depth), new Vector3(1.1f, 1, 1.4f));
            arrow.Transform.LocalRotation = Yaw(180);
        }
        var hint = Primitive.Create(bay, "NoseInHint", PrimitiveMesh.Plane, CourseMaterials.RefusedFloor, new Vector3(0, 0.04f, 0), new Vector3(b.Width - 0.2f, 1, b.Depth - 0.2f));
        hint.SetActive(false);
        var gate = bay.Find("FinishZone")!.GameObject.AddComponent<BackInBay>();
        gate.Inward = Heading(b.Yaw);
        gate.Hint = hint;
    }

    /// <summary>
    /// What makes the finish stand out from across the lot: a green wash on the bay, glowing low walls round it,
    /// a chequered strip at its far end and a turning arrow floating above it.
    /// </summary>
    private static void Highlight(Transform bay, LevelBox b)
    {
        const float glow = 0.7f;
        LitFloor(bay, b, glow);
        var checks = Primitive.Create(bay, "Checks", PrimitiveMesh.Plane, CourseMaterials.FinishChecks, new Vector3(0, 0.03f, -b.Depth / 2 + 0.35f), new Vector3(b.Width - 0.3f, 1, 0.5f));
        // The chequered flag keeps its true black and white whatever tints the lot.
        checks.AddComponent<levelplanewhite>().material = CourseMaterials.FinishChecks;
        GlowWall(bay, new Vector3(-b.Width / 2, glow / 2, 0), 90, b.Depth, glow);
        GlowWall(bay, new Vector3(b.Width / 2, glow / 2, 0), 90, b.Depth, glow);
        GlowWall(bay, new Vector3(0, glow / 2, -b.Depth / 2), 0, b.Width, glow);
        var marker = new GameObject("FinishMarker", bay);
        // High enough to float above the completion orbit's view of the parked car.
        marker.Transform.LocalPosition = new Vector3(0, 5f, 0);
        for (int face = 0; face < 2; face++)
        {
            var arrow = Primitive.Create(marker.Transform, "Arrow", PrimitiveMesh.Plane, CourseMaterials.FinishMarker, Vector3.Zero, new Vector3(1.8f, 1, 2.3f));
            arrow.Transform.LocalRotation = Yaw(face * 180) * MathUtil.FromEulerDegrees(new Vector3(-90, 0, 0));
        }
        marker.AddComponent<Rotate1>();
    }

    /// <summary>
    /// The bay's green wash and a glowing band at its far end, brightened while the car stands in the bay; two
    /// sparkle fountains at its mouth run from the start.
    /// </summary>
    private static void LitFloor(Transform bay, LevelBox b, float glow)
    {
        var wash = Primitive.Create(bay, "Wash", PrimitiveMesh.Plane, CourseMaterials.FinishFloor, new Vector3(0, 0.025f, 0), new Vector3(b.Width - 0.2f, 1, b.Depth - 0.2f));
        // Under the wash's own scale the band's axes stay square: it spans the bay's width and stands glow high.
        var band = Primitive.Create(wash.Transform, "FarGlow", PrimitiveMesh.Plane, CourseMaterials.FinishGlow, new Vector3(0, glow / 2, -0.5f), new Vector3(1, 1, glow));
        band.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));
        var volume = wash.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1, 2, 1);
        volume.Center = new Vector3(0, 1, 0);
        var dim = wash.AddComponent<MakeMeshDim>();
        (dim.darkMat, dim.lightMat) = (CourseMaterials.FinishFloor, CourseMaterials.FinishFloorLit);
        (dim.wallDarkMat, dim.wallLightMat) = (CourseMaterials.FinishGlow, CourseMaterials.FinishGlowLit);

        var sparkles = bay.GameObject.AddComponent<Parkingbarr>();
        sparkles.Partical1 = Sparkle(bay, new Vector3(-b.Width / 2, 0.1f, b.Depth / 2));
        sparkles.Partical2 = Sparkle(bay, new Vector3(b.Width / 2, 0.1f, b.Depth / 2));
    }

    private static GameObject Sparkle(Transform bay, Vector3 at)
    {
        var go = new GameObject("Sparkle", bay);
        go.Transform.LocalPosition = at;
        var fx = go.AddComponent<ParticleEffect>();
        fx.Color = Color.Rgb(160, 255, 190);
        fx.Count = 14;
        fx.Speed = 1.6f;
        fx.Lifetime = 1.1f;
        fx.Gravity = 1.5f;
        fx.Size = 0.07f;
        fx.PlayOnEnable = true;
        fx.Loop = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>An upright see-through panel, drawn from both sides.</summary>
    private static void GlowWall(Transform parent, Vector3 at, float yaw, float length, float height)
    {
        for (int face = 0; face < 2; face++)
        {
            var wall = Primitive.Create(parent, "Glow", PrimitiveMesh.Plane, CourseMaterials.FinishGlow, at, new Vector3(length, 1, height));
            wall.Transform.LocalRotation = Yaw(yaw + face * 180) * MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));
        }
    }

    private static readonly AnimationClip Wave = new(
    [
        new Keyframe(0f, Vector3.Zero, Vector3.Zero, Vector3.One),
        new Keyframe(0.25f, new Vector3(0, 0.35f, 0), new Vector3(0, 0, 8), Vector3.One),
        new Keyframe(0.5f, Vector3.Zero, Vector3.Zero, Vector3.One),
        new Keyframe(0.75f, new Vector3(0, 0.35f, 0), new Vector3(0, 0, -8), Vector3.One),
        new Keyframe(1f, Vector3.Zero, Vector3.Zero, Vector3.One),
    ], loop: true);

    /// <summary>A little attendant beside the finish bay who jumps and waves when the car is parked.</summary>
    private static GameObject BuildWavingFigure(Transform root, LevelBox bay)
    {
        var anchor = new GameObject("WavingUncleSpot", root);
        var side = Vector3.Transform(Vector3.UnitX, Yaw(bay.Yaw));
        anchor.Transform.LocalPosition = new Vector3(bay.X, 0, bay.Z) + side * (bay.Width / 2 + 1.2f);
        anchor.Transform.LocalRotation = Yaw(bay.Yaw + 90);
        var figure = new GameObject("WavingUncle", anchor.Transform);
        var shirt = new Material(Color.Rgb(40, 130, 220));
        var skin = new Material(Color.Rgb(240, 196, 160));
        Primitive.Create(figure.Transform, "Legs", PrimitiveMesh.Cube, new Material(Color.Rgb(50, 50, 70)), new Vector3(0, 0.45f, 0), new Vector3(0.35f, 0.9f, 0.25f));
        Primitive.Create(figure.Transform, "Torso", PrimitiveMesh.Cube, shirt, new Vector3(0, 1.2f, 0), new Vector3(0.5f, 0.65f, 0.3f));
        Primitive.Create(figure.Transform, "Head", PrimitiveMesh.Sphere, skin, new Vector3(0, 1.72f, 0), new Vector3(0.34f, 0.36f, 0.34f));
        var arm = Primitive.Create(figure.Transform, "Arm", PrimitiveMesh.Cube, shirt, new Vector3(0.36f, 1.7f, 0), new Vector3(0.14f, 0.6f, 0.14f));
        arm.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, -20));
        var animator = figure.AddComponent<Animator>();
        animator.Clip = Wave;
        animator.Enabled = false;
        figure.SetActive(false);
        return figure;
    }

    private static ParticleEffect?[] BuildConfetti(Transform root, LevelBox bay)
    {
        var side = Vector3.Transform(Vector3.UnitX, Yaw(bay.Yaw));
        Color[] colours = [Color.Rgb(255, 80, 120), Color.Rgb(80, 200, 255)];
        var bursts = new ParticleEffect?[2];
        for (int i = 0; i < 2; i++)
        {
            var go = new GameObject("Confetti", root);
            go.Transform.LocalPosition = new Vector3(bay.X, 0.5f, bay.Z) + side * (i == 0 ? -1 : 1) * (bay.Width / 2 + 0.5f);
            var fx = go.AddComponent<ParticleEffect>();
            fx.Color = colours[i];
            fx.Count = 60;
            fx.Speed = 7f;
            fx.Lifetime = 2f;
            bursts[i] = fx;
        }
        return bursts;
    }

    private static void WireTwoPoints(Transform root, GameObject firstBay, GameObject finish, LevelBox first)
    {
        var indicator = new GameObject("NPI", firstBay.Transform);
        indicator.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        var lamp = Primitive.Create(indicator.Transform, "Lamp", PrimitiveMesh.Sphere, new Material(Color.Yellow) { Unlit = true }, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f));
        var blink = indicator.AddComponent<BlinkingMarker>();
        blink.Target = lamp.GetComponent<MeshRenderer>();
        // A warm pulse between two bright tones: a dark low reads as a brown ball rather than a lamp.
        blink.On = Color.Rgb(255, 244, 130);
        blink.Off = Color.Rgb(255, 150, 30);
        indicator.SetActive(false);

        var arrow = Primitive.Create(root, "Finish1stArrow", PrimitiveMesh.Plane, CourseMaterials.Arrow, new Vector3(first.X, 4.5f, first.Z), new Vector3(1.6f, 1, 2.2f));
        arrow.Transform.LocalRotation = Yaw(first.Yaw + 180) * MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));

        var zone = firstBay.Transform.Find("FirstBayZone")!.GameObject;
        var hold = zone.AddComponent<Parking2Points_Mode>();
        hold.NPI = indicator;
        hold.parking1 = firstBay;
        hold.parking2 = finish;
        hold.Finish1stArrow = arrow;
        finish.SetActive(false);
    }
}
