/*
 * Checks the text format of level files and the levels shipped in it. Made-up texts go straight to
 * LevelParser.Parse, to pin down the values read, the defaults filled in and the errors raised for
 * broken input. The shipped files are read from LevelLibrary.Folder or through LevelLibrary.Load,
 * and are checked for being present, for a finish inside the lot and, for the race courses, for
 * rising difficulty. LevelLibrary finds a level by name, while the parser takes a file name only
 * to quote it in errors.
 */
using Curbside.Game.Content;

namespace Curbside.Game.Tests.Driving;

public class LevelFileTests
{
    /// <summary>A whole race course in six lines, for the race cases to add a seventh to.</summary>
    private const string Race = "start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nrival 4 0 yaw 0\nrivalbay 4 -20 3 6 yaw 0\nrivalpace 10 5\nrivalpoint 4 -10\n";

    public static TheoryData<string> AuthoredLevels()
    {
        // One case per level file found on disk, so a new file is covered without touching the
        // test; sorting keeps the order of cases steady, as the directory listing promises none.
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(LevelLibrary.Folder, "*.level").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Fact]
    public void EveryPlayScene_HasItsLevelFiles()
    {
        // Numbers are padded to two digits, so level 7 is challenging-07.level.
        for (int n = 1; n <= 20; n++) Assert.True(File.Exists(Path.Combine(LevelLibrary.Folder, $"challenging-{n:00}.level")), $"challenging-{n:00}");
        for (int n = 1; n <= 15; n++) Assert.True(File.Exists(Path.Combine(LevelLibrary.Folder, $"classic-{n:00}.level")), $"classic-{n:00}");
        Assert.True(File.Exists(Path.Combine(LevelLibrary.Folder, "default.level")));
    }

