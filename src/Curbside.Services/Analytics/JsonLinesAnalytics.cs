using System.Text.Json;
using Curbside.Engine;

namespace Curbside.Services.Analytics;

/// <summary>
/// Desktop analytics: appends one JSON object per event, <c>{"time":"…","name":"…"}</c>, to a file. Sending only
/// records the event in memory; a background timer writes the buffer out every few seconds, and
/// <see cref="Flush"/> (pause) and <see cref="Dispose"/> (quit) write what is left, so no frame waits on the disk.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(2);

    private readonly object _gate = new();
    private readonly object _fileGate = new();
    private readonly TimeProvider _clock;
    private readonly ITimer _timer;
    private List<(DateTimeOffset Time, string Name)> _pending = new(64);
    private List<(DateTimeOffset Time, string Name)> _writing = new(64);
    private bool _disposed;

    public JsonLinesAnalytics(string path, TimeProvider? clock = null)
    {
        Path = path;
        _clock = clock ?? TimeProvider.System;
        _timer = _clock.CreateTimer(static s => ((JsonLinesAnalytics)s!).Flush(), this, FlushInterval, FlushInterval);
    }

    public string Path { get; }

    /// <summary>analytics.jsonl in the user's state folder: $XDG_STATE_HOME/curbside, else ~/.local/state/curbside.</summary>
    public static string DefaultPath()
    {
        var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (string.IsNullOrEmpty(state) || !System.IO.Path.IsPathRooted(state))
            state = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return System.IO.Path.Combine(state, "curbside", FileName);
    }

    public void LogEvent(string name)
    {
        var now = _clock.GetUtcNow();
        lock (_gate)
        {
            if (_disposed) return;
            _pending.Add((now, name ?? ""));
        }
    }

    public void Flush()
    {
        lock (_fileGate)
        {
            lock (_gate) (_pending, _writing) = (_writing, _pending);
            if (_writing.Count == 0) return;
            try
            {
                Append(_writing);
                _writing.Clear();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Keep the events for the next try, in front of anything sent meanwhile.
                lock (_gate)
                {
                    _writing.AddRange(_pending);
                    _pending.Clear();
                    (_pending, _writing) = (_writing, _pending);
                }
                Log.Warning($"Analytics events not written to {Path} yet: {e.Message}");
            }
        }
    }

    public void Dispose()
    {
        _timer.Dispose();
        Flush();
        lock (_gate) _disposed = true;
    }

    private void Append(List<(DateTimeOffset Time, string Name)> events)
    {
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        using var json = new Utf8JsonWriter(stream);
        foreach (var (time, name) in events)
        {
            json.WriteStartObject();
            json.WriteString("time", time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteEndObject();
            json.Flush();
            json.Reset();
            stream.WriteByte((byte)'\n');
        }
    }
}
