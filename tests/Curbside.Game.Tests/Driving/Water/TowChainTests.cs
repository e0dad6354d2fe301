/*
 * Checks that a towed load stays on its chain, follows the car and catches on obstacles without
 * hurting the player. The driving tests first wait out the opening cutscene, then fetch the load
 * and its joint and hold full throttle through a simulated gamepad. Drive inspects the joint after
 * each frame and returns the greatest distance between the chain's two anchors, which the tests
 * compare with the joint's own length limits.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving.Water;

public class TowChainTests
{
    private static (ChainJoint Chain, GameObject Load) Hitch(GameHarness h)
    {
        var load = h.Get("TowedLoad");
        return (load.GetComponent<ChainJoint>()!, load);
    }

    private static void Feed(GameHarness h, float steer, float throttle)
    {
        // The gamepad has to be connected before its axes count. The values then stay set, so one
        // call feeds the whole drive.
        h.Engine.Input.SetGamepad(true);
        h.Engine.Input.SetAxis(GamepadAxis.LeftX, steer);
        h.Engine.Input.SetAxis(GamepadAxis.RightTrigger, throttle);
    }

    /// <summary>Drives for some seconds and returns the longest span of the chain seen, failing on a NaN or a dropped chain.</summary>
    private static float Drive(GameHarness h, ChainJoint chain, GameObject load, float steer, float seconds)
    {
        Feed(h, steer, 1f);
        float longest = 0;
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            h.Step();
            var p = load.Transform.Position;
            // A NaN or an infinity in one coordinate carries through the sum, so a single check
            // covers all three.
            Assert.True(float.IsFinite(p.X + p.Y + p.Z), $"the load's position went {p}");
            Assert.True(chain.Holding, "the chain came off");
            // Keeps the peak, since a stretch that springs back within a few frames would be
            // missed at the end.
            longest = MathF.Max(longest, Vector3.Distance(chain.WorldAnchor, chain.ConnectedWorldAnchor));
        }
        return longest;
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(1, 1f)]
    [InlineData(3, -1f)]
    [InlineData(4, 1f)]
    public void TheLoad_FollowsTheCar_WithinTheChain_AtFullThrottle(int level, float steer)
    {
        using var h = new GameHarness();
        h.Play("towchain", level);
        // Gives the hitch-up time to finish before the load's start position is recorded.
        h.StepSeconds(12);
        var (chain, load) = Hitch(h);
        var start = load.Transform.Position;
        float longest = Drive(h, chain, load, steer, 10);
        // Allows the joint to give a little: the longest span may pass the maximum length by 3
        // percent but no more.
        Assert.InRange(longest, chain.MinLength * 0.9f, chain.MaxLength * 1.03f);
        Assert.True(Vector3.Distance(start, load.Transform.Position) > 5f, "the load stayed where it was");
        // An up vector with Y above 0.8 means a tilt of less than about 37 degrees.
        Assert.True(load.Transform.Up.Y > 0.8f, "the load turned over");
    }

    [Fact]
    public void TheHitchUp_PutsTheLinksOnDuringTheCutscene()
    {
        using var h = new GameHarness();
        h.Play("towchain", 1);
        var view = h.Get("Chain").GetComponent<Curbside.Game.Driving.Water.Towing.ChainView>()!;
        h.StepSeconds(PlayerPosition.CutsceneDelay + 1f);
        // One second into the cutscene the chain must be partly on, with at least one link showing
        // and at least one still missing.
        Assert.InRange(view.Shown, 1, view.Links.Length - 1);
        h.StepSeconds(Curbside.Game.Driving.Water.Towing.ChainView.HitchSeconds);
        Assert.Equal(view.Links.Length, view.Shown);
    }

    [Fact]
    public void ALoadThatRunsIntoAnObstacle_SnagsAndHoldsTheCar_WithoutCostingHealth()
    {
        using var h = new GameHarness();
        h.Play("towchain", 1);
        h.StepSeconds(12);
        var (chain, load) = Hitch(h);
        // A barrier just in front of the load, under the chain: the car pulls, the load catches on it.
        var ahead = load.Transform.Position + load.Transform.Forward * 2.8f;
        var barrier = new GameObject("Barrier") { Tag = Tags.Hurdle };
        barrier.Transform.Position = ahead with { Y = 0.5f };
        barrier.Transform.Rotation = load.Transform.Rotation;
        // At 1 m high and centred at 0.5 m, the box stands on the ground, 4 m wide across the
        // load's path.
        barrier.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 0.4f);
        var carStart = DrivingHarness.Car.Transform.Position;
        float longest = Drive(h, chain, load, 0f, 4);
        Assert.InRange(longest, 0, chain.MaxLength * 1.05f);
        // Drives straight ahead for four seconds at full throttle; moving less than one chain
        // length shows that the snagged load holds the car back.
        Assert.True(Vector3.Distance(carStart, DrivingHarness.Car.Transform.Position) < chain.MaxLength, "the car got away from its snagged load");
        // The barrier carries the hurdle tag, yet a hit by the load must leave the player's health
        // full.
        Assert.Equal(1f, DrivingHarness.Manager.Healthbar!.FillAmount);
    }
}
