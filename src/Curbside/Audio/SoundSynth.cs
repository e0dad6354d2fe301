/*
 * Turns an AudioClip description into an array of float samples, computed one sample at a time.
 * Render clamps the request, then calls Sample for each point in time; Sample picks the recipe for
 * the kind and builds it from the small oscillator and envelope functions lower down. Those
 * functions keep no state, so the one thing carried between samples is the Noise struct, which is
 * passed by reference. Looping kinds then go through Seamless and the others through FadeEdges,
 * and LimitPeak comes last, once the waveform is final.
 */
using Curbside.Engine;

namespace Curbside.Audio;

/// <summary>
/// Makes every clip of the game from oscillators and noise, so the game ships no sound files. Looping kinds
/// (engine, water, music) are rendered with a cross-faded seam so they repeat without a click.
/// </summary>
internal static class SoundSynth
{
    public const int Rate = 44100;
    private const float SeamSeconds = 0.08f;
    private static readonly float[] WinNotes = [523.25f, 659.25f, 783.99f, 1046.5f];
    private static readonly float[] LoseNotes = [392f, 369.99f, 349.23f, 329.63f];
    private static readonly float[] JingleNotes = [659.25f, 783.99f, 880f, 783.99f, 1046.5f];
    private static readonly float[][] Chords =
    [
        [261.63f, 329.63f, 392.00f], [220.00f, 261.63f, 329.63f],
        [174.61f, 220.00f, 261.63f], [196.00f, 246.94f, 293.66f],
    ];

    public static bool Loops(SoundKind kind) => kind is SoundKind.Engine or SoundKind.Water or SoundKind.Music;

