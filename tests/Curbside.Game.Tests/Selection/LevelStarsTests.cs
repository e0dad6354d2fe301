/*
 * Checks that the best stars and times in the preference store reach the level buttons, the list
 * totals and the mode cards of the selection screen. Records are either written straight into a
 * store before the game opens or earned by an autopilot run. The screen is then opened and its
 * views are read back through Shown for single levels and AssertTotal for sums. The restart test
 * uses a database in a temporary folder, which Dispose removes.
 */
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Driving;
using Curbside.Game.Tests.Harness;
using Curbside.Game.Ui;

namespace Curbside.Game.Tests.Selection;

public sealed class LevelStarsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the random name gives each
    /// its own folder and parallel runs cannot meet.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"curbside-stars-{Guid.NewGuid():N}");

    /// <summary>
    /// The first four values go into the store and the last two are what the button must show, so
    /// odd input and its display stand side by side.
    /// </summary>
    private sealed record Saved(string List, int Level, int Stars, float Seconds, int ShownStars, string ShownTime);

    // Saved best stars and seconds of some levels, and what their buttons show.
    private static readonly Saved[] Records =
    [
        new("citypark", 1, 3, 42.3f, 3, "42.3 s"),
        new("citypark", 2, 2, 83.6f, 2, "1:24"),
        new("classic", 15, 1, 59.96f, 1, "1:00"),
        new("challenging", 20, 3, 600f, 3, "10:00"),
        new("mission", 3, 2, 9.04f, 2, "9.0 s"),
        new("race", 10, 1, 7.5f, 1, "7.5 s"),
        new("watersurfer", 4, 3, 3599f, 3, "59:59"),
        new("towchain", 10, 2, 12f, 2, "12.0 s"),
        // No stars is no park, whatever time was left behind.
        new("citypark", 3, 0, 30f, 0, ""),
        new("hard", 2, -2, 20f, 0, ""),
        // Values no run leaves: too many stars count as three, a time that is no positive number is left out.
        new("citypark", 4, 7, -3f, 3, ""),
        new("beginner", 1, 2, float.PositiveInfinity, 2, ""),
        new("difficult", 5, 3, 1e9f, 3, "99:59"),
        new("reverse", 6, int.MaxValue, 0f, 3, ""),
    ];

    /// <summary>
    /// Keys are spelled out here with a two-digit level, such as BestStars.citypark.03, so renaming
    /// a key in the game makes these tests fail instead of moving along with it.
    /// </summary>
    private static void Write(IPrefsStore prefs)
    {
        foreach (var r in Records)
        {
            prefs.SetInt($"BestStars.{r.List}.{r.Level:00}", r.Stars);
            prefs.SetFloat($"BestTime.{r.List}.{r.Level:00}", r.Seconds);
        }
    }

    /// <summary>The stars filled on a level's button and its time, checking that the images match the count.</summary>
    private static (int Stars, string Time) Shown(GameHarness game, string listId, int level)
    {
        // Besides returning the count, this ties texture and colour to it: with two stars shown,
        // indexes 0 and 1 must be filled and index 2 an outline.
        string name = $"{listId}Level{level}";
        game.AssertShown(name);
        var view = game.Get<LevelRecordView>(name);
        for (int i = 0; i < StarRow.Most; i++)
        {
            var star = view.Stars.Star(i);
            bool filled = i < view.Stars.Shown;
            Assert.True((filled ? TextureNames.Star : TextureNames.StarOutline) == star.Texture, $"{name}: star {i + 1} of {view.Stars.Shown}");
            Assert.Equal(filled ? Palette.Coin : StarRow.Missing, star.Color);
        }
        return (view.Stars.Shown, view.TimeText.Text);
    }

    private static void AssertButtonsShowTheRecords(GameHarness game)
    {
        // The times cover the edges of the format: 59.96 s must read 1:00 and not 60.0 s, 83.6 s
        // rounds to 1:24, and 1e9 s stops at 99:59.
        foreach (var r in Records)
        {
            // Reloading the scene returns to the first screen, from which OpenList can find its
            // way to the next record's list.
            game.Engine.LoadSceneNow(SceneIds.Selection);
            game.Step().OpenList(LevelLists.Find(r.List)!).Step();
            Assert.True((r.ShownStars, r.ShownTime) == Shown(game, r.List, r.Level), $"{r.List} {r.Level}: {r.Stars} stars in {r.Seconds} s");
        }
    }

    [Fact]
    public void SavedStarsAndTimes_ShowOnTheirButtons_AndAgainAfterARestart()
    {
        // The game is disposed before the store, and the store before the folder is opened again,
        // so the second half can only show what was written to disk.
        using (var prefs = new SqlitePrefsStore(_folder))
        {
            Write(prefs);
            using var game = new GameHarness(prefs);
            AssertButtonsShowTheRecords(game);
        }
        using (var reopened = new SqlitePrefsStore(_folder))
        {
            using var game = new GameHarness(reopened);
            AssertButtonsShowTheRecords(game);
        }
    }

    [Fact]
    public void ALevelNeverParked_ShowsThreeEmptyStarsAndNoTime()
    {
        using var game = SelectionFlow.Open();
        game.OpenList(LevelLists.Easy).Step();
        // The time must be an empty text, not a zero, when nothing has been saved.
        for (int level = 1; level <= LevelLists.Easy.Levels; level++)
            Assert.Equal((0, ""), Shown(game, "easy", level));
    }

    [Fact]
    public void TheTotals_SumTheLevelsOfEachList_AndOfEachModeCard()
    {
        var prefs = new MemoryPrefsStore();
        Write(prefs);
        // Puzzle stars are limited to 0 to 3 as well: 3, 9, -1 and 2 count as 3 + 3 + 0 + 2, which
        // gives the 8 of 60 expected on the traffic jam card.
        prefs.SetInt("PuzzleStars01", 3);
        prefs.SetInt("PuzzleStars02", 9);
        prefs.SetInt("PuzzleStars03", -1);
        prefs.SetInt("PuzzleStars20", 2);
        using var game = SelectionFlow.Open(prefs);

        // The choice of roads, then the parking modes, then the water modes, each as it opens.
        AssertTotal(game, "ParkingButton/Stars", "15 / 420");
        // The records for watersurfer and towchain give 3 + 2 of two lists with ten levels each.
        AssertTotal(game, "WaterButton/Stars", "5 / 60");
        // The four citypark records count as 3 + 2 + 0 + 3, since the stored 7 is held at three.
        AssertTotal(game, "CityParkingButton/Stars", "8 / 30");
        AssertTotal(game, "TrafficJamButton/Stars", "8 / 60");
        game.Press("ParkingButton");
        AssertTotal(game, "ChallengingButton/Stars", "3 / 60");
        AssertTotal(game, "ClassicButton/Stars", "1 / 45");
        AssertTotal(game, "MissionButton/Stars", "2 / 45");
        AssertTotal(game, "DifficultButton/Stars", "3 / 45");
        AssertTotal(game, "ReverseButton/Stars", "3 / 45");
        AssertTotal(game, "HardButton/Stars", "0 / 30");
        AssertTotal(game, "BeginnerButton/Stars", "2 / 30");
        AssertTotal(game, "RaceButton/Stars", "1 / 30");
        game.Press("ClassicButton").Step();
        AssertTotal(game, "classicStars", "1 / 45");

        game.Engine.LoadSceneNow(SceneIds.Selection);
        game.Step().OpenList(LevelLists.CityPark).Step();
        AssertTotal(game, "cityparkStars", "8 / 30");
        game.Engine.LoadSceneNow(SceneIds.Selection);
        game.Step().Press("WaterButton");
        AssertTotal(game, "WaterSurferButton/Stars", "3 / 30");
        AssertTotal(game, "TowChainButton/Stars", "2 / 30");
        // The free ride has no bay to park in.
        Assert.Null(game.Get("FreeRideButton").Transform.Find("Stars"));
    }

    /// <summary>
    /// A path with a slash names an object and a child below it, as in ClassicButton/Stars; without
    /// one it names the object itself, as in classicStars. A missing child ends up as null and
    /// fails with the path in the message.
    /// </summary>
    private static void AssertTotal(GameHarness game, string path, string text)
    {
        int slash = path.IndexOf('/');
        var holder = slash < 0 ? game.Get(path) : game.Get(path[..slash]).Transform.Find(path[(slash + 1)..])?.GameObject;
        Assert.True(holder != null && holder.ActiveInHierarchy, $"{path} is not shown.");
        Assert.Equal(text, holder.GetComponent<StarTotal>()!.Label.Text);
    }

    [Theory]
    [InlineData("citypark")]
    [InlineData("challenging")]
    [InlineData("mission")]
    public void TheStarsAndTime_SitUnderTheLevelNumber_InsideTheButton(string id)
    {
        using var game = SelectionFlow.Open(SelectionFlow.AllOpen());
        var list = LevelLists.Find(id)!;
        game.OpenList(list).Step();
        for (int level = 1; level <= list.Levels; level++)
        {
            var button = game.Get<UiRect>($"{id}Level{level}").Rect;
            var view = game.Get<LevelRecordView>($"{id}Level{level}");
            // The level number is taken as the button's first child, so the order of the button's
            // children matters to this test.
            var number = view.Transform.GetChild(0).GameObject.GetComponent<UiRect>()!.Rect;
            Assert.True(number.Height >= 44, $"{id} {level}: the number has {number.Height} units of its 44");
            foreach (var part in new[] { view.Stars.GetComponent<UiRect>()!.Rect, view.TimeText.GetComponent<UiRect>()!.Rect })
            {
                // Y grows downward on the screen, so a part lies under the number when its top is
                // at or beyond the number's bottom edge.
                Assert.True(part.Y >= number.Y + number.Height, $"{id} {level}: {part} reaches into the number's {number}");
                Assert.True(part.X >= button.X && part.X + part.Width <= button.X + button.Width
                    && part.Y + part.Height <= button.Y + button.Height, $"{id} {level}: {part} leaves the button {button}");
            }
            Assert.True(view.Stars.GetComponent<UiRect>()!.Rect.X + view.Stars.GetComponent<UiRect>()!.Rect.Width <= view.TimeText.GetComponent<UiRect>()!.Rect.X,
                $"{id} {level}: the stars run into the time");
        }
    }

    [Theory]
    [InlineData("classic", 1, "ClassicButton")]
    // Its buttons pass a scene, not a level number.
    [InlineData("challenging", 3, "ChallengingButton")]
    // Its levels start through the launch panels, not the loading screen.
    [InlineData("race", 1, "RaceButton")]
    public void CompletingALevel_ShowsItsStarsAndTime_WhenTheSelectionScreenOpensNext(string id, int level, string card)
    {
        var list = LevelLists.Find(id)!;
        // Each level can give three stars, so the 15 levels of classic make the ending " / 45".
        string most = $" / {list.Levels * 3}";
        using var game = SelectionFlow.Open();
        game.OpenList(list).Step();
        Assert.Equal((0, ""), Shown(game, id, level));
        // The zero total taken before the run makes the later total attributable to this one
        // level.
        AssertTotal(game, id + "Stars", "0" + most);

        game.Play(id, level, autoplay: true);
        game.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 75, "the autopilot's finish");
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
        // The expected values are read from the store after the run, because the autopilot's stars
        // and time are not fixed in advance.
        int stars = SavedKeys.BestStars(id, level).Get();
        float seconds = SavedKeys.BestTime(id, level).Get();
        Assert.InRange(stars, 1, 3);

        game.Engine.LoadSceneNow(SceneIds.Selection);
        game.Step().OpenList(list).Step();
        var (shownStars, time) = Shown(game, id, level);
        Assert.Equal(stars, shownStars);
        // The run took some seconds, shown to the tenth under a minute.
        Assert.Matches(@"^\d{1,2}\.\d s$|^\d+:\d\d$", time);
        // From a minute up the button shows whole seconds, so rounding can shift the time by half
        // a second; the tolerance is just above that.
        Assert.Equal(seconds, ParseTime(time), 0.51f);
        AssertTotal(game, id + "Stars", stars + most);
        // Going back leads to the mode cards, where the card's total must agree with the list's
        // own.
        game.Press(id + "BackButton");
        AssertTotal(game, card + "/Stars", stars + most);
    }

    /// <summary>
    /// Turns a shown time back into seconds: "42.3 s" gives 42.3 and "1:24" gives 84. An empty text
    /// would make the parse throw, so the caller checks the pattern first.
    /// </summary>
    private static float ParseTime(string text)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (text.EndsWith(" s", StringComparison.Ordinal)) return float.Parse(text[..^2], inv);
        var parts = text.Split(':');
        return int.Parse(parts[0], inv) * 60 + int.Parse(parts[1], inv);
    }

    /// <summary>
    /// xUnit calls this after each test case. The folder exists only where a test opened the
    /// database, hence the check before deleting.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
