namespace Curbside.Engine.Tests.Prefs;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Lines);

    public MemoryLogSink Lines { get; } = new();

    public int Count(LogLevel level) => Lines.Lines.Count(l => l.Level == level);

    public string Dump() => string.Join("\n", Lines.Lines.Select(l => $"{l.Level}: {l.Message}"));

    public void Dispose() => Log.RemoveSink(Lines);
}
