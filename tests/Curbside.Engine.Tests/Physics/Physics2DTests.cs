/*
 * Exercises 2D bodies, triggers, point queries and rays. The body tests build a small scene, call
 * Load, move bodies through MovePosition, a Dragger, a velocity or the transform, and step the
 * world before reading positions and ContactLog lists. The query tests share the scene made by
 * Board and ask Physics2D about it without stepping. Distances are chosen so that the expected
 * stopping points, edges and hit distances follow from box sizes by simple arithmetic.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Simulation;

public sealed class Physics2DTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    public void DraggedBlock_StopsFlushAtTheWall(float dx, float dy)
    {
        Rigidbody2D block = null!;
        ContactLog blockLog = null!, wallLog = null!;
        Dragger drag = null!;
        // A unit axis, so one test body covers right, left and up; results are read as the parts
        // along and across it.
        var axis = new Vector2(dx, dy);
        using var world = new TestWorld(_ =>
        {
            // The wall is 1 thick along the axis and 4 long across it: (1, 0) gives a size of 1 by
            // 4 and (0, 1) gives 4 by 1. Its near face is therefore 2.5 from the origin in every
            // case.
            wallLog = Scenery2D.Box("Wall", axis * 3f, new Vector2(1f, 1f) + new Vector2(MathF.Abs(dy), MathF.Abs(dx)) * 3f, "Wall").AddComponent<ContactLog>();
            var go = Scenery2D.Box("Block", Vector2.Zero, Vector2.One, "Block");
            block = Scenery2D.Body(go);
            blockLog = go.AddComponent<ContactLog>();
            drag = go.AddComponent<Dragger>();
            drag.Body = block;
        });
        world.Load();
        // Far past the wall: the block must stop at it, not tunnel or jump through.
        drag.Target = axis * 9f;
        world.StepSeconds(1.5f);
        var p = block.Position;
        // Wall face at 2.5 along the axis, block half-size 0.5.
        Assert.Equal(2f, Vector2.Dot(p, axis), 3);
        // Swapping the components gives the direction across the axis: (1, 0) becomes (0, 1). The
        // block must not slide sideways while it is pressed against the wall.
        Assert.Equal(0f, Vector2.Dot(p, new Vector2(axis.Y, axis.X)), 3);
        Assert.Equal(0f, block.Rotation, 3);
        Assert.Equal(new Vector3(p, 0f), block.Transform.Position);
        // Pressing against the wall for the rest of the drag must not log a second enter, as it
        // would if the block bounced off and came back.
        Assert.Equal(new[] { "CollisionEnter2D:Wall" }, blockLog.Calls);
        Assert.Equal(new[] { "CollisionEnter2D:Block" }, wallLog.Calls);
        // Touching must still be reported when the block is held flush, without any overlap.
        Assert.True(block.IsTouching(wallLog.GameObject.GetComponent<BoxCollider2D>()!));
        // Let go: the block stays where it was left.
        drag.Target = null;
        world.StepSeconds(0.5f);
        Assert.Equal(p.X, block.Position.X, 3);
    }

    [Fact]
    public void FastDrag_DoesNotTunnelThroughAThinWall()
    {
        Rigidbody2D block = null!;
        using var world = new TestWorld(_ =>
        {
            // The wall is only 0.1 thick, while each step asks for a move of about 50, so checking
            // the end position alone would miss it.
            Scenery2D.Box("Wall", new Vector2(2f, 0f), new Vector2(0.1f, 3f), "Wall");
            block = Scenery2D.Body(Scenery2D.Box("Block", Vector2.Zero, new Vector2(0.3f, 0.3f), "Block"));
        });
        world.Load();
        for (int i = 0; i < 30; i++)
        {
            // A wild pointer: the target leaps far beyond the wall every step.
            block.MovePosition(new Vector2(50f, 0f));
            world.Step(1, 0.02f);
        }
        // Wall centre less the wall's half thickness and the block's half width: 2 - 0.05 - 0.15 =
        // 1.8, flush with the near face.
        Assert.Equal(2f - 0.05f - 0.15f, block.Position.X, 3);
    }

    [Fact]
    public void KinematicBody_MovesExactlyToTheTarget_PushingDynamicOnes()
    {
        Rigidbody2D mover = null!, crate = null!;
        using var world = new TestWorld(_ =>
        {
            mover = Scenery2D.Body(Scenery2D.Box("Mover", Vector2.Zero, Vector2.One), RigidbodyType2D.Kinematic);
            crate = Scenery2D.Body(Scenery2D.Box("Crate", new Vector2(2f, 0f), Vector2.One));
        });
        world.Load().Step(1, 0.02f);
        // The uneven numbers and the tiny Y offset would expose any rounding, snapping or
        // tolerance in the move, since the comparison below is exact.
        var target = new Vector2(0.3371f, -0.0001f);
        mover.MovePosition(target);
        world.Step(1, 0.02f);
        Assert.Equal(target, mover.Position);
        Assert.Equal(new Vector3(target, 0f), mover.Transform.Position);
        // The move must not leave a velocity behind, or the mover would drift on in later steps.
        Assert.Equal(Vector2.Zero, mover.Velocity);
        for (int i = 1; i <= 50; i++)
        {
            // 0.06 per step is 3 m/s. Fifty steps end at x = 3.3371, and the crate in the way may
            // not hold the mover back.
            mover.MovePosition(new Vector2(0.3371f + i * 0.06f, 0f));
            world.Step(1, 0.02f);
        }
        Assert.Equal(new Vector2(0.3371f + 3f, 0f), mover.Position);
        // Flush contact would put the crate's centre at 3.3371 + 1 = 4.3371; the limit leaves a
        // little room for overlap in the solver.
        Assert.True(crate.Position.X > 4.2f, $"crate at {crate.Position}");
    }

    [Fact]
    public void BodyFrozenOnY_NeverMovesInY_WhenPushedDiagonally()
    {
        Rigidbody2D slider = null!, pusher = null!;
        var ys = new List<float>();
        using var world = new TestWorld(_ =>
        {
            // 0.25 is exact in binary floating point, so the equality checks below need no
            // tolerance.
            slider = Scenery2D.Body(Scenery2D.Box("Slider", new Vector2(0f, 0.25f), Vector2.One),
                constraints: RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation);
            pusher = Scenery2D.Body(Scenery2D.Box("Pusher", new Vector2(-1.6f, -1.2f), Vector2.One));
        });
        world.Load();
        // The Y part of this velocity must be discarded by the constraint, even before the pusher
        // arrives.
        slider.Velocity = new Vector2(1f, 2f);
        for (int i = 0; i < 90; i++)
        {
            // The target is taken from the pusher's present position, so a blocked pusher does not
            // build up an ever larger leap.
            pusher.MovePosition(pusher.Position + new Vector2(0.1f, 0.1f));
            world.Step(1, 0.02f);
            ys.Add(slider.Position.Y);
        }
        // Y is recorded after every step, so a brief shift that was later corrected would fail as
        // well.
        Assert.All(ys, y => Assert.Equal(0.25f, y));
        Assert.Equal(0.25f, slider.Transform.Position.Y);
        Assert.True(slider.Position.X > 1.5f, $"slider at {slider.Position}: the push along X should move it");
    }

    [Theory]
    [InlineData(RigidbodyType2D.Dynamic)]
    [InlineData(RigidbodyType2D.Kinematic)]
    public void TriggerEnterAndExit2D_FireOnceEach_ForDynamicAndKinematicBodies(RigidbodyType2D type)
    {
        ContactLog exit = null!, block = null!;
        Dragger drag = null!;
        using var world = new TestWorld(_ =>
        {
            // The exit spans x from 2.5 to 3.5, so a block 1 wide overlaps it while its centre is
            // between 2 and 4.
            exit = Scenery2D.Box("Exit", new Vector2(3f, 0f), Vector2.One, "Exit", trigger: true).AddComponent<ContactLog>();
            var go = Scenery2D.Box("Block", Vector2.Zero, Vector2.One, "Block");
            var rb = Scenery2D.Body(go, type);
            block = go.AddComponent<ContactLog>();
            drag = go.AddComponent<Dragger>();
            drag.Body = rb;
        });
        world.Load();
        float x = 0f;
        for (int i = 0; i < 100; i++)
        {
            // The target passes 2 on the 29th step (2.03) and 4 on the 58th (4.06), then runs on
            // to 7, so both the enter and the exit fall inside the loop.
            x += 0.07f;
            drag.Target = new Vector2(x, 0f);
            world.Step(1, 0.02f);
        }
        Assert.Equal(new[] { "TriggerEnter2D:Block", "TriggerExit2D:Block" }, exit.Calls);
        Assert.Equal(new[] { "TriggerEnter2D:Exit", "TriggerExit2D:Exit" }, block.Calls);
    }

    [Fact]
    public void FlushNeighbour_DoesNotCountAsInsideATrigger()
    {
        ContactLog zone = null!;
        using var world = new TestWorld(_ =>
        {
            // The zone's left edge and the block's right edge both lie at x = 0.5: they share a
            // line but no area, and that must not count as an overlap.
            zone = Scenery2D.Box("Zone", new Vector2(1f, 0f), Vector2.One, "Zone", trigger: true).AddComponent<ContactLog>();
            Scenery2D.Body(Scenery2D.Box("Block", Vector2.Zero, Vector2.One, "Block"));
        });
        world.Load().StepSeconds(0.5f);
        Assert.Empty(zone.Calls);
    }

    /// <summary>
    /// Builds the scene for the query tests and returns it loaded; the caller disposes it. The
    /// solid floor on layer 1 spans -5 to 5 both ways and lies under everything else, so a query
    /// has to use its mask to single out a shape. The exit is on layer 2; the block and the turned
    /// square are on layer 3.
    /// </summary>
    private static TestWorld Board()
    {
        var world = new TestWorld(_ =>
        {
            Scenery2D.Box("Floor", new Vector2(0f, 0f), new Vector2(10f, 10f), "Floor", layer: 1);
            Scenery2D.Box("Exit", new Vector2(3f, 0f), Vector2.One, "Exit", trigger: true, layer: 2);
            var block = Scenery2D.Box("Block", new Vector2(-2f, 0f), new Vector2(2f, 1f), "Block", layer: 3);
            Scenery2D.Body(block, RigidbodyType2D.Kinematic);
            var turned = Scenery2D.Box("Turned", new Vector2(0f, 3f), Vector2.One, "Turned", layer: 3);
            // Turned by 45 degrees, the square reaches 0.7071 from its centre along X and Y
            // instead of 0.5, which tells its true outline from an unrotated box.
            turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        });
        return world.Load();
    }

    /// <summary>
    /// A point is inside the turned square when its X and Y offsets from (0, 3) add up to at most
    /// 0.7071. (0.6, 3) gives 0.6 and is inside; (0.6, 3.6) gives 1.2 and is outside, though the
    /// square's bounding box would contain it.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, ~0, "Exit")]      // the first found; the floor holds it too
    [InlineData(3.4f, 0.4f, 1 << 2, "Exit")]
    [InlineData(3.6f, 0f, 1 << 2, null)]
    [InlineData(-1.05f, 0.45f, 1 << 3, "Block")]
    [InlineData(-0.95f, 0f, 1 << 3, null)]
    [InlineData(0.6f, 3f, 1 << 3, "Turned")]    // inside the turned square's corner reach
    [InlineData(0.6f, 3.6f, 1 << 3, null)]
    [InlineData(4.9f, 4.9f, 1 << 1, "Floor")]
    [InlineData(5.1f, 0f, ~0, null)]
    public void OverlapPoint_FindsTheColliderInTheMask(float x, float y, int mask, string? tag)
    {
        using var world = Board();
        var found = Physics2D.OverlapPoint(new Vector2(x, y), mask);
        // With the full mask both the floor and the exit hold the point, so the test asks only
        // that something is found and leaves the choice open.
        if (tag == null) Assert.Null(found);
        else if (mask == ~0) Assert.NotNull(found);
        else Assert.Equal(tag, found!.Tag);
    }

    /// <summary>
    /// The turned square's lower right edge at x = 0.2 lies 0.7071 - 0.2 = 0.5071 below its centre,
    /// so the ray going up meets it at y = 3 - 0.5071 = 2.4929, with a normal pointing down and
    /// right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1 << 2, "Exit", 2.5f, -1f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 1 << 3, "Block", 1f, 1f, 0f)]
    [InlineData(0f, 0f, -1f, 0f, 1 << 2, null, 0f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 1f, 1 << 3, "Turned", 2.4929f, 0.7071f, -0.7071f)]
    // Starting inside the floor: the floor is skipped.
    [InlineData(0f, 0f, 0f, -1f, 1 << 1, null, 0f, 0f, 0f)]
    // Starting inside the block: the block is skipped, the exit behind us is not in the way.
    [InlineData(-2f, 0f, 1f, 0f, 1 << 3, null, 0f, 0f, 0f)]
    public void Raycast2D_HitsTheNearestColliderInTheMask(float ox, float oy, float dx, float dy, int mask, string? tag, float distance, float nx, float ny)
    {
        using var world = Board();
        // The direction is doubled on purpose: distance and reach must be in world units whatever
        // its length.
        var hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy) * 2f, 8f, mask);
        Assert.Equal(tag != null, (bool)hit);
        if (tag == null) return;
        Assert.Equal(tag, hit.Collider!.Tag);
        Assert.Equal(distance, hit.Distance, 3);
        // Fraction is the part of the reach that was used: the exit at 2.5 of 8 gives 0.3125.
        Assert.Equal(distance / 8f, hit.Fraction, 4);
        Assert.Equal(nx, hit.Normal.X, 3);
        Assert.Equal(ny, hit.Normal.Y, 3);
        Assert.True(Vector2.Distance(new Vector2(ox, oy) + new Vector2(dx, dy) * distance, hit.Point) < 1e-3f);
    }

    [Fact]
    public void DisabledCollider2D_IsNotFound_UntilEnabledAgain()
    {
        using var world = Board();
        var exit = GameObject.Find("Exit")!.GetComponent<BoxCollider2D>()!;
        // No step follows the switch, so queries must see the change at once.
        exit.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f), 1 << 2));
        exit.Enabled = true;
        Assert.Same(exit, Physics2D.OverlapPoint(new Vector2(3f, 0f), 1 << 2));
        exit.GameObject.SetActive(false);
        // Deactivating the object must hide the collider as well, although its own Enabled is
        // still true. While active it would be hit at 2.5.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 8f, 1 << 2));
    }

    [Fact]
    public void TeleportedBody_FollowsItsTransform_AndGravityIsZeroByDefault()
    {
        Rigidbody2D rb = null!;
        using var world = new TestWorld(_ => { rb = Scenery2D.Body(Scenery2D.Box("Block", Vector2.Zero, Vector2.One)); });
        world.Load().StepSeconds(1f);
        Assert.Equal(Vector2.Zero, rb.Position);
        // The body takes X and Y from the transform; Z plays no part in 2D and must survive the
        // steps unchanged.
        rb.Transform.Position = new Vector3(4f, -1f, 2f);
        world.Step(2);
        Assert.Equal(new Vector2(4f, -1f), rb.Position);
        Assert.Equal(2f, rb.Transform.Position.Z);
        Physics2D.Gravity = new Vector2(0f, -10f);
        world.StepSeconds(0.5f);
        // Half a second at 10 m/s² drops the body 1.25, from -1 to about -2.25; the range allows
        // for error from fixed steps.
        Assert.InRange(rb.Position.Y, -2.6f, -2.1f);
    }
}
