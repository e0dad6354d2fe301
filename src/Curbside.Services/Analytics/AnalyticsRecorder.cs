namespace Curbside.Services.Analytics;

/// <summary>Keeps sent events in memory, in order, for tests and for runs that report nowhere.</summary>
public sealed class AnalyticsRecorder : IAnalyticsService
{
    private readonly List<string> _events = new();

    public IReadOnlyList<string> Events => _events;
    public int Flushes { get; private set; }

    public void LogEvent(string name) => _events.Add(name);
    public void Flush() => Flushes++;
    public void Clear() => _events.Clear();
    public void Dispose() => Flush();
}
