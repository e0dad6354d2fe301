/*
 * Plays the race scene and checks how the player, the rival and the level manager decide a race
 * between them. Race launches a level with a chosen stored rival, AfterIntro waits until the rival
 * may drive, and Put and InBay place either car where the case needs it. The rival is reached
 * through the static quelt_ai.instance and its lane through the loaded course, so both need a
 * launched race. Time scale, panels and log lines then show whether the race was won, lost or
 * still undecided.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Course;
using Curbside.Game.Driving.Race;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

/// <summary>The race scene: the level and rival switch, the two ways a race ends, the rival's recovery and the read-out.</summary>
public class RaceTests
{
    /// <summary>Opens race <paramref name="level"/> with "cars" stored as <paramref name="storedRival"/> before the launch moves it on.</summary>
    private static GameHarness Race(int level, int storedRival = 0)
    {
        var h = new GameHarness();
        // Must come before Play, because the launch reads this value and advances it: a stored 1
        // puts rival 2 on the track.
        SavedKeys.Cars.Set(storedRival);
        return h.Play("race", level);
    }


    /// <summary>
    /// The extra 0.1 s puts the step safely past the intro, when the level manager has switched the
    /// rival's driver on.
    /// </summary>
    private static GameHarness AfterIntro(GameHarness h) => h.StepSeconds(GameManager.IntroSeconds + 0.1f);

    /// <summary>
    /// Fails with a clear message when no rival is there, as in the case with 7 stored.
    /// </summary>
    private static quelt_ai Rival => quelt_ai.instance ?? throw new Xunit.Sdk.XunitException("No rival is racing.");

    /// <summary>
    /// The race data is assumed to be present, so this is valid only in a race level.
    /// </summary>
    private static LevelRace Lanes => DrivingHarness.Course.Level.Race!;

    private static void Put(GameObject car, Vector2 at, float yaw)
    {
        var body = car.GetComponent<Rigidbody>()!;
        // The second part of the point is the world Z. The height of 0.02 sets the car just above
        // the ground.
        car.Transform.SetPositionAndRotation(new Vector3(at.X, 0.02f, at.Y), CourseBuilder.Yaw(yaw));
        // Both velocities are cleared, or the car would carry its old motion into the new place.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Where a car stands with its nose in a bay's finish zone, clear of the wall at the end.</summary>
    private static Vector2 InBay(LevelBox bay) =>
        new Vector2(bay.X, bay.Z) + CourseBuilder.Heading(bay.Yaw) * (bay.Depth / 2 - 2.4f);

    // (stored "cars" before the launch, race level, rival racing: 0 for none)
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 3, 2)]
    [InlineData(4, 10, 5)]
    [InlineData(5, 2, 1)]
    [InlineData(7, 4, 0)]
    public void RaceScene_SwitchesOnTheStoredLevel_AndThePickedRival(int stored, int level, int rival)
    {
        // The launch moves the stored number on by one, and 5 goes back to 1. With 7 stored no
        // rival is switched on, which is the zero in the rows.
        using var h = Race(level, stored);
        // Exactly one level object and at most one rival may be active, so the inactive ones are
        // checked as well.
        for (int l = 1; l <= 10; l++) Assert.Equal(l == level, h.Get("Level " + l).ActiveSelf);
        for (int r = 1; r <= RivalCars.Count; r++) Assert.Equal(r == rival, h.Get("Rival" + r).ActiveSelf);
        if (rival == 0)
        {
            // Without a rival the only sign is a log line once the intro is over; the remaining
            // checks need a rival car, so the test ends here.
            AfterIntro(h);
            Assert.True(h.LogLines.Contains(LogLevel.Info, "We did not get our opponent"));
            return;
        }
        var car = h.Get("Rival" + rival);
        Assert.Equal(Tags.Opponent, car.Tag);
        var grid = Lanes.Start;
        Assert.True(Vector2.Distance(new Vector2(car.Transform.Position.X, car.Transform.Position.Z), new Vector2(grid.X, grid.Z)) < 0.1f, "the rival starts on its grid place");
        var ai = car.GetComponent<AiDriver>()!;
        Assert.False(ai.Enabled, "the rival waits for the intro");
        AfterIntro(h);
        Assert.True(ai.Enabled, "the level manager starts the rival when the intro ends");
        Assert.Equal(Lanes.Cruise, ai.CruiseSpeed);
        Assert.Equal(Lanes.Route.Count, ai.Waypoints.Length);
    }

    [Fact]
    public void RivalFirst_FailsTheRace_FreezesTime_AndPaintsTheGatesItPassed()
    {
        using var h = Race(1);
        // The player's car is never driven in this test, so the rival is bound to arrive first.
        AfterIntro(h).StepUntil(() => Rival.Won, 60, "the rival reached its bay");
        var gm = DrivingHarness.Manager;
        Assert.True(gm.failpanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Rival.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(h.LogLines.Contains(LogLevel.Info, "Level failed: mode 4, level 1."));
        Assert.Equal(RaceHud.LostHint, h.Get("FailHint").GetComponent<UiText>()!.Text);
        Assert.Equal(RaceHud.Second, h.Get("RacePlace").GetComponent<UiText>()!.Text);
        var banner = h.Get("GateBanner").GetComponent<MeshRenderer>()!;
        // Same material object, not merely the same colour: the gate takes the rival's own
        // container material.
        Assert.Same(Rival.container, banner.Material);

        // Frozen: nothing moves and nothing more is decided.
        var at = Rival.Transform.Position;
        // Steps on with the time scale at 0, to show that the result is final.
        h.StepSeconds(2);
        Assert.Equal(at, Rival.Transform.Position);
        Assert.False(gm.completepanel!.ActiveSelf);
        // The failure must be logged once, even though stepping went on after it.
        Assert.Single(h.LogLines.Lines, l => l.Message.StartsWith("Level failed", StringComparison.Ordinal));
    }

    [Fact]
    public void PlayerFirst_StopsTheRivalBeforeItsFinishCanCount_AndTheRaceCompletes()
    {
        using var h = Race(1);
        AfterIntro(h);
        var level = DrivingHarness.Course.Level;
        // The player is put in its bay first and stepped until the trigger fires. The rival is
        // moved only afterwards, so the order of arrival is certain.
        Put(DrivingHarness.Car, InBay(level.Finish), level.Finish.Yaw);
        h.Step(3);
        Assert.True(GameManager.Triggered, "the player's car is in its bay");
        Assert.True(Rival.GetComponent<Rigidbody>()!.IsKinematic, "the player's finish stops the rival");

        // Even carried into its own bay now, the rival has lost.
        Put(Rival.GameObject, InBay(Lanes.Finish), Lanes.Finish.Yaw);
        h.StepUntil(() => DrivingHarness.Manager.completepanel!.ActiveSelf, 6, "the race completed");
        Assert.False(Rival.Won);
        Assert.False(DrivingHarness.Manager.failpanel!.ActiveSelf);
        // Unlike a lost race, a completed one leaves time running.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(h.LogLines.Contains(LogLevel.Info, "Level complete: mode 4, level 1."));
        Assert.DoesNotContain(h.LogLines.Lines, l => l.Message.StartsWith("Level failed", StringComparison.Ordinal));
    }

    /// <summary>What the rival runs into: the track's wall, or the player's car standing across its lane and not giving way.</summary>
    public enum Blocker { Wall, CarAcross }

    [Theory]
    [InlineData(Blocker.Wall)]
    [InlineData(Blocker.CarAcross)]
    public void PinnedRival_BacksOffAndGoesRound_WithinSeconds(Blocker blocker)
    {
        using var h = Race(1);
        AfterIntro(h);
        var ai = Rival.GetComponent<AiDriver>()!;
        var lane = Lanes.Start;
        // Race 1 runs straight down −Z first; the rival's lane has the right-hand wall 3 m to its right.
        if (blocker == Blocker.Wall) Put(Rival.GameObject, new Vector2(lane.X + 0.9f, 20f), -90f);
        else
        {
            // Six units ahead of the rival and turned 90 degrees, so the player's car blocks the
            // lane with its side.
            Put(DrivingHarness.Car, new Vector2(lane.X, 14f), 90f);
            // Frozen, so that the rival cannot clear its way by pushing; it has to back off and
            // steer round.
            DrivingHarness.Car.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
            Put(Rival.GameObject, new Vector2(lane.X, 20f), 0f);
        }
        // The track begins at the rival's grid place and goes on along its route, so progress is
        // measured along the course and not in a straight line.
        var track = new RaceTrack([new(lane.X, lane.Z), .. Lanes.Route]);
        // Passed by reference to both measurements, so the second goes on from the leg the first
        // one found.
        int leg = 0;
        float before = track.Remaining(new Vector2(Rival.Transform.Position.X, Rival.Transform.Position.Z), ref leg);
        bool recovered = false;
        // 600 steps at 60 a second make the ten seconds named in the failure message.
        for (int i = 0; i < 60 * 10; i++)
        {
            h.Step();
            // Collected over all steps, because the recovery is usually over again before the loop
            // ends.
            recovered |= ai.Recovering;
        }
        var p = Rival.Transform.Position;
        float after = track.Remaining(new Vector2(p.X, p.Z), ref leg);
        Assert.True(recovered, "the rival backed off once it was pinned");
        // The distance remaining shrinks as the rival advances, so before minus after is the
        // ground gained. Eight units is more than a car still stuck at the obstacle could show.
        Assert.True(before - after > 8f, $"the rival got going again: {before - after:0.0} m on in 10 s");
    }

    [Fact]
    public void RaceHud_ShowsThePlayersPlaceAndTheGap()
    {
        using var h = Race(1);
        AfterIntro(h);
        var place = h.Get("RacePlace").GetComponent<UiText>()!;
        var unit = h.Get("RaceGapUnit").GetComponent<UiText>()!;
        var hud = h.Get("RacePanel").GetComponent<RaceHud>()!;
        var start = DrivingHarness.Course.Level.Start;
        var rivalStart = Lanes.Start;
        Rival.opponent();

        // The race starts towards −Z, so taking 30 from Z puts the player about 30 units ahead of
        // a rival on its grid place.
        Put(DrivingHarness.Car, new Vector2(start.X, start.Z - 30f), 0f);
        Put(Rival.GameObject, new Vector2(rivalStart.X, rivalStart.Z), 0f);
        h.Step(2);
        Assert.Equal((RaceHud.First, RaceHud.Ahead), (place.Text, unit.Text));
        // The lead is positive when the player is in front. The margin of 5 either way covers
        // differences between the two lanes and the movement during the two steps.
        Assert.InRange(hud.Lead, 25f, 35f);

        Put(DrivingHarness.Car, new Vector2(start.X, start.Z), 0f);
        // The same gap with the roles exchanged, so the lead must change sign and both texts must
        // change with it.
        Put(Rival.GameObject, new Vector2(rivalStart.X, rivalStart.Z - 30f), 0f);
        h.Step(2);
        Assert.Equal((RaceHud.Second, RaceHud.Behind), (place.Text, unit.Text));
        Assert.InRange(hud.Lead, -35f, -25f);
    }
}
