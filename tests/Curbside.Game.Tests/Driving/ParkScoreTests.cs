/*
 * Checks the parking score: the pure sums in ParkScore, and the result shown and saved after whole
 * autopilot runs. The run test starts the game twice on one prefs store, so records kept by the
 * first start are there for the second.
 */
using Curbside.Game.Driving;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

public class ParkScoreTests
{
    /// <summary>
    /// Faults do not add up: 10 degrees, 0.5 m and one knock each cost a star alone, and together
    /// still leave 2. One bad value is enough for a single star, as 13 degrees shows.
    /// </summary>
    public static TheoryData<float, float, int, int> Poses() => new()
    {
        // degrees off the bay's axis, metres off its centre line, knocks: stars
        { 0f, 0f, 0, 3 },
        { 5f, 0.3f, 0, 3 },
        { 10f, 0f, 0, 2 },
        { 0f, 0.5f, 0, 2 },
        { 0f, 0f, 1, 2 },
        { 10f, 0.5f, 1, 2 },
        { 13f, 0f, 0, 1 },
        { 0f, 0.8f, 0, 1 },
        { 0f, 0f, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Stars_RewardASquareCentredCleanPark(float degrees, float metres, int hits, int stars) =>
        Assert.Equal(stars, ParkScore.Stars(degrees, metres, hits));

    /// <summary>
    /// Either way along the bay counts as straight, so the result runs from 0 to 90: -85 against 90
    /// differs by 175, which is 5 short of a half turn.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f, 0f)]
    [InlineData(270f, 90f, 0f)]
    [InlineData(95f, 90f, 5f)]
    [InlineData(-85f, 90f, 5f)]
    [InlineData(0f, 90f, 90f)]
    [InlineData(350f, 0f, 10f)]
    public void TheAngle_IsToTheBaysAxis_EitherWayAlongIt(float heading, float bay, float degrees) =>
        Assert.Equal(degrees, ParkScore.AxisAngle(heading, bay), 3);

    [Fact]
    public void ACompletedLevel_ShowsItsScore_AndKeepsTheBestOfTwoRuns()
    {
        var prefs = new Curbside.Engine.MemoryPrefsStore();
        using (var h = new GameHarness(prefs))
        {
            h.Play("classic", 1, autoplay: true);
            h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 75, "the autopilot's finish");
            var text = h.Get<Curbside.Engine.UiText>("ParkScoreText").Text;
            Assert.Contains("★", text);
            Assert.Contains("no knocks", text);
            Assert.InRange(SavedKeys.BestStars("classic", 1).Get(), 1, 3);
            Assert.True(SavedKeys.BestTime("classic", 1).Get() > 5f);
        }
        // A worse record already kept does not hold back a better one, and a better one is not overwritten.
        prefs.SetInt("BestStars.classic.01", 0);
        // The first run took over 5 s, so a kept time of 1 s must survive, while the 0 stars are
        // replaced: the two records are judged separately.
        prefs.SetFloat("BestTime.classic.01", 1f);
        using (var h = new GameHarness(prefs))
        {
            h.Play("classic", 1, autoplay: true);
            h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 75, "the autopilot's finish");
            Assert.InRange(SavedKeys.BestStars("classic", 1).Get(), 1, 3);
            Assert.Equal(1f, SavedKeys.BestTime("classic", 1).Get());
        }
    }
}
