namespace Curbside.Engine;

/// <summary>Yield from a timed sequence to wait until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
