/*
 * Checks which trigger and collision callbacks objects receive, how often, and with which tag on
 * the other side. A test fills its locals inside the TestWorld scene callback, calls Load, moves
 * or switches objects, steps the world, and then compares the lists kept by ContactLog components.
 * Since those lists keep growing, a later assertion repeats the earlier entries and adds the new
 * ones. The locals start as null! and are usable only once the scene has been built.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Simulation;

public sealed class ContactTests
{
    [Fact]
    public void TriggerEnterAndExit_FireOncePerSide_WhenABodyPassesThrough()
    {
        ContactLog zone = null!, ball = null!;
        Rigidbody rb = null!;
        using var world = new TestWorld(_ =>
        {
            // The zone spans x from 4 to 6. At 4 m/s the ball's centre is at x = 5 after 1.25 s,
            // well inside, so the first pair of assertions sees an enter and no exit yet.
            zone = Scenery.Box("Zone", new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 2f), "Zone", trigger: true).AddComponent<ContactLog>();
            var go = new GameObject("Ball") { Tag = "Player" };
            go.AddComponent<SphereCollider>();
            rb = Scenery.Body(go, gravity: false);
            // Without drag the speed stays at 4 m/s, which the timing below depends on.
            rb.Drag = 0f;
            ball = go.AddComponent<ContactLog>();
        });
        world.Load();
        rb.Velocity = new Vector3(4f, 0f, 0f);
        world.StepSeconds(1.25f);
        Assert.Equal(new[] { "TriggerEnter:Player" }, zone.Calls);
        Assert.Equal(new[] { "TriggerEnter:Zone" }, ball.Calls);
        // Two more seconds carry the ball to about x = 13, clear of the zone's far face at 6. A
        // repeated enter or exit on the way would lengthen the lists and fail the comparison.
        world.StepSeconds(2f);
        Assert.Equal(new[] { "TriggerEnter:Player", "TriggerExit:Player" }, zone.Calls);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, ball.Calls);
        Assert.True(rb.Transform.Position.X > 7f, $"ball at {rb.Transform.Position}");
    }

    [Fact]
    public void BodyWithSeveralColliders_EntersAndLeavesATriggerOnce()
    {
        ContactLog zone = null!, car = null!;
        Rigidbody rb = null!;
        using var world = new TestWorld(_ =>
        {
            // The zone spans x from 4.5 to 7.5, wide enough to hold the three parts together,
            // which cover 2.9 m from the first face to the last.
            zone = Scenery.Box("Zone", new Vector3(6f, 0f, 0f), new Vector3(3f, 3f, 3f), "Zone", trigger: true).AddComponent<ContactLog>();
            var root = new GameObject("Car") { Tag = "Car" };
            rb = Scenery.Body(root, 1000f, gravity: false);
            car = root.AddComponent<ContactLog>();
            // The parts are 0.9 wide and 1 apart, leaving gaps of 0.1, so they cross the zone's
            // faces at different times. The body has to merge these into a single enter with the
            // first part and a single exit with the last. Counting per collider would log three of
            // each.
            foreach (var x in new[] { -1f, 0f, 1f })
                Scenery.Box("Part", new Vector3(x, 0f, 0f), new Vector3(0.9f, 1f, 1f), "Car").Transform.SetParent(root.Transform);
        });
        world.Load();
        rb.Velocity = new Vector3(5f, 0f, 0f);
        world.StepSeconds(3f);
        // The last part is clear of the zone once the body passes x = 7.5 + 1.45 = 8.95, so beyond
        // 10 the exit must have come.
        Assert.True(rb.Transform.Position.X > 10f);
        Assert.Equal(new[] { "TriggerEnter:Car", "TriggerExit:Car" }, zone.Calls);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, car.Calls);
    }

    [Theory]
    [InlineData("frozen")]
    [InlineData("asleep")]
    public void BodyInsideTrigger_StaysInside_WhenFrozenOrAsleep(string how)
    {
        ContactLog zone = null!;
        Rigidbody rb = null!;
        using var world = new TestWorld(_ =>
        {
            Scenery.Ground();
            zone = Scenery.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), "Zone", trigger: true).AddComponent<ContactLog>();
            // The crate's underside starts at 0.1 and drops onto the ground at y = 0. It is inside
            // the zone from the start, and the half second after Load lets it land.
            rb = Scenery.Body(Scenery.Box("Crate", new Vector3(0f, 0.6f, 0f), Vector3.One, "Crate"), 50f);
        });
        world.Load().StepSeconds(0.5f);
        Assert.Equal(new[] { "TriggerEnter:Crate" }, zone.Calls);
        if (how == "frozen") rb.Constraints = RigidbodyConstraints.FreezeAll;
        // Long enough for an untouched crate to fall asleep. Neither a sleeping nor a frozen body
        // may be dropped from the overlap, which would show as an early exit, or be found anew,
        // which would show as a second enter.
        world.StepSeconds(4f);
        if (how == "asleep") Assert.True(rb.IsSleeping, "the crate should have gone to sleep");
        Assert.Equal(new[] { "TriggerEnter:Crate" }, zone.Calls);
        // Writing the transform moves the crate even when its constraints freeze it or it is
        // asleep. At x = 10 it is far outside the zone, which ends at x = 2, so the exit has to
        // follow within three steps.
        rb.Transform.Position = new Vector3(10f, 0.5f, 0f);
        world.Step(3);
        Assert.Equal(new[] { "TriggerEnter:Crate", "TriggerExit:Crate" }, zone.Calls);
    }

    [Fact]
    public void StaticTrigger_SwitchedOff_IsOutOfOverlapsAndRays_AndCountsAgainWhereItIsSwitchedOn()
    {
        GameObject zone = null!;
        ContactLog log = null!;
        using var world = new TestWorld(_ =>
        {
            zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), "Zone", trigger: true);
            log = zone.AddComponent<ContactLog>();
            var ball = new GameObject("Ball") { Tag = "Ball" };
            ball.AddComponent<SphereCollider>();
            Scenery.Body(ball, gravity: false);
        });
        world.Load().Step(3);
        Assert.Equal(new[] { "TriggerEnter:Ball" }, log.Calls);
        // The zone's top face is at y = 1 and the ball inside reaches only 0.5, so the ray from
        // above meets the zone first. Triggers are hit here only because hitTriggers is set.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, hitTriggers: true));
        Assert.Equal("Zone", hit.Collider!.GameObject.Name);

        zone.SetActive(false);
        world.Step(3);
        // A miss is accepted, and so is a hit on something else such as the ball, which the ray
        // can now reach. The first half of the condition keeps hit.Collider from being read after
        // a miss.
        Assert.True(!Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit, 10f, hitTriggers: true) || hit.Collider!.GameObject != zone);
        // While off the ball counts as gone, so switching it on where it was is a new enter.
        zone.SetActive(true);
        world.Step(3);
        // There is no exit between the two enters: the log sits on the zone that was switched off,
        // so it did not hear the ball leave.
        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerEnter:Ball" }, log.Calls);

        // Moved while off, it takes its new place when it comes back: nothing is inside it there.
        zone.SetActive(false);
        world.Step(3);
        zone.Transform.Position = new Vector3(20f, 0f, 0f);
        zone.SetActive(true);
        world.Step(3);
        // Still the two earlier enters. A third here would mean the zone was tested at its old
        // place when it came back.
        Assert.Equal(2, log.Calls.Count);
        // This move happens while the zone is active, so a trigger without a body must also follow
        // its transform; the third entry is the enter at the origin.
        zone.Transform.Position = Vector3.Zero;
        world.Step(3);
        Assert.Equal(3, log.Calls.Count);
    }

    [Fact]
    public void ContactCalls_SkipDisabledComponents()
    {
        ContactLog on = null!, off = null!;
        using var world = new TestWorld(_ =>
        {
            var zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), "Zone", trigger: true);
            on = zone.AddComponent<ContactLog>();
            // Both logs share one object and hence one overlap, so any difference between their
            // lists comes from Enabled alone.
            off = zone.AddComponent<ContactLog>();
            off.Enabled = false;
            var ball = new GameObject("Ball") { Tag = "Ball" };
            ball.AddComponent<SphereCollider>();
            Scenery.Body(ball, gravity: false);
        });
        world.Load().Step(3);
        Assert.Equal(new[] { "TriggerEnter:Ball" }, on.Calls);
        Assert.Empty(off.Calls);
    }

    [Fact]
    public void KinematicBody_EntersStaticTrigger()
    {
        ContactLog zone = null!;
        Rigidbody rb = null!;
        using var world = new TestWorld(_ =>
        {
            // The zone spans x from 2.5 to 3.5 and the platform's half width is 0.5, so they
            // overlap while the platform's centre is between 2 and 4.
            zone = Scenery.Box("Zone", new Vector3(3f, 0f, 0f), new Vector3(1f, 1f, 1f), "Zone", trigger: true).AddComponent<ContactLog>();
            rb = Scenery.Body(Scenery.Box("Platform", Vector3.Zero, Vector3.One, "Platform"));
            rb.IsKinematic = true;
        });
        world.Load();
        for (int i = 0; i < 60; i++)
        {
            // Moves 0.1 per step, far less than the zone's width, so the overlap cannot be stepped
            // over. It begins around i = 20 and ends around i = 40; the last target, 5.9, is well
            // clear.
            rb.MovePosition(new Vector3(i * 0.1f, 0f, 0f));
            world.Step(1, 0.02f);
        }
        Assert.Equal(new[] { "TriggerEnter:Platform", "TriggerExit:Platform" }, zone.Calls);
    }

    [Fact]
    public void SolidHit_CallsCollisionEnterOnBothSides_WithTheOtherTag()
    {
        ContactLog ground = null!, crate = null!;
        using var world = new TestWorld(_ =>
        {
            ground = Scenery.Ground("Road").AddComponent<ContactLog>();
            var go = Scenery.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One, "Crate");
            Scenery.Body(go, 10f);
            crate = go.AddComponent<ContactLog>();
        });
        // A 2.5 m fall takes about 0.7 s, so the rest of the two seconds shows that a resting
        // contact does not log further enters.
        world.Load().StepSeconds(2f);
        Assert.Equal(new[] { "CollisionEnter:Crate" }, ground.Calls);
        Assert.Equal(new[] { "CollisionEnter:Road" }, crate.Calls);
        // The crate fell about 2.5 m: it hit at roughly 7 m/s, and the ground moves up relative to it.
        Assert.InRange(crate.LastRelativeVelocity.Y, 5f, 9f);
        // The normal handed to the crate points up, away from the ground and toward the receiver.
        Assert.True(crate.LastCollision!.Normal.Y > 0.9f);
    }

    [Fact]
    public void ContactCalls_ReachTheRigidBodyObject_ForAChildCollider()
    {
        ContactLog parent = null!, child = null!;
        using var world = new TestWorld(_ =>
        {
            Scenery.Ground();
            var car = new GameObject("Car") { Tag = "Car" };
            car.Transform.Position = new Vector3(0f, 2f, 0f);
            // The body sits on the car and the collider on its child. One hit must reach both
            // objects, because each carries its own log.
            Scenery.Body(car, 100f);
            parent = car.AddComponent<ContactLog>();
            var shell = Scenery.Box("Shell", new Vector3(0f, 2f, 0f), new Vector3(2f, 1f, 4f), "Car");
            shell.Transform.SetParent(car.Transform);
            child = shell.AddComponent<ContactLog>();
        });
        world.Load().StepSeconds(1.5f);
        Assert.Equal(new[] { "CollisionEnter:Ground" }, parent.Calls);
        Assert.Equal(new[] { "CollisionEnter:Ground" }, child.Calls);
    }

    [Fact]
    public void ContactCalls_SkipObjectsDeactivatedBeforeDispatch()
    {
        ContactLog zone = null!, other = null!;
        GameObject ball = null!;
        using var world = new TestWorld(_ =>
        {
            zone = Scenery.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), "Zone", trigger: true).AddComponent<ContactLog>();
            ball = new GameObject("Ball") { Tag = "Ball" };
            // The ball starts outside the zone, so the first two steps pass without contact and
            // the enter comes only after the move below.
            ball.Transform.Position = new Vector3(5f, 0f, 0f);
            ball.AddComponent<SphereCollider>();
            Scenery.Body(ball, gravity: false);
            other = ball.AddComponent<ContactLog>();
            // Shares the zone's object with its log, so both receive the same enter call while the
            // ball's own call is still pending.
            zone.GameObject.AddComponent<Deactivator>().Target = ball;
        });
        world.Load().Step(2);
        ball.Transform.Position = Vector3.Zero;
        world.Step(4);
        // The zone switched the ball off in its own enter call: the ball hears nothing, and the zone hears it leave.
        Assert.Empty(other.Calls);
        Assert.Equal(new[] { "TriggerEnter:Ball", "TriggerExit:Ball" }, zone.Calls);
    }

    /// <summary>
    /// Switches Target off from inside a contact callback, changing the scene while contact calls
    /// are being handed out. A null Target makes it do nothing.
    /// </summary>
    private sealed class Deactivator : Behaviour
    {
        public GameObject? Target;
        protected override void OnTriggerEnter(Collider other) => Target?.SetActive(false);
    }
}
