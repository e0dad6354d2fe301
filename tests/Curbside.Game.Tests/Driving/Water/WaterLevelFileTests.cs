/*
 * Feeds level text to LevelParser and checks what it refuses and what it reads, then loads the
 * game's own levels through LevelLibrary and holds them to the game's tables. The refusal cases
 * share one header line, so the line numbers they expect count from that header. The level sets
 * take their file names from LevelLists and their gate counts from the two Table methods, so a
 * level file and its table row have to change together. The tests work on parsed data alone,
 * without starting a GameHarness.
 */
using Curbside.Game.Content;
using Curbside.Game.Driving.Water.Checkpoints;
using Curbside.Game.Shell;

namespace Curbside.Game.Tests.Driving.Water;

public class WaterLevelFileTests
{
    private const string Head = "start 0 0 yaw 0\n";

    [Theory]
    [InlineData("sea waves 3\ncheckpoint 0 -10 yaw 0", 2, "wave height 3 is outside 0..1")]
    [InlineData("sea deep\ncheckpoint 0 -10 yaw 0", 2, "'sea' expects 'waves'")]
    [InlineData("checkpoint 0 -10", 2, "expects 'yaw'")]
    [InlineData("checkpoint 0 -10 yaw 0\nboat 3 0 5 yaw 0\nferry 0 -5", 3, "2, 5 or 9")]
    [InlineData("checkpoint 0 -10 yaw 0\nferry 0 -5", 3, "'ferry' before any 'boat'")]
    [InlineData("checkpoint 0 -10 yaw 0\nboat 2 0 5 yaw 0\nisland 5 5 4 4", 3, "no 'ferry' route")]
    [InlineData("checkpoint 0 -10 yaw 0\ntow rope 5", 3, "trailer, boat or sled")]
    [InlineData("checkpoint 0 -10 yaw 0\ntow sled 20", 3, "outside 2..12")]
    [InlineData("checkpoint 0 -10 yaw 0\ntow boat 5\ntow sled 5", 4, "a second 'tow'")]
    [InlineData("checkpoint 0 -10 yaw 0\nramp 0 0 4 4 3 yaw 0", 3, "too steep")]
    [InlineData("checkpoint 0 -10 yaw 0\ndrifter 0 0 10 yaw 0 every 3", 3, "unexpected 'every'")]
    [InlineData("checkpoint 0 -10 yaw 0\nisland 0 0 -4 4", 3, "size above 0")]
    public void AMistakeInAWaterLine_IsRefused_NamingItsLine(string body, int line, string problem)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelParser.Parse("water-test.level", Head + body));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message);
        Assert.StartsWith($"water-test.level:{line}: ", e.Message);
    }

    [Fact]
    public void ALevelWithNeitherFinishNorCheckpoint_IsRefused()
    {
        // The bare 'sea' line raises no complaint of its own, so the refusal concerns the level as
        // a whole and no line number is checked.
        var e = Assert.Throws<LevelFormatException>(() => LevelParser.Parse("empty.level", Head + "sea"));
        Assert.Contains("no 'finish' line and no 'checkpoint'", e.Message);
    }

    [Fact]
    public void AWaterLevel_ReadsItsPieces()
    {
        var level = LevelParser.Parse("t.level", Head + """
            sea waves 0.3
            island 10 10 6 4 yaw 45
            ramp 0 5 6 7 0.7 yaw 90
            checkpoint 0 -10 yaw 0
            checkpoint 5 -20 yaw 270
            boat 9 0 10 yaw 180
            ferry 0 20
            ferry 5 30
            drifter 1 2 12 yaw 90 period 5
            tow boat 6
            """);
        var w = level.Water;
        Assert.True(w.Sea);
        // Checkpoints take the place of a finish line, so this text parses without one.
        Assert.False(level.HasFinish);
        Assert.Equal(0.3f, w.WaveHeight);
        Assert.Equal(new LevelBox(10, 10, 6, 4, 0, 45), w.Islands[0]);
        Assert.Equal(new LevelRamp(0, 5, 6, 7, 0.7f, 90), w.Ramps[0]);
        Assert.Equal([new LevelPose(0, -10, 0), new LevelPose(5, -20, 270)], w.Checkpoints);
        Assert.Equal(9, w.Boats[0].Kind);
        // Each 'ferry' line adds a stop to the boat above it, so two lines give a route of two.
        Assert.Equal(2, w.Boats[0].Route.Count);
        Assert.Equal(new LevelDrifter(1, 2, 12, 90, 5), w.Drifters[0]);
        Assert.Equal(new LevelTow(TowKind.Boat, 6), w.Tow);
    }

    public static TheoryData<string, int> TimedLevels()
    {
        var data = new TheoryData<string, int>();
        for (int n = 1; n <= 10; n++)
        {
            // A level number without a table row makes Value throw while the cases are being
            // gathered, before a level is loaded.
            data.Add(LevelLists.WaterSurfer.LevelFile(n), GameHandlerr.Table(n)!.Value.Checkpoints);
            data.Add(LevelLists.TowChain.LevelFile(n), GameHandlerr_TC.Table(n)!.Value.Checkpoints);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TimedLevels))]
    public void EveryTimedLevel_HasTheGatesOfItsTable_AndItsKindOfCourse(string name, int gates)
    {
        var level = LevelLibrary.Load(name);
        Assert.NotNull(level);
        Assert.Equal(gates, level.Water.Checkpoints.Count);
        Assert.False(level.HasFinish);
        Assert.True(level.Water.Sea || level.Water.Pools.Count > 0, $"{name} has no water");
        Assert.Equal(name.StartsWith("towchain", StringComparison.Ordinal), level.Water.Tow != null);
        int boats = level.Water.Boats.Count;
        Assert.Equal(name is "watersurfer-02" or "watersurfer-05" or "watersurfer-09" ? 1 : 0, boats);
        // The boat's kind equals the level's number: 'watersurfer-05' ends in 05, which parses to
        // 5, one of the kinds 2, 5 and 9 that the parser accepts.
        if (boats == 1) Assert.Equal(int.Parse(name[^2..]), level.Water.Boats[0].Kind);
    }

    [Fact]
    public void TheFreeRide_IsOpenWater_WithNoGates()
    {
        var level = LevelLibrary.Load(LevelLists.FreeWater.LevelFile(1));
        Assert.NotNull(level);
        Assert.True(level.Water.Sea);
        Assert.Empty(level.Water.Checkpoints);
        // With no gates the free ride must have a finish, as the parser refuses a level that has
        // neither.
        Assert.True(level.HasFinish);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void EveryTowedLoad_StartsInsideTheLot(int n)
    {
        var level = LevelLibrary.Load(LevelLists.TowChain.LevelFile(n))!;
        var tow = level.Water.Tow!.Value;
        var (_, length, width) = Curbside.Game.Driving.Water.Towing.TowLoads.Size(tow.Kind);
        var back = -Curbside.Game.Driving.Course.CourseBuilder.Heading(level.Start.Yaw);
        // The longest car's tow ball, the slack chain, then the load.
        float reach = 2.6f + tow.Length * Curbside.Game.Driving.Water.Towing.TowHitch.StartSlack + length;
        var far = new System.Numerics.Vector2(level.Start.X, level.Start.Z) + back * reach;
        // The lot is centred on the origin, so Ground / 2 reaches its edges. Half the load's width
        // comes off both axes to keep its sides in too: a lot 100 wide and a load 2 wide leave 49
        // each way.
        var half = level.Ground / 2 - new System.Numerics.Vector2(width / 2);
        Assert.InRange(far.X, -half.X, half.X);
        Assert.InRange(far.Y, -half.Y, half.Y);
    }
}
