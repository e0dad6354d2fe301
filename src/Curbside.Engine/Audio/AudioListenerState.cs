namespace Curbside.Engine;

/// <summary>The global listener: overall volume and a pause that silences every source.</summary>
public sealed class AudioListenerState
{
    private float _volume = 1f;

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool Paused { get; set; }

    /// <summary>Set by the host while its window is not in front, to play everything quieter.</summary>
    public bool InBackground { get; set; }
}
