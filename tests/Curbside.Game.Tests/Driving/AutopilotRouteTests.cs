using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Driving;

namespace Curbside.Game.Tests.Driving;

public class AutopilotRouteTests
{
    // Down the road past the alley to x = 9, back to its line at x = 0, then back down it to the bay.
    private const string Alley = "start -30 -1 yaw 270\nwaypoint 9 -1\nwaypoint 0 -1 reverse\nfinish 0 17 3.2 6 yaw 180 reverse\n";

    private static AutopilotRoute Plan(string text, float radius = 0)
    {
        var level = LevelParser.Parse("t.level", text);
        return AutopilotRoute.Plan(level, new Vector2(level.Start.X, level.Start.Z), radius);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void BackingStretch_StartsWithAChangeOfDirection_AndRunsBackwardsIntoTheBay()
    {
        var route = Plan(Alley);
        Assert.Equal(new Vector2(9, -1), route.Points[1]);
        Assert.True(route.IsCusp(1));
        Assert.Equal(1, route.LegEnd(0));
        Assert.Equal(route.Count - 1, route.LegEnd(1));
        for (int i = 2; i < route.Count; i++) Assert.True(route.IsReverse(i), $"point {i} is not backed to");
        AssertNear(new Vector2(0, 22), route.Points[^1]);
    }

    [Fact]
    public void LookAhead_RunsOnStraightPastAChangeOfDirection()
    {
        var route = Plan(Alley);
        // 2 m short of the cusp, looking 5 m on: straight on along the road, not back along the next stretch.
        var ahead = route.Ahead(0, 37f / 39f, 5f);
        Assert.Equal(12f, ahead.X, 3);
        Assert.Equal(-1f, ahead.Y, 3);
    }

    [Theory]
    [InlineData(3.2f)]
    [InlineData(4.6f)]
    public void BackingCorner_IsRoundedToTheCarsArc(float radius)
    {
        var route = Plan(Alley, radius);
        // The corner at (0, -1) turns 90 degrees: its arc is centred a radius off both legs.
        var centre = new Vector2(radius, -1 + radius);
        int onArc = 0;
        for (int i = 0; i < route.Count; i++)
        {
            var p = route.Points[i];
            if (p.X > 0.01f && p.X < radius - 0.01f && p.Y > -0.99f)
            {
                onArc++;
                Assert.Equal(radius, Vector2.Distance(p, centre), 2);
            }
        }
        Assert.True(onArc >= 3, $"only {onArc} points round the corner");
        Assert.DoesNotContain(new Vector2(0, -1), route.Points);
    }

    [Fact]
    public void RouteThatReachesIntoTheBay_KeepsItsOwnLineThere()
    {
        // A parallel bay along the street: the route arrives from the side, already inside it.
        var route = Plan("start 20 -3 yaw 90\nwaypoint 10 -3\nwaypoint 4 -3 reverse\nwaypoint 1 0 reverse\nfinish 0 0 2.8 7.6 yaw 90 reverse\n");
        AssertNear(new Vector2(1, 0), route.Points[^2]);
        AssertNear(new Vector2(-5.8f, 0), route.Points[^1]);
    }

    [Fact]
    public void ForwardRoute_StillRunsUpToTheBay()
    {
        var route = Plan("start 0 30 yaw 0\nwaypoint 0 10\nwaypoint 5 5\nfinish 5 -10 3 6 yaw 0\n");
        Vector2[] expected = [new(0, 30), new(0, 10), new(5, 5), new(5, 0), new(5, -7), new(5, -15)];
        Assert.Equal(expected.Length, route.Count);
        for (int i = 0; i < expected.Length; i++) AssertNear(expected[i], route.Points[i]);
        Assert.False(route.IsCusp(2));
    }
}
