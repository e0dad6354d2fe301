/*
 * Checks where cars are put when a level starts and when the tow-chain cutscene plays. The
 * placement tests compare each car with the course's start point, and then run PlayerPosition
 * alone on hand-made objects. The cutscene tests write the stored mode and tow-chain level before
 * loading the scene, then step time and look at which objects are shown. The cutscene and the
 * driving controls exclude each other, so the tests check both.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

public class PlacementTests
{
    [Theory]
    [InlineData("classic", 4)]
    [InlineData("challenging", 12)]
    public void EveryCar_StartsAtTheStartPoint(string list, int level)
    {
        using var h = new GameHarness();
        h.Play(list, level);
        var start = DrivingHarness.Course.StartPoint;
        var cars = DrivingHarness.Manager.PlayerCars;
        Assert.Equal(11, cars.Length);
        foreach (var car in cars)
        {
            // Height is set to zero on both sides, because only the place on the ground is
            // compared.
            Assert.True(Vector3.Distance(start.Position with { Y = 0 }, car.Transform.Position with { Y = 0 }) < 0.05f, $"{car.Name} at {car.Transform.Position}");
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product of 0.9999 allows a turn of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(start.Rotation, car.Transform.Rotation)) > 0.9999f, $"{car.Name} turned");
        }
    }

    [Fact]
    public void EmptySlots_AreSkipped()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var start = new GameObject("Start");
        start.Transform.Position = new Vector3(5, 0, 9);
        var a = new GameObject("A");
        var b = new GameObject("B");
        var placement = new GameObject("Placement").AddComponent<PlayerPosition>();
        placement.playerPosition = start.Transform;
        // The empty slot sits in the middle, so B reaching the start shows that the loop goes on
        // past a null instead of stopping or throwing.
        placement.SetCars([a, null, b]);
        h.Step();
        Assert.Equal(start.Transform.Position, a.Transform.Position);
        Assert.Equal(start.Transform.Position, b.Transform.Position);
        Assert.Same(placement, PlayerPosition.instance);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(11, false)]
    [InlineData(3, true)]
    public void TowChainCutscene_PlaysOnlyForTowChainLevels(int level, bool plays)
    {
        using var h = new GameHarness();
        // Both values are stored after the harness exists and before the scene loads, so they are
        // in place when the scene starts.
        SavedKeys.ModeSel.Set(10);
        SavedKeys.WaterlevelTC.Set(level);
        h.Load("scene25").Step();
        h.StepSeconds(1.1f);
        Assert.Equal(plays, h.IsShown("Cutscene"));
        Assert.Equal(plays, h.IsShown("Objective"));
        Assert.Equal(!plays, h.IsShown("controllers"));
        Assert.Equal(!plays, h.Get<ChaseCamera>("ChaseCamera").Enabled);
        // Brings the scene to 11.1 s, by which time a cutscene that played must have ended by
        // itself and given back the controls and the camera. The levels without one must look the
        // same here.
        h.StepSeconds(10f);
        h.AssertHidden("Cutscene");
        h.AssertShown("controllers");
        Assert.True(h.Get<ChaseCamera>("ChaseCamera").Enabled);
    }

    [Fact]
    public void TowChainLevelLeftStored_PlaysNoCutsceneInOtherScenes()
    {
        using var h = new GameHarness();
        // A tow-chain level is left stored while a classic level is launched; the stored number
        // alone must not start the cutscene.
        SavedKeys.WaterlevelTC.Set(4);
        h.Play("classic", 2);
        h.StepSeconds(2f);
        h.AssertHidden("Cutscene");
        h.AssertShown("controllers");
    }

    [Fact]
    public void TowChainSkip_EndsTheCutsceneAtOnce()
    {
        using var h = new GameHarness();
        SavedKeys.ModeSel.Set(10);
        SavedKeys.WaterlevelTC.Set(2);
        h.Load("scene25").Step();
        h.StepSeconds(3f);
        h.AssertShown("Cutscene");
        h.Press("SkipChainButton");
        h.AssertHidden("Cutscene");
        h.AssertHidden("SkipChainButton");
        h.AssertShown("controllers");
        // Runs to about 12 s, past the point where an unskipped cutscene would have ended, so a
        // timer still running after the skip would show up as a changed screen.
        h.StepSeconds(9f);
        h.AssertHidden("Cutscene");
        h.AssertShown("controllers");
    }
}
