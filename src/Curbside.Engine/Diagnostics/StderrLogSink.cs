namespace Curbside.Engine;

/// <summary>Writes each log line to standard error as it comes.</summary>
public sealed class StderrLogSink(TextWriter? writer = null, TimeProvider? clock = null) : ILogSink
{
    private readonly TextWriter _writer = writer ?? Console.Error;
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;

    public void Write(LogLevel level, string message)
    {
        try
        {
            _writer.WriteLine(LogLine.Format(_clock.GetUtcNow(), level, message));
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A closed terminal must not stop the game.
        }
    }
}
