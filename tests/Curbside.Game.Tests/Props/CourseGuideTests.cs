using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving.Course;
using Curbside.Game.Props;

namespace Curbside.Game.Tests.Props;

public class CourseGuideTests
{
    // Straight down −Z for 20 m, then a square bend to the left (−X) and 20 m on to a bay.
    private const string LeftBend = """
        start 0 20 yaw 0
        waypoint 0 0
        waypoint -20 0
        finish -34 0 3.4 6 yaw 90
        """;

    [Fact]
    public void ABend_GetsOneSign_OnItsOutside_WithItsLightsPointingAndRunningIntoTheBend()
    {
        var level = LevelParser.Parse("bend.level", LeftBend);
        GameObject? root = null;
        using var w = new PropWorld(() => root = new GameObject("Root"));
        CourseGuides.Build(level, root!.Transform);
        var signs = root!.Transform.Find("Guides")!.Children.Select(c => c.GameObject).Where(g => g.Name == "TurnSign").ToList();
        var sign = Assert.Single(signs);
        // The outside of a left bend taken from +Z is toward +X and −Z of the corner.
        Assert.True(sign.Transform.Position.X > 1f && sign.Transform.Position.Z < -1f, sign.Transform.Position.ToString());

        var lights = sign.GetComponentInChildren<arrowscrpt>(includeInactive: true)!;
        var a = lights.a!.Transform.Position;
        var c = lights.c!.Transform.Position;
        // The driver comes along −Z, so their left is −X: the lights run from right to left.
        Assert.True(c.X < a.X, $"a at {a}, c at {c}");
        // Each light's two bars meet on its left, pointing into the bend.
        var bars = lights.a.Transform.Children.Select(t => t.Position.X).ToArray();
        var tip = lights.a.Transform.Position.X;
        Assert.All(bars, x => Assert.True(x > tip - 0.2f));
        Assert.True(bars.Average() > tip, "the bars' middles stand right of the light's centre, so they meet left of it");
    }

    [Fact]
    public void EveryStretchLongEnough_GetsAChevronStrip_RunningAlongIt()
    {
        var level = LevelParser.Parse("bend.level", LeftBend);
        GameObject? root = null;
        using var w = new PropWorld(() => root = new GameObject("Root"));
        CourseGuides.Build(level, root!.Transform);
        var strips = new List<arrow>();
        root!.GetComponentsInChildren(strips, includeInactive: true);
        // Start to corner, corner to the run-up; the run-up itself and the bay are marked already.
        Assert.Equal(2, strips.Count);
        foreach (var strip in strips)
        {
            var along = Vector3.Transform(Vector3.UnitX, strip.Transform.Rotation);
            Assert.True(MathF.Abs(along.Z) > 0.99f || MathF.Abs(along.X) > 0.99f, along.ToString());
        }
        // The first strip's chevrons point down the first stretch, toward −Z.
        var first = strips.OrderByDescending(s => s.Transform.Position.Z).First();
        Assert.True(Vector3.Transform(Vector3.UnitX, first.Transform.Rotation).Z < -0.99f);
    }

    public static TheoryData<bool, float, float, bool> ClearCases() => new()
    {
        // started, seconds into the cycle, seconds wanted, clear
        { false, 3f, 1f, false },
        { true, 0.5f, 1f, false },
        { true, 1.8f, 1f, false },
        { true, 2.0f, 5f, true },
        { true, 6.8f, 1f, true },
        { true, 7.2f, 1f, false },
        { true, 8.3f + 2.5f, 3f, true },
    };

    [Theory]
    [MemberData(nameof(ClearCases))]
    public void Hurdle_IsClear_OnlyWhileItStaysOpenForTheWholePass(bool started, float at, float wanted, bool clear)
    {
        HurdleTiming? hurdle = null;
        using var w = new PropWorld(() =>
        {
            var arm = new GameObject("Arm").AddComponent<Animator>();
            arm.Clip = HurdleTiming.Clip;
            arm.Enabled = false;
            hurdle = new GameObject("Hurdle").AddComponent<HurdleTiming>();
            hurdle.Arm = arm;
        });
        hurdle!.Arm!.Enabled = started;
        w.StepSeconds(at);
        Assert.Equal(clear, hurdle.ClearFor(wanted));
    }
}
