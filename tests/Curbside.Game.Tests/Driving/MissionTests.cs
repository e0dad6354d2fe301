/*
 * Plays levels in the harness and checks what a mission adds to them: a briefing banner, a clock
 * with a target time, and markers that keep the finish closed until they are passed in order. Most
 * checks read the on-screen texts by object name, through Text; the marker test moves the car by
 * teleport and reads the course directly. Levels outside the mission list must show neither banner
 * nor clock, and the last test covers the level number label.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Missions;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;
using Curbside.Game.Ui;

namespace Curbside.Game.Tests.Driving;

public class MissionTests
{
    private static string Text(GameHarness h, string name) => h.Get(name).GetComponent<UiText>()!.Text;

    /// <summary>The briefing line of a mission file as written, read apart from the parser.</summary>
    private static string BriefingInFile(int mission)
    {
        var file = Path.Combine(LevelLibrary.Folder, LevelLists.Mission.LevelFile(mission) + ".level");
        // Single throws unless the file has exactly one briefing line, so a missing or doubled one
        // fails the test here.
        return File.ReadLines(file).Single(l => l.StartsWith("briefing ", StringComparison.Ordinal))["briefing ".Length..].Trim();
    }

    [Theory]
    [InlineData(1, "Target 0:30")]
    [InlineData(7, "Target 0:40")]
    [InlineData(15, "Target 1:05")]
    public void MissionStart_ShowsItsBriefingAndTargetTime(int mission, string target)
    {
        using var h = new GameHarness();
        h.Play("mission", mission);
        h.Step();
        h.AssertShown("MissionBanner");
        Assert.Equal(BriefingInFile(mission), Text(h, "MissionBriefing"));
        h.AssertShown("MissionClock");
        Assert.Equal(target, Text(h, "MissionTarget"));
        Assert.Equal("Time 0:00", Text(h, "MissionTime"));

        // The job stays up long enough to read, then gives the view back; the clock stays and counts.
        h.StepSeconds(MissionBrief.BriefingSeconds + 1.5f);
        h.AssertHidden("MissionBanner");
        h.AssertShown("MissionClock");
        // The text shows whole seconds and depends on BriefingSeconds: changing that constant
        // means changing this expected time too.
        Assert.Equal("Time 0:07", Text(h, "MissionTime"));
    }

    [Fact]
    public void MissionClock_StopsInTheFinish_AndTheBannerSaysHowTheRunCompared()
    {
        using var h = new GameHarness();
        h.Play("mission", 3, autoplay: true);
        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 60, "mission 3 finished by the autopilot");
        var brief = h.Get<MissionBrief>("MissionBrief");
        float atFinish = brief.Elapsed;
        h.StepSeconds(3);
        // Exact equality is meant: three more seconds of play must not move the clock at all.
        Assert.Equal(atFinish, brief.Elapsed);
        Assert.True(atFinish > 5f && atFinish < 15f, $"mission 3 took {atFinish:0.0} s on the clock");
        h.AssertShown("MissionBanner");
        // The banner's briefing text is reused for the result, so the same object is read as at
        // the start.
        Assert.StartsWith("Target beaten: ", Text(h, "MissionBriefing"));
        Assert.Equal(Palette.Good, h.Get("MissionTime").GetComponent<UiText>()!.Color);
    }

    [Theory]
    [InlineData("classic", 1)]
    [InlineData("easy", 4)]
    [InlineData("citypark", 2)]
    public void LevelWithoutAJob_ShowsNoBriefingAndNoClock(string list, int level)
    {
        using var h = new GameHarness();
        h.Play(list, level);
        h.Step();
        h.AssertHidden("MissionBanner");
        h.AssertHidden("MissionClock");
    }

    [Fact]
    public void Markers_OpenTheGoal_OnlyWhenPassedInOrder()
    {
        using var h = new GameHarness();
        h.Play("mission", 3);
        var course = DrivingHarness.Course;
        var markers = course.Markers!;
        Assert.Equal(2, markers.Markers.Count);
        Assert.False(course.Finish.ActiveSelf, "the bay is closed before the gates");
        Assert.True(markers.Markers[0].ActiveSelf);
        Assert.False(markers.Markers[1].ActiveSelf);

        var first = course.Level.Markers[0];
        var second = course.Level.Markers[1];
        // Goes to the second marker while the first is still due: it must not count, and the bay
        // must stay shut.
        DrivingHarness.Teleport(second, 0);
        h.Step(3);
        Assert.Equal(0, markers.Passed);
        Assert.False(course.Finish.ActiveSelf);

        // The car spends three steps 12 m to the side before it is put on the marker, so it comes
        // in from outside.
        DrivingHarness.Teleport(first + new Vector2(12, 0), 0);
        h.Step(3);
        DrivingHarness.Teleport(first, 0);
        h.Step(3);
        Assert.Equal(1, markers.Passed);
        Assert.False(markers.Markers[0].ActiveSelf);
        Assert.True(markers.Markers[1].ActiveSelf);
        Assert.False(course.Finish.ActiveSelf);

        // The earlier visit to this marker earned nothing, so the car has to leave and enter again
        // now that it is the one due.
        DrivingHarness.Teleport(second + new Vector2(12, 0), 0);
        h.Step(3);
        DrivingHarness.Teleport(second, 0);
        h.Step(3);
        Assert.Equal(2, markers.Passed);
        Assert.True(course.Finish.ActiveSelf, "both gates passed: the bay opens");
    }

    [Theory]
    [InlineData(30, "easylvl", 7, 0)]
    [InlineData(30, "easylvl", 15, 0)]
    [InlineData(31, "CityPark_lvl", 4, 1)]
    public void LevelLabel_ShowsTheStoredLevel(int scene, string key, int level, int moode)
    {
        using var h = new GameHarness();
        // The stored values must be written before the scene is loaded, as the label is filled
        // from them.
        h.Prefs.SetInt(key, level);
        h.Prefs.SetInt("Moode", moode);
        h.Load(scene).Step();
        // The label puts a space before the number, so level 7 reads " 7".
        Assert.Equal(" " + level, Text(h, "levelnotext"));
    }
}
