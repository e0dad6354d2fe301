using Curbside.CommandLine;
using Curbside.Engine;
using Curbside.Game.Analytics;
using Curbside.Platform;
using Curbside.Services.Analytics;

namespace Curbside.Hosting;

/// <summary>
/// The one place that picks what the desktop host hands the engine: the SQLite preferences in the user's data
/// folder (or --data-dir), the settings files, the desktop platform, the log on stderr and in the state folder,
/// and the analytics file.
/// </summary>
internal sealed class HostServices : IDisposable
{
    private readonly List<ILogSink> _sinks = new();
    private readonly DesktopPlatform _platform;
    private JsonLinesAnalytics? _analytics;

    private HostServices(HostOptions options, DataPaths paths)
    {
        AddSink(new StderrLogSink());
        Paths = paths;
        var file = new FileLogSink(Paths.LogFile);
        if (file.IsOpen) AddSink(file);
        else Log.Warning($"The log file {Paths.LogFile} cannot be written ({file.OpenError}); logging to stderr only.");
        Prefs = new SqlitePrefsStore(Paths.DataDir);
        Settings = SettingsLoader.Load(Paths);
        _platform = new DesktopPlatform(options.Offline, openLinks: options.MonkeySeconds == null);
    }

    public DataPaths Paths { get; }
    public IPrefsStore Prefs { get; }
    public IPlatform Platform => _platform;
    public GameSettings Settings { get; }
    /// <summary>The game asked the platform to quit.</summary>
    public bool QuitRequested => _platform.QuitRequested;

    public static HostServices Create(HostOptions options, DataPaths paths) => new(options, paths);

    /// <summary>Points the game's analytics at the state folder; call it after the engine is made (an app start resets it).</summary>
    public void AttachAnalytics() => _analytics = GameAnalytics.UseFile(Path.Combine(Paths.StateDir, JsonLinesAnalytics.FileName));

    private void AddSink(ILogSink sink)
    {
        _sinks.Add(sink);
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        _analytics?.Dispose();
        Prefs.Dispose();
        foreach (var sink in _sinks)
        {
            Log.RemoveSink(sink);
            (sink as IDisposable)?.Dispose();
        }
        _sinks.Clear();
    }
}
