/*
 * Tests the arrow props: a blinker that passes light along three images, a group that starts when
 * the car is near, a scrolling strip and two volumes that hide an arrow. Each test builds its
 * objects in the callback given to PropWorld and keeps them in captured locals, then steps the
 * world and reads their state. Timed checks read just before and just after a change is due.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Props;

namespace Curbside.Game.Tests.Props;

public class ArrowTests
{
    /// <summary>
    /// Only the first lit image, in the order a, b, c, hands over to the next, and c wraps round to
    /// a. With "abc", a goes out and b is already on, leaving "bc"; then b goes out and leaves "c".
    /// The "bb" entry equals "b", because Lit drops repeats.
    /// </summary>
    public static TheoryData<string, string, string> BlinkCases() => new()
    {
        // images lit at first, after one step, after two steps
        { "a", "b", "c" },
        { "c", "a", "b" },
        { "ab", "bb", "c" },
        { "abc", "bc", "c" },
        { "bc", "c", "a" },
        { "", "", "" },
    };

    [Theory]
    [MemberData(nameof(BlinkCases))]
    public void Blinker_SwitchesTheFirstLitImageToItsSuccessor_EverySecond(string lit, string afterOne, string afterTwo)
    {
        arrowscrpt? blink = null;
        using var w = new PropWorld(() =>
        {
            blink = new GameObject("Arrow").AddComponent<arrowscrpt>();
            (blink.a, blink.b, blink.c) = (Image("a", lit), Image("b", lit), Image("c", lit));
        });
        // The readings fall at about 0.9, 1.1 and 2.1 seconds, each a tenth of a second away from
        // a switch so that frame rounding cannot change the result.
        w.StepSeconds(0.9f);
        Assert.Equal(Lit(lit), Lit(blink!));
        w.StepSeconds(0.2f);
        Assert.Equal(Lit(afterOne), Lit(blink!));
        w.StepSeconds(1f);
        Assert.Equal(Lit(afterTwo), Lit(blink!));
    }

    [Fact]
    public void Blinker_UnderAnInactiveParent_ChangesNothing()
    {
        GameObject? parent = null;
        arrowscrpt? blink = null;
        using var w = new PropWorld(() =>
        {
            blink = new GameObject("Arrow").AddComponent<arrowscrpt>();
            parent = new GameObject("Sign");
            blink.a = new GameObject("a", parent.Transform);
            blink.b = new GameObject("b", parent.Transform);
            blink.b.SetActive(false);
        });
        // The blinker is not a child of the sign and keeps running. Image a still has its own
        // switch on but is inactive in the hierarchy, so it must not count as lit; otherwise two
        // switches would have happened in 2.5 seconds.
        parent!.SetActive(false);
        w.StepSeconds(2.5f);
        Assert.True(blink!.a!.ActiveSelf);
        Assert.False(blink.b!.ActiveSelf);
    }

    /// <summary>
    /// The limit is inclusive: exactly 9 units starts the group and 9.01 does not. The arrows
    /// object stays at the origin, so the car's x position is the distance.
    /// </summary>
    [Theory]
    [InlineData(9.0f, true)]
    [InlineData(9.01f, false)]
    public void ArrowGroup_Starts_OnlyOnceTheCarIsWithinNineUnits(float distance, bool starts)
    {
        Animator? animator = null;
        using var w = new PropWorld(() =>
        {
            new GameObject("Car") { Tag = "Player" }.Transform.Position = new Vector3(distance, 0, 0);
            var group = new GameObject("Group");
            animator = group.AddComponent<Animator>();
            new GameObject("Arrows").AddComponent<arrows>().Arrows = group;
        });
        w.Step(3);
        Assert.Equal(starts, animator!.Enabled);
    }

    [Fact]
    public void ArrowGroup_WithNoCarAtTheFirstFrame_NeverStarts()
    {
        Animator? animator = null;
        using var w = new PropWorld(() =>
        {
            var group = new GameObject("Group");
            animator = group.AddComponent<Animator>();
            new GameObject("Arrows").AddComponent<arrows>().Arrows = group;
        });
        w.Step();
        // This car appears at the origin, well within range, yet the group stays off: a car that
        // arrives after the first frame is not picked up.
        new GameObject("Car") { Tag = "Player" };
        w.Step(5);
        Assert.False(animator!.Enabled);
    }

    [Fact]
    public void Scroll_FollowsTheClock_StandsStillAtTimeScaleZero_AndResumesFromTheClock()
    {
        MeshRenderer? strip = null;
        using var w = new PropWorld(() =>
        {
            var go = new GameObject("Strip");
            strip = go.AddComponent<MeshRenderer>();
            go.AddComponent<arrow>();
        });
        w.StepSeconds(1f);
        Assert.Equal(Time.Now * -0.5f, strip!.Material.TextureOffset.X, 4);
        Time.TimeScale = 0;
        float held = strip.Material.TextureOffset.X;
        w.StepSeconds(1f);
        // Exact equality works because the offset is computed from the clock, and the clock stands
        // still at time scale 0.
        Assert.Equal(held, strip.Material.TextureOffset.X);
        Time.TimeScale = 1;
        w.StepSeconds(0.5f);
        Assert.Equal(Time.Now * -0.5f, strip.Material.TextureOffset.X, 4);
        // Half a second at -0.5 per second moves the offset by -0.25, so the paused second adds no
        // jump.
        Assert.Equal(held - 0.25f, strip.Material.TextureOffset.X, 2);
    }

    /// <summary>
    /// The tag on the body decides, not the tag on the child with the box: an untagged body with a
    /// "PlayerCar" child hides nothing.
    /// </summary>
    public static TheoryData<string, string?, bool> HiderCases() => new()
    {
        // body tag, tag of the child that carries the box, hidden
        { "Player", null, true },
        { "Player", "PlayerCar", true },
        { "Opponent", null, false },
        { "Untagged", "PlayerCar", false },
    };

    [Theory]
    [MemberData(nameof(HiderCases))]
    public void ArrowOffAndArrowTriger_HideTheirArrow_OnlyForThePlayersCar(string tag, string? childTag, bool hidden)
    {
        GameObject? first = null, second = null, car = null;
        using var w = new PropWorld(() =>
        {
            first = new GameObject("Arrow1");
            second = new GameObject("Arrow2");
            PropWorld.Volume("Off", Vector3.Zero).AddComponent<ArrowOff>().Arrow = first;
            PropWorld.Volume("Triger", new Vector3(0, 0, 10)).AddComponent<ArrowTriger>().Aroow = second;
            car = PropWorld.Mover("Car", new Vector3(0, 0, -10), tag, childTag);
        });
        w.Step(2);
        // The car visits the first volume, then the second, then a spot clear of both, with two
        // frames at each stop for the contact to register. Reading at the end also shows that the
        // arrows stay hidden after it leaves.
        car!.Transform.Position = Vector3.Zero;
        w.Step(2);
        car.Transform.Position = new Vector3(0, 0, 10);
        w.Step(2);
        car.Transform.Position = new Vector3(0, 0, 30);
        w.Step(2);
        Assert.Equal(!hidden, first!.ActiveSelf);
        Assert.Equal(!hidden, second!.ActiveSelf);
    }

    private static GameObject Image(string name, string lit)
    {
        var go = new GameObject(name);
        go.SetActive(lit.Contains(name));
        return go;
    }

    /// <summary>
    /// Sorts the letters and removes repeats, so an expected string can be compared with the one
    /// the overload below builds in a, b, c order.
    /// </summary>
    private static string Lit(string images) => new(images.Distinct().Order().ToArray());

    /// <summary>
    /// Needs all three images to be set, which is why the inactive-parent test, where c is left
    /// empty, reads its images directly.
    /// </summary>
    private static string Lit(arrowscrpt blink) =>
        (blink.a!.ActiveSelf ? "a" : "") + (blink.b!.ActiveSelf ? "b" : "") + (blink.c!.ActiveSelf ? "c" : "");
}
