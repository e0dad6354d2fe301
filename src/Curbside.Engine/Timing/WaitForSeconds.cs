namespace Curbside.Engine;

/// <summary>Yield from a timed sequence to wait this many seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