    public static float[] Render(AudioClip clip)
    {
        float seconds = Math.Clamp(clip.Seconds, 0.02f, 60f);
        float pitch = float.IsFinite(clip.Pitch) ? Math.Clamp(clip.Pitch, 0.25f, 4f) : 1f;
        bool loops = Loops(clip.Kind);
        int length = (int)(seconds * Rate);
        // Looping kinds are rendered 0.08 seconds, about 3,528 samples, past the clip's length;
        // Seamless uses up that tail, so the returned array still has length entries.
        var samples = new float[length + (loops ? (int)(SeamSeconds * Rate) : 0)];
        // Adding 1 keeps a kind of value 0 from giving seed 0, on which a xorshift stays stuck.
        // The seed depends on the kind alone, so the same clip renders the same noise each time.
        var noise = new Noise((uint)(clip.Kind + 1) * 2654435761u);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            samples[i] = Sample(clip.Kind, t, seconds, pitch, ref noise);
        }
        var result = loops ? Seamless(samples, length) : samples;
        if (!loops) FadeEdges(result);
        LimitPeak(result);
        return result;
    }

    // Noise bursts can sum past full scale; turn the whole clip down rather than clip its peaks.
    private static void LimitPeak(float[] samples)
    {
        const float ceiling = 0.9f;
        float peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, MathF.Abs(s));
        if (peak <= ceiling) return;
        float k = ceiling / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    private static float Sample(SoundKind kind, float t, float length, float pitch, ref Noise noise) => kind switch
    {
        SoundKind.Click => (Sine(1800 * pitch, t) * 0.6f + noise.Next() * 0.4f) * Decay(t, 0.012f) * 0.8f,
        SoundKind.Beep => Soft(880 * pitch, t) * Gate(t, length, 0.01f) * 0.35f,
        SoundKind.Coin => Coin(t, pitch),
        SoundKind.Horn => (Soft(392 * pitch, t) + Soft(494 * pitch, t)) * Gate(t, length, 0.03f) * 0.28f,
        SoundKind.Engine => Engine(t, pitch, ref noise),
        SoundKind.Water => Water(t, ref noise),
        SoundKind.Crash => (noise.Next() * 0.7f * Decay(t, 0.09f) + Sine(58, t) * Decay(t, 0.15f)) * 0.8f,
        SoundKind.Whoosh => noise.Smooth(0.05f + 0.25f * Hump(t, length)) * Hump(t, length) * 1.6f,
        SoundKind.Win => Melody(t, pitch, WinNotes, 0.16f, 0.5f),
        SoundKind.Lose => Melody(t, pitch * (1f - 0.01f * MathF.Sin(t * 30f)), LoseNotes, 0.22f, 0.6f),
        SoundKind.Jingle => Melody(t, pitch, JingleNotes, 0.14f, 0.45f),
        SoundKind.Music => Music(t, pitch),
        _ => 0f,
    };

    private static float Coin(float t, float pitch)
    {
        float first = t < 0.07f ? Soft(987.77f * pitch, t) * Decay(t, 0.05f) : 0f;
        // The second note counts its decay from 0.07 seconds. Without the test, earlier samples
        // would pass Decay a negative time and get a gain above 1.
        float second = t >= 0.07f ? Soft(1318.5f * pitch, t) * Decay(t - 0.07f, 0.12f) : 0f;
        return (first + second) * 0.4f;
    }

    private static float Engine(float t, float pitch, ref Noise noise)
    {
        // Whole-hertz partials repeat exactly every second, so the loop is seamless even before the cross-fade.
        float f = 48f * pitch;
        float firing = 0.6f + 0.4f * Sine(f * 0.5f, t);
        float body = Sine(f, t) * 0.5f + Sine(2 * f, t) * 0.3f + Sine(3 * f, t) * 0.15f + Saw(f, t) * 0.12f;
        return (body * firing + noise.Smooth(0.2f) * 0.15f) * 0.45f;
    }

    private static float Water(float t, ref Noise noise)
    {
        float swell = 0.65f + 0.35f * Sine(0.5f, t);
        return (noise.Smooth(0.08f) * 1.4f + noise.Next() * 0.05f) * swell * 0.5f;
    }

    private static float Melody(float t, float pitch, float[] notes, float step, float lastHold)
    {
        // The cap keeps the last note sounding for the rest of the clip. With WinNotes and a step
        // of 0.16, t = 0.4 gives index 2, begun at 0.32, so local is 0.08; t = 0.9 would give 5
        // and is held at 3.
        int index = Math.Min((int)(t / step), notes.Length - 1);
        float start = index * step;
        float hold = index == notes.Length - 1 ? lastHold : step * 1.6f;
        float local = t - start;
        float tone = Bell(notes[index] * pitch, local) * Decay(local, hold * 0.45f);
        return tone * 0.4f;
    }

    // Four chords of four seconds at 120 beats a minute: pads, a plucked arpeggio and a soft bass.
    private static float Music(float t, float pitch)
    {
        float bar = t % 16f;
        var chord = Chords[Math.Min((int)(bar / 4f), 3)];
        float pad = 0;
        foreach (float f in chord) pad += Sine(f * pitch, t) * 0.5f + Sine(f * pitch * 2, t) * 0.08f;
        pad *= 0.08f * (0.85f + 0.15f * Sine(0.25f, t));
        float eighth = t % 0.25f;
        int step = (int)(t / 0.25f);
        // At t = 5.1 the step is 20: 20 % 3 picks the chord's third note and 20 % 8 = 4 raises it
        // an octave. The picks repeat every 6 seconds and the chords every 16, so both line up
        // again after 48 seconds.
        float arpNote = chord[step % 3] * pitch * (step % 8 >= 4 ? 2f : 1f);
        float arp = Bell(arpNote * 2f, eighth) * Decay(eighth, 0.07f) * 0.09f;
        float beat = t % 0.5f;
        float bass = Sine(chord[0] * pitch * 0.5f, t) * Decay(beat, 0.18f) * 0.14f;
        return pad + arp + bass;
    }

    private static float Sine(float hz, float t) => MathF.Sin(MathF.Tau * hz * t);
    private static float Soft(float hz, float t) => Sine(hz, t) * 0.75f + Sine(hz * 2, t) * 0.2f + Sine(hz * 3, t) * 0.05f;
    private static float Bell(float hz, float t) => Sine(hz, t) * 0.7f + Sine(hz * 2.01f, t) * 0.2f * Decay(t, 0.05f) + Sine(hz * 3f, t) * 0.1f;
    private static float Saw(float hz, float t) => 2f * (hz * t % 1f) - 1f;
    private static float Decay(float t, float tau) => MathF.Exp(-t / tau);
    private static float Gate(float t, float length, float edge) => MathUtil.Clamp01(t / edge) * MathUtil.Clamp01((length - t) / (edge * 3));
    private static float Hump(float t, float length) => MathF.Sin(MathF.PI * MathUtil.Clamp01(t / length));

    private static float[] Seamless(float[] samples, int length)
    {
        // Blend the tail past the loop point into the head, so the last sample leads into the first.
        int seam = samples.Length - length;
        var result = new float[length];
        Array.Copy(samples, result, length);
        for (int i = 0; i < seam; i++)
        {
            // At i = 0 the output is wholly samples[length], the sample that follows the last one
            // in the result; over the seam it moves to the clip's own head.
            float k = i / (float)seam;
            result[i] = samples[length + i] * (1 - k) + samples[i] * k;
        }
        return result;
    }

    private static void FadeEdges(float[] samples)
    {
        // Rate / 200 is 220 samples, about 5 ms. The first pass multiplies by 0, so the clip
        // starts and ends on exactly zero and does not click.
        int edge = Math.Min(samples.Length / 4, Rate / 200);
        for (int i = 0; i < edge; i++)
        {
            float k = i / (float)edge;
            samples[i] *= k;
            samples[^(i + 1)] *= k;
        }
    }

    /// <summary>White noise from a small xorshift, and a low-passed version of it.</summary>
    private struct Noise(uint seed)
    {
        private uint _state = seed;
        private float _smooth;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            // The low 24 bits fit a float exactly: 0 gives -1, 0x800000 gives 0, and the top value
            // lands just below 1.
            return (_state & 0xFFFFFF) / (float)0x800000 - 1f;
        }

        /// <summary>
        /// Moves a fraction of the way to a new random value, so a smaller amount sounds duller and
        /// quieter. It draws from Next, so it also advances the shared sequence.
        /// </summary>
        public float Smooth(float amount)
        {
            _smooth += (Next() - _smooth) * amount;
            return _smooth;
        }
    }
}
