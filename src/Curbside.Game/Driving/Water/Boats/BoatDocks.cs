/*
 * Turns a water level's boats and booms into scene objects and wires them for boarding. Build
 * makes one parent for the booms and one fade screen, then Dock sets up for each boat a dock, an
 * empty moored boat, a hidden ferry of the same model and a trigger. When the player's car enters,
 * the trigger shows the fade, hides the car and switches the ferry on. BoatFerry then hides the
 * moored boat, sails the route and sets the car down. The booms and the fade are shared by the
 * level's boats.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving.Course;
using Curbside.Game.Driving.Water.Surface;
using Curbside.Game.Ui;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Water.Boats;

/// <summary>
/// Builds each boat of a level: a low dock with the boarding trigger at its end, the boat waiting beside it, the
/// car-on-boat ferry that takes over, the booms the crew clears, and the screen fade of the swap.
/// </summary>
public static class BoatDocks
{
    public const float DockLength = 8f, DockWidth = 5f;
    private static readonly Material HullPaint = new(Color.Rgb(246, 246, 250));
    private static readonly Material HullStripe = new(Color.Rgb(30, 90, 170));
    private static readonly Material DeckWood = new(Color.Rgb(190, 150, 100));
    private static readonly Material Cabin = new(Color.Rgb(60, 70, 90));
    /// <summary>
    /// The outer and middle keys are equal, so the four-second loop closes without a jump while the
    /// roll swings 3° to one side and then 3° to the other.
    /// </summary>
    private static readonly AnimationClip Rocking = new(
    [
        new Keyframe(0f, Vector3.Zero, Vector3.Zero, Vector3.One),
        new Keyframe(1f, new Vector3(0, 0.08f, 0), new Vector3(1.5f, 0, 3f), Vector3.One),
        new Keyframe(2f, Vector3.Zero, Vector3.Zero, Vector3.One),
        new Keyframe(3f, new Vector3(0, 0.08f, 0), new Vector3(-1.5f, 0, -3f), Vector3.One),
        new Keyframe(4f, Vector3.Zero, Vector3.Zero, Vector3.One),
    ], loop: true);

    public static void Build(WaterLevelData water, Transform root)
    {
        // Without a boat nothing could clear the booms, so none are built, and no fade screen
        // either.
        if (water.Boats.Count == 0) return;
        var hurdles = new GameObject("Hurdles", root);
        foreach (var b in water.Booms) Boom(hurdles.Transform, b);
        var fade = Fade();
        foreach (var boat in water.Boats) Dock(root, boat, hurdles, fade);
    }

    private static void Dock(Transform root, LevelBoat boat, GameObject hurdles, GameObject fade)
    {
        var d = boat.Dock;
        var h = CourseBuilder.Heading(d.Yaw);
        var ahead = new Vector3(h.X, 0, h.Y);
        var at = d.Position;
        var dock = new GameObject("BoatDock", root) { Tag = Tags.Ground };
        // The centre lies 8 / 2 − 1 = 3 units behind the dock pose, so the deck starts 7 units
        // before the pose and ends 1 unit past it.
        dock.Transform.LocalPosition = at - ahead * (DockLength / 2 - 1f);
        dock.Transform.LocalRotation = CourseBuilder.Yaw(d.Yaw);
        var deck = dock.AddComponent<BoxCollider>();
        deck.Size = new Vector3(DockWidth, 0.5f, DockLength);
        // Half of the 0.5 thickness is taken off, so the collider's top lies at LandHeight, level
        // with the top of the planks.
        deck.Center = new Vector3(0, WaterGround.LandHeight - 0.25f, 0);
        Primitive.Create(dock.Transform, "Planks", PrimitiveMesh.Cube, WaterLooks.Deck, new Vector3(0, WaterGround.LandHeight / 2, 0), new Vector3(DockWidth, WaterGround.LandHeight, DockLength));

        var mooredAt = at + ahead * 4.5f;
        var moored = BoatModel(root, "MooredBoat", mooredAt, d.Yaw);

        // Same place and yaw as the moored boat, so the one can replace the other without a
        // visible jump.
        var ferry = BoatModel(root, "CarOnBoat", mooredAt, d.Yaw);
        var hull = ferry.Transform.Find("Hull")!;
        var wake = new GameObject("Wake", ferry.Transform);
        // The strips start at the hull's sides, 1.8 from its middle, and turn 12° in opposite
        // directions to form a V astern.
        for (int side = -1; side <= 1; side += 2)
        {
            var trail = Primitive.Create(wake.Transform, "Trail", PrimitiveMesh.Plane, WaterLooks.Wake, new Vector3(side * 1.8f, 0.04f, 6.5f), new Vector3(1.2f, 1, 8f));
            trail.Transform.LocalRotation = CourseBuilder.Yaw(side * 12f);
        }
        var sprayAt = new GameObject("Spray", wake.Transform);
        sprayAt.Transform.LocalPosition = new Vector3(0, 0.3f, 3.2f);
        var fx = sprayAt.AddComponent<ParticleEffect>();
        fx.Color = Color.Rgb(230, 246, 255);
        fx.Count = 20;
        fx.Speed = 3f;
        fx.Lifetime = 0.6f;
        fx.Gravity = 8f;
        sprayAt.AddComponent<Surface.SplashSpray>().Effect = fx;
        wake.SetActive(false);
        var ride = ferry.AddComponent<BoatFerry>();
        // Finds the mount that BoatModel names "Deck"; if the names differ, Deck stays null and
        // the ferry shows no car on board.
        ride.Deck = hull.Find("Deck");
        ride.Wake = wake;
        ride.Moored = moored;
        // Route points are flat, so their Y becomes world Z. The ferry compares them with its
        // world position although it is placed in root's local space, so root has to stay at the
        // origin, unturned and unscaled. At least one point is needed: with none, the ferry's
        // Update returns early and Land never brings the car back.
        var route = new Vector3[boat.Route.Count];
        for (int i = 0; i < route.Length; i++) route[i] = new Vector3(boat.Route[i].X, 0, boat.Route[i].Y);
        ride.Route = route;
        ferry.SetActive(false);

        var triggerObject = new GameObject("BoatTrigger", root);
        // Raised by half its height, the box covers 0 to 2 units above the pose, and its 1.6 depth
        // ends 0.2 short of the dock's edge.
        triggerObject.Transform.LocalPosition = at + new Vector3(0, 1f, 0);
        triggerObject.Transform.LocalRotation = CourseBuilder.Yaw(d.Yaw);
        var box = triggerObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(DockWidth, 2f, 1.6f);
        // Kinds other than 2 and 5 get the level 9 boarding.
        BoatTrigger trigger = boat.Kind switch
        {
            2 => triggerObject.AddComponent<BoattriggerLvl_2>(),
            5 => triggerObject.AddComponent<BoattriggerLvl_5>(),
            _ => triggerObject.AddComponent<BoattriggerLvl_9>(),
        };
        trigger.fadeScreen = fade;
        trigger.car2 = ferry;
        // BoatFerry.OnEnable does nothing while Trigger is null, so it is set after the ferry has
        // been switched off; the next enabling is the boarding, when the trigger already knows its
        // car.
        ride.Trigger = trigger;
        // May be null; the trigger's Framing is then null too and the camera's distance and height
        // stay as they are.
        var chase = ChaseCameraOfScene();
        switch (trigger)
        {
            case BoattriggerLvl_2 two: two.hurdlesOff = hurdles; two.config = chase; break;
            case BoattriggerLvl_5 five: five.hurdlesOff = hurdles; break;
            case BoattriggerLvl_9 nine:
                // The animator sits on the hull because the ferry writes its own position and
                // rotation as it sails; the rocking adds to that and carries the deck and car
                // along. It stays disabled until Swap, which in this kind leaves the booms
                // standing.
                var animator = hull.GameObject.AddComponent<Animator>();
                animator.Clip = Rocking;
                animator.Enabled = false;
                nine.boat = animator;
                nine.config = chase;
                break;
        }
    }

    private static ChaseCamera? ChaseCameraOfScene() => GameObject.Find("ChaseCamera")?.GetComponent<ChaseCamera>();

    /// <summary>A white launch with a blue stripe, a flat deck for the car at its stern half and a small cabin at the bow.</summary>
    private static GameObject BoatModel(Transform root, string name, Vector3 at, float yaw)
    {
        var boat = new GameObject(name, root);
        boat.Transform.LocalPosition = at;
        boat.Transform.LocalRotation = CourseBuilder.Yaw(yaw);
        var hull = new GameObject("Hull", boat.Transform);
        Primitive.Create(hull.Transform, "Body", PrimitiveMesh.Cube, HullPaint, new Vector3(0, 0.35f, 0.4f), new Vector3(3.6f, 0.9f, 7.6f));
        Primitive.Create(hull.Transform, "Bow", PrimitiveMesh.Wedge, HullPaint, new Vector3(0, 0.35f, -4.2f), new Vector3(3.6f, 0.9f, 1.6f));
        // Slightly larger than the body, so the stripe stands 0.025 proud of its sides instead of
        // flickering in the same plane.
        Primitive.Create(hull.Transform, "Stripe", PrimitiveMesh.Cube, HullStripe, new Vector3(0, 0.2f, 0.4f), new Vector3(3.65f, 0.18f, 7.65f));
        // The car stands on the deck: an unscaled mount, so a car model built under it keeps its size.
        var deck = new GameObject("Deck", hull.Transform);
        // The boards' top lies exactly at this mount's origin, so a car built at height 0 under it
        // stands on the wood.
        deck.Transform.LocalPosition = new Vector3(0, 0.85f, 0.9f);
        Primitive.Create(deck.Transform, "Boards", PrimitiveMesh.Cube, DeckWood, new Vector3(0, -0.03f, 0), new Vector3(3.2f, 0.06f, 5.8f));
        Primitive.Create(hull.Transform, "Cabin", PrimitiveMesh.Cube, Cabin, new Vector3(0, 1.3f, -2.6f), new Vector3(2.4f, 1f, 1.6f));
        return boat;
    }

    /// <summary>A floating boom of orange drums on a rope: an obstacle until the boarding clears it.</summary>
    private static void Boom(Transform parent, LevelBox b)
    {
        var boom = new GameObject("Boom", parent) { Tag = Tags.Hurdle };
        boom.Transform.LocalPosition = new Vector3(b.X, 0, b.Z);
        boom.Transform.LocalRotation = CourseBuilder.Yaw(b.Yaw);
        var box = boom.AddComponent<BoxCollider>();
        box.Size = new Vector3(b.Width, 1.2f, b.Depth);
        box.Center = new Vector3(0, 0.6f, 0);
        Primitive.Create(boom.Transform, "Rope", PrimitiveMesh.Cube, WaterLooks.Rope, new Vector3(0, 0.35f, 0), new Vector3(b.Width, 0.08f, 0.08f));
        // One drum per full 1.4 units, but at least two: a width of 6 gives 4, and a width of 2
        // still gives 2.
        int drums = Math.Max(2, (int)(b.Width / 1.4f));
        for (int i = 0; i < drums; i++)
        {
            // Centres each drum in an equal share of the width: 6 units and 4 drums give −2.25,
            // −0.75, 0.75 and 2.25.
            float x = -b.Width / 2 + b.Width * (i + 0.5f) / drums;
            var drum = Primitive.Create(boom.Transform, "Drum", PrimitiveMesh.Cylinder, WaterLooks.BargeTop, new Vector3(x, 0.3f, 0), new Vector3(0.7f, 1f, 0.7f));
            // Tips the upright cylinder over so that it lies along the rope.
            drum.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 0, 90));
        }
    }

    private static GameObject Fade()
    {
        var canvas = Widgets.Canvas("FadeCanvas", sortOrder: 4);
        var screen = Widgets.Panel(canvas.Transform, "fadeScreen", Color.Rgb(6, 12, 24), 0);
        screen.GetComponent<UiRect>()!.Stretch();
        Widgets.Label(screen.Transform, "BoardingText", "All aboard!", 44);
        // Only the panel is switched, not its canvas. The same object is the ferry's signal: it
        // waits to sail while this is active.
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }
}
