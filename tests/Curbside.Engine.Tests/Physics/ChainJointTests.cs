/*
 * Checks that a ChainJoint lets two bodies move freely while slack, pulls once taut, and is
 * rebuilt after one body leaves the world and returns. Pair builds the bodies and the chain
 * without gravity, the tests give the puller a speed along −Z, and Span samples the distance
 * between the anchors after each step.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Simulation;

public sealed class ChainJointTests
{
    private static (Rigidbody Puller, Rigidbody Load, ChainJoint Chain) Pair(float maxLength, float minLength)
    {
        var puller = Scenery.Body(Scenery.Box("Puller", new Vector3(0f, 3f, 0f), Vector3.One), 50f, gravity: false);
        var load = Scenery.Body(Scenery.Box("Load", new Vector3(0f, 3f, 3f), Vector3.One), 20f, gravity: false);
        var chain = load.GameObject.AddComponent<ChainJoint>();
        chain.ConnectedBody = puller;
        // The anchors sit on the facing sides of the boxes, at z 2.5 and 0.5, so the chain starts
        // with a span of 2 m between its limits.
        chain.Anchor = new Vector3(0, 0, -0.5f);
        chain.ConnectedAnchor = new Vector3(0, 0, 0.5f);
        chain.MaxLength = maxLength;
        chain.MinLength = minLength;
        return (puller, load, chain);
    }

    private static float Span(ChainJoint c) => Vector3.Distance(c.WorldAnchor, c.ConnectedWorldAnchor);

    [Fact]
    public void TheChain_PullsTheLoadAlong_OnceItIsTaut_AndLetsItLieSlackBefore()
    {
        Rigidbody puller = null!, load = null!;
        ChainJoint chain = null!;
        using var world = new TestWorld(_ => (puller, load, chain) = Pair(maxLength: 3f, minLength: 1f));
        world.Load().Step(2);
        Assert.True(chain.Holding);
        puller.Velocity = new Vector3(0, 0, -4f);
        world.Step(6);
        // 2 m of slack: the load has not been pulled yet.
        Assert.Equal(0f, load.Velocity.Length(), 2);
        float longest = 0;
        for (int i = 0; i < 120; i++)
        {
            world.Step();
            longest = MathF.Max(longest, Span(chain));
        }
        // Momentum shared between 50 kg at 4 m/s and 20 kg at rest gives about 2.9 m/s, so 1 is a
        // loose floor.
        Assert.True(load.Velocity.Z < -1f, $"the load moves at {load.Velocity}");
        // The lower bound proves the chain was drawn nearly to its 3 m; the upper one allows a
        // little stretch.
        Assert.InRange(longest, 2.8f, 3.1f);
    }

    [Fact]
    public void TheChain_IsMadeAgain_WhenABodyComesBackIntoTheWorld()
    {
        Rigidbody puller = null!, load = null!;
        ChainJoint chain = null!;
        using var world = new TestWorld(_ => (puller, load, chain) = Pair(maxLength: 3f, minLength: 1f));
        world.Load().Step(2);
        puller.GameObject.SetActive(false);
        world.Step(2);
        Assert.False(chain.Holding);
        puller.GameObject.SetActive(true);
        // The joint needs steps to be made again, so Holding is checked before the puller gets its
        // speed.
        world.Step(2);
        Assert.True(chain.Holding);
        puller.Velocity = new Vector3(0, 0, -6f);
        // These starting values make the first sample replace both extremes.
        float shortest = float.MaxValue, longest = 0;
        for (int k = 0; k < 120; k++)
        {
            world.Step();
            shortest = MathF.Min(shortest, Span(chain));
            longest = MathF.Max(longest, Span(chain));
        }
        // Pulled along and free to run up on a slack chain, but never past its length nor closer than its shortest.
        Assert.True(load.Transform.Position.Z < -3f, $"the load stayed at {load.Transform.Position}");
        Assert.InRange(longest, 2.7f, 3.1f);
        Assert.InRange(shortest, 0.9f, 3.1f);
    }
}
