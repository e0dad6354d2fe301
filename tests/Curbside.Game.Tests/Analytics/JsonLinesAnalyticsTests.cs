/*
 * Checks that JsonLinesAnalytics holds events in memory and writes them as one JSON object per
 * line on a flush, a timer tick or disposal. ManualClock is handed in as the TimeProvider, so it
 * supplies both the event times and the timer, and nothing waits on real time. xUnit builds a new
 * instance of the class for each test case, so _dir is a fresh folder name each time and Dispose
 * deletes it afterwards. The tests log, trigger a write, then read the file back through Lines.
 */
using System.Text.Json;
using Curbside.Services.Analytics;

namespace Curbside.Game.Tests.Analytics;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "curbside-analytics-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// No test creates the "state" folder first, so a successful write also shows that the writer
    /// creates missing folders.
    /// </summary>
    private string FilePath => Path.Combine(_dir, "state", JsonLinesAnalytics.FileName);

    /// <summary>A clock that moves only when told to, so timer flushes happen exactly when a test says.</summary>
    private sealed class ManualClock(DateTimeOffset start) : TimeProvider
    {
        /// <summary>
        /// Due is a point on the _elapsed scale, not a remaining delay or a wall-clock time.
        /// </summary>
        private readonly List<(TimeSpan Period, TimerCallback Callback, object? State, TimeSpan Due)> _timers = new();
        private DateTimeOffset _now = start;
        private TimeSpan _elapsed;

        public override DateTimeOffset GetUtcNow() => _now;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            _timers.Add((period, callback, state, _elapsed + dueTime));
            return new NoTimer();
        }

        public void Advance(TimeSpan by)
        {
            _now += by;
            _elapsed += by;
            // Indexing lets the loop store entries back, and copes with a callback that creates
            // another timer.
            for (int i = 0; i < _timers.Count; i++)
            {
                var t = _timers[i];
                // Catches up on every missed tick: advancing 15 s over a 5 s timer calls back
                // three times, each seeing the final _now. The period must be positive, or Due
                // would never pass _elapsed.
                while (t.Due <= _elapsed)
                {
                    t.Callback(t.State);
                    t.Due += t.Period;
                }
                // t is a copy of the tuple, so without this the next Advance would fire the same
                // due times again.
                _timers[i] = t;
            }
        }

        private sealed class NoTimer : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;
            public void Dispose() { }
            public ValueTask DisposeAsync() => ValueTask.CompletedTask;
        }
    }

    private static readonly DateTimeOffset Start = new(2026, 12, 22, 19, 30, 5, 123, TimeSpan.Zero);

    private List<JsonElement> Lines() =>
        File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    [Fact]
    public void Events_AreBufferedUntilAFlush_ThenWrittenInOrderWithTheirUtcTime()
    {
        var clock = new ManualClock(Start);
        using var analytics = new JsonLinesAnalytics(FilePath, clock);
        // The clock stands still here, so only the explicit Flush can create the file.
        for (int i = 0; i < 500; i++) analytics.LogEvent("Event" + i);
        Assert.False(File.Exists(FilePath));
        analytics.Flush();
        var lines = Lines();
        Assert.Equal(500, lines.Count);
        for (int i = 0; i < 500; i++) Assert.Equal("Event" + i, lines[i].GetProperty("name").GetString());
        Assert.Equal("2026-12-22T19:30:05.123Z", lines[0].GetProperty("time").GetString());
        // Compares a sequence, so the order of the two properties counts and an extra one fails.
        Assert.Equal(["time", "name"], lines[0].EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void TimerFlush_WritesWithinFiveSeconds_AndLaterEventsAppend()
    {
        var clock = new ManualClock(Start);
        using var analytics = new JsonLinesAnalytics(FilePath, clock);
        analytics.LogEvent("First");
        clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Single(Lines());
        analytics.LogEvent("Second");
        clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(["First", "Second"], Lines().Select(l => l.GetProperty("name").GetString()));
        // "Second" was logged at 10.123 and written at 15.123, so the time is that of logging, not
        // of the flush.
        Assert.Equal("2026-12-22T19:30:10.123Z", Lines()[1].GetProperty("time").GetString());
    }

    [Fact]
    public void Dispose_WritesWhatIsLeft_AndLaterEventsAreDropped()
    {
        var analytics = new JsonLinesAnalytics(FilePath, new ManualClock(Start));
        analytics.LogEvent("Main_MenuExit_Yes");
        analytics.Dispose();
        analytics.LogEvent("Late");
        // Flushing after disposal must neither throw nor write "Late".
        analytics.Flush();
        Assert.Equal(["Main_MenuExit_Yes"], Lines().Select(l => l.GetProperty("name").GetString()));
    }

    [Theory]
    [InlineData("Main_Menu\"quoted\"")]
    [InlineData("back\\slash")]
    [InlineData("line\nbreak")]
    [InlineData("Ünïcødé")]
    public void Names_AreEscapedAsJson_OneObjectPerLine(string name)
    {
        // The using block disposes the writer, which writes the event, before the file is read.
        using (var analytics = new JsonLinesAnalytics(FilePath, new ManualClock(Start))) analytics.LogEvent(name);
        var raw = File.ReadAllLines(FilePath);
        Assert.Single(raw);
        Assert.Equal(name, JsonDocument.Parse(raw[0]).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void UnwritableFile_KeepsTheEvents_ForTheNextFlush()
    {
        Directory.CreateDirectory(_dir);
        // A plain file occupies the folder's path, so the first Flush cannot write; it must not
        // throw, and must hold on to "Kept".
        var blocker = Path.Combine(_dir, "state");
        File.WriteAllText(blocker, "a file where the folder should be");
        using var analytics = new JsonLinesAnalytics(FilePath, new ManualClock(Start));
        analytics.LogEvent("Kept");
        analytics.Flush();
        File.Delete(blocker);
        analytics.LogEvent("After");
        analytics.Flush();
        Assert.Equal(["Kept", "After"], Lines().Select(l => l.GetProperty("name").GetString()));
    }

    [Fact]
    public void DefaultPath_UsesTheStateFolder()
    {
        // The variable belongs to the whole process, so it is put back in the finally block; a
        // saved null removes it again.
        string? saved = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", "/tmp/state-home");
            Assert.Equal("/tmp/state-home/curbside/analytics.jsonl", JsonLinesAnalytics.DefaultPath());
            // A relative value is ignored in favour of the folder under .local/state.
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", "relative/path");
            Assert.EndsWith("/.local/state/curbside/analytics.jsonl", JsonLinesAnalytics.DefaultPath());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", saved);
        }
    }

    public void Dispose()
    {
        // The folder may not exist, as DefaultPath_UsesTheStateFolder writes no file.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