    [Theory]
    [MemberData(nameof(AuthoredLevels))]
    public void AuthoredLevel_Parses_WithAFinishInsideItsLot(string name)
    {
        var level = LevelParser.Parse(name + ".level", File.ReadAllText(Path.Combine(LevelLibrary.Folder, name + ".level")));
        // Ground is the full size of a lot centred on the origin, and its Y is the extent along Z:
        // a 60 by 40 ground allows X up to 30 and Z up to 20 either way.
        var half = level.Ground / 2;
        Assert.InRange(MathF.Abs(level.Finish.X), 0, half.X);
        Assert.InRange(MathF.Abs(level.Finish.Z), 0, half.Y);
        // Only X is checked for the start, while the finish is checked on both axes.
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
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\ntunnel 1 2", 3, "unknown entry 'tunnel'")]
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
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nliftgate 0 -5 6", 3, "expects 'yaw'")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nbridge 0 0 0 -10 3.4 2.5", 3, "0 to 2 m high")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nbridge 0 0 0 -10 3.4 -1", 3, "0 to 2 m high")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nbridge 0 0 0 -1 3.4", 3, "at least 2 m")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nbridge 0 0 0 -10 0", 3, "size above 0")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nbridge 0 0 0 -10 3 1 yaw", 3, "unexpected 'yaw'")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nplatform 0 -10 12 yaw 180 sideways", 3, "unexpected 'sideways'")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\ngate 0 -5 6", 3, "expects 'yaw'")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nhurdle 0 -5 0 yaw 0", 3, "size above 0")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nmines 0 -5 4", 3, "'mines' needs more numbers")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nspinner 1 2 3", 3, "unexpected '3'")]
    [InlineData("start 0 0 yaw 0", 0, "no 'finish' line")]
    [InlineData("finish 0 -20 3 6 yaw 0", 0, "no 'start' line")]
    [InlineData(Race + "rival 4 0 yaw 0", 7, "a second rival")]
    [InlineData(Race + "rivalpace 8 12", 7, "corner speed is above its cruising speed")]
    [InlineData(Race + "gate 0 -10 9", 7, "expects 'yaw'")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nrivalpoint 4 -10", 0, "no 'rival' line")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nrival 4 0 yaw 0\nrivalpace 10 5\nrivalpoint 4 -10", 0, "no 'rivalbay' line")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nrival 4 0 yaw 0\nrivalbay 4 -20 3 6 yaw 0\nrivalpoint 4 -10", 0, "no 'rivalpace' line")]
    [InlineData("start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0\nrival 4 0 yaw 0\nrivalbay 4 -20 3 6 yaw 0\nrivalpace 10 5", 0, "no 'rivalpoint' line")]
    public void BrokenFile_NamesTheFileAndLine(string text, int line, string problem)
    {
        // Throws accepts exactly this exception type, so a stray format or index exception from
        // the parser fails the case.
        var e = Assert.Throws<LevelFormatException>(() => LevelParser.Parse("broken.level", text));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message);
        Assert.StartsWith(line > 0 ? $"broken.level:{line}:" : "broken.level:", e.Message);
    }

    [Fact]
    public void Parser_ReadsEveryKind_IgnoringCommentsAndBlankLines()
    {
        // Holds every kind of entry, some of them twice with and without their optional parts, so
        // that both the given values and the defaults can be checked below.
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
            liftgate 0 -4 6 yaw 0
            hurdle 0 -12 7 yaw 180
            mines 0 -14 5 3
            signwall 4 -3 0.5 4 1.2 yaw 90
            spinner 30 30
            rival 4 2 yaw 90
            rivalbay 4 -20 3.2 6 yaw 270
            rivalpace 15 7.5
            rivalpoint 4 -5
            rivalpoint 4 -12
            gate 0 -6 9 yaw 180
            """);
        // The runs of spaces in the title line come out as single ones.
        Assert.Equal("Test lot", level.Title);
        Assert.Equal(new System.Numerics.Vector2(60, 40), level.Ground);
        Assert.Equal(new LevelPose(1, 2, 90), level.Start);
        Assert.Equal(2, level.Walls.Count);
        // The first wall gives no height and gets 1.6; the second gives 4 and keeps it.
        Assert.Equal(1.6f, level.Walls[0].Height);
        // The box takes its values in the order of the line: X, Z, the two sizes, height, yaw.
        Assert.Equal(new LevelBox(0, 0, 2, 3, 4, 45), level.Walls[1]);
        // A barrier without a height gets 0.9, not the wall's 1.6.
        Assert.Equal(0.9f, level.Barriers[0].Height);
        Assert.Single(level.Cones);
        Assert.Single(level.ParkedCars);
        Assert.Single(level.Coins);
        Assert.NotNull(level.FirstBay);
        Assert.Equal(270, level.Finish.Yaw);
        Assert.Equal(new LevelPlatform(0, -10, 12, 180), level.Platforms[0]);
        Assert.Single(level.Roads);
        // Tree, lamp and building all land in the one scenery list.
        Assert.Equal(3, level.Scenery.Count);
        Assert.True(level.Waypoints[0].Slow);
        Assert.False(level.Waypoints[1].Slow);
        // The four waypoints cover each mix of the two flags: slow only, none, both, reverse only.
        // The order of the file is kept.
        Assert.Equal([false, false, true, true], level.Waypoints.Select(w => w.Reverse));
        Assert.Equal([true, false, true, false], level.Waypoints.Select(w => w.Slow));
        Assert.False(level.FinishReversed);
        // Props keep the file's order, with sizes filled in where the line has none: a liftgate or
        // hurdle gives only its width and gets 0.3 by 1, mines get a height of 0.2, a spinner is 1
        // by 1. The word liftgate makes a PropKind.Gate, while the word gate belongs to the race
        // and is checked at the end.
        Assert.Equal(
            [(PropKind.Gate, new LevelBox(0, -4, 6, 0.3f, 1f, 0)), (PropKind.Hurdle, new LevelBox(0, -12, 7, 0.3f, 1f, 180)),
             (PropKind.Mines, new LevelBox(0, -14, 5, 3, 0.2f, 0)), (PropKind.SignWall, new LevelBox(4, -3, 0.5f, 4, 1.2f, 90)),
             (PropKind.Spinner, new LevelBox(30, 30, 1, 1, 0, 0))],
            level.Props.Select(p => (p.Kind, p.Box)));
        // A warning sign's wall is the prop's own, not one more of the plain walls.
        Assert.Equal(2, level.Walls.Count);
        Assert.True(LevelParser.Parse("back.level", "start 0 0 yaw 0\nfinish 0 -20 3 6 yaw 0 reverse").FinishReversed);
        var race = level.Race!;
        Assert.Equal(new LevelPose(4, 2, 90), race.Start);
        // The rival's bay is a box with no height, so that value is 0.
        Assert.Equal(new LevelBox(4, -20, 3.2f, 6, 0, 270), race.Finish);
        // The first rivalpace number is the cruising speed and the second the corner speed, which
        // may not be the higher one.
        Assert.Equal((15f, 7.5f), (race.Cruise, race.Corner));
        Assert.Equal([new(4, -5), new(4, -12)], race.Route);
        Assert.Equal(new LevelGate(new(0, -6), 9, 180), Assert.Single(race.Gates));
    }

    [Fact]
    public void RaceCourses_RiseInDifficulty_LevelByLevel()
    {
        // Stays null for race 1, which has nothing to be compared with; from race 2 on, each is
        // held against its neighbour.
        LevelData? before = null;
        for (int n = 1; n <= 10; n++)
        {
            var level = LevelLibrary.Load($"race-{n:00}")!;
            Assert.NotNull(level.Race);
            Assert.NotEmpty(level.Race.Gates);
            if (before != null)
            {
                // Length and obstacles must strictly rise, whereas road width and the rival's
                // speed may stay the same from one race to the next.
                Assert.True(Length(level) > Length(before), $"race {n} is longer than race {n - 1}");
                Assert.True(Obstacles(level) > Obstacles(before), $"race {n} has more obstacles than race {n - 1}");
                // Only the first road of each level is compared, so each race file needs at least
                // one road.
                Assert.True(level.Roads[0].Width <= before.Roads[0].Width, $"race {n} is no wider than race {n - 1}");
                Assert.True(level.Race.Cruise >= before.Race!.Cruise, $"race {n}'s rival is no slower than race {n - 1}'s");
            }
            before = level;
        }
    }

    private static float Length(LevelData level)
    {
        // Sums the straight legs from the start through the waypoints in order; the leg from the
        // last waypoint to the finish is not added. From (0, 0) by (0, -5) to (3, -9) it gives 5 +
        // 5 = 10.
        float length = 0;
        var at = new System.Numerics.Vector2(level.Start.X, level.Start.Z);
        foreach (var w in level.Waypoints)
        {
            length += System.Numerics.Vector2.Distance(at, w.Point);
            at = w.Point;
        }
        return length;
    }

    /// <summary>
    /// Parked cars and props do not count here, so adding only those would not make a race pass as
    /// harder.
    /// </summary>
    private static int Obstacles(LevelData level) => level.Walls.Count + level.Barriers.Count + level.Cones.Count;

    [Fact]
    public void Parser_ReadsBridges_AndSideOnPlatforms()
    {
        var level = LevelParser.Parse("deck.level", """
            start 0 0 yaw 0
            finish 0 -40 3.4 6 yaw 0
            bridge 0 -5 0 -19 3.4 1
            bridge 5 0 5 -8 4
            platform 0 -25 12 yaw 270 across
            platform 0 -30 8 yaw 180
            """);
        // A bridge line is two end points, a width and an optional height: the second has no sixth
        // number and gets height 0.
        Assert.Equal([new LevelBridge(new(0, -5), new(0, -19), 3.4f, 1f), new LevelBridge(new(5, 0), new(5, -8), 4f, 0f)], level.Bridges);
        Assert.True(level.Platforms[0].Across);
        // Across adds a quarter turn to the platform's yaw, and the sum is not wrapped: 270 + 90
        // is 360, not 0. Without it the boarding yaw is the yaw itself, 180 below.
        Assert.Equal(360f, level.Platforms[0].BoardingYaw);
        Assert.False(level.Platforms[1].Across);
        Assert.Equal(180f, level.Platforms[1].BoardingYaw);
    }
}
