using System.Globalization;

namespace Curbside.Engine;

/// <summary>The text form of a log line shared by the stream sinks: UTC ISO time, level, message.</summary>
internal static class LogLine
{
    public static string Format(DateTimeOffset utc, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{utc.UtcDateTime:yyyy-MM-ddTHH:mm:ss.fffZ} {Name(level)} {message}");

    private static string Name(LogLevel level) => level switch
    {
        LogLevel.Info => "info",
        LogLevel.Warning => "warning",
        _ => "error",
    };
}
