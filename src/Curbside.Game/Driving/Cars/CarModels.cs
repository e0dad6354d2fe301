using System.Numerics;
using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Cars;

/// <summary>
/// Builds the eleven player cars from primitives. Car index 0..10 is car number 01..11. The model's origin is on
/// the ground under the middle of the car and it faces −Z, like every object of the engine.
/// </summary>
public static class CarModels
{
    public const int Count = 11;

    private static readonly Color Dark = Color.Rgb(28, 30, 34);
    private static readonly Color Glass = Color.Rgb(40, 62, 86);
    private static readonly Color Chrome = Color.Rgb(200, 205, 212);
    private static readonly Color HeadLamp = Color.Rgb(255, 246, 210);
    private static readonly Color TailLamp = Color.Rgb(220, 30, 30);
    public const float TyreWidth = 0.26f;

    public static readonly IReadOnlyList<CarStyle> Styles =
    [
        new("City Hatch", Color.Rgb(214, 48, 49), Dark, 3.7f, 1.70f, 0.62f, 0.22f, 1.9f, 0.62f, 0.25f, 0.31f, 2.35f, CarFeatures.None),
        new("Family Sedan", Color.Rgb(40, 96, 200), Chrome, 4.5f, 1.80f, 0.60f, 0.22f, 2.1f, 0.58f, 0.10f, 0.33f, 2.75f, CarFeatures.None),
        new("Taxi", Color.Rgb(250, 200, 30), Dark, 4.5f, 1.80f, 0.60f, 0.22f, 2.1f, 0.58f, 0.10f, 0.33f, 2.75f, CarFeatures.RoofSign | CarFeatures.Stripes),
        new("Patrol", Color.Rgb(240, 242, 245), Dark, 4.7f, 1.85f, 0.62f, 0.22f, 2.2f, 0.58f, 0.10f, 0.34f, 2.85f, CarFeatures.LightBar | CarFeatures.Stripes),
        new("Sprint GT", Color.Rgb(255, 120, 20), Dark, 4.3f, 1.90f, 0.48f, 0.15f, 1.7f, 0.44f, 0.30f, 0.33f, 2.60f, CarFeatures.Spoiler | CarFeatures.SideSkirts),
        new("Trail SUV", Color.Rgb(46, 140, 88), Dark, 4.6f, 1.95f, 0.80f, 0.34f, 2.6f, 0.68f, 0.20f, 0.40f, 2.80f, CarFeatures.RoofRack),
        new("Work Pickup", Color.Rgb(150, 36, 40), Chrome, 5.0f, 1.95f, 0.72f, 0.32f, 1.6f, 0.70f, -0.55f, 0.40f, 3.10f, CarFeatures.CargoBed),
        new("Delivery Van", Color.Rgb(236, 236, 228), Dark, 4.8f, 1.95f, 0.70f, 0.26f, 3.6f, 1.10f, 0.45f, 0.36f, 3.00f, CarFeatures.Stripes),
        new("Muscle", Color.Rgb(110, 50, 170), Dark, 4.7f, 1.90f, 0.58f, 0.18f, 1.9f, 0.50f, 0.45f, 0.36f, 2.80f, CarFeatures.HoodScoop | CarFeatures.Stripes | CarFeatures.Spoiler),
        new("Ridge Jeep", Color.Rgb(110, 120, 60), Dark, 4.0f, 1.85f, 0.72f, 0.38f, 1.8f, 0.30f, 0.35f, 0.42f, 2.40f, CarFeatures.RollBar | CarFeatures.SpareTyre),
        new("Apex", Color.Rgb(30, 30, 36), Color.Rgb(230, 190, 40), 4.5f, 2.00f, 0.42f, 0.13f, 1.5f, 0.42f, 0.20f, 0.34f, 2.70f, CarFeatures.Spoiler | CarFeatures.SideSkirts | CarFeatures.Stripes),
    ];

    public static CarStyle Style(int carIndex) => Styles[Math.Clamp(carIndex, 0, Count - 1)];

