namespace Curbside.Engine;

/// <summary>
/// Appends log lines to a file opened once, flushing each line so a crash keeps everything before it. A log that grew
/// past <see cref="RollOverBytes"/> is moved to "name.1" at open. The sink never throws: when the file cannot be opened
/// it writes nothing and says why in <see cref="OpenError"/>.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "curbside.log";
    public const long RollOverBytes = 1024 * 1024;

    private readonly TimeProvider _clock;
    private StreamWriter? _writer;

    public FileLogSink(string path, TimeProvider? clock = null)
    {
        Path = path;
        _clock = clock ?? TimeProvider.System;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            var existing = new FileInfo(path);
            if (existing.Exists && existing.Length > RollOverBytes) File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            _writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            OpenError = e.Message;
        }
    }

    public string Path { get; }
    public bool IsOpen => _writer != null;
    public string? OpenError { get; }

    public void Write(LogLevel level, string message)
    {
        if (_writer == null) return;
        try
        {
            _writer.WriteLine(LogLine.Format(_clock.GetUtcNow(), level, message));
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk loses log lines, never the game.
        }
    }

    public void Dispose()
    {
        var writer = _writer;
        _writer = null;
        try { writer?.Dispose(); }
        catch (IOException) { /* the last line could not be flushed; nothing is left to tell */ }
    }
}
