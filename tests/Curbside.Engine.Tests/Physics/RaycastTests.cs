/*
 * Tests 3D rays and collider bounds against scenes whose surfaces lie at easily computed places.
 * Build makes the scene shared by the table-driven test and the bad-input test, and Cases supplies
 * the rays with their expected tag and distance. The bounds test sets up its own scene, because it
 * needs scaled, turned and offset shapes. Worlds are loaded before the first ray is cast.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Simulation;

public sealed class RaycastTests
{
    /// <summary>
    /// Surfaces to reckon with: the road's top at y = 0, the zone from y = 1.5 to 2.5, the wall's
    /// near face at x = 4.5, and the ball's near side at x = -4. The wall alone is put on layer 3,
    /// so a mask can select or exclude it.
    /// </summary>
    private static TestWorld Build()
    {
        var world = new TestWorld(_ =>
        {
            Scenery.Ground("Road");
            Scenery.Box("Zone", new Vector3(0f, 2f, 0f), new Vector3(2f, 1f, 2f), "Zone", trigger: true);
            var wall = Scenery.Box("Wall", new Vector3(5f, 1f, 0f), new Vector3(1f, 2f, 4f), "Wall");
            wall.Layer = 3;
            var ball = new GameObject("Ball") { Tag = "Ball" };
            ball.Transform.Position = new Vector3(-5f, 1f, 0f);
            ball.AddComponent<SphereCollider>().Radius = 1f;
        });
        return world.Load();
    }

    /// <summary>
    /// Rays starting at y = 1 pass under the zone and run through the middle of the wall or ball,
    /// so the distance is simply the gap along X. The ray of length 3 shows that distance is
    /// measured in world units, not in multiples of the direction.
    /// </summary>
    public static TheoryData<Vector3, Vector3, int, bool, string?, float> Cases => new()
    {
        // origin, direction, mask, hit triggers, expected tag (null = nothing), distance
        { new Vector3(0f, 5f, 0f), -Vector3.UnitY, ~0, false, "Road", 5f },
        { new Vector3(0f, 5f, 0f), -Vector3.UnitY, ~0, true, "Zone", 2.5f },
        { new Vector3(0f, 1f, 0f), Vector3.UnitX * 3f, ~0, false, "Wall", 4.5f },
        { new Vector3(0f, 1f, 0f), Vector3.UnitX, ~(1 << 3), false, null, 0f },
        { new Vector3(0f, 1f, 0f), Vector3.UnitX, 1 << 3, false, "Wall", 4.5f },
        { new Vector3(0f, 1f, 0f), -Vector3.UnitX, ~0, false, "Ball", 4f },
        { new Vector3(0f, 1f, 0f), -Vector3.UnitX, 1 << 3, false, null, 0f },
        // Starting inside the wall: the wall is not hit, the ground below is.
        { new Vector3(5f, 1f, 0f), -Vector3.UnitY, ~0, false, "Road", 1f },
        // Too short to reach.
        { new Vector3(0f, 1f, 0f), Vector3.UnitX, ~0, false, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Raycast_ReportsTheNearestColliderInTheMask(Vector3 origin, Vector3 direction, int mask, bool hitTriggers, string? tag, float distance)
    {
        using var world = Build();
        // Picks out the "too short" row, the only one with this direction, the full mask and no
        // expected hit. Its reach of 3 ends before the wall at 4.5. A new row matching all three
        // conditions would also be shortened.
        float reach = direction == Vector3.UnitX && tag == null && mask == ~0 ? 3f : 20f;
        bool hit = Physics.Raycast(origin, direction, out var info, reach, mask, hitTriggers);
        Assert.Equal(tag != null, hit);
        if (tag == null) return;
        Assert.Equal(tag, info.Collider.GameObject.Tag);
        Assert.Equal(distance, info.Distance, 3);
        Assert.True(Vector3.Distance(origin + Vector3.Normalize(direction) * distance, info.Point) < 1e-3f);
        // The rays meet their surfaces head-on, so the normal must point almost straight back
        // along the ray.
        Assert.True(Vector3.Dot(info.Normal, Vector3.Normalize(direction)) < -0.99f, $"normal {info.Normal}");
        Assert.Same(info.Collider.Transform, info.Transform);
    }

    [Fact]
    public void Raycast_RejectsBadInput_WithoutThrowing()
    {
        using var world = Build();
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, out _, 10f));
        Assert.False(Physics.Raycast(new Vector3(float.NaN, 0f, 0f), Vector3.UnitY, out _, 10f));
        Assert.False(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, -1f));
        // An infinite reach is valid input, unlike the cases above. The same ray with a length of
        // -1 is refused, although the road lies below it.
        Assert.True(Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, float.PositiveInfinity));
    }

    [Fact]
    public void Bounds_CoverTheScaledTurnedShape_AndRaysMeetTheOffsetCentre()
    {
        BoxCollider box = null!;
        SphereCollider ball = null!;
        using var world = new TestWorld(_ =>
        {
            var go = new GameObject("Crate");
            go.Transform.Position = new Vector3(10f, 0f, 0f);
            go.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            box = go.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, 1f, 0f);
            var b = new GameObject("Ball");
            // A sphere cannot stretch along one axis, so it takes the largest scale: a diameter of
            // 1 becomes 3 on all axes, as checked below.
            b.Transform.LocalScale = new Vector3(1f, 3f, 1f);
            ball = b.AddComponent<SphereCollider>();
        });
        world.Load().Step(1);
        // Two wide along local X, turned a quarter about Y: two deep along world Z.
        Assert.True(Vector3.Distance(new Vector3(10f, 1f, 0f), box.Bounds.Center) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 2f), box.Bounds.Size) < 1e-4f);
        Assert.Equal(new Vector3(3f), ball.Bounds.Size);
        // The box reaches z = 1 and its top is at y = 1.5, so a ray at z = 0.9 hits after 5 - 1.5
        // = 3.5, while the one at 1.1 passes by.
        Assert.True(Physics.Raycast(new Vector3(10f, 5f, 0.9f), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(box, hit.Collider);
        Assert.Equal(3.5f, hit.Distance, 3);
        Assert.False(Physics.Raycast(new Vector3(10f, 5f, 1.1f), -Vector3.UnitY, out _, 10f));
    }
}