    /// <summary>Builds car <paramref name="carIndex"/> (0..10; out of range is clamped with a warning) under <paramref name="parent"/>.</summary>
    public static CarModel Build(int carIndex, Transform parent)
    {
        if (carIndex is < 0 or >= Count) Log.Warning($"There is no car {carIndex}; showing the nearest one.");
        var s = Style(carIndex);
        var root = new GameObject("Model", parent);
        var paint = new Material(s.Paint);
        var trim = new Material(s.Trim);
        var dark = new Material(Dark);
        var glass = new Material(Glass);
        var rim = new Material(Chrome);

        float bodyBottom = s.Clearance;
        float bodyTop = bodyBottom + s.BodyHeight;
        var body = Primitive.Create(root.Transform, "Body", PrimitiveMesh.Cube, paint, new Vector3(0, bodyBottom + s.BodyHeight / 2, 0), new Vector3(s.Width, s.BodyHeight, s.Length));
        // A slightly narrower, lower slab under the body reads as the sill and keeps the body off the wheels.
        Primitive.Create(body.Transform.Parent!, "Sill", PrimitiveMesh.Cube, dark, new Vector3(0, bodyBottom + 0.06f, 0), new Vector3(s.Width - 0.12f, 0.12f, s.Length - 0.9f));

        BuildCabin(root.Transform, s, bodyTop, paint, glass);
        BuildBumpers(root.Transform, s, bodyBottom, dark);
        var (heads, brakes) = BuildLights(root.Transform, s, bodyBottom, bodyTop);
        BuildFeatures(root.Transform, s, bodyTop, paint, trim, dark, rim);

        var wheels = new CarWheel[4];
        for (int i = 0; i < 4; i++) wheels[i] = BuildWheel(root.Transform, s, i, dark, rim);

        float roofY = bodyTop + s.CabinHeight;
        float cabinRear = s.CabinOffset + s.CabinLength / 2;
        var roofMount = new GameObject("RoofMount", root.Transform).Transform;
        roofMount.LocalPosition = new Vector3(0, roofY + 0.04f, s.CabinOffset);
        var spoilerMount = new GameObject("SpoilerMount", root.Transform).Transform;
        spoilerMount.LocalPosition = new Vector3(0, bodyTop, s.Length / 2 - 0.25f);
        var windowMount = new GameObject("WindowMount", root.Transform).Transform;
        windowMount.LocalPosition = new Vector3(0, bodyTop + s.CabinHeight / 2, cabinRear + 0.02f);

        return new CarModel
        {
            Root = root, Style = s, Paint = paint, Body = body, Wheels = wheels,
            RoofMount = roofMount, SpoilerMount = spoilerMount, WindowMount = windowMount,
            HeadLights = heads, BrakeLights = brakes,
        };
    }

    /// <summary>Distance between the middles of a car's left and right tyres.</summary>
    public static float Track(CarStyle s) => 2f * WheelMount(s, 1).X;

    /// <summary>Where wheel <paramref name="i"/> (FL, FR, RL, RR) sits on the car at rest, relative to its origin.</summary>
    public static Vector3 WheelMount(CarStyle s, int i)
    {
        float x = (s.Width / 2 - TyreWidth / 2 + 0.02f) * (i % 2 == 0 ? -1 : 1);
        float z = s.WheelBase / 2 * (i < 2 ? -1 : 1);
        return new Vector3(x, s.WheelRadius, z);
    }

    private static GameObject BuildCabin(Transform root, CarStyle s, float bodyTop, Material paint, Material glass)
    {
        float w = s.Width * 0.86f;
        var cabin = Primitive.Create(root, "Cabin", PrimitiveMesh.Cube, glass, new Vector3(0, bodyTop + s.CabinHeight / 2, s.CabinOffset), new Vector3(w, s.CabinHeight, s.CabinLength));
        if ((s.Features & CarFeatures.RollBar) != 0)
        {
            // An open top: the glass box stays low as the windscreen and a bar arches over the seats.
            cabin.Transform.LocalScale = new Vector3(w, s.CabinHeight, 0.08f);
            cabin.Transform.LocalPosition = new Vector3(0, bodyTop + s.CabinHeight / 2, s.CabinOffset - s.CabinLength / 2);
            return cabin;
        }
        Primitive.Create(root, "Roof", PrimitiveMesh.Cube, paint, new Vector3(0, bodyTop + s.CabinHeight + 0.03f, s.CabinOffset), new Vector3(w + 0.04f, 0.07f, s.CabinLength * 0.92f));
        // Pillars between the windows break the glass into a windscreen, side windows and a rear window.
        for (int side = -1; side <= 1; side += 2)
            Primitive.Create(root, side < 0 ? "PillarL" : "PillarR", PrimitiveMesh.Cube, paint,
                new Vector3(side * (w / 2 + 0.005f), bodyTop + s.CabinHeight / 2, s.CabinOffset), new Vector3(0.02f, s.CabinHeight, 0.12f));
        return cabin;
    }

