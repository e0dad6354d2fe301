/*
 * Turns a plain built car into one that can switch looks, by creating every variant up front and
 * leaving the choice to CarLook, which turns them on and off. Dress drives the work: it collects
 * the painted panels, builds the paint sets, rims, spoilers and roofs through the helpers, and
 * ends by showing variant 0 of each kind. List position is the variant number, so the order of the
 * Add calls is what a stored choice refers to. In the model's space the front of the car is at
 * negative Z, and the left side at negative X.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Cars;

namespace Curbside.Game.Garage;

/// <summary>
/// Adds the paint, rim, spoiler and roof variants and the window label to a built car model, and fills a
/// <see cref="CarLook"/> with them. Every car gets the same number of variants of each kind.
/// </summary>
public static class CarDresser
{
    /// <summary>
    /// Added to a panel's scale on each axis, so a unit mesh gains 0.006 on every side, enough to
    /// keep the two surfaces from coinciding.
    /// </summary>
    private const float ShellGrow = 0.012f;
    private const float TyreWidth = 0.26f;
    private const float BonnetOpenDegrees = 42f;
    private static readonly Color Carbon = Color.Rgb(34, 36, 42);
    private static readonly string[] StockSpoilerParts = ["SpoilerWing", "SpoilerPost"];
    private static readonly string[] StockRoofParts = ["TaxiSign", "LightBarRed", "LightBarBlue", "RoofRail"];

    /// <summary>
    /// Call it once per model: it adds children to the model and moves its stock spoiler and roof
    /// parts under new parents. The lists for suspension and the window text field of the result
    /// are not filled here.
    /// </summary>
    public static CarLook Dress(CarModel model)
    {
        var look = new CarLook();
        var root = model.Root.Transform;
        var s = model.Style;
        float bodyTop = s.Clearance + s.BodyHeight;

        // Only direct children of the root that use the model's own paint material count as
        // painted; glass, trim and nested parts are left out.
        var painted = new List<MeshRenderer>();
        foreach (var child in root.Children)
            if (child.GameObject.GetComponent<MeshRenderer>() is { } r && r.Material == model.Paint) painted.Add(r);
        for (int p = 0; p < LookCatalog.PaintCount; p++)
        {
            // Variant 0 keeps the style's own colour. The shell and the bonnet share this one
            // material, so they match.
            var paint = new Material(p == 0 ? s.Paint : LookCatalog.Paints[p]);
            // Body, livery and bonnet are added in the same pass because CarLook.ShowPaint uses
            // one index for all three lists.
            look.body.Add(Shell(root, "Paint" + p, painted, paint));
            look.Digi.Add(Livery(root, s, p, bodyTop));
            look.Bonet.Add(Bonnet(root, s, paint, bodyTop));
        }

        // The order must match model.Wheels: front left, front right, rear left, rear right.
        // CarLook.SetCamber also relies on it, treating the first two wheels as the front pair.
        var rimLists = new[] { look.TyreFL, look.TyreFR, look.TyreBL, look.TyreBR };
        for (int w = 0; w < 4 && w < model.Wheels.Length; w++)
        {
            var wheel = model.Wheels[w];
            var hub = wheel.Hub ?? wheel.Transform;
            // A wheel without a "Rim" child gets an empty object, so variant 0 still exists and
            // the later variants keep their numbers.
            var stock = hub.Find("Rim")?.GameObject ?? new GameObject("Rim", hub);
            rimLists[w].Add(stock);
            // The side sign points away from the car, -1 on the left and 1 on the right, which
            // puts the rim's detail on the visible face.
            for (int v = 1; v < LookCatalog.RimCount; v++) rimLists[w].Add(Rim(hub, v, wheel.Radius, wheel.IsLeft ? -1 : 1));
            look.carwaheel.Add(wheel);
        }

        look.Spoiler.Add(Stock(root, model.SpoilerMount, "SpoilerStock", StockSpoilerParts));
        for (int v = 1; v < LookCatalog.SpoilerCount; v++) look.Spoiler.Add(SpoilerVariant(model.SpoilerMount, s, v));

        var roofMount = model.RoofMount;
        // A roll bar stands higher than the normal mount, so the mount is raised first; the stock
        // parts and the variants are attached to it afterwards.
        if ((s.Features & CarFeatures.RollBar) != 0) roofMount.LocalPosition = new Vector3(0, bodyTop + 0.84f, s.CabinOffset + s.CabinLength * 0.2f);
        look.Roof.Add(Stock(root, roofMount, "RoofStock", StockRoofParts));
        for (int v = 1; v < LookCatalog.RoofCount; v++) look.Roof.Add(RoofVariant(roofMount, s, v));

        // All variants overlap until these calls leave one of each kind visible. They must follow
        // the loops above, as they act only on what the lists already hold.
        look.ShowPaint(0);
        look.ShowRims(0);
        look.ShowSpoiler(0);
        look.ShowRoof(0);
        look.SetBonnet(Customization_Pannals.BonnetClosed);
        return look;
    }

    /// <summary>Copies of every painted panel, a hair larger so they cover the model's own paint.</summary>
    private static GameObject Shell(Transform root, string name, List<MeshRenderer> panels, Material paint)
    {
        var shell = new GameObject(name, root);
        foreach (var panel in panels)
        {
            var t = panel.Transform;
            var copy = Primitive.Create(shell.Transform, panel.Name, panel.Mesh, paint, t.LocalPosition, t.LocalScale + new Vector3(ShellGrow));
            // Primitive.Create takes only a position and a scale, so a tilted panel's rotation has
            // to be copied separately.
            copy.Transform.LocalRotation = t.LocalRotation;
        }
        return shell;
    }

    private static GameObject Livery(Transform root, CarStyle s, int paint, float bodyTop)
    {
        var digi = new GameObject("Digi" + paint, root);
        var color = new Material(paint == 0 ? LookCatalog.Liveries[0] : LookCatalog.Liveries[paint]);
        float y = s.Clearance + s.BodyHeight * 0.42f;
        // The band runs between the wheel arches, so it never crosses a tyre.
        float band = Math.Max(0.4f, s.WheelBase - s.WheelRadius * 2 - 0.2f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Half the width plus the growth puts the stripes just outside the paint shell, once
            // for each side.
            float x = side * (s.Width / 2 + ShellGrow);
            Primitive.Create(digi.Transform, "Band", PrimitiveMesh.Cube, color, new Vector3(x, y, 0), new Vector3(0.02f, 0.07f, band));
            Primitive.Create(digi.Transform, "Flash", PrimitiveMesh.Cube, color, new Vector3(x, y + 0.1f, -band * 0.2f), new Vector3(0.02f, 0.04f, band * 0.5f));
        }
        // Positive Z is the rear, so the badge lies on the tail, 0.3 in from the end.
        Primitive.Create(digi.Transform, "Badge", PrimitiveMesh.Cylinder, color, new Vector3(0, bodyTop + ShellGrow, s.Length * 0.5f - 0.3f), new Vector3(0.18f, 0.01f, 0.18f));
        return digi;
    }

    /// <summary>A bonnet hinged at the windscreen; its animator opens it toward "bon" 0.2 and shuts it at 1.</summary>
    private static GameObject Bonnet(Transform root, CarStyle s, Material paint, float bodyTop)
    {
        float front = -s.Length / 2;
        // The hinge sits 0.04 ahead of the cabin, but at least 0.4 behind the nose so the panel
        // keeps a usable length. With length 4, cabin offset 0.2 and cabin length 1.8, the front
        // is -2, the hinge -0.74 and the bonnet length 1.26.
        float hinge = Math.Max(front + 0.4f, s.CabinOffset - s.CabinLength / 2 - 0.04f);
        float length = hinge - front;
        // The pivot stands on the hinge line and the panel hangs forward from it, so turning the
        // pivot swings the panel about its rear edge.
        var pivot = new GameObject("Bonet", root);
        var at = new Vector3(0, bodyTop + ShellGrow / 2, hinge);
        pivot.Transform.LocalPosition = at;
        // The panel stops short of the rounded nose and wings, so it lies inside the body's outline when shut.
        float panel = length - 0.12f;
        Primitive.Create(pivot.Transform, "Panel", PrimitiveMesh.Shell, paint, new Vector3(0, 0.0f, -panel / 2), new Vector3(s.Width * 0.82f, 0.04f, panel));
        // The clip also carries position, so each key repeats the pivot's place. Poses from 0 to
        // 0.2 are fully open, and all of the swing lies between 0.2 and 1.
        var open = new Keyframe(0f, at, new Vector3(BonnetOpenDegrees, 0, 0), Vector3.One);
        var animator = pivot.AddComponent<Animator>();
        animator.Clip = new AnimationClip([open, open with { Time = 0.2f }, new Keyframe(1f, at, Vector3.Zero, Vector3.One)], loop: false);
        // The animator follows the smoothed pose, not "bon" itself. BonnetHinge comes after the
        // Animator because it looks for one in Awake and does nothing without it.
        animator.DrivenBy = BonnetHinge.PoseParameter;
        pivot.AddComponent<BonnetHinge>();
        return pivot;
    }

    /// <summary>
    /// Builds rim variants 1 and up; a number above 3 falls to the last colours and spoke pattern.
    /// </summary>
    private static GameObject Rim(Transform hub, int variant, float radius, float side)
    {
        float d = radius * 2;
        var (face, detail) = variant switch
        {
            1 => (Color.Rgb(214, 170, 60), Color.Rgb(120, 90, 30)),
            2 => (Color.Rgb(30, 30, 34), Color.Rgb(230, 60, 40)),
            3 => (Color.Rgb(200, 30, 36), Color.Rgb(220, 224, 230)),
            _ => (Color.Rgb(30, 110, 220), Color.Rgb(240, 244, 250)),
        };
        // Every part hangs in the hub's frame, whose X is the axle, so the rim spins with the wheel.
        var rim = new GameObject("Rim" + variant, hub);
        var faceMat = new Material(face);
        var detailMat = new Material(detail);
        Disc(rim.Transform, "Face", faceMat, side * 0.02f, d * 0.66f, TyreWidth + 0.03f);
        // The face's outer surface is at 0.02 + 0.29 / 2 = 0.165, and this is 0.13 + 0.035 = 0.165
        // too, so details centred here stand half out of the face.
        float outer = side * (TyreWidth / 2 + 0.035f);
        // Variant 3 is a dish without spokes: the narrower cap stands slightly proud of the ring
        // and leaves a rim of 0.04 of the diameter showing around it.
        if (variant == 3)
        {
            Disc(rim.Transform, "Ring", detailMat, outer - side * 0.005f, d * 0.5f, 0.02f);
            Disc(rim.Transform, "Cap", faceMat, outer, d * 0.42f, 0.02f);
        }
        int spokes = variant switch { 1 => 6, 2 => 5, 3 => 0, _ => 3 };
        for (int k = 0; k < spokes; k++)
        {
            // Each bar crosses the whole rim and makes two arms, so the bars share 180 degrees: 6
            // bars lie 30 degrees apart and give 12 arms.
            var spoke = Primitive.Create(rim.Transform, "Spoke", PrimitiveMesh.Cube, detailMat, new Vector3(outer, 0, 0), new Vector3(0.02f, d * 0.6f, variant == 4 ? 0.12f : 0.05f));
            spoke.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(k * 180f / spokes, 0, 0));
        }
        // Set 0.01 further out, so it covers the point where the bars cross.
        Disc(rim.Transform, "HubCap", detailMat, outer + side * 0.01f, d * 0.15f, 0.02f);
        return rim;
    }

    /// <summary>A cylinder turned so its axis is the axle.</summary>
    private static void Disc(Transform parent, string name, Material material, float x, float diameter, float thickness) =>
        Primitive.Create(parent, name, PrimitiveMesh.Cylinder, material, new Vector3(x, 0, 0), new Vector3(diameter, thickness, diameter))
            .Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, 90));

    /// <summary>Variant 0 of spoilers and roofs: whatever the model itself carries there, or nothing.</summary>
    private static GameObject Stock(Transform root, Transform mount, string name, string[] partNames)
    {
        var stock = new GameObject(name, mount);
        // The matches are gathered first because reparenting changes root.Children, which must not
        // happen while it is being enumerated.
        var parts = new List<Transform>();
        foreach (var child in root.Children)
            if (Array.IndexOf(partNames, child.GameObject.Name) >= 0) parts.Add(child);
        foreach (var part in parts) part.SetParent(stock.Transform, true);
        return stock;
    }

    /// <summary>
    /// Widths follow the car's body, while heights and depths are fixed and measured from the
    /// mount.
    /// </summary>
    private static GameObject SpoilerVariant(Transform mount, CarStyle s, int variant)
    {
        var go = new GameObject("Spoiler" + variant, mount);
        var carbon = new Material(Carbon);
        var accent = new Material(s.Trim);
        float w = s.Width;
        switch (variant)
        {
            case 1:
                Primitive.Create(go.Transform, "Lip", PrimitiveMesh.Wedge, carbon, new Vector3(0, 0.05f, 0.12f), new Vector3(w * 0.92f, 0.1f, 0.26f));
                break;
            case 2:
                Primitive.Create(go.Transform, "Blade", PrimitiveMesh.Cube, carbon, new Vector3(0, 0.3f, 0.05f), new Vector3(w * 0.86f, 0.05f, 0.32f));
                // The posts are 0.3 tall and centred at 0.15, so they run from the mount up to the
                // blade's middle.
                for (int side = -1; side <= 1; side += 2)
                    Primitive.Create(go.Transform, "Post", PrimitiveMesh.Cube, carbon, new Vector3(side * w * 0.28f, 0.15f, 0.05f), new Vector3(0.05f, 0.3f, 0.12f));
                break;
            default:
                Primitive.Create(go.Transform, "Blade", PrimitiveMesh.Cube, carbon, new Vector3(0, 0.48f, 0.1f), new Vector3(w * 0.98f, 0.05f, 0.4f));
                for (int side = -1; side <= 1; side += 2)
                {
                    Primitive.Create(go.Transform, "Post", PrimitiveMesh.Cube, carbon, new Vector3(side * w * 0.3f, 0.24f, 0.05f), new Vector3(0.05f, 0.48f, 0.14f));
                    // At 0.49 of the width the plates sit on the ends of the blade, whose half
                    // width is the same.
                    Primitive.Create(go.Transform, "EndPlate", PrimitiveMesh.Cube, accent, new Vector3(side * w * 0.49f, 0.48f, 0.1f), new Vector3(0.03f, 0.18f, 0.44f));
                }
                break;
        }
        return go;
    }

    private static GameObject RoofVariant(Transform mount, CarStyle s, int variant)
    {
        var go = new GameObject("Roof" + variant, mount);
        // X is the roof's width and Y its length, which the parts use along Z.
        var roof = CarModels.RoofSize(s);
        float w = roof.X, len = roof.Y;
        var carbon = new Material(Carbon);
        switch (variant)
        {
            case 1:
                // The box's underside is at 0.14 - 0.11 = 0.03 and the bars' tops at 0.04, so the
                // box rests in them without a gap.
                Primitive.Create(go.Transform, "Box", PrimitiveMesh.Cube, new Material(Color.Rgb(48, 52, 60)), new Vector3(0, 0.14f, 0.05f), new Vector3(w * 0.62f, 0.22f, len * 0.7f));
                for (int side = -1; side <= 1; side += 2)
                    Primitive.Create(go.Transform, "Bar", PrimitiveMesh.Cube, carbon, new Vector3(0, 0.02f, side * len * 0.22f), new Vector3(w * 0.95f, 0.04f, 0.05f));
                break;
            case 2:
                Primitive.Create(go.Transform, "Pod", PrimitiveMesh.Cube, carbon, new Vector3(0, 0.06f, -len * 0.4f), new Vector3(w * 0.9f, 0.1f, 0.12f));
                var lamp = new Material(Color.Rgb(255, 248, 220)) { Unlit = true };
                // Subtracting 1.5 centres the four lamps, at -0.33, -0.11, 0.11 and 0.33 of the
                // width. The quarter turn about X aims their flat faces along the car, just proud
                // of the pod's front.
                for (int k = 0; k < 4; k++)
                    Primitive.Create(go.Transform, "Lamp", PrimitiveMesh.Cylinder, lamp, new Vector3((k - 1.5f) * w * 0.22f, 0.06f, -len * 0.4f - 0.065f), new Vector3(0.14f, 0.02f, 0.14f))
                        .Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(90, 0, 0));
                break;
            default:
                Primitive.Create(go.Transform, "Scoop", PrimitiveMesh.Wedge, carbon, new Vector3(0, 0.08f, -len * 0.15f), new Vector3(w * 0.36f, 0.16f, len * 0.45f));
                Primitive.Create(go.Transform, "Fin", PrimitiveMesh.Cube, new Material(s.Trim), new Vector3(0, 0.08f, len * 0.25f), new Vector3(0.03f, 0.16f, len * 0.4f));
                break;
        }
        return go;
    }
}
