/*
 * Assembles a load in one pass, and other components then drive it. Build takes mass and
 * dimensions from Size, creates the rigid body, hull collider and wheels, has Dress add the
 * visible shapes, and finally wires the chain. From then on TowHitch connects the chain to the
 * player's car and places the load behind it, while ChainView positions the links. In the load's
 * local space negative z is the front, towards the car, and y is measured up from the ground.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving.Course;

namespace Curbside.Game.Driving.Water.Towing;

/// <summary>
/// Builds the towed load of a level: a body on four free-rolling wheels (a trailer, a boat on its trailer or a
/// container on skids) hooked to the car by a chain joint of the physics engine, and the chain's links.
/// </summary>
public static class TowLoads
{
    public const int LinkCount = 14;
    private static readonly Material Frame = new(Color.Rgb(70, 74, 84));
    private static readonly Material TrailerBed = new(Color.Rgb(200, 60, 50));
    private static readonly Material BoatHull = new(Color.Rgb(250, 250, 252));
    private static readonly Material BoatStripe = new(Color.Rgb(240, 120, 30));
    private static readonly Material Container = new(Color.Rgb(40, 120, 190));
    private static readonly Material ContainerRibs = new(Color.Rgb(30, 96, 160));
    private static readonly Material Tyre = new(Color.Rgb(30, 30, 34));
    private static readonly Material Steel = new(Color.Rgb(170, 176, 186));

    /// <summary>Mass, length and width of each kind of load.</summary>
    public static (float Mass, float Length, float Width) Size(TowKind kind) => kind switch
    {
        TowKind.Trailer => (320f, 3.6f, 1.9f),
        TowKind.Boat => (420f, 4.6f, 2.0f),
        _ => (500f, 4.2f, 2.2f),
    };

    /// <summary>
    /// Returns the load only: the chain's links hang under a separate object on the root, so
    /// removing the load alone leaves them behind.
    /// </summary>
    public static GameObject Build(LevelTow tow, LevelPose start, Transform root)
    {
        var (mass, length, width) = Size(tow.Kind);
        var h = CourseBuilder.Heading(start.Yaw);
        var load = new GameObject("TowedLoad", root) { Tag = "container" };
        // A provisional spot behind the start: a trailer on a 6 m chain lands 6 + 1.8 + 2.5 = 10.3
        // m back. TowHitch moves it once it finds the player's car.
        load.Transform.LocalPosition = start.Position - new Vector3(h.X, 0, h.Y) * (tow.Length + length / 2 + 2.5f) + new Vector3(0, 0.3f, 0);
        load.Transform.LocalRotation = CourseBuilder.Yaw(start.Yaw);
        var body = load.AddComponent<Rigidbody>();
        body.Mass = mass;
        // Level with the underside of the hull box (0.85 - 0.4), which keeps the tall load from
        // tipping easily.
        body.CenterOfMass = new Vector3(0, 0.45f, 0);
        body.AngularDrag = 1.5f;
        body.Drag = 0.1f;
        var hull = load.AddComponent<BoxCollider>();
        hull.Size = new Vector3(width, 0.8f, length);
        hull.Center = new Vector3(0, 0.85f, 0);
        Dress(load.Transform, tow.Kind, length, width);

        for (int w = 0; w < 4; w++)
        {
            // Wheels 0 and 1 are the front pair and 2 and 3 the rear, with even numbers at
            // negative x; a trailer's sit at x ±0.8 and z ±1.1.
            float x = (w % 2 == 0 ? -1 : 1) * (width / 2 - 0.15f);
            float z = (w < 2 ? -1 : 1) * (length / 2 - 0.7f);
            var mount = new GameObject("LoadWheel", load.Transform);
            mount.Transform.LocalPosition = new Vector3(x, 0.55f, z);
            var wc = mount.AddComponent<WheelCollider>();
            wc.Radius = 0.32f;
            wc.SuspensionDistance = 0.2f;
            // Spring and damper scale with mass, so heavy and light loads sit and settle alike.
            wc.Spring = mass * 30f;
            wc.Damper = mass * 4f;
            // Skids and small tyres drag a little: the load slows with the car instead of running into it.
            wc.BrakeTorque = mass * (tow.Kind == TowKind.Sled ? 0.2f : 0.08f);
            // The quarter turn below lays the cylinder's axis across the load, so the y scale
            // becomes its width. A sled's flattened cylinder turns into a narrow skid, 0.64 long.
            var tyre = Primitive.Create(load.Transform, "Tyre", PrimitiveMesh.Cylinder, tow.Kind == TowKind.Sled ? Steel : Tyre, new Vector3(x, 0.32f, z), tow.Kind == TowKind.Sled ? new Vector3(0.2f, 0.12f, 0.64f) : new Vector3(0.64f, 0.22f, 0.64f));
            tyre.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, 90));
        }

        var chain = load.AddComponent<ChainJoint>();
        // The hook lies 0.6 ahead of the body, within the drawbar, which reaches 0.65 ahead.
        chain.Anchor = new Vector3(0, 0.6f, -length / 2 - 0.6f);
        chain.MaxLength = tow.Length;
        // 45% of the chain's length but at least 1 m: a 6 m chain gives 2.7, a 2 m chain gives 1.
        chain.MinLength = MathF.Max(1f, tow.Length * 0.45f);
        Primitive.Create(load.Transform, "Drawbar", PrimitiveMesh.Cube, Frame, new Vector3(0, 0.6f, -length / 2 - 0.3f), new Vector3(0.12f, 0.12f, 0.7f));
        var hitch = load.AddComponent<TowHitch>();
        hitch.Chain = chain;
        // TowHitch measures from the load's centre, so it needs half the length to keep the body
        // clear of the car.
        hitch.LoadHalfLength = length / 2;

        var links = new GameObject("Chain", root);
        var view = links.AddComponent<ChainView>();
        view.Chain = chain;
        view.Links = new Transform[LinkCount];
        // Links are made 10% longer than their share so that neighbours overlap: a 7 m chain has
        // 0.5 m steps and 0.55 m links. Their length runs along z, the axis ChainView aims along
        // the chain.
        float linkLength = tow.Length / LinkCount;
        for (int i = 0; i < LinkCount; i++)
            view.Links[i] = Primitive.Create(links.Transform, "Link", PrimitiveMesh.Cube, Steel, Vector3.Zero, new Vector3(0.07f, 0.16f, linkLength * 1.1f)).Transform;
        return load;
    }

    /// <summary>
    /// Adds looks only; mass, hull collider and wheels are set in Build, so reshaping a body here
    /// means checking those too.
    /// </summary>
    private static void Dress(Transform load, TowKind kind, float length, float width)
    {
        Primitive.Create(load, "Frame", PrimitiveMesh.Cube, Frame, new Vector3(0, 0.55f, 0), new Vector3(width * 0.8f, 0.14f, length));
        switch (kind)
        {
            case TowKind.Trailer:
                Primitive.Create(load, "Bed", PrimitiveMesh.Cube, TrailerBed, new Vector3(0, 0.75f, 0), new Vector3(width, 0.25f, length));
                foreach (float x in (ReadOnlySpan<float>)[-width / 2, width / 2])
                    Primitive.Create(load, "Side", PrimitiveMesh.Cube, TrailerBed, new Vector3(x, 1.05f, 0), new Vector3(0.08f, 0.4f, length));
                Primitive.Create(load, "Tail", PrimitiveMesh.Cube, TrailerBed, new Vector3(0, 1.05f, length / 2), new Vector3(width, 0.4f, 0.08f));
                break;
            case TowKind.Boat:
                Primitive.Create(load, "Hull", PrimitiveMesh.Cube, BoatHull, new Vector3(0, 1f, 0.2f), new Vector3(width * 0.9f, 0.7f, length * 0.85f));
                Primitive.Create(load, "Bow", PrimitiveMesh.Wedge, BoatHull, new Vector3(0, 1f, -length * 0.45f), new Vector3(width * 0.9f, 0.7f, 0.8f));
                // Slightly wider than the hull, so the stripe stands proud of its sides.
                Primitive.Create(load, "Stripe", PrimitiveMesh.Cube, BoatStripe, new Vector3(0, 1.2f, 0.2f), new Vector3(width * 0.92f, 0.12f, length * 0.86f));
                Primitive.Create(load, "Screen", PrimitiveMesh.Cube, Frame, new Vector3(0, 1.55f, -0.4f), new Vector3(width * 0.7f, 0.4f, 0.1f));
                break;
            default:
                Primitive.Create(load, "Box", PrimitiveMesh.Cube, Container, new Vector3(0, 1.05f, 0), new Vector3(width, 0.9f, length));
                // Six ribs span five equal gaps, 0.3 in from either end: on a 4.2 m container they
                // run from -1.8 to 1.8 in steps of 0.72.
                for (int i = 0; i < 6; i++)
                    Primitive.Create(load, "Rib", PrimitiveMesh.Cube, ContainerRibs, new Vector3(0, 1.05f, -length / 2 + 0.3f + i * (length - 0.6f) / 5), new Vector3(width + 0.04f, 0.92f, 0.08f));
                break;
        }
    }
}
