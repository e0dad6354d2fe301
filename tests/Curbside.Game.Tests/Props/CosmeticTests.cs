/*
 * Tests small cosmetic behaviours: rotators, a scrolling texture, materials that are recoloured
 * each frame, panels that hide after a delay and a delayed sound. Each test builds its objects
 * inside a PropWorld callback, steps frames and reads the result. Time.TimeScale is the main
 * lever, as it separates behaviours that follow game time from those that act per frame. It is
 * static, so the tests that change it set it back to 1.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Props;

namespace Curbside.Game.Tests.Props;

public class CosmeticTests
{
    /// <summary>
    /// Over 30 frames RotateCoin turns 2 degrees a frame and Rotate and Rotate1 turn 1, whatever
    /// the time scale. Rotatecircle follows game time: -15 degrees in half a second is -30 a
    /// second, and nothing when time stands still.
    /// </summary>
    public static TheoryData<string, Vector3, float, float> SpinCases() => new()
    {
        // rotator, local axis, degrees after 30 frames at time scale 1, and at time scale 0
        { nameof(RotateCoin), Vector3.UnitY, 60f, 60f },
        { nameof(Rotate), Vector3.UnitZ, 30f, 30f },
        { nameof(Rotate1), Vector3.UnitY, 30f, 30f },
        { nameof(Rotatecircle), Vector3.UnitZ, -15f, 0f },
    };

    [Theory]
    [MemberData(nameof(SpinCases))]
    public void Rotators_TurnAboutTheirAxis_PerFrameOnesEvenWithTimeStopped(string name, Vector3 axis, float running, float stopped)
    {
        foreach (var (scale, expected) in new[] { (1f, running), (0f, stopped) })
        {
            GameObject? spun = null;
            using var w = new PropWorld(() =>
            {
                spun = new GameObject("Spun");
                // The starting tilt makes the object's own axes differ from the world's, so a
                // rotator that turned about a world axis would fail.
                spun.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
                switch (name)
                {
                    case nameof(RotateCoin): spun.AddComponent<RotateCoin>(); break;
                    case nameof(Rotate): spun.AddComponent<Rotate>(); break;
                    case nameof(Rotate1): spun.AddComponent<Rotate1>(); break;
                    default: spun.AddComponent<Rotatecircle>(); break;
                }
            });
            var start = spun!.Transform.LocalRotation;
            Time.TimeScale = scale;
            w.Step(30);
            Time.TimeScale = 1;
            // The turn taken, in the object's own frame: start⁻¹ · now.
            var turn = Quaternion.Inverse(start) * spun.Transform.LocalRotation;
            var expectedTurn = Quaternion.CreateFromAxisAngle(axis, expected * MathF.PI / 180f);
            // A quaternion and its negative describe the same rotation, hence the absolute value.
            // The 0.99999 limit allows an error of about half a degree.
            Assert.True(MathF.Abs(Quaternion.Dot(turn, expectedTurn)) > 0.99999f, $"{name} at scale {scale}: {turn} not {expectedTurn}");
        }
    }

    [Fact]
    public void TextureScroll_RunsBackwardFromTheClock_AndStandsStillWithTime()
    {
        MeshRenderer? belt = null;
        using var w = new PropWorld(() =>
        {
            var go = new GameObject("Belt");
            belt = go.AddComponent<MeshRenderer>();
            go.AddComponent<MovingTextures_2>().speed = 0.4f;
        });
        w.StepSeconds(2f);
        // The offset is the negated clock times the speed, so about -0.8 after two seconds at 0.4.
        Assert.Equal(-(Time.Now * 0.4f), belt!.Material.TextureOffset.X, 4);
        float held = belt.Material.TextureOffset.X;
        Time.TimeScale = 0;
        w.StepSeconds(1f);
        Time.TimeScale = 1;
        Assert.Equal(held, belt.Material.TextureOffset.X);
    }

    [Fact]
    public void ColourHolders_RewriteTheSharedMaterialEveryFrame()
    {
        Material dark = new(Color.Red), bright = new(Color.Blue);
        using var w = new PropWorld(() =>
        {
            // The test keeps references to the same materials it hands over, so it can see the
            // colours being written to them.
            new GameObject("Black").AddComponent<LevelPlaneBlack>().material = dark;
            new GameObject("White").AddComponent<levelplanewhite>().material = bright;
        });
        w.Step();
        Assert.Equal(new Color(0, 0, 0, 1), dark.Color);
        Assert.Equal(new Color(1, 1, 1, 1), bright.Color);
        // Spoiling the colour between frames shows that it is written again on the next one, not
        // just set at the start.
        dark.Color = Color.Yellow;
        w.Step();
        Assert.Equal(new Color(0, 0, 0, 1), dark.Color);
    }

    /// <summary>
    /// In the first case delayTime is left untouched, so 3 seconds is checked as the component's
    /// own default; the second case sets 5.
    /// </summary>
    [Theory]
    [InlineData(3f, false)]
    [InlineData(5f, true)]
    public void TimedPanels_HideAfterTheirDelay_InGameTime(float delay, bool customDelay)
    {
        GameObject? panel = null, text = null;
        using var w = new PropWorld(() =>
        {
            panel = new GameObject("Panel");
            text = new GameObject("Text");
            var off = new GameObject("Off").AddComponent<PanelOffAfterDelay>();
            off.panel = panel;
            if (customDelay) off.delayTime = delay;
            new GameObject("Show").AddComponent<Text_Show>().Img_text = text;
        });
        // Twenty seconds is longer than either delay, so a timer running on real time would have
        // hidden both objects by now.
        Time.TimeScale = 0;
        w.StepSeconds(20f);
        Time.TimeScale = 1;
        Assert.True(panel!.ActiveSelf && text!.ActiveSelf);
        // For a delay of 3 the readings fall at 2.9, 3.1, 11.9 and 12.1 seconds of game time, on
        // either side of the panel's delay and of the text's fixed 12 seconds.
        w.StepSeconds(delay - 0.1f);
        Assert.True(panel.ActiveSelf);
        w.StepSeconds(0.2f);
        Assert.False(panel.ActiveSelf);
        w.StepSeconds(12f - delay - 0.2f);
        Assert.True(text.ActiveSelf);
        w.StepSeconds(0.2f);
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void ScreenChangeSound_PlaysOneAtOnce_AndTheOther0Point7SecondsLater()
    {
        AudioSource? change = null, swap = null;
        using var w = new PropWorld(() =>
        {
            change = new GameObject("Change").AddComponent<AudioSource>();
            swap = new GameObject("Swap").AddComponent<AudioSource>();
            change.Clip = swap.Clip = AudioClip.Click;
            var sound = new GameObject("Sound").AddComponent<ScreenChangeSound>();
            (sound.screenchang, sound.btnswap) = (change, swap);
        });
        w.Step();
        // The play counter tells a sound that has started from one that has not, and would also
        // reveal a second start.
        Assert.Equal(1, change!.PlayGeneration);
        Assert.Equal(0, swap!.PlayGeneration);
        w.StepSeconds(0.6f);
        Assert.Equal(0, swap.PlayGeneration);
        // The two waits add up to about 0.75 seconds, just past the 0.7 second delay, while the
        // check before this one fell short of it.
        w.StepSeconds(0.15f);
        Assert.Equal(1, swap.PlayGeneration);
    }
}
