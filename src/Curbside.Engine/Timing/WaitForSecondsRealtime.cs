namespace Curbside.Engine;

/// <summary>Yield from a timed sequence to wait this many real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
