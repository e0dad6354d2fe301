/*
 * Checks how Transform converts between local and world space, aims, orbits and reads back Euler
 * angles. Each test loads an empty world before it creates objects, and compares vectors through
 * Near, which accepts a distance below 0.001 to absorb rounding.
 */
using System.Numerics;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Lifecycle;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPosition_FollowsParentMoveRotateAndScale()
    {
        using var world = new TestWorld(_ => { });
        world.Load();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, -2);
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.EulerAngles = new Vector3(0, -90, 0);

        // Yawing −90° turns the parent's forward (−Z) to +X.
        Near(new Vector3(1, 0, 0), parent.Transform.Forward);
        // The scale doubles the local offset of 2 to 4 and the yaw turns it to +X, so x is 10 + 4
        // = 14.
        Near(new Vector3(14, 0, 0), child.Transform.Position);
        // A world position equal to the parent's must convert back to a zero local offset,
        // whatever the parent's turn and scale.
        child.Transform.Position = new Vector3(10, 0, 0);
        Near(Vector3.Zero, child.Transform.LocalPosition);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget_AndRotateAroundKeepsDistance()
    {
        using var world = new TestWorld(_ => { });
        world.Load();
        var cam = new GameObject("cam").Transform;
        cam.Position = new Vector3(0, 5, 10);
        cam.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(-cam.Position), cam.Forward);

        cam.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        // A quarter turn about Y carries z 10 over to x 10 and leaves the height at 5.
        Near(new Vector3(10, 5, 0), cam.Position);
        Near(Vector3.Normalize(-cam.Position), cam.Forward);
    }

    [Fact]
    public void EulerAngles_RoundTrip()
    {
        using var world = new TestWorld(_ => { });
        world.Load();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(10, 200, 30);
        Near(new Vector3(10, 200, 30), t.EulerAngles);
    }
}
