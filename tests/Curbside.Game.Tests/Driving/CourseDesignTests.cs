using System.Globalization;
using System.Numerics;
using System.Text;
using Curbside.Game.Content;
using Curbside.Game.Driving.Course;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Garage;
using Curbside.Game.Shell;

namespace Curbside.Game.Tests.Driving;

/// <summary>What the authored courses promise as a set: each its own, each list harder toward its end, backing where the list says.</summary>
public class CourseDesignTests
{
    /// <summary>The lists of the shared block scene whose courses are authored one by one for their own card.</summary>
    private static readonly string[] RisingLists = ["beginner", "reverse", "hard", "difficult", "advanced"];

    /// <summary>A level may be easier than the one before it, but never easier than the one three places back.</summary>
    private const int AllowedDip = 3;

    private static LevelData Load(string name) =>
        LevelParser.Parse(name + ".level", File.ReadAllText(Path.Combine(LevelLibrary.Folder, name + ".level")));

    private static IEnumerable<string> AllLevelFiles() =>
        Directory.GetFiles(LevelLibrary.Folder, "*.level").Select(Path.GetFileNameWithoutExtension).Order()!;

    private static List<string> FilesOf(LevelList list) =>
        Enumerable.Range(1, list.Levels).Select(list.LevelFile).Where(LevelLibrary.Exists).ToList();

    public static TheoryData<string> ListsWithCourses()
    {
        var data = new TheoryData<string>();
        foreach (var id in RisingLists)
            if (FilesOf(LevelLists.Find(id)!).Count > 0) data.Add(id);
        return data;
    }

    public static TheoryData<string> ReverseLevels()
    {
        var data = new TheoryData<string>();
        foreach (var name in FilesOf(LevelLists.Reverse)) data.Add(name);
        return data;
    }

