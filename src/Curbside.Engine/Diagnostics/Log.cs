namespace Curbside.Engine;

/// <summary>The developer log: plain English lines at three levels, sent to every registered sink.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();

    public static void AddSink(ILogSink sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(ILogSink sink) { lock (Gate) Sinks.Remove(sink); }
    public static void ClearSinks() { lock (Gate) Sinks.Clear(); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>How many faults the engine caught and logged with <see cref="Fault"/> since the process started.</summary>
    public static long Faults => Interlocked.Read(ref _faults);
    private static long _faults;

    /// <summary>A fault caught so it cannot take the frame down: logged as an error saying where, and counted.</summary>
    public static void Fault(string where, Exception e)
    {
        Interlocked.Increment(ref _faults);
        Error($"{where} failed: {e}");
    }

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var sink in Sinks)
            {
                try { sink.Write(level, message); }
                catch (IOException) { /* a full disk must not stop the game */ }
            }
        }
    }
}
