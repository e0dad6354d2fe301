/*
 * Tests PlayerTrigerScrip's reactions to three trigger tags without a real level. Lot builds the
 * ground, a holder with a raft and a tagged marker, and a car already standing inside the marker,
 * so a few steps are enough to fire the trigger. The tests then read the script's movingFlag and
 * obj, the car's body and the marker's collider. Whatever must be in place before the trigger
 * fires has to be set before the first step.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

/// <summary>The player car's platform and prop triggers on a bare lot: one car, one marker, nothing else.</summary>
public class PlatformTriggerTests
{
    /// <summary>
    /// The ground's top is at height 0 and the car's collider is 1 high, so at 0.6 the car starts
    /// 0.1 above the ground.
    /// </summary>
    private static readonly Vector3 Spot = new(500f, 0.6f, 0f);

    /// <summary>A car standing at <see cref="Spot"/> with a trigger tagged <paramref name="tag"/> around it, under a parent holding a raft first.</summary>
    private static (GameHarness H, GameObject Car, GameObject Marker) Lot(string tag, Action? before = null)
    {
        var h = new GameHarness();
        // Runs once the harness exists but before the scene loads, so that stored levels set here
        // are there from the start.
        before?.Invoke();
        h.Load("Showcase");
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(500f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        var holder = new GameObject("Platform");
        holder.Transform.Position = Spot;
        // The raft is made before the marker so that it is the holder's child 0, which is how the
        // stop test fetches it.
        new GameObject("Raft", holder.Transform);
        var marker = new GameObject("Marker", holder.Transform) { Tag = tag };
        var box = marker.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3, 3, 3);
        var car = new GameObject("Car") { Tag = Tags.Player };
        car.Transform.Position = Spot;
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
        // The car has a body of its own, and its collider overlaps the marker's 3-unit box from
        // the start, so contact comes without driving.
        car.AddComponent<Rigidbody>();
        car.AddComponent<PlayerTrigerScrip>();
        return (h, car, marker);
    }

    [Theory]
    // Stored "Classic_Lvl", "Reverse_lvl": the yaw the car is turned to when it boards (null: kept), and the axis it rides along.
    [InlineData(15, 0, 180f, "forward")]
    [InlineData(18, 0, -45f, "right")]
    [InlineData(27, 0, null, "right")]
    [InlineData(35, 0, null, "forward")]
    [InlineData(38, 0, null, "right")]
    [InlineData(47, 0, null, "right")]
    [InlineData(3, 2, -45f, "none")]
    [InlineData(3, 0, null, "none")]
    public void MovingPlatform_TurnsAndCarriesTheCar_ByTheStoredLevel(int classic, int reverse, float? yaw, string axis)
    {
        var (h, car, marker) = Lot(Tags.MovingCube, () => { SavedKeys.ClassicLvl.Set(classic); SavedKeys.ReverseLvl.Set(reverse); });
        // A deconstructed tuple cannot be declared with using, so the harness is handed to a
        // second variable that disposes of it when the test ends.
        using var _ = h;
        // 30 degrees matches none of the yaws in the rows, so a kept heading can be told from a
        // turn.
        car.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, 30f, 0));
        h.Step(3);
        var trig = car.GetComponent<PlayerTrigerScrip>()!;
        Assert.True(trig.movingFlag);
        Assert.True(car.GetComponent<Rigidbody>()!.IsKinematic);
        // The marker's collider goes off after boarding, so the same marker cannot fire again.
        Assert.False(marker.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal("Raft", trig.obj!.Name);
        Assert.Equal(car.Transform, trig.obj.Transform.Parent);
        // Wrapping makes equal headings compare equal: an expected −45 read back as 315 differs by
        // 360, which wraps to 0.
        Assert.InRange(MathF.Abs(MathUtil.WrapSigned(car.Transform.EulerAngles.Y - (yaw ?? 30f))), 0f, 0.1f);

        var from = car.Transform.Position;
        // Taken after boarding, because the ride follows the car's heading once it has been
        // turned; for level 18 that is the right-hand side at yaw −45.
        var along = axis switch { "forward" => car.Transform.Forward, "right" => car.Transform.Right, _ => Vector3.Zero };
        h.StepSeconds(1f);
        var moved = car.Transform.Position - from;
        // 1.2 units a second along the car's own axis.
        Assert.True(Vector3.Distance(moved, along * 1.2f) < 0.05f, $"moved {moved}, expected {along * 1.2f}");
    }

    [Fact]
    public void StopMarker_PutsTheRaftDown_AndFreesTheCar()
    {
        var (h, car, marker) = Lot(Tags.StopMovement);
        using var _ = h;
        var trig = car.GetComponent<PlayerTrigerScrip>()!;
        var raft = marker.Transform.Parent!.GetChild(0).GameObject;
        // Sets up by hand the state of a ride in progress: raft under the car, flag on, body
        // kinematic. It must be done before the first step, since the car already stands in the
        // stop marker.
        trig.obj = raft;
        raft.Transform.SetParent(car.Transform, true);
        trig.movingFlag = true;
        car.GetComponent<Rigidbody>()!.IsKinematic = true;
        h.Step(3);
        Assert.False(trig.movingFlag);
        Assert.False(car.GetComponent<Rigidbody>()!.IsKinematic);
        // The raft ends up without a parent; it is not returned to the holder it came from.
        Assert.Null(raft.Transform.Parent);
        Assert.False(marker.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void AnimatedPropTrigger_StartsItsParentsAnimator_AndSwitchesItselfOff()
    {
        var (h, _, marker) = Lot(Tags.AnimatorObject);
        using var __ = h;
        var animator = marker.Transform.Parent!.GameObject.AddComponent<Animator>();
        // Switched off first, so that finding it enabled later can only be the trigger's work.
        animator.Enabled = false;
        h.Step(3);
        Assert.True(animator.Enabled);
        Assert.False(marker.GetComponent<BoxCollider>()!.Enabled);
    }
}
