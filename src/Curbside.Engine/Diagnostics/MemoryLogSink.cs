namespace Curbside.Engine;

/// <summary>Keeps log lines in memory, for tests and for the benchmark's quiet runs.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public void Write(LogLevel level, string message) => _lines.Add((level, message));

    public bool Contains(LogLevel level, string fragment) =>
        _lines.Exists(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();
}
