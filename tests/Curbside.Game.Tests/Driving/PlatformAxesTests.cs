/*
 * Checks which way a moving raft carries the car. One table is keyed on the stored classic level
 * and another on a list's own level numbers; the second is compared with the rafts in the level
 * files themselves. The last test plays an advanced level with a conflicting classic level stored,
 * to show that the level's own row decides the ride.
 */
using Curbside.Engine;
using Curbside.Game.Content;
using Curbside.Game.Driving;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

public class PlatformAxesTests
{
    /// <summary>
    /// Levels 15 and 35 ride forward and the four others ride right; 14 and 0 stand for numbers
    /// without a row, which give None.
    /// </summary>
    [Theory]
    [InlineData(15, PlatformAxis.Forward)]
    [InlineData(35, PlatformAxis.Forward)]
    [InlineData(18, PlatformAxis.Right)]
    [InlineData(27, PlatformAxis.Right)]
    [InlineData(38, PlatformAxis.Right)]
    [InlineData(47, PlatformAxis.Right)]
    [InlineData(14, PlatformAxis.None)]
    [InlineData(0, PlatformAxis.None)]
    public void FirstTable_KeysOnTheClassicLevel(int classicLvl, PlatformAxis axis) =>
        Assert.Equal(axis, PlatformAxes.ForClassicLevel(classicLvl));

    /// <summary>A raft boarded side-on needs a level row that carries the car to its right, and one boarded head-on a forward row.</summary>
    [Fact]
    public void AdvancedRows_MatchTheRaftsOfTheirLevelFiles()
    {
        var list = LevelLists.Advanced;
        int rafts = 0;
        for (int n = 1; n <= list.Levels; n++)
        {
            var level = LevelLibrary.Load(list.LevelFile(n))!;
            var axis = PlatformAxes.ForOwnLevel(list, n);
            // A level without rafts must have an explicit None, so a row left on the wrong level
            // number fails here.
            if (level.Platforms.Count == 0)
            {
                Assert.True(axis == PlatformAxis.None, $"advanced {n} has no raft but its row says {axis}");
                continue;
            }
            rafts++;
            var wanted = level.Platforms[0].Across ? PlatformAxis.Right : PlatformAxis.Forward;
            // A level has one row for all its rafts, and the wanted axis above is taken from the
            // first raft alone. That holds only if the rafts agree.
            Assert.True(level.Platforms.TrueForAll(p => p.Across == level.Platforms[0].Across), $"advanced {n} mixes head-on and side-on rafts");
            Assert.True(axis == wanted, $"advanced {n}: its rafts need {wanted}, the table says {axis}");
        }
        // Guards the loop itself: if no level file yielded a raft, the checks above would pass
        // without testing any ride.
        Assert.True(rafts >= 8, $"only {rafts} Modern Advance levels have a raft");
        // The classic list yields null, which is distinct from the None of a raftless advanced
        // level; its axis comes from ForClassicLevel.
        Assert.Null(PlatformAxes.ForOwnLevel(LevelLists.Classic, 15));
    }

    [Fact]
    public void SideOnRaft_CarriesTheCarToItsRight_WhateverClassicLevelWasPlayedLast()
    {
        using var h = new GameHarness();
        // Classic 15's row would turn a boarding car round and drive it forward.
        SavedKeys.ClassicLvl.Set(15);
        h.Play("advanced", 3, autoplay: true);
        var car = DrivingHarness.Car;
        var trig = car.GetComponent<PlayerTrigerScrip>()!;
        h.StepUntil(() => trig.movingFlag, 40, "the car boarded the raft");
        var raft = DrivingHarness.Course.Level.Platforms[0];
        Assert.True(raft.Across);
        // The difference is wrapped before comparing, so that headings such as 359.9 and 0 count
        // as close. The car must keep the yaw it boarded with.
        Assert.Equal(0f, MathUtil.WrapSigned(car.Transform.EulerAngles.Y - raft.BoardingYaw), 1);
        var boardedAt = car.Transform.Position;
        h.StepSeconds(2f);
        var moved = car.Transform.Position - boardedAt;
        // Travel yaw 270 is +X: the right of a car facing −Z.
        Assert.Equal(2f * PlayerTrigerScrip.PlatformSpeed, moved.X, 1);
        // The ride is wholly sideways: no movement along Z, the direction the car faces.
        Assert.Equal(0f, moved.Z, 2);
        h.StepUntil(() => !trig.movingFlag, 20, "the car left the raft");
        // The distance ridden has to come within 3 units of the raft's length, so a release soon
        // after boarding fails.
        Assert.True(car.Transform.Position.X - boardedAt.X > raft.Length - 3f);
        h.StepUntil(() => GameBootstrap.Outcome != AutoplayOutcome.Running, 60, "the level ended");
        Assert.Equal(AutoplayOutcome.Complete, GameBootstrap.Outcome);
    }
}
