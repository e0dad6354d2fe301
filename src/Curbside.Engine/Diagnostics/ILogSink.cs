namespace Curbside.Engine;

/// <summary>Where developer log lines go: stderr, a file, or a test's memory.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
