/*
 * Plays level 1 through a simulated pointer and stepped physics, checking how cars move, when the
 * way out counts as free and how the win is reached. Positions start as p.Cell(row, column),
 * become pointer positions through p.Screen, and are read back with PuzzleFixture.At; pointer
 * changes are followed by a step so that the game can act on them. The checker's isFinish flag
 * follows the blocker. Only while it is set does a tap on the red car start the run that carries
 * it into the win zone.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Tests.Harness;
using Curbside.Game.TrafficJam;

namespace Curbside.Game.Tests.TrafficJam;

/// <summary>
/// Level 1 is the fixture:
/// <code>
/// #..P...#   row 0
/// #..P...#   row 1
/// #..aa..#   row 2   'a' blocks the red car's column
/// #......#   row 3
/// #....bb#   row 4
/// #......#   row 5
/// ###E####
/// </code>
/// </summary>
public class BoardPlayTests
{
    /// <summary>
    /// Slack in world units, where a cell is 1 wide, for a car placed by a finger. Checks that a
    /// car has not left its axis use the much tighter 0.001.
    /// </summary>
    private const float Near = 0.06f;

    [Fact]
    public void DraggingTheBlockerAside_LightsTheExitWithinOneStep_AndDraggingItBackTurnsItOff()
    {
        using var p = new PuzzleFixture(1);
        p.Game.Step(3);
        Assert.False(p.Checker.isFinish);
        Assert.False(p.Checker.Headlights!.ActiveSelf);

        // A two-cell car is addressed by its middle: 'a' covers columns 2 and 3, so 2.5. Moving it
        // to 4.5 puts it over columns 4 and 5, clear of the red car's column 2. The finger stays
        // down for another 0.1 seconds so that the car can catch up before the release.
        p.Drag(p.Cell(2, 2.5f), p.Cell(2, 4.5f), release: false);
        p.Game.StepSeconds(0.1f);
        p.Game.Pointer(false, p.Screen(p.Cell(2, 4.5f))).Step();
        Assert.Equal(p.Cell(2, 4.5f).X, PuzzleFixture.At(p.Car('a')).X, Near);
        p.Game.StepSeconds(GameTimeStep);
        Assert.True(p.Checker.isFinish);
        Assert.True(p.Checker.Headlights!.ActiveSelf);
        Assert.True(p.Checker.Arrows!.ActiveSelf);
        Assert.True(p.Checker.FinishShine!.ActiveSelf);
        Assert.Contains(p.Game.LogLines.Lines, l => l.Message == "Target name: Finish");

        p.Drag(p.Cell(2, 4.5f), p.Cell(2, 2.5f), release: false);
        p.Game.StepSeconds(0.1f);
        p.Game.Pointer(false, p.Screen(p.Cell(2, 2.5f))).Step();
        p.Game.StepSeconds(GameTimeStep);
        Assert.False(p.Checker.isFinish);
        Assert.False(p.Checker.Headlights!.ActiveSelf);
        Assert.False(p.Checker.Arrows!.ActiveSelf);
    }

    /// <summary>
    /// The single step within which the exit state must follow the car in the test above.
    /// </summary>
    private const float GameTimeStep = 0.02f;

    [Theory]
    // Left where it still clips the edge of the red car's way out: the centre ray misses it, yet it blocks.
    [InlineData(0.8f, false)]
    [InlineData(0.3f, false)]
    // Clear of the way by a hair.
    [InlineData(1.02f, true)]
    public void ABlockerThatOnlyClipsTheWayOut_StillBlocksIt(float shift, bool free)
    {
        using var p = new PuzzleFixture(1);
        var car = p.Car('a');
        var start = PuzzleFixture.At(car);
        var body = car.GetComponent<Rigidbody2D>()!;
        // Placing the body directly gives an exact offset that a drag could not. The middle of 'a'
        // starts at x = 0 and its half length is 0.96, while column 2 runs from -1 to 0. A shift
        // of 0.8 leaves the left end at -0.16, still inside the column though past its centre line
        // at -0.5; 1.02 leaves it at 0.06, just outside.
        body.MovePosition(start + new Vector2(shift, 0));
        p.Game.StepSeconds(0.1f);
        Assert.Equal(start.X + shift, PuzzleFixture.At(car).X, 0.001f);
        Assert.Equal(free, p.Checker.isFinish);
    }

    [Fact]
    public void AReleasedCar_StaysWhereItWasLeft_AndADragCountsAsOneMove()
    {
        using var p = new PuzzleFixture(1);
        p.Drag(p.Cell(4, 4.5f), p.Cell(4, 2.5f));
        var left = PuzzleFixture.At(p.Car('b'));
        Assert.Equal(p.Cell(4, 2.5f).X, left.X, Near);
        p.Game.StepSeconds(1f);
        // Compared without slack on purpose: once released, the car may neither drift nor snap to
        // a cell. Its two-cell slide counts as one move because it was one drag.
        Assert.Equal(left, PuzzleFixture.At(p.Car('b')));
        Assert.Equal(1, p.Board.Moves);
        Assert.Equal("1", p.Game.Get<UiText>("MovesText").Text);
        Assert.Equal(p.Board.Board!.Par.ToString(), p.Game.Get<UiText>("ParText").Text);
    }

    /// <summary>
    /// The first value of each row only labels the case in the test report, which is why the test
    /// discards it.
    /// </summary>
    public static TheoryData<string, float, float> TouchesThatMoveNothing() => new()
    {
        // Begins on empty ground, then slides across the blocker.
        { "empty ground", 3, 0 },
        // Begins on the other car, then slides across the blocker.
        { "another car", 4, 4.5f },
    };

    [Theory]
    [MemberData(nameof(TouchesThatMoveNothing))]
    public void ATouchThatBeginsOffACar_MovesNoCarItCrosses(string _, float row, float column)
    {
        using var p = new PuzzleFixture(1);
        var blocker = PuzzleFixture.At(p.Car('a'));
        // The finger is not lifted here, so the next Drag, which starts at the same point,
        // continues the same touch. Lifting it would let the second part begin on the blocker as a
        // touch of its own and move it.
        p.Drag(p.Cell(row, column), p.Cell(2, 2.5f), frames: 20, release: false);
        p.Drag(p.Cell(2, 2.5f), p.Cell(2, 5f), frames: 20);
        p.Game.StepSeconds(0.2f);
        Assert.Equal(blocker, PuzzleFixture.At(p.Car('a')));
        Assert.Equal(0, p.Board.Moves);
    }

    [Fact]
    public void OnlyTheFirstTouchCounts_ASecondFingerOnACarMovesNothing()
    {
        using var p = new PuzzleFixture(1);
        var blocker = PuzzleFixture.At(p.Car('a'));
        // The first finger rests on an empty cell throughout. The second (index 1) goes down on
        // the blocker, sweeps across in 31 frames and lifts before the first does, so it is never
        // the only touch on the screen.
        p.Game.Pointer(true, p.Screen(p.Cell(5, 0))).Step();
        var from = p.Screen(p.Cell(2, 2.5f));
        var to = p.Screen(p.Cell(2, 5f));
        for (int i = 0; i <= 30; i++) p.Game.Pointer(true, Vector2.Lerp(from, to, i / 30f), index: 1).Step();
        p.Game.Pointer(false, to, index: 1).Pointer(false, p.Screen(p.Cell(5, 0))).Step();
        Assert.Equal(blocker, PuzzleFixture.At(p.Car('a')));
        Assert.False(p.Car('a').GetComponent<TouchDrag>()!.ColTouched);
    }

    /// <summary>
    /// The last two values are where the finger is heading and where the car's middle must stop.
    /// With a half length of 0.96 the middles stop at 2.04 and -2.04, and the headings 9 and -6 lie
    /// beyond the walls.
    /// </summary>
    public static TheoryData<string, char, float, float, float> Stops() => new()
    {
        // 'a' runs right into the right-hand wall: its far end stops at the wall's face (x = 3).
        { "wall", 'a', 2, 9f, 3f - 0.96f },
        // 'b' runs left along row 4 into nothing but the left wall.
        { "left wall", 'b', 4, -6f, -3f + 0.96f },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void ADraggedCar_StopsAtAWall_AndKeepsToItsAxis(string _, char letter, float row, float toX, float stopX)
    {
        using var p = new PuzzleFixture(1);
        var car = p.Car(letter);
        var start = PuzzleFixture.At(car);
        var target = new Vector2(toX, start.Y);
        // The finger keeps just ahead of the car, as a player's would, and ends far beyond the wall.
        p.Game.Pointer(true, p.Screen(start)).Step();
        for (int i = 0; i < 120; i++)
        {
            var at = PuzzleFixture.At(car);
            // The finger leads by 0.3 whatever the remaining distance. The target must stay out of
            // the car's reach, because normalizing a zero vector yields NaN.
            var finger = at + Vector2.Normalize(target - at) * 0.3f;
            p.Game.Pointer(true, p.Screen(finger)).Step();
        }
        p.Game.Pointer(false, p.Screen(PuzzleFixture.At(car))).Step();
        var end = PuzzleFixture.At(car);
        Assert.Equal(stopX, end.X, 0.08f);
        Assert.Equal(start.Y, end.Y, 0.001f);
        Assert.Equal(p.Cell(row, 0).Y, end.Y, 0.001f);
    }

    [Fact]
    public void ADraggedCar_StopsAtAnotherCar()
    {
        using var p = new PuzzleFixture(1);
        // The red car slides down its column until the blocker in row 2 stops it.
        var player = p.Player;
        var start = PuzzleFixture.At(player);
        p.Game.Pointer(true, p.Screen(start)).Step();
        // The finger stays 0.3 below the car even after contact, so the push goes on for the
        // remaining frames and would expose a car that creeps into its neighbour.
        for (int i = 0; i < 90; i++) p.Game.Pointer(true, p.Screen(PuzzleFixture.At(player) + new Vector2(0, -0.3f))).Step();
        p.Game.Pointer(false, p.Screen(PuzzleFixture.At(player))).Step();
        Assert.Equal(start.X, PuzzleFixture.At(player).X, 0.001f);
        // Both cars stand a clearance short of their cells, so the red car closes that gap and no more.
        Assert.Equal(p.Cell(0.5f, 2).Y - 0.08f, PuzzleFixture.At(player).Y, 0.02f);
    }

    [Fact]
    public void WithTheWayFree_ATapOnTheRedCar_StartsTheExitRun_AndTheWinZoneShowsTheWinPanel()
    {
        using var p = new PuzzleFixture(1);
        // The way has to be freed first; the tap starts the run only once isFinish is set.
        p.Drag(p.Cell(2, 2.5f), p.Cell(2, 4.5f));
        p.Game.StepSeconds(0.1f);
        Assert.True(p.Checker.isFinish);
        var run = p.Player.GetComponent<CarWiningAnimation>()!;
        Assert.False(run.Enabled);
        p.Game.AssertHidden("WinPanel");

        var start = PuzzleFixture.At(p.Player);
        p.Tap(start);
        Assert.True(run.Enabled);
        // A play generation of 1 means each sound was started exactly once by the tap.
        Assert.All(new[] { run.HornSound!, run.CarCrossSound!, run.WinSound! }, s => Assert.Equal(1, s.PlayGeneration));
        Assert.True(run.WinParticle!.Playing);
        p.Game.StepSeconds(0.2f);
        Assert.True(PuzzleFixture.At(p.Player).Y < start.Y - 0.5f);
        Assert.Equal(start.X, PuzzleFixture.At(p.Player).X, 0.001f);

        p.Game.StepUntil(() => p.Game.IsShown("WinPanel"), 3, "the win panel");
        Assert.True(p.Game.Get<WinZone>("WinZone").IsWin);
    }

    [Fact]
    public void WhileTheWayIsBlocked_ATapOnTheRedCarStartsNothing()
    {
        using var p = new PuzzleFixture(1);
        // The same tap as in the test above, but with the blocker in place. Half a second is
        // ample, since a started run covers more than half a unit in 0.2 seconds.
        p.Tap(PuzzleFixture.At(p.Player));
        p.Game.StepSeconds(0.5f);
        Assert.False(p.Player.GetComponent<CarWiningAnimation>()!.Enabled);
        p.Game.AssertHidden("WinPanel");
    }

    [Fact]
    public void AnyColliderEnteringTheWinZone_ShowsTheWinPanel()
    {
        using var p = new PuzzleFixture(1);
        var zone = p.Game.Get("WinZone");
        var stray = new GameObject("Stray");
        // Starts three units below the zone so that nothing overlaps during the first steps; the
        // panel must stay hidden until the body is moved in. The object has no game component, so
        // the zone cannot be checking for the red car.
        stray.Transform.Position = zone.Transform.Position + new Vector3(0, -3, 0);
        var body = stray.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        stray.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        p.Game.Step(2);
        p.Game.AssertHidden("WinPanel");
        body.MovePosition(new Vector2(zone.Transform.Position.X, zone.Transform.Position.Y));
        p.Game.StepSeconds(0.1f);
        p.Game.AssertShown("WinPanel");
    }
}
