using Curbside.Game.Content;

namespace Curbside.Game.Tests.Driving;

public class LevelFileTests
{
    public static TheoryData<string> AuthoredLevels()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(LevelLibrary.Folder, "*.level").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Fact]
    public void EveryPlayScene_HasItsLevelFiles()
    {
        for (int n = 1; n <= 20; n++) Assert.True(File.Exists(Path.Combine(LevelLibrary.Folder, $"challenging-{n:00}.level")), $"challenging-{n:00}");
        for (int n = 1; n <= 15; n++) Assert.True(File.Exists(Path.Combine(LevelLibrary.Folder, $"classic-{n:00}.level")), $"classic-{n:00}");
        Assert.True(File.Exists(Path.Combine(LevelLibrary.Folder, "default.level")));
    }

    [Theory]
    [MemberData(nameof(AuthoredLevels))]
    public void AuthoredLevel_Parses_WithAFinishInsideItsLot(string name)
    {
        var level = LevelParser.Parse(name + ".level", File.ReadAllText(Path.Combine(LevelLibrary.Folder, name + ".level")));
        var half = level.Ground / 2;
        Assert.InRange(MathF.Abs(level.Finish.X), 0, half.X);
        Assert.InRange(MathF.Abs(level.Finish.Z), 0, half.Y);
        Assert.InRange(MathF.Abs(level.Start.X), 0, half.X);
        Assert.NotEmpty(level.Waypoints);
    }

    [Fact]
    public void ClassicFifteen_CarriesTheMovingPlatform()
    {
        var level = LevelLibrary.Load("classic-15")!;
        Assert.Single(level.Platforms);
        Assert.Equal(180, level.Platforms[0].Yaw);
    }

    [Theory]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nramp 1 2", 3, "unknown entry 'ramp'")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\ncone 1", 3, "'cone' needs more numbers")]
    [InlineData("start 0 0 yaw 0\ncone 1 x\nfinish 0 -20 3 6 yaw 0", 2, "'x' is not a number")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nwall 0 0 -2 1", 3, "size above 0")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\ncoin 1 2 3", 3, "unexpected '3'")]
    [InlineData("start 0 0 yaw 0\nstart 1 1 yaw 0\nfinish 0 -20 3 6 yaw 0", 2, "a second start")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 0", 2, "expects 'yaw'")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\ncone 9000 1", 3, "beyond")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nwaypoint 1 1 fast", 3, "unexpected 'fast'")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nwaypoint 1 1 reverse reverse", 3, "unexpected 'reverse'")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0 backwards", 2, "unexpected 'backwards'")]
    [InlineData("start 0 0 yaw 0\npark 0 -5 3 6 yaw 0 reverse\nfinish 0 -20 3 6 yaw 0", 2, "only the finish can be backed into")]
    [InlineData("start 0 0 yaw 0", 0, "no 'finish' line")]
    [InlineData("finish 0 -20 3 6 yaw 0", 0, "no 'start' line")]
    public void BrokenFile_NamesTheFileAndLine(string text, int line, string problem)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelParser.Parse("broken.level", text));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message);
        Assert.StartsWith(line > 0 ? $"broken.level:{line}:" : "broken.level:", e.Message);
    }

    [Fact]
    public void Parser_ReadsEveryKind_IgnoringCommentsAndBlankLines()
    {
        var level = LevelParser.Parse("all.level", """
            # a comment
            title  Test   lot
            ground 60 40
            start 1 2 yaw 90   # trailing comment

            wall 0 0 2 3
            wall 0 0 2 3 4 yaw 45
            barrier 1 1 1 4 yaw 10
            cone 3 4
            car 5 6 yaw 180
            coin 7 8
            park 1 -5 3 6 yaw 0
            finish 0 -20 3.2 6 yaw 270
            platform 0 -10 12 yaw 180
            road 0 0 0 -20 8
            tree 30 0
            lamp 31 0
            building 40 0 8 8 12 yaw 5
            waypoint 0 -5 slow
            waypoint 0 -8
            waypoint 2 -8 reverse slow
            waypoint 3 -8 reverse
            """);
        Assert.Equal("Test lot", level.Title);
        Assert.Equal(new System.Numerics.Vector2(60, 40), level.Ground);
        Assert.Equal(new LevelPose(1, 2, 90), level.Start);
        Assert.Equal(2, level.Walls.Count);
        Assert.Equal(1.6f, level.Walls[0].Height);
        Assert.Equal(new LevelBox(0, 0, 2, 3, 4, 45), level.Walls[1]);
        Assert.Equal(0.9f, level.Barriers[0].Height);
        Assert.Single(level.Cones);
        Assert.Single(level.ParkedCars);
        Assert.Single(level.Coins);
        Assert.NotNull(level.FirstBay);
        Assert.Equal(270, level.Finish.Yaw);
        Assert.Equal(new LevelPlatform(0, -10, 12, 180), level.Platforms[0]);
        Assert.Single(level.Roads);
        Assert.Equal(3, level.Scenery.Count);
        Assert.True(level.Waypoints[0].Slow);
        Assert.False(level.Waypoints[1].Slow);
        Assert.Equal([false, false, true, true], level.Waypoints.Select(w => w.Reverse));
        Assert.Equal([true, false, true, false], level.Waypoints.Select(w => w.Slow));
        Assert.False(level.FinishReversed);
        Assert.True(LevelParser.Parse("back.level", "start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0 reverse").FinishReversed);
    }
}
