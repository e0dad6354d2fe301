/*
 * Plays sound through raylib: each Update visits the registered audio sources and compares each
 * with a Voice that remembers what was last sent to the device. A clip is rendered once into a
 * cached sound, and each source plays its own alias of it, so several sources can sound one clip
 * independently. A periodic sweep frees the voices that the latest pass did not touch. Without a
 * sound device, Update and Dispose return at once.
 */
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Audio;

/// <summary>
/// Turns the engine's audio sources into sound: a new play request starts the clip, a stopped source falls
/// silent, loops repeat, volume and pitch follow the source and the listener, and the listener's pause holds all.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    private const int SweepEveryFrames = 60;

    private sealed class Voice
    {
        public Sound Sound;
        public AudioClip? Clip;
        /// <summary>
        /// The source's PlayGeneration last acted on; a different number there means a play request
        /// still to be answered.
        /// </summary>
        public int Generation;
        public bool HeldByPause;
        public float Volume = -1, Pitch = -1;
        public long Seen;
    }

    private readonly Dictionary<AudioClip, Sound> _clips = new();
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();
    private readonly bool _ready;
    private Sound _click;
    private int _clicks;
    private long _frame;

    public AudioPlayer()
    {
        AlsaErrors.Silence();
        // The missing device is reported once below, in the game's own log.
        SetTraceLogLevel(TraceLogLevel.Error);
        InitAudioDevice();
        SetTraceLogLevel(TraceLogLevel.Warning);
        _ready = IsAudioDeviceReady();
        if (!_ready)
        {
            Log.Warning("No sound device is available; the game runs silent.");
            return;
        }
        _click = ClipSound(AudioClip.Click);
    }

    public void Update(GameEngine engine)
    {
        if (!_ready) return;
        _frame++;
        var listener = engine.Audio;
        bool paused = listener.Paused;
        var sources = engine.Registry<AudioSource>();
        var player = engine.Services.PlayerSettings;
        for (int i = 0; i < sources.Count; i++) UpdateSource(sources[i], listener, player, paused);
        if (engine.Ui.ClickCount != _clicks)
        {
            _clicks = engine.Ui.ClickCount;
            if (!paused)
            {
                SetSoundVolume(_click, SoundLevels.Gain(listener, player, SoundKind.Click));
                PlaySound(_click);
            }
        }
        if (_frame % SweepEveryFrames == 0) Sweep();
    }

    private void UpdateSource(AudioSource source, AudioListenerState listener, PlayerSettings player, bool paused)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices.Add(source, voice);
        }
        voice.Seen = _frame;
        var clip = source.Clip;
        bool wanted = clip != null && source.Playing && source.IsActiveAndEnabled;
        if (clip != null && !Equals(voice.Clip, clip)) Bind(voice, clip);
        if (voice.Clip == null) return;

        if (!wanted)
        {
            voice.HeldByPause = false;
            if (IsSoundPlaying(voice.Sound)) StopSound(voice.Sound);
            // Taking over the counter here swallows requests made while the source was stopped or
            // disabled: if it went from 4 to 5 meanwhile, enabling the source later starts no
            // one-shot, though a loop is started again by the last branch.
            voice.Generation = source.PlayGeneration;
            return;
        }
        float volume = source.Mute ? 0f : source.Volume * SoundLevels.Gain(listener, player, voice.Clip.Kind);
        if (volume != voice.Volume) SetSoundVolume(voice.Sound, voice.Volume = volume);
        // NaN and infinities become 1, while finite values are limited, so a pitch of 0 plays at
        // 0.05.
        float pitch = float.IsFinite(source.Pitch) ? Math.Clamp(source.Pitch, 0.05f, 4f) : 1f;
        if (pitch != voice.Pitch) SetSoundPitch(voice.Sound, voice.Pitch = pitch);

        if (paused)
        {
            // A paused sound no longer counts as playing, so the flag is set on the first paused
            // frame and kept through the later ones until the sound resumes.
            if (IsSoundPlaying(voice.Sound)) { PauseSound(voice.Sound); voice.HeldByPause = true; }
            // A one-shot asked for during the pause is dropped; a loop picks up again afterwards.
            voice.Generation = source.PlayGeneration;
            return;
        }
        if (voice.HeldByPause)
        {
            ResumeSound(voice.Sound);
            voice.HeldByPause = false;
        }
        if (source.PlayGeneration != voice.Generation)
        {
            voice.Generation = source.PlayGeneration;
            PlaySound(voice.Sound);
        }
        else if (source.Loop && !IsSoundPlaying(voice.Sound)) PlaySound(voice.Sound);
    }

    private void Bind(Voice voice, AudioClip clip)
    {
        if (voice.Clip != null) { StopSound(voice.Sound); UnloadSoundAlias(voice.Sound); }
        voice.Sound = LoadSoundAlias(ClipSound(clip));
        voice.Clip = clip;
        // A fresh alias has default volume and pitch; -1 makes the next comparison differ, so the
        // source's values are sent again.
        voice.Volume = voice.Pitch = -1;
    }

    private Sound ClipSound(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sound)) return sound;
        float[] samples = SoundSynth.Render(clip);
        short* data = (short*)MemAlloc((uint)(samples.Length * sizeof(short)));
        // Clamping first keeps the cast within 16 bits: 1.5 becomes 32767, and 0.5 becomes 16383
        // because the fraction is dropped.
        for (int i = 0; i < samples.Length; i++) data[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = SoundSynth.Rate, SampleSize = 16, Channels = 1, Data = data };
        sound = LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples by now, so this frees the buffer from
        // MemAlloc.
        UnloadWave(wave);
        _clips.Add(clip, sound);
        return sound;
    }

    // Voices of destroyed sources are let go.
    private void Sweep()
    {
        // Runs after the source loop, when the voice of each registered source carries this
        // frame's number; an older number means the source has left the registry.
        foreach (var (source, voice) in _voices)
            if (voice.Seen != _frame) _gone.Add(source);
        foreach (var source in _gone)
        {
            var voice = _voices[source];
            if (voice.Clip != null) { StopSound(voice.Sound); UnloadSoundAlias(voice.Sound); }
            _voices.Remove(source);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        if (!_ready) return;
        // Aliases go before the cached sounds whose samples they share, and the device closes
        // last.
        foreach (var voice in _voices.Values)
            if (voice.Clip != null) UnloadSoundAlias(voice.Sound);
        foreach (var sound in _clips.Values) UnloadSound(sound);
        _voices.Clear();
        _clips.Clear();
        CloseAudioDevice();
    }
}
