/*
 * Feeds LevelParser short level texts and checks both outcomes: lines that fill the fields of
 * LevelData, and lines that raise a LevelFormatException. Both tests put the same valid start and
 * finish lines in front, so whatever they find comes from the line under test. Errors have to
 * carry the file name, the line number and a telling part of the message.
 */
using System.Numerics;
using Curbside.Game.Content;

namespace Curbside.Game.Tests.Driving;

/// <summary>The level lines of missions and city districts: what they read into, and the mistakes they refuse.</summary>
public class CourseLinesTests
{
    private const string Frame = "start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\n";

    [Fact]
    public void MissionAndCityLines_ReadIntoTheLevel()
    {
        var level = LevelParser.Parse("job.level", Frame + """
            city
            briefing Pick up the parcel, then park at the shop.
            target 42.5
            marker 1 2
            marker 3 -4
            traffic 8 0 10 0 -10 -10 -10  # a loop of three points
            crossing 0 5 11 2.6 yaw 90
            garage 10 10 3.8 7 yaw 270
            deck 20 -20 12 16 yaw 180
            entrance 20 -8 yaw 180
            """);
        Assert.True(level.City);
        Assert.Equal("Pick up the parcel, then park at the shop.", level.Briefing);
        Assert.Equal(42.5f, level.TargetSeconds);
        Assert.Equal([new Vector2(1, 2), new Vector2(3, -4)], level.Markers);
        // The first number is the speed and the rest pair up into points: 8, then (0, 10), (0,
        // -10) and (-10, -10). The text after # is dropped.
        var car = Assert.Single(level.Traffic);
        Assert.Equal(8f, car.Speed);
        Assert.Equal([new Vector2(0, 10), new Vector2(0, -10), new Vector2(-10, -10)], car.Route);
        // The line gives no height, so the fifth value reads as 0 and the yaw comes last.
        Assert.Equal(new LevelBox(0, 5, 11, 2.6f, 0, 90), Assert.Single(level.Crossings));
        Assert.Equal(new LevelBox(10, 10, 3.8f, 7, 0, 270), Assert.Single(level.Garages));
        Assert.Equal(new LevelBox(20, -20, 12, 16, 0, 180), Assert.Single(level.Decks));
        Assert.Equal(new LevelPose(20, -8, 180), Assert.Single(level.Entrances));
    }

    [Theory]
    [InlineData("briefing", "'briefing' needs the text of the job")]
    [InlineData("target 0", "size above 0")]
    [InlineData("target 30 s", "unexpected 's'")]
    [InlineData("marker 4", "'marker' needs more numbers")]
    [InlineData("traffic 8 0 0 10 0", "at least three points")]
    [InlineData("traffic 8 0 0 10 0 10", "come in pairs")]
    [InlineData("traffic 30 0 0 10 0 10 10", "faster than 14 m/s")]
    [InlineData("traffic 8 0 0 0 0.5 10 10", "point 2 repeats")]
    [InlineData("traffic 8 0 0 x 0 10 10", "'x' is not a number")]
    [InlineData("city now", "unexpected 'now'")]
    [InlineData("garage 0 0 3 7 yaw 0 reverse", "unexpected 'reverse'")]
    [InlineData("entrance 0 0", "expects 'yaw'")]
    public void BrokenLine_NamesTheFileAndLine(string line, string problem)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelParser.Parse("job.level", Frame + "\n" + line));
        Assert.Equal(4, e.Line);
        Assert.StartsWith("job.level:4:", e.Message);
        Assert.Contains(problem, e.Message);
    }
}
