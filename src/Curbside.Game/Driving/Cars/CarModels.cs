using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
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
    public const float TyreWidth = 0.26f;
    private const int StockSpokes = 5;
    private static readonly Material SpokeMaterial = new(Color.Rgb(70, 74, 82));
    private static readonly Material Shine = new(Color.Rgb(220, 235, 250, 70));
    private static readonly Material SignLamp = new(Color.White) { Unlit = true };
    private static readonly Material BarRed = new(Color.Red) { Unlit = true };
    private static readonly Material BarBlue = new(Color.Blue) { Unlit = true };

    public static readonly IReadOnlyList<CarStyle> Styles =
    [
        new("City Hatch", Color.Rgb(214, 48, 49), Dark, 3.7f, 1.70f, 0.62f, 0.22f, 2.1f, 0.62f, 0.42f, 0.31f, 2.35f, CarFeatures.None, Roofline.Hatch),
        new("Family Sedan", Color.Rgb(40, 96, 200), Chrome, 4.5f, 1.80f, 0.60f, 0.22f, 2.1f, 0.58f, 0.10f, 0.33f, 2.75f, CarFeatures.None, Roofline.Saloon),
        new("Taxi", Color.Rgb(250, 200, 30), Dark, 4.5f, 1.80f, 0.60f, 0.22f, 2.1f, 0.58f, 0.10f, 0.33f, 2.75f, CarFeatures.RoofSign | CarFeatures.Stripes, Roofline.Saloon),
        new("Patrol", Color.Rgb(240, 242, 245), Dark, 4.7f, 1.85f, 0.62f, 0.22f, 2.2f, 0.58f, 0.10f, 0.34f, 2.85f, CarFeatures.LightBar | CarFeatures.Stripes, Roofline.Saloon),
        new("Sprint GT", Color.Rgb(255, 120, 20), Dark, 4.3f, 1.90f, 0.48f, 0.15f, 1.7f, 0.44f, 0.30f, 0.33f, 2.60f, CarFeatures.Spoiler | CarFeatures.SideSkirts, Roofline.Fastback),
        new("Trail SUV", Color.Rgb(46, 140, 88), Dark, 4.6f, 1.95f, 0.80f, 0.34f, 2.9f, 0.68f, 0.42f, 0.40f, 2.80f, CarFeatures.RoofRack, Roofline.Hatch),
        new("Work Pickup", Color.Rgb(150, 36, 40), Chrome, 5.0f, 1.95f, 0.72f, 0.32f, 1.6f, 0.70f, -0.55f, 0.40f, 3.10f, CarFeatures.CargoBed, Roofline.Hatch),
        new("Delivery Van", Color.Rgb(236, 236, 228), Dark, 4.8f, 1.95f, 0.70f, 0.26f, 3.6f, 1.10f, 0.45f, 0.36f, 3.00f, CarFeatures.Stripes | CarFeatures.CargoBox, Roofline.Hatch),
        new("Muscle", Color.Rgb(110, 50, 170), Dark, 4.7f, 1.90f, 0.58f, 0.18f, 1.9f, 0.50f, 0.45f, 0.36f, 2.80f, CarFeatures.HoodScoop | CarFeatures.Stripes | CarFeatures.Spoiler, Roofline.Saloon),
        new("Ridge Jeep", Color.Rgb(110, 120, 60), Dark, 4.0f, 1.85f, 0.72f, 0.38f, 1.8f, 0.30f, 0.35f, 0.42f, 2.40f, CarFeatures.RollBar | CarFeatures.SpareTyre, Roofline.Hatch),
        new("Apex", Color.Rgb(30, 30, 36), Color.Rgb(230, 190, 40), 4.5f, 2.00f, 0.42f, 0.13f, 1.5f, 0.42f, 0.20f, 0.34f, 2.70f, CarFeatures.Spoiler | CarFeatures.SideSkirts | CarFeatures.Stripes, Roofline.Fastback),
    ];

    public static CarStyle Style(int carIndex) => Styles[Math.Clamp(carIndex, 0, Count - 1)];

    private sealed record CarLights(GameObject[] Heads, GameObject[] Brakes, GameObject[] Reverse, Material BrakeGlow);

    /// <summary>Builds car <paramref name="carIndex"/> (0..10; out of range is clamped with a warning) under <paramref name="parent"/>.</summary>
    public static CarModel Build(int carIndex, Transform parent, CarDetail detail = CarDetail.Full)
    {
        if (carIndex is < 0 or >= Count) Log.Warning($"There is no car {carIndex}; showing the nearest one.");
        var s = Style(carIndex);
        var root = new GameObject("Model", parent);
        var (paint, trim, dark, glass, rim, head) = PaintsFor(Math.Clamp(carIndex, 0, Count - 1), detail);

        float bodyBottom = s.Clearance;
        float bodyTop = bodyBottom + s.BodyHeight;
        var body = Primitive.Create(root.Transform, "Body", PrimitiveMesh.Shell, paint, new Vector3(0, bodyBottom + s.BodyHeight / 2, 0), new Vector3(s.Width, s.BodyHeight, s.Length));

        // The blot reaches a little past the body, darkest between the wheels where the car shuts out the sky.
        Primitive.Shadow(root.Transform, Vector2.Zero, s.Width + 1f, s.Length + 1.1f);
        BuildCabin(root.Transform, s, bodyTop, paint, glass);
        BuildPanels(root.Transform, s, bodyBottom, bodyTop, paint, dark);
        var lights = BuildLights(root.Transform, s, bodyTop, head);
        BuildFeatures(root.Transform, s, bodyTop, paint, trim, dark, rim);

        var wheels = new CarWheel[4];
        for (int i = 0; i < 4; i++) wheels[i] = BuildWheel(root.Transform, s, i, dark, rim, detail);

        var roofMount = new GameObject("RoofMount", root.Transform).Transform;
        roofMount.LocalPosition = new Vector3(0, bodyTop + s.CabinHeight + 0.04f, RoofMiddle(s));
        var spoilerMount = new GameObject("SpoilerMount", root.Transform).Transform;
        spoilerMount.LocalPosition = SpoilerSeat(s);
        var window = RearWindow(s);
        var windowMount = new GameObject("WindowMount", root.Transform).Transform;
        windowMount.LocalPosition = window.Centre;
        windowMount.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -window.Lean);

        return new CarModel
        {
            Root = root, Style = s, Paint = paint, Body = body, Wheels = wheels,
            RoofMount = roofMount, SpoilerMount = spoilerMount, WindowMount = windowMount, WindowSize = window.Size,
            HeadLights = lights.Heads, BrakeLights = lights.Brakes, ReverseLights = lights.Reverse, BrakeGlow = lights.BrakeGlow,
        };
    }

    /// <summary>The materials one car is drawn with; the head lamp carries its halo.</summary>
    private sealed record Paints(Material Paint, Material Trim, Material Dark, Material Glass, Material Chrome, (Material Lamp, Material Glow) Head);

    // Town cars are never repainted, tinted or lit up, so those of one model share one set and all of them their
    // dark, glass, chrome and head lamp materials: a street of parked cars then draws in a few batches. The cars
    // the player drives and races own theirs.
    private static readonly Paints?[] TownPaints = new Paints?[Count];
    private static readonly Paints TownCommon = NewPaints(Styles[0]);

    private static Paints PaintsFor(int carIndex, CarDetail detail)
    {
        var s = Styles[carIndex];
        if (detail == CarDetail.Full) return NewPaints(s);
        return TownPaints[carIndex] ??= TownCommon with { Paint = new Material(s.Paint), Trim = new Material(s.Trim) };
    }

    private static Paints NewPaints(CarStyle s) => new(new Material(s.Paint), new Material(s.Trim), new Material(Dark), new Material(Glass), new Material(Chrome),
        (new Material(HeadLamp) { Unlit = true }, new Material(HeadLamp.WithAlpha(0.6f), TextureNames.Glow) { Unlit = true }));

    /// <summary>The rear glass: the middle of its outer face, its lean back from upright and its width and height along the slope.</summary>
    public readonly record struct Window(Vector3 Centre, float Lean, Vector2 Size);

    /// <summary>
    /// Where the window text may go: the rear glass of car <paramref name="s"/> between its pillars, below the shine
    /// along its top. An open car has none, so its text goes on the back of the windscreen.
    /// </summary>
    public static Window RearWindow(CarStyle s)
    {
        float bodyTop = s.Clearance + s.BodyHeight;
        float w = CabinWidth(s), h = s.CabinHeight, len = s.CabinLength;
        if ((s.Features & CarFeatures.RollBar) != 0)
            return new Window(new Vector3(0, bodyTop + h * 0.5f, s.CabinOffset - len / 2 + ScreenThickness / 2 + Lift), 0f, new Vector2(w * 0.7f, h * 0.6f));
        var p = CabinProfile.Of((PrimitiveMesh)s.Roof);
        // The text keeps to the lower two thirds of the glass; the shine takes the top.
        const float textAt = 0.42f;
        float widthThere = w * (1f - (1f - 2f * p.RoofHalfWidth) * textAt);
        return new Window(OnRearGlass(s, textAt, Lift), p.RearLean(len, h), new Vector2(widthThere * 0.78f, p.RearSlopeLength(len, h) * 0.56f));
    }

    /// <summary>The point <paramref name="share"/> of the way up the middle of the rear glass, <paramref name="lift"/> metres out from it.</summary>
    private static Vector3 OnRearGlass(CarStyle s, float share, float lift)
    {
        var p = CabinProfile.Of((PrimitiveMesh)s.Roof);
        float lean = p.RearLean(s.CabinLength, s.CabinHeight), slope = p.RearSlopeLength(s.CabinLength, s.CabinHeight);
        var foot = new Vector3(0, s.Clearance + s.BodyHeight, s.CabinOffset + s.CabinLength / 2);
        var up = new Vector3(0, MathF.Cos(lean), -MathF.Sin(lean));
        var outward = new Vector3(0, MathF.Sin(lean), MathF.Cos(lean));
        return foot + up * (slope * share) + outward * lift;
    }

    private const float Lift = 0.012f;
    private const float ScreenThickness = 0.08f;

    private static float CabinWidth(CarStyle s) => s.Width * 0.86f;

    /// <summary>Width and length of the painted roof panel, where roof racks and pods sit.</summary>
    public static Vector2 RoofSize(CarStyle s)
    {
        var p = CabinProfile.Of((PrimitiveMesh)s.Roof);
        return new Vector2(CabinWidth(s) * p.RoofHalfWidth * 2, s.CabinLength * (p.RoofRear - p.RoofFront));
    }

    /// <summary>
    /// Where a spoiler stands: on the boot lid, on the tailgate of an open bed, or at the back of the roof of a car
    /// with no boot to carry one.
    /// </summary>
    private static Vector3 SpoilerSeat(CarStyle s)
    {
        float bodyTop = s.Clearance + s.BodyHeight;
        if ((s.Features & CarFeatures.CargoBed) != 0) return new Vector3(0, bodyTop + 0.4f, s.Length / 2 - 0.25f);
        float cabinRear = s.CabinOffset + s.CabinLength / 2;
        if (cabinRear < s.Length / 2 - 0.5f || (s.Features & CarFeatures.RollBar) != 0) return new Vector3(0, bodyTop, s.Length / 2 - 0.25f);
        var p = CabinProfile.Of((PrimitiveMesh)s.Roof);
        return new Vector3(0, bodyTop + s.CabinHeight, s.CabinOffset + s.CabinLength * p.RoofRear - 0.2f);
    }

    /// <summary>The middle of the roof along the car; the roof sits behind the cabin's middle by as much as its screen is longer than its rear glass.</summary>
    private static float RoofMiddle(CarStyle s)
    {
        var p = CabinProfile.Of((PrimitiveMesh)s.Roof);
        return s.CabinOffset + s.CabinLength * (p.RoofFront + p.RoofRear) / 2;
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

    private static void BuildCabin(Transform root, CarStyle s, float bodyTop, Material paint, Material glass)
    {
        float w = CabinWidth(s), h = s.CabinHeight, len = s.CabinLength;
        var mesh = (PrimitiveMesh)s.Roof;
        if ((s.Features & CarFeatures.RollBar) != 0)
        {
            // An open top: an upright screen in a painted frame, and a bar arching over the seats.
            Primitive.Create(root, "Cabin", PrimitiveMesh.Cube, glass, new Vector3(0, bodyTop + h / 2, s.CabinOffset - len / 2), new Vector3(w - 0.08f, h - 0.06f, ScreenThickness));
            Primitive.Create(root, "ScreenFrame", PrimitiveMesh.Cube, paint, new Vector3(0, bodyTop + h / 2, s.CabinOffset - len / 2), new Vector3(w, h, ScreenThickness - 0.02f));
            return;
        }
        Primitive.Create(root, "Cabin", mesh, glass, new Vector3(0, bodyTop + h / 2, s.CabinOffset), new Vector3(w, h, len));
        var p = CabinProfile.Of(mesh);
        float roofLength = len * (p.RoofRear - p.RoofFront);
        float roofMiddle = RoofMiddle(s);
        Primitive.Create(root, "Roof", PrimitiveMesh.Shell, paint, new Vector3(0, bodyTop + h + 0.025f, roofMiddle), new Vector3(w * p.RoofHalfWidth * 2 + 0.04f, 0.07f, roofLength + 0.06f));
        if ((s.Features & CarFeatures.CargoBox) != 0)
        {
            // A panel van: the load space behind the cab is painted, only the rear doors' glass is left.
            float from = s.CabinOffset - len * 0.12f, to = s.CabinOffset + len * p.RoofRear - 0.01f;
            Primitive.Create(root, "CargoBox", PrimitiveMesh.Cube, paint, new Vector3(0, bodyTop + h / 2 + 0.01f, (from + to) / 2), new Vector3(w + 0.03f, h + 0.02f, to - from));
        }
        // A thin painted slice of the same glass house is the pillar between the front and rear side windows.
        Primitive.Create(root, "Pillar", mesh, paint, new Vector3(0, bodyTop + h / 2, roofMiddle), new Vector3(w + 0.02f, h, 0.16f));
        // A pale band across the top of the rear glass catches the light.
        float lean = p.RearLean(len, h);
        var shine = Primitive.Create(root, "Shine", PrimitiveMesh.Plane, Shine, OnRearGlass(s, 0.84f, Lift * 0.5f), new Vector3(w * (p.RoofHalfWidth * 2 + 0.08f), 1, p.RearSlopeLength(len, h) * 0.14f));
        shine.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2 - lean);
    }

    /// <summary>Bumpers, the door shut line, the mirrors and the dark wells over the wheels.</summary>
    private static void BuildPanels(Transform root, CarStyle s, float bodyBottom, float bodyTop, Material paint, Material dark)
    {
        var bumper = new Vector3(s.Width + 0.04f, 0.2f, 0.18f);
        Primitive.Create(root, "BumperFront", PrimitiveMesh.Shell, dark, new Vector3(0, bodyBottom + 0.12f, -s.Length / 2 + 0.02f), bumper);
        Primitive.Create(root, "BumperRear", PrimitiveMesh.Shell, dark, new Vector3(0, bodyBottom + 0.12f, s.Length / 2 - 0.02f), bumper);
        // Each of these runs right through the body, so one piece shows on both sides.
        float doorLine = s.CabinOffset + s.CabinLength * 0.04f;
        Primitive.Create(root, "DoorLine", PrimitiveMesh.Cube, dark, new Vector3(0, bodyBottom + s.BodyHeight * 0.5f, doorLine), new Vector3(s.Width + 0.012f, s.BodyHeight * 0.72f, 0.014f));
        Primitive.Create(root, "Mirrors", PrimitiveMesh.Cube, paint, new Vector3(0, bodyTop + 0.07f, s.CabinOffset - s.CabinLength / 2 + 0.18f), new Vector3(s.Width + 0.22f, 0.1f, 0.08f));
        for (int axle = 0; axle < 2; axle++)
        {
            var mount = WheelMount(s, axle * 2);
            float d = s.WheelRadius * 2.36f;
            // On a low body the arch flattens rather than rise over the wing.
            float rise = Math.Min(d, 2f * (bodyTop - 0.05f - mount.Y));
            Primitive.Create(root, axle == 0 ? "ArchFront" : "ArchRear", PrimitiveMesh.Arch, dark, new Vector3(0, mount.Y, mount.Z), new Vector3(s.Width + 0.006f, rise, d));
        }
    }

    private static CarLights BuildLights(Transform root, CarStyle s, float bodyTop, (Material Lamp, Material Glow) head)
    {
        var tail = new Material(BrakeLightView.Dim) { Unlit = true };
        var reverse = new Material(BrakeLightView.ReverseOff) { Unlit = true };
        // Halos a little larger than the lamps, drawn see-through over the body, make them glow.
        var tailGlow = new Material(BrakeLightView.GlowDim, TextureNames.Glow) { Unlit = true };
        float y = bodyTop - Math.Min(0.16f, s.BodyHeight * 0.3f);
        float front = -s.Length / 2 - 0.01f, rear = s.Length / 2 + 0.01f;
        var lights = new CarLights(new GameObject[2], new GameObject[2], new GameObject[2], tailGlow);
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1 : 1;
            float x = (s.Width / 2 - 0.25f) * side;
            string lr = i == 0 ? "L" : "R";
            lights.Heads[i] = Primitive.Create(root, "HeadLight" + lr, PrimitiveMesh.Cube, head.Lamp, new Vector3(x, y, front), new Vector3(0.34f, 0.12f, 0.04f));
            Halo(root, "HeadGlow" + lr, head.Glow, new Vector3(x, y, front - 0.02f), 0.75f, -1);
            lights.Brakes[i] = Primitive.Create(root, "BrakeLight" + lr, PrimitiveMesh.Cube, tail, new Vector3(x, y, rear), new Vector3(0.30f, 0.12f, 0.04f));
            Halo(root, "BrakeGlow" + lr, tailGlow, new Vector3(x, y, rear + 0.02f), 0.7f, 1);
            // The white reversing lamps sit inboard of the tail lights.
            lights.Reverse[i] = Primitive.Create(root, "ReverseLight" + lr, PrimitiveMesh.Cube, reverse, new Vector3(x - side * 0.22f, y, rear), new Vector3(0.12f, 0.1f, 0.04f));
        }
        return lights;
    }

    /// <summary>A flat glow standing across the car, facing forward (<paramref name="facing"/> −1) or back (+1).</summary>
    private static void Halo(Transform root, string name, Material glow, Vector3 at, float width, float facing) =>
        Primitive.Create(root, name, PrimitiveMesh.Plane, glow, at, new Vector3(width, 1, width * 0.5f))
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, facing * MathF.PI / 2);

    private static void BuildFeatures(Transform root, CarStyle s, float bodyTop, Material paint, Material trim, Material dark, Material rim)
    {
        var f = s.Features;
        float roofY = bodyTop + s.CabinHeight + 0.07f, roofZ = RoofMiddle(s);
        if ((f & CarFeatures.Spoiler) != 0)
        {
            Primitive.Create(root, "SpoilerWing", PrimitiveMesh.Cube, trim, new Vector3(0, bodyTop + 0.28f, s.Length / 2 - 0.2f), new Vector3(s.Width * 0.9f, 0.05f, 0.3f));
            for (int side = -1; side <= 1; side += 2)
                Primitive.Create(root, "SpoilerPost", PrimitiveMesh.Cube, dark, new Vector3(side * s.Width * 0.3f, bodyTop + 0.13f, s.Length / 2 - 0.2f), new Vector3(0.05f, 0.26f, 0.1f));
        }
        if ((f & CarFeatures.RoofSign) != 0)
            Primitive.Create(root, "TaxiSign", PrimitiveMesh.Shell, SignLamp, new Vector3(0, roofY + 0.1f, roofZ), new Vector3(0.62f, 0.2f, 0.26f));
        if ((f & CarFeatures.LightBar) != 0)
        {
            Primitive.Create(root, "LightBarRed", PrimitiveMesh.Shell, BarRed, new Vector3(-0.3f, roofY + 0.06f, roofZ), new Vector3(0.55f, 0.12f, 0.24f));
            Primitive.Create(root, "LightBarBlue", PrimitiveMesh.Shell, BarBlue, new Vector3(0.3f, roofY + 0.06f, roofZ), new Vector3(0.55f, 0.12f, 0.24f));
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
            var stripe = trim;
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
                Primitive.Create(root, "RoofRail", PrimitiveMesh.Cube, rim, new Vector3(side * s.Width * 0.34f, roofY + 0.04f, roofZ), new Vector3(0.05f, 0.06f, s.CabinLength * 0.5f));
        if ((f & CarFeatures.SideSkirts) != 0)
            for (int side = -1; side <= 1; side += 2)
                Primitive.Create(root, "SideSkirt", PrimitiveMesh.Cube, trim, new Vector3(side * (s.Width / 2 + 0.01f), s.Clearance + 0.04f, 0), new Vector3(0.04f, 0.08f, s.WheelBase - s.WheelRadius * 2 - 0.1f));
    }

    private static CarWheel BuildWheel(Transform root, CarStyle s, int i, Material tyre, Material rim, CarDetail detail)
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
        var r = Primitive.Create(hub.Transform, "Rim", PrimitiveMesh.Cylinder, rim, new Vector3(side * 0.01f, 0, 0), new Vector3(d * 0.64f, TyreWidth + 0.02f, d * 0.64f));
        r.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, 90));
        // Five dark spokes out from a hub cap show the wheel turning; they sit on the rim's outer face.
        float face = side * (TyreWidth / 2 + 0.025f);
        for (int k = 0; detail == CarDetail.Full && k < StockSpokes; k++)
        {
            float angle = k * MathF.Tau / StockSpokes;
            var along = new Vector3(0, MathF.Cos(angle), MathF.Sin(angle)) * d * 0.17f;
            var spoke = Primitive.Create(hub.Transform, "Spoke", PrimitiveMesh.Cube, SpokeMaterial, new Vector3(face, along.Y, along.Z), new Vector3(0.02f, d * 0.3f, 0.06f));
            spoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        }
        Primitive.Create(hub.Transform, "HubCap", PrimitiveMesh.Cylinder, rim, new Vector3(face + side * 0.01f, 0, 0), new Vector3(d * 0.16f, 0.03f, d * 0.16f))
            .Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, 90));
        var wheel = pivot.AddComponent<CarWheel>();
        wheel.IsLeft = i % 2 == 0;
        wheel.Hub = hub.Transform;
        wheel.Radius = s.WheelRadius;
        return wheel;
    }
}
