namespace Curbside.Engine.Tests.Prefs;

/// <summary>A UTC clock that stands still, so file names stamped with the time are known in advance.</summary>
public sealed class FixedClock(DateTimeOffset now) : TimeProvider
{
    public static readonly DateTimeOffset Moment = new(2026, 3, 14, 15, 9, 26, TimeSpan.Zero);
    public const string Stamp = "20260314150926";

    public FixedClock() : this(Moment) { }

    public override DateTimeOffset GetUtcNow() => now;
}
