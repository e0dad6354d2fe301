/*
 * Renders the game's sound clips to samples and checks the numbers, so no audio device is involved
 * here. Reflection supplies the names of the clips declared on AudioClip, and each theory case
 * turns its name back into the clip before rendering it. A separate test renders two clips made on
 * the spot to check that pitch changes the tone.
 */
using System.Reflection;
using Curbside.Audio;
using Curbside.Engine;

namespace Curbside.Desktop.Tests;

public class SoundSynthTests
{
    public static TheoryData<string> Clips()
    {
        var data = new TheoryData<string>();
        // A clip added to AudioClip as a public static field is covered without editing this list;
        // fields of other types are passed over.
        foreach (var f in typeof(AudioClip).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.FieldType == typeof(AudioClip)) data.Add(f.Name);
        return data;
    }

    private static AudioClip Clip(string field) => (AudioClip)typeof(AudioClip).GetField(field)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClip_IsAudible_FiniteAndUnclipped_AtItsLength(string field)
    {
        var clip = Clip(field);
        float[] samples = SoundSynth.Render(clip);
        // The cast drops any fraction of a sample, so the expected length is rounded down.
        Assert.Equal((int)(clip.Seconds * SoundSynth.Rate), samples.Length);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"sample {s}"));
        double rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.01, $"{clip.Name} is nearly silent (rms {rms:0.0000}).");
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void OneShotsFadeInAndOut_LoopsJoinWithoutAJump(string field)
    {
        var clip = Clip(field);
        float[] s = SoundSynth.Render(clip);
        if (SoundSynth.Loops(clip.Kind))
        {
            // The step from the last sample back to the first is no bigger than the clip's usual step.
            float typical = 0;
            // This keeps the largest step between neighbouring samples, not an average, so a loud
            // clip is allowed a larger step at its join than a quiet one.
            for (int i = 1; i < s.Length; i++) typical = Math.Max(typical, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(MathF.Abs(s[0] - s[^1]) <= typical + 1e-4f, $"{clip.Name} jumps by {MathF.Abs(s[0] - s[^1])} at the loop point.");
        }
        else
        {
            Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f, $"{clip.Name} starts at {s[0]} and ends at {s[^1]}: it would click.");
        }
    }

    [Fact]
    public void ClipPitch_RaisesTheTone()
    {
        float[] low = SoundSynth.Render(new AudioClip("low", SoundKind.Beep, 0.15f, 1f));
        float[] high = SoundSynth.Render(new AudioClip("high", SoundKind.Beep, 0.15f, 2f));
        // Doubling the pitch should nearly double the crossings; the factor leaves some slack, so
        // 100 crossings in the low clip call for more than 170 in the high one.
        Assert.True(ZeroCrossings(high) > ZeroCrossings(low) * 1.7, $"{ZeroCrossings(high)} vs {ZeroCrossings(low)} crossings.");
    }

    private static int ZeroCrossings(float[] s)
    {
        int n = 0;
        // Zero counts as not negative: -0.1, 0, 0.2 gives one crossing, while 0.1, 0, 0.2 gives
        // none.
        for (int i = 1; i < s.Length; i++)
            if (s[i - 1] < 0 != s[i] < 0) n++;
        return n;
    }
}
