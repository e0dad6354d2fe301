namespace Curbside.Engine;

/// <summary>Plays a clip. The host turns play requests into sound; the source tracks whether it is still playing.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private double _endsAt;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public bool Mute { get; set; }
    public float Pitch { get; set; } = 1f;

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Grows on every <see cref="Play"/>; the host starts the sound when it sees a new value.</summary>
    public int PlayGeneration { get; private set; }
    public bool Playing { get; private set; }

    public bool IsPlaying => Playing && (Loop || GameObject.Engine.Time.RealTime < _endsAt);

    public void Play()
    {
        if (Clip == null) return;
        PlayGeneration++;
        Playing = true;
        _endsAt = GameObject.Engine.Time.RealTime + Clip.Seconds / Math.Max(0.05f, Pitch);
    }

    public void PlayOneShot(AudioClip clip)
    {
        Clip = clip;
        Loop = false;
        Play();
    }

    public void Stop() => Playing = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Playing = false;

    internal override void OnAttached() => GameObject.Engine.Registry<AudioSource>().Add(this);
    internal override void OnDetached() => GameObject.Engine.Unregister(this);
}
