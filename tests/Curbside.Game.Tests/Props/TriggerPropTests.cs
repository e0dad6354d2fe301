/*
 * Exercises the props that react to a body entering or touching them: animation starters, mines, a
 * warning sign, a lit bay and the finish, plus two that need no contact. Scenes are built inside
 * the callback given to PropWorld, which runs while its constructor loads the scene, so the
 * objects are kept in nullable locals and used only afterwards. The trigger volumes are 2 m cubes
 * at the origin, and a body is carried in or out by setting its position and then stepping frames.
 * Waits are counted in frames of 1/60 s, so delays can be checked to within a few frames.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Props;

namespace Curbside.Game.Tests.Props;

public class TriggerPropTests
{
    /// <summary>
    /// The rows separate the tag on the body from the tag on the box that touches the volume.
    /// BarrierTrigger accepts a Player body or a PlayerCar box, TriggerDetect needs the Player
    /// body, and hurdle_anim_control needs a PlayerCar box or an Opponent. So a Player body
    /// carrying its own box starts the first two but not the hurdle.
    /// </summary>
    public static TheoryData<string, string?, bool, bool, bool> StarterCases() => new()
    {
        // body tag, box child tag: starts BarrierTrigger, TriggerDetect, hurdle_anim_control
        { "Player", "PlayerCar", true, true, true },
        { "Player", null, true, true, false },
        { "Untagged", "PlayerCar", true, false, true },
        { "Opponent", null, false, false, true },
        { "collider", null, false, false, false },
    };

    [Theory]
    [MemberData(nameof(StarterCases))]
    public void AnimationStarters_StartTheirAnimator_ForTheirOwnTags(string tag, string? childTag, bool barrier, bool detect, bool hurdle)
    {
        Animator? a = null, b = null, c = null;
        GameObject? car = null;
        // The three volumes share one place, so a single pass of the car tries all three starters
        // under the same conditions.
        using var w = new PropWorld(() =>
        {
            a = new GameObject("Cubes").AddComponent<Animator>();
            b = new GameObject("Barrier").AddComponent<Animator>();
            c = new GameObject("Hurdle").AddComponent<Animator>();
            // The animators are switched off first, so one found enabled at the end was started by
            // its prop.
            foreach (var animator in new[] { a, b, c }) animator.Enabled = false;
            PropWorld.Volume("T1", Vector3.Zero).AddComponent<BarrierTrigger>().AnimCubes = a;
            PropWorld.Volume("T2", Vector3.Zero).AddComponent<TriggerDetect>().barrier = b;
            PropWorld.Volume("T3", Vector3.Zero).AddComponent<hurdle_anim_control>().hurdle = c.GameObject;
            car = PropWorld.Mover("Car", new Vector3(0, 0, -10), tag, childTag);
        });
        // The car stands 10 m away for two frames, so its later move to the origin counts as an
        // entry and not as an overlap from the start.
        w.Step(2);
        car!.Transform.Position = Vector3.Zero;
        w.Step(2);
        // Driving out on the far side before the check shows that leaving does not stop an
        // animator that was started.
        car.Transform.Position = new Vector3(0, 0, 20);
        w.Step(2);
        Assert.Equal((barrier, detect, hurdle), (a!.Enabled, b!.Enabled, c!.Enabled));
    }

    [Theory]
    [InlineData("open", true, false)]
    [InlineData("open2", false, true)]
    [InlineData("Player", false, false)]
    public void BarrierPair_EachMarkerStartsOnlyItsOwnBarrier(string marker, bool first, bool second)
    {
        Animator? one = null, two = null;
        GameObject? car = null;
        using var w = new PropWorld(() =>
        {
            one = new GameObject("Barrier1").AddComponent<Animator>();
            two = new GameObject("Barrier2").AddComponent<Animator>();
            var pair = PropWorld.Volume("Pair", Vector3.Zero).AddComponent<Animationscript>();
            (pair.animationbarrier, pair.animationbarrier1) = (one.GameObject, two.GameObject);
            car = PropWorld.Mover("Marker", new Vector3(0, 0, -10), marker);
        });
        w.Step(2);
        // The test itself never switches these animators off, so this requires both barriers to be
        // at rest once the scene has run two frames with no marker near.
        Assert.False(one!.Enabled || two!.Enabled);
        car!.Transform.Position = Vector3.Zero;
        w.Step(2);
        Assert.Equal((first, second), (one.Enabled, two!.Enabled));
    }

    /// <summary>
    /// The crate is untagged, which is how the test covers "anything": no tag may be needed to set
    /// the mines off.
    /// </summary>
    [Fact]
    public void Mines_GoOffAtTheFirstPassOfAnything_AndNeverAgain()
    {
        GameObject[] bombs = [];
        GameObject? thing = null;
        using var w = new PropWorld(() =>
        {
            bombs = [new GameObject("Mine1"), new GameObject("Mine2")];
            PropWorld.Volume("Field", Vector3.Zero).AddComponent<Soundend>().Bombs = bombs;
            thing = PropWorld.Mover("Crate", new Vector3(0, 0, -10), "Untagged");
        });
        w.Step(2);
        thing!.Transform.Position = Vector3.Zero;
        w.Step(2);
        Assert.All(bombs, b => Assert.False(b.ActiveSelf));
        // The mines are switched back on by hand, because a second firing would otherwise leave no
        // trace on objects that are already hidden.
        foreach (var b in bombs) b.SetActive(true);
        // The crate has to leave and be stepped outside, or coming back to the origin would not be
        // a new entry.
        thing.Transform.Position = new Vector3(0, 0, -10);
        w.Step(2);
        thing.Transform.Position = Vector3.Zero;
        w.Step(2);
        Assert.All(bombs, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void WarningSign_EachKnockKeepsItsOwnThreeSeconds()
    {
        GameObject? sign = null;
        Rigidbody? car = null;
        ContactClock? clock = null;
        using var w = new PropWorld(() =>
        {
            var wall = new GameObject("Wall");
            wall.AddComponent<BoxCollider>().Size = new Vector3(4, 2, 1);
            sign = new GameObject("Sign");
            sign.SetActive(false);
            wall.AddComponent<dangerousSign>().Dang_Sign = sign;
            clock = wall.AddComponent<ContactClock>();
            car = PropWorld.Mover("Car", new Vector3(0, 0, -2f), "Player", "PlayerCar", kinematic: false).GetComponent<Rigidbody>();
        });
        // A knock: the car rolls into the wall and backs off again.
        void Knock()
        {
            // The car's front starts at z = -1.5 and the wall's face is at z = -0.5, so at 4 m/s
            // the 1 m gap closes in about 0.25 s, inside the 0.3 s of forward roll.
            car!.Velocity = new Vector3(0, 0, 4);
            w.StepSeconds(0.3f);
            car.Velocity = new Vector3(0, 0, -4);
            w.StepSeconds(0.3f);
            car.Velocity = Vector3.Zero;
        }
        Knock();
        Assert.True(sign!.ActiveSelf);
        // One knock takes 0.6 s, so a further 1.4 s puts the second contact about 2 s after the
        // first, while the first 3 s timer is still running.
        w.StepSeconds(1.4f);
        Knock();
        var hits = clock!.Times;
        Assert.Equal(2, hits.Count);
        Assert.InRange(hits[1] - hits[0], 1.9f, 2.1f);
        // Steps forward to a moment on the game clock, rounded to whole frames, which is far finer
        // than the 0.1 s margins used below. Moments must be asked for in rising order, since a
        // negative span steps no frames.
        void StepTo(float t) => w.StepSeconds(t - Time.Now);
        StepTo(hits[0] + 2.9f);
        Assert.True(sign.ActiveSelf);
        StepTo(hits[0] + 3.1f);
        // The sign goes dark 3 s after the first knock although the second came only about 1 s
        // before, so a new knock does not extend the earlier timer.
        Assert.False(sign.ActiveSelf);
        // The second knock's own timer hides it once more, 3 s after that knock.
        sign.SetActive(true);
        StepTo(hits[1] + 2.9f);
        Assert.True(sign.ActiveSelf);
        StepTo(hits[1] + 3.1f);
        Assert.False(sign.ActiveSelf);
    }

    [Fact]
    public void LitBay_TakesItsLightLooksWhileThePlayerIsIn_AndTheDarkOnesAfter_WhateverItStartedWith()
    {
        MeshRenderer? floor = null, wall = null;
        GameObject? car = null;
        // Both renderers begin with a fifth material that is neither a lit nor a dark look, so
        // each look seen later must have been set by the bay.
        Material dark = new(Color.Black), light = new(Color.White), wallDark = new(Color.Red), wallLight = new(Color.Yellow), other = new(Color.Blue);
        using var w = new PropWorld(() =>
        {
            var bay = PropWorld.Volume("Bay", Vector3.Zero);
            floor = bay.AddComponent<MeshRenderer>();
            floor.Material = other;
            // The wall is a child of the bay and has its own pair of materials, so the bay must
            // reach its child's renderer as well as its own.
            wall = new GameObject("Wall", bay.Transform).AddComponent<MeshRenderer>();
            wall.Material = other;
            var dim = bay.AddComponent<MakeMeshDim>();
            (dim.darkMat, dim.lightMat, dim.wallDarkMat, dim.wallLightMat) = (dark, light, wallDark, wallLight);
            car = PropWorld.Mover("Car", new Vector3(0, 0, -10), "Player", "PlayerCar");
        });
        w.Step(2);
        car!.Transform.Position = Vector3.Zero;
        w.Step(2);
        Assert.Same(light, floor!.Material);
        Assert.Same(wallLight, wall!.Material);
        car.Transform.Position = new Vector3(0, 0, 10);
        w.Step(2);
        Assert.Same(dark, floor.Material);
        Assert.Same(wallDark, wall.Material);
    }

    /// <summary>
    /// Two timers of 2 s overlap here. The entries come 60 frames apart, so the finishes fall due
    /// about 2 s and 3 s after the first entry, and the parking object is hidden in between to make
    /// the second one visible.
    /// </summary>
    [Fact]
    public void FinishProp_TwoEntriesOneSecondApart_FinishTwice_TwoSecondsAfterEach_AndNotWhileTimeStands()
    {
        GameObject? parking = null, car = null;
        using var w = new PropWorld(() =>
        {
            var manager = new GameObject("GameManager").AddComponent<GameManager>();
            parking = new GameObject("Parking");
            parking.SetActive(false);
            manager.parking = parking;
            var finish = PropWorld.Volume("Finish", Vector3.Zero, Tags.Finish);
            finish.AddComponent<Rigidbody>().IsKinematic = true;
            finish.AddComponent<CollisionWorks>();
            car = PropWorld.Mover("Car", new Vector3(0, 0, -10), "Untagged");
        });
        void Pass()
        {
            car!.Transform.Position = Vector3.Zero;
            w.Step(2);
            car.Transform.Position = new Vector3(0, 0, -10);
            w.Step(2);
        }
        Pass();
        // The first entry must already have frozen the finish's own body, before either delay has
        // run out.
        Assert.Equal(RigidbodyConstraints.FreezeAll, GameObject.Find("Finish")!.GetComponent<Rigidbody>()!.Constraints);
        // A pass takes four frames, so taking them off leaves exactly one second between the two
        // entries.
        w.StepSeconds(1f - 4 * PropWorld.Frame);
        Pass();
        // By now 4 + 56 + 4 + 51 = 115 frames have run, about 1.92 s, just short of the first
        // finish. The next 0.2 s adds 12 frames and carries the clock past 2 s.
        w.StepSeconds(0.85f);
        Assert.False(parking!.ActiveSelf);
        Assert.False(GameManager.Triggered);
        w.StepSeconds(0.2f);
        Assert.True(parking.ActiveSelf);
        Assert.True(GameManager.Triggered);
        parking.SetActive(false);
        // With the time scale at zero, frames still run but game time stands, so even 3 s of
        // stepping may not bring the second finish. It is due within the last second, once time
        // runs again.
        Time.TimeScale = 0;
        w.StepSeconds(3f);
        Assert.False(parking.ActiveSelf);
        Time.TimeScale = 1;
        w.StepSeconds(1f);
        Assert.True(parking.ActiveSelf);
    }

    [Fact]
    public void FinishProp_WithoutAFinishTag_DoesNothing()
    {
        GameObject? parking = null, car = null;
        using var w = new PropWorld(() =>
        {
            var manager = new GameObject("GameManager").AddComponent<GameManager>();
            parking = new GameObject("Parking");
            parking.SetActive(false);
            manager.parking = parking;
            // The volume keeps the default Untagged tag, while the manager and its parking object
            // are present, so the missing tag is what keeps the finish from happening.
            PropWorld.Volume("Zone", Vector3.Zero).AddComponent<CollisionWorks>();
            car = PropWorld.Mover("Car", new Vector3(0, 0, -10), "Player");
        });
        w.Step(2);
        car!.Transform.Position = Vector3.Zero;
        // Waiting 3 s outlasts the 2 s delay of a real finish.
        w.StepSeconds(3f);
        Assert.False(parking!.ActiveSelf);
    }

    [Fact]
    public void MoveCar_TakesThePlayerOutOfPhysics_AndGivesItBack()
    {
        MoveCar? lift = null;
        Rigidbody? body = null;
        using var w = new PropWorld(() =>
        {
            // MoveCar is given no reference to the car, so it has to find the player's body
            // itself. The body starts non-kinematic, which makes the last check a true return to
            // its former state.
            lift = new GameObject("Lift").AddComponent<MoveCar>();
            body = PropWorld.Mover("Car", Vector3.Zero, "Player", kinematic: false).GetComponent<Rigidbody>();
        });
        w.Step();
        lift!.StartEvent();
        Assert.True(body!.IsKinematic);
        lift.FinishEvent();
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void Sparkles_AreSwitchedOnAtTheStart()
    {
        GameObject? one = null, two = null;
        using var w = new PropWorld(() =>
        {
            one = new GameObject("Spark1");
            two = new GameObject("Spark2");
            one.SetActive(false);
            two.SetActive(false);
            var bay = new GameObject("Bay").AddComponent<Parkingbarr>();
            (bay.Partical1, bay.Partical2) = (one, two);
        });
        // One frame must be enough to switch on both objects, which begin inactive.
        w.Step();
        Assert.True(one!.ActiveSelf && two!.ActiveSelf);
    }
}
