/*
 * Checks the line format, opening, roll-over and failure handling of the file and stderr log
 * sinks, and their registration with the shared Log. Every sink gets the same standing clock, so
 * whole lines, time included, can be compared as text. Files live in a temporary folder that is
 * deleted after each test.
 */
using Curbside.Engine.Tests.Prefs;

namespace Curbside.Engine.Tests.Platform;

public sealed class LogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FixedClock _clock = new();

    [Fact]
    public void FileSink_AppendsOneTimedLinePerMessage_ReadableBeforeItIsClosed()
    {
        // Neither "state" nor "curbside" exists yet, so the sink has to create the folders. The
        // earlier sink's line must survive the second opening.
        string path = Path.Combine(_folder.Path, "state", "curbside", FileLogSink.FileName);
        using (var earlier = new FileLogSink(path, _clock)) earlier.Write(LogLevel.Info, "first run");

        using var sink = new FileLogSink(path, _clock);
        sink.Write(LogLevel.Warning, "Refused to open 'file:///etc/passwd'");
        sink.Write(LogLevel.Error, "two\nlines");

        Assert.True(sink.IsOpen);
        Assert.Equal(
            "2026-03-14T15:09:26.000Z info first run\n" +
            "2026-03-14T15:09:26.000Z warning Refused to open 'file:///etc/passwd'\n" +
            "2026-03-14T15:09:26.000Z error two\nlines\n",
            ReadShared(path));
    }

    [Fact]
    public void FileSink_ThatCannotOpen_SaysWhyAndSwallowsWrites()
    {
        // A plain file stands where a folder is needed, so opening fails whatever the user's
        // rights are.
        string blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "");

        using var sink = new FileLogSink(Path.Combine(blocker, "curbside.log"), _clock);
        sink.Write(LogLevel.Error, "nowhere to go");

        Assert.False(sink.IsOpen);
        Assert.False(string.IsNullOrEmpty(sink.OpenError));
    }

    [Fact]
    public void FileSink_RollsAnOversizedLogOver_AtOpen()
    {
        string path = _folder.File(FileLogSink.FileName);
        // One byte over the limit is enough to roll. The old content moves whole to the ".1" file,
        // and the new log holds only the line written after opening.
        File.WriteAllText(path, new string('x', (int)FileLogSink.RollOverBytes + 1));

        using (var sink = new FileLogSink(path, _clock)) sink.Write(LogLevel.Info, "fresh");

        Assert.Equal(FileLogSink.RollOverBytes + 1, new FileInfo(path + ".1").Length);
        Assert.Equal("2026-03-14T15:09:26.000Z info fresh\n", File.ReadAllText(path));
    }

    [Fact]
    public void StderrSink_WritesTheSameLineForm_AndIgnoresAClosedStream()
    {
        var text = new StringWriter();
        new StderrLogSink(text, _clock).Write(LogLevel.Warning, "no sound device");
        Assert.Equal("2026-03-14T15:09:26.000Z warning no sound device" + Environment.NewLine, text.ToString());

        // A disposed StringWriter throws on write, so the test passes only if the sink swallows
        // that exception.
        text.Dispose();
        new StderrLogSink(text, _clock).Write(LogLevel.Error, "after close");
    }

    [Fact]
    public void Sinks_RegisteredWithTheLog_ReceiveEveryLine()
    {
        string path = _folder.File(FileLogSink.FileName);
        using var sink = new FileLogSink(path, _clock);
        Log.AddSink(sink);
        try
        {
            Log.Error("The preferences file is damaged");
        }
        finally
        {
            // Log keeps its sinks across tests, so this one is removed even when the write fails;
            // otherwise later lines would go to a closed sink.
            Log.RemoveSink(sink);
        }
        Assert.EndsWith("error The preferences file is damaged\n", ReadShared(path));
    }

    private static string ReadShared(string path)
    {
        // The sink still holds the file open for writing, so the reader must share write access.
        // File.ReadAllText doesn't, and serves only once the sink is closed.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    public void Dispose() => _folder.Dispose();
}