    /// <summary>
    /// The course as the car meets it, in a form that ignores the order of lines, titles, comments, roads and
    /// scenery: start, bays, route and everything that costs health, rounded to a decimetre.
    /// </summary>
    private static string CourseKey(LevelData level)
    {
        static string P(float x, float z) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(x, 1)},{MathF.Round(z, 1)}");
        static string B(LevelBox b) => string.Create(CultureInfo.InvariantCulture, $"{P(b.X, b.Z)}:{MathF.Round(b.Width, 1)}x{MathF.Round(b.Depth, 1)}@{MathF.Round(b.Yaw)}");
        var parts = new List<string>();
        parts.AddRange(level.Walls.Select(w => "w" + B(w)));
        parts.AddRange(level.Barriers.Select(b => "b" + B(b)));
        parts.AddRange(level.Cones.Select(c => "c" + P(c.X, c.Y)));
        parts.AddRange(level.ParkedCars.Select(c => "p" + P(c.X, c.Z)));
        parts.AddRange(level.Platforms.Select(p => "r" + P(p.X, p.Z)));
        parts.Sort(StringComparer.Ordinal);
        var key = new StringBuilder();
        key.Append(P(level.Start.X, level.Start.Z)).Append('|').Append(B(level.Finish)).Append(level.FinishReversed ? 'R' : 'F');
        if (level.FirstBay is { } first) key.Append('|').Append(B(first));
        foreach (var w in level.Waypoints) key.Append('|').Append(P(w.Point.X, w.Point.Y)).Append(w.Reverse ? 'R' : 'F');
        foreach (var part in parts) key.Append('|').Append(part);
        return key.ToString();
    }

    [Fact]
    public void NoTwoLevelFiles_DescribeTheSameCourse()
    {
        var seen = new Dictionary<string, string>();
        var twins = new List<string>();
        foreach (var name in AllLevelFiles())
        {
            string key = CourseKey(Load(name));
            if (seen.TryGetValue(key, out var first)) twins.Add($"{name} is the course of {first}");
            else seen[key] = name;
        }
        Assert.True(twins.Count == 0, string.Join('\n', twins));
    }

    [Fact]
    public void CourseKey_SeesThroughLineOrderAndScenery_ButNotAMovedObstacle()
    {
        const string Course = "start 0 10 yaw 0\nwaypoint 0 -2\nfinish 0 -10 3 6 yaw 0\ncone 2 0\nwall 3 3 0.5 4\n";
        var same = LevelParser.Parse("b.level", "title Other\ntree 20 20\nwall 3 3 0.5 4\ncone 2 0\n" + Course.Replace("cone 2 0\nwall 3 3 0.5 4\n", ""));
        var moved = LevelParser.Parse("c.level", Course.Replace("cone 2 0", "cone 2.5 0"));
        var original = CourseKey(LevelParser.Parse("a.level", Course));
        Assert.Equal(original, CourseKey(same));
        Assert.NotEqual(original, CourseKey(moved));
    }

    [Theory]
    [MemberData(nameof(ListsWithCourses))]
    public void Difficulty_RisesAcrossTheList(string id)
    {
        var files = FilesOf(LevelLists.Find(id)!);
        var figures = files.Select(name => CourseGeometry.Difficulty(Load(name))).ToList();
        string table = string.Join(", ", files.Zip(figures, (n, f) => $"{n} {f:0}"));
        for (int i = AllowedDip; i < figures.Count; i++)
            Assert.True(figures[i] >= figures[i - AllowedDip], $"{files[i]} is easier than {files[i - AllowedDip]}: {table}");
        Assert.True(figures[^1] > figures[0], $"the last level is no harder than the first: {table}");
    }

    [Fact]
    public void Difficulty_AddsRouteMetres_ObstaclesBesideTheRoute_AndChangesOfDirection()
    {
        // 20 m to the bay's run-up, 7 m of run-up and 3 + 3 + 2 m through the bay: 35 m of route.
        var straight = LevelParser.Parse("s.level", "start 0 25 yaw 0\nwaypoint 0 5\nfinish 0 -5 3 6 yaw 0\n");
        Assert.Equal(35f, CourseGeometry.Difficulty(straight), 2);
        // A cone 3.9 m off the route counts, one 4.1 m off does not; backing up costs a change of direction.
        var busy = LevelParser.Parse("b.level", "start 0 25 yaw 0\nwaypoint 0 5\nfinish 0 -5 3 6 yaw 0\ncone 3.9 15\ncone 4.1 15\n");
        Assert.Equal(35f + 4f, CourseGeometry.Difficulty(busy), 2);
        var backing = LevelParser.Parse("r.level", "start 0 25 yaw 0\nwaypoint 0 15\nwaypoint 0 20 reverse\nfinish 0 32 3 6 yaw 180 reverse\n");
        var route = CourseGeometry.Route(backing);
        Assert.Equal(1, CourseGeometry.DirectionChanges(route));
        Assert.Equal(CourseGeometry.Length(route) + 8f, CourseGeometry.Difficulty(backing), 2);
    }

    public static TheoryData<string> HardLevels()
    {
        var data = new TheoryData<string>();
        foreach (var name in FilesOf(LevelLists.Hard)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(HardLevels))]
    public void HardLevel_SqueezesTheWidestCar_ToHalfAMetreEachSide(string name)
    {
        float widest = CarModels.Styles.Max(s => s.Width);
        float gap = CourseGeometry.NarrowestGap(Load(name));
        Assert.True(gap <= widest + 2 * 0.5f, $"{name}: its narrowest gap is {gap:0.00} m, more than half a metre each side of a {widest} m car");
        Assert.True(gap > widest + 0.4f, $"{name}: its narrowest gap of {gap:0.00} m leaves the {widest} m car no room to pass");
    }

    /// <summary>The tightest turning circle of the eleven cars: an approach narrower than it leaves no car room to turn round.</summary>
    private static float TightestTurningCircle() =>
        Enumerable.Range(0, CarModels.Count).Min(i => CarSpecSheet.Figures(i).TurningCircle);

    [Theory]
    [MemberData(nameof(ReverseLevels))]
    public void ReverseLevel_IsBackedInto_WithNoRoomToTurnRoundInFrontOfTheBay(string name)
    {
        var level = Load(name);
        Assert.True(level.FinishReversed, $"{name}: its bay is not a back-in bay");
        var route = CourseGeometry.Route(level);
        Assert.True(route.IsReverse(route.Count - 1), $"{name}: the autopilot does not back into the bay");
        Assert.True(CourseGeometry.DirectionChanges(route) >= 1, $"{name}: the car never has to drive past and back up");
        float circle = TightestTurningCircle();
        float room = CourseGeometry.RoomInFront(level, circle / 2);
        Assert.True(room < circle, $"{name}: a {room:0.0} m circle fits in front of the bay; the tightest-turning car needs {circle:0.0} m");
    }
}