    private static void BuildBumpers(Transform root, CarStyle s, float bodyBottom, Material dark)
    {
        var size = new Vector3(s.Width + 0.04f, 0.18f, 0.14f);
        Primitive.Create(root, "BumperFront", PrimitiveMesh.Cube, dark, new Vector3(0, bodyBottom + 0.12f, -s.Length / 2 - 0.04f), size);
        Primitive.Create(root, "BumperRear", PrimitiveMesh.Cube, dark, new Vector3(0, bodyBottom + 0.12f, s.Length / 2 + 0.04f), size);
    }

    private static (GameObject[] Heads, GameObject[] Brakes) BuildLights(Transform root, CarStyle s, float bodyBottom, float bodyTop)
    {
        var head = new Material(HeadLamp) { Unlit = true };
        var tail = new Material(TailLamp) { Unlit = true };
        float y = bodyTop - Math.Min(0.16f, s.BodyHeight * 0.3f);
        var heads = new GameObject[2];
        var brakes = new GameObject[2];
        for (int i = 0; i < 2; i++)
        {
            float x = (s.Width / 2 - 0.25f) * (i == 0 ? -1 : 1);
            heads[i] = Primitive.Create(root, i == 0 ? "HeadLightL" : "HeadLightR", PrimitiveMesh.Cube, head, new Vector3(x, y, -s.Length / 2 - 0.01f), new Vector3(0.34f, 0.12f, 0.04f));
            brakes[i] = Primitive.Create(root, i == 0 ? "BrakeLightL" : "BrakeLightR", PrimitiveMesh.Cube, tail, new Vector3(x, y, s.Length / 2 + 0.01f), new Vector3(0.30f, 0.12f, 0.04f));
        }
        return (heads, brakes);
    }

