/*
 * Checks rigid bodies and colliders against the running simulation: falling and resting, bodies
 * that must stay put, kinematic moves, teleports, constraints, force modes, and objects that leave
 * or join the world. Each test builds its boxes with Scenery in the TestWorld callback and keeps
 * them in captured locals. Those locals start as null! and are used after Load, once the callback
 * has filled them. The tests then step the world and read transforms, velocities, contact calls or
 * raycasts.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Simulation;

public sealed class BodyTests
{
    [Fact]
    public void DynamicBody_FallsAndRestsOnTheGround_WithTheTransformFollowing()
    {
        Rigidbody rb = null!;
        using var world = new TestWorld(_ =>
        {
            Scenery.Ground();
            rb = Scenery.Body(Scenery.Box("Crate", new Vector3(0f, 4f, 0f), Vector3.One), 5f);
        });
        // At about 9.8 m/s² half a second of fall covers some 1.2 m, from 4 down to about 2.8; the
        // range leaves room for the step size.
        world.Load().StepSeconds(0.5f);
        // Free fall for about half a second.
        Assert.InRange(rb.Transform.Position.Y, 2.4f, 3.0f);
        world.StepSeconds(3f);
        // The centre of a one-metre crate rests half a metre above the ground; the range lets the
        // contact sink or lift it slightly.
        Assert.InRange(rb.Transform.Position.Y, 0.47f, 0.52f);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData("frozen")]
    [InlineData("kinematic")]
    public void StillBody_IsNotMoved_WhenHitByAHeavyBody(string how)
    {
        Rigidbody still = null!, ram = null!;
        ContactLog log = null!;
        using var world = new TestWorld(_ =>
        {
            var go = Scenery.Box("Wall", new Vector3(3f, 1f, 0f), Vector3.One, "Wall");
            still = Scenery.Body(go, 1f, gravity: false);
            // Both ways of holding a body still go through the same scene and must pass the same
            // checks.
            if (how == "frozen") still.Constraints = RigidbodyConstraints.FreezeAll;
            else still.IsKinematic = true;
            log = go.AddComponent<ContactLog>();
            ram = Scenery.Body(Scenery.Box("Ram", new Vector3(0f, 1f, 0f), Vector3.One, "Ram"), 5000f, gravity: false);
        });
        world.Load();
        var before = still.Transform.Position;
        var rotation = still.Transform.Rotation;
        ram.Velocity = new Vector3(10f, 0f, 0f);
        world.StepSeconds(1f);
        // Position and rotation are compared exactly, with no tolerance, so even a tiny drift from
        // the 5000 kg ram fails.
        Assert.Equal(before, still.Transform.Position);
        Assert.Equal(rotation, still.Transform.Rotation);
        // The list must match whole: one enter call, and no second one if the ram touches again.
        Assert.Equal(new[] { "CollisionEnter:Ram" }, log.Calls);
        // The wall's near face is at x 2.5 and the ram is half a metre deep on that side, so it
        // should stop near 2.0; 0.1 is left for overlap.
        Assert.True(ram.Transform.Position.X < 2.1f, $"the ram went through: {ram.Transform.Position}");
    }

    [Fact]
    public void KinematicPlatform_MovedByMovePosition_ArrivesAndCarriesWhatStandsOnIt()
    {
        Rigidbody platform = null!, crate = null!;
        using var world = new TestWorld(_ =>
        {
            platform = Scenery.Body(Scenery.Box("Platform", Vector3.Zero, new Vector3(6f, 0.5f, 6f)));
            platform.IsKinematic = true;
            // The platform's top is at 0.25 and the crate's underside at 0.26, so the crate
            // settles by a centimetre during the first second.
            crate = Scenery.Body(Scenery.Box("Crate", new Vector3(0f, 0.76f, 0f), Vector3.One), 10f);
        });
        world.Load().StepSeconds(1f);
        float x = 0f;
        for (int i = 0; i < 100; i++)
        {
            x += 0.02f;
            // The target moves 0.02 m for each 0.02 s step, a steady 1 m/s, and 100 steps end at 2
            // m. One jump to the end would not test carrying by friction.
            platform.MovePosition(new Vector3(x, 0f, 0f));
            world.Step(1, 0.02f);
        }
        Assert.Equal(2f, platform.Transform.Position.X, 3);
        Assert.Equal(0f, platform.Transform.Position.Y, 4);
        // Friction carried the crate most of the way.
        Assert.InRange(crate.Transform.Position.X, 1.5f, 2.1f);
    }

    [Fact]
    public void MoveRotation_TurnsAboutTheObject_WhenTheCentreOfMassIsOffset()
    {
        Rigidbody rb = null!;
        using var world = new TestWorld(_ =>
        {
            rb = Scenery.Body(Scenery.Box("Gate", new Vector3(1f, 2f, 3f), Vector3.One), gravity: false);
            rb.IsKinematic = true;
            // With the centre of mass 2 m from the origin, a 0.5 radian turn about that centre
            // would swing the object almost 1 m aside, far beyond the tolerance checked below.
            rb.CenterOfMass = new Vector3(2f, 0f, 0f);
        });
        world.Load().Step(1, 0.02f);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        rb.MoveRotation(turned);
        world.Step(1, 0.02f);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), rb.Transform.Position) < 1e-3f, $"moved to {rb.Transform.Position}");
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, rb.Transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void MovingTheTransform_TeleportsTheBody()
    {
        Rigidbody rb = null!;
        using var world = new TestWorld(_ => { rb = Scenery.Body(Scenery.Box("Crate", Vector3.Zero, Vector3.One), gravity: false); });
        world.Load().Step(2);
        rb.Transform.Position = new Vector3(7f, 1f, -2f);
        world.Step(3);
        Assert.True(Vector3.Distance(rb.Transform.Position, new Vector3(7f, 1f, -2f)) < 1e-4f);
        // The ray goes through the physics world, so it shows that the collider moved along and
        // not just the transform.
        Assert.True(Physics.Raycast(new Vector3(7f, 5f, -2f), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(rb, hit.Rigidbody);
    }

    [Fact]
    public void PositionConstraints_KeepTheFrozenAxis_WhenPushed()
    {
        Rigidbody rb = null!;
        using var world = new TestWorld(_ =>
        {
            rb = Scenery.Body(Scenery.Box("Slider", new Vector3(0f, 2f, 0f), Vector3.One));
            rb.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        });
        world.Load();
        // The push gives 3 m/s on each axis, so x nears 3 m after a second. Gravity is still on,
        // so the frozen Y has to withstand both the push and the fall.
        rb.AddForce(new Vector3(3f, 3f, 3f), ForceMode.VelocityChange);
        world.StepSeconds(1f);
        var p = rb.Transform.Position;
        Assert.InRange(p.X, 2.5f, 3.1f);
        Assert.Equal(2f, p.Y, 4);
        Assert.Equal(0f, p.Z, 4);
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f)]
    [InlineData(ForceMode.Acceleration, 10f)]
    [InlineData(ForceMode.Impulse, 0.2f)]
    [InlineData(ForceMode.VelocityChange, 0.2f)]
    public void ForceModes_ChangeVelocityAsDocumented_ForAOneKilogramBody(ForceMode mode, float amount)
    {
        Rigidbody rb = null!;
        using var world = new TestWorld(_ => { rb = Scenery.Body(Scenery.Box("Puck", Vector3.Zero, Vector3.One), 1f, gravity: false); });
        world.Load().Step(1, 0.02f);
        for (int i = 0; i < 5; i++)
        {
            rb.AddForce(new Vector3(amount, 0f, 0f), mode);
            world.Step(1, 0.02f);
        }
        // All four cases come to 1 m/s: 10 × 0.02 × 5 for the modes that act over time, 0.2 × 5
        // for the instant ones. The mass of 1 kg is what lets modes with and without mass share an
        // amount.
        float expected = mode is ForceMode.Force or ForceMode.Acceleration ? amount * 0.02f * 5f : amount * 5f;
        Assert.Equal(expected, rb.Velocity.X, 3);
    }

    [Fact]
    public void DisabledCollider_LeavesTheSimulation_AndComesBack()
    {
        BoxCollider box = null!;
        using var world = new TestWorld(_ => { box = Scenery.Box("Wall", Vector3.Zero, Vector3.One).GetComponent<BoxCollider>()!; });
        world.Load().Step(1);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f));
        // No step runs between a switch and the next ray, so each change must reach the physics
        // queries at once.
        box.Enabled = false;
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f));
        box.Enabled = true;
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f));
        box.GameObject.SetActive(false);
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f));
        box.GameObject.SetActive(true);
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f));
    }

    [Fact]
    public void RigidbodyAddedAtRunTime_TakesOverTheStaticColliders()
    {
        GameObject crate = null!;
        using var world = new TestWorld(_ =>
        {
            Scenery.Ground();
            crate = Scenery.Box("Crate", new Vector3(0f, 5f, 0f), Vector3.One);
        });
        world.Load().StepSeconds(0.5f);
        // Without a Rigidbody the crate is static scenery, so its height must be exactly unchanged
        // after half a second.
        Assert.Equal(5f, crate.Transform.Position.Y);
        crate.AddComponent<Rigidbody>().Mass = 3f;
        world.StepSeconds(2.5f);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.52f);
        // The ray meets the crate where it rests, not a static copy left up at 5 m.
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 20f));
        Assert.Equal(crate, hit.Collider.GameObject);
        // The crate's top rests at about 1 m, so a ray from 10 m travels 9 m.
        Assert.Equal(10f - 1f, hit.Distance, 1);
    }

    [Fact]
    public void InactiveBody_DoesNotFall_AndResumesWhereItWas()
    {
        Rigidbody rb = null!;
        using var world = new TestWorld(_ => { rb = Scenery.Body(Scenery.Box("Crate", new Vector3(0f, 10f, 0f), Vector3.One)); });
        world.Load();
        // Switched off before the first step, the body has had no time to fall, which is why
        // exactly 10 can be expected after the wait.
        rb.GameObject.SetActive(false);
        world.StepSeconds(1f);
        Assert.Equal(10f, rb.Transform.Position.Y);
        rb.GameObject.SetActive(true);
        world.StepSeconds(0.5f);
        // Half a second of fall takes about 1.2 m off the 10, enough to pass below 9.
        Assert.True(rb.Transform.Position.Y < 9f);
    }
}