    private static void BuildFeatures(Transform root, CarStyle s, float bodyTop, Material paint, Material trim, Material dark, Material rim)
    {
        var f = s.Features;
        float roofY = bodyTop + s.CabinHeight + 0.07f;
        if ((f & CarFeatures.Spoiler) != 0)
        {
            Primitive.Create(root, "SpoilerWing", PrimitiveMesh.Cube, trim, new Vector3(0, bodyTop + 0.28f, s.Length / 2 - 0.2f), new Vector3(s.Width * 0.9f, 0.05f, 0.3f));
            for (int side = -1; side <= 1; side += 2)
                Primitive.Create(root, "SpoilerPost", PrimitiveMesh.Cube, dark, new Vector3(side * s.Width * 0.3f, bodyTop + 0.13f, s.Length / 2 - 0.2f), new Vector3(0.05f, 0.26f, 0.1f));
        }
        if ((f & CarFeatures.RoofSign) != 0)
            Primitive.Create(root, "TaxiSign", PrimitiveMesh.Cube, new Material(Color.White) { Unlit = true }, new Vector3(0, roofY + 0.1f, s.CabinOffset), new Vector3(0.6f, 0.18f, 0.22f));
        if ((f & CarFeatures.LightBar) != 0)
        {
            Primitive.Create(root, "LightBarRed", PrimitiveMesh.Cube, new Material(Color.Red) { Unlit = true }, new Vector3(-0.3f, roofY + 0.06f, s.CabinOffset), new Vector3(0.55f, 0.12f, 0.24f));
            Primitive.Create(root, "LightBarBlue", PrimitiveMesh.Cube, new Material(Color.Blue) { Unlit = true }, new Vector3(0.3f, roofY + 0.06f, s.CabinOffset), new Vector3(0.55f, 0.12f, 0.24f));
        }
        if ((f & CarFeatures.CargoBed) != 0)
        {
            float bedStart = s.CabinOffset + s.CabinLength / 2;
            float bedLength = s.Length / 2 - bedStart;
            float z = bedStart + bedLength / 2;
            for (int side = -1; side <= 1; side += 2)
                Primitive.Create(root, "BedSide", PrimitiveMesh.Cube, paint, new Vector3(side * (s.Width / 2 - 0.05f), bodyTop + 0.2f, z), new Vector3(0.1f, 0.4f, bedLength));
            Primitive.Create(root, "Tailgate", PrimitiveMesh.Cube, paint, new Vector3(0, bodyTop + 0.2f, s.Length / 2 - 0.05f), new Vector3(s.Width, 0.4f, 0.1f));
            Primitive.Create(root, "BedFloor", PrimitiveMesh.Cube, dark, new Vector3(0, bodyTop + 0.01f, z), new Vector3(s.Width - 0.2f, 0.02f, bedLength - 0.1f));
        }
        if ((f & CarFeatures.HoodScoop) != 0)
            Primitive.Create(root, "HoodScoop", PrimitiveMesh.Wedge, dark, new Vector3(0, bodyTop + 0.08f, -s.Length / 4), new Vector3(0.5f, 0.16f, 0.7f));
        if ((f & CarFeatures.Stripes) != 0)
        {
            var stripe = new Material(s.Trim);
            Primitive.Create(root, "Stripe", PrimitiveMesh.Cube, stripe, new Vector3(0, bodyTop + 0.005f, 0), new Vector3(0.36f, 0.02f, s.Length - 0.02f));
            for (int side = -1; side <= 1; side += 2)
                Primitive.Create(root, "SideStripe", PrimitiveMesh.Cube, stripe, new Vector3(side * (s.Width / 2 + 0.005f), s.Clearance + s.BodyHeight * 0.55f, 0), new Vector3(0.02f, 0.1f, s.Length * 0.8f));
        }
        if ((f & CarFeatures.SpareTyre) != 0)
        {
            var spare = Primitive.Create(root, "SpareTyre", PrimitiveMesh.Cylinder, dark, new Vector3(0, bodyTop, s.Length / 2 + 0.16f), new Vector3(s.WheelRadius * 2, 0.24f, s.WheelRadius * 2));
            spare.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));
        }
        if ((f & CarFeatures.RollBar) != 0)
        {
            float z = s.CabinOffset + s.CabinLength * 0.2f;
            for (int side = -1; side <= 1; side += 2)
                Primitive.Create(root, "RollBarPost", PrimitiveMesh.Cube, dark, new Vector3(side * s.Width * 0.42f, bodyTop + 0.4f, z), new Vector3(0.07f, 0.8f, 0.07f));
            Primitive.Create(root, "RollBarTop", PrimitiveMesh.Cube, dark, new Vector3(0, bodyTop + 0.8f, z), new Vector3(s.Width * 0.9f, 0.07f, 0.07f));
            Primitive.Create(root, "Seats", PrimitiveMesh.Cube, trim, new Vector3(0, bodyTop + 0.2f, s.CabinOffset + 0.1f), new Vector3(s.Width * 0.7f, 0.4f, 0.6f));
        }
        if ((f & CarFeatures.RoofRack) != 0)
            for (int side = -1; side <= 1; side += 2)
                Primitive.Create(root, "RoofRail", PrimitiveMesh.Cube, rim, new Vector3(side * s.Width * 0.36f, roofY + 0.04f, s.CabinOffset), new Vector3(0.05f, 0.06f, s.CabinLength * 0.85f));
        if ((f & CarFeatures.SideSkirts) != 0)
            for (int side = -1; side <= 1; side += 2)
                Primitive.Create(root, "SideSkirt", PrimitiveMesh.Cube, trim, new Vector3(side * (s.Width / 2 + 0.01f), s.Clearance + 0.04f, 0), new Vector3(0.04f, 0.08f, s.WheelBase - s.WheelRadius * 2 - 0.1f));
    }

    private static CarWheel BuildWheel(Transform root, CarStyle s, int i, Material tyre, Material rim)
    {
        string[] names = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];
        var pivot = new GameObject(names[i], root);
        pivot.Transform.LocalPosition = WheelMount(s, i);
        var hub = new GameObject("Hub", pivot.Transform);
        float d = s.WheelRadius * 2;
        // A cylinder stands along Y; turned about Z its axis becomes the axle.
        var t = Primitive.Create(hub.Transform, "Tyre", PrimitiveMesh.Cylinder, tyre, Vector3.Zero, new Vector3(d, TyreWidth, d));
        t.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, 90));
        float side = i % 2 == 0 ? -1 : 1;
        var r = Primitive.Create(hub.Transform, "Rim", PrimitiveMesh.Cylinder, rim, new Vector3(side * 0.01f, 0, 0), new Vector3(d * 0.62f, TyreWidth + 0.02f, d * 0.62f));
        r.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, 90));
        // A spoke shows the wheel turning.
        Primitive.Create(hub.Transform, "Spoke", PrimitiveMesh.Cube, tyre, new Vector3(side * (TyreWidth / 2 + 0.015f), 0, 0), new Vector3(0.02f, d * 0.55f, 0.07f));
        var wheel = pivot.AddComponent<CarWheel>();
        wheel.IsLeft = i % 2 == 0;
        wheel.Hub = hub.Transform;
        wheel.Radius = s.WheelRadius;
        return wheel;
    }
}
