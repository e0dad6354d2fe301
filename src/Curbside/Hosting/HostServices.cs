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
    // A slider dragged across changes the settings every frame; the file is written at most once a second.
    private const long SaveGapMs = 1000;
    private readonly bool _autoplay;
    private bool _playerDirty;
    private long _savedAt;

    private HostServices(HostOptions options, DataPaths paths)
    {
        AddSink(new StderrLogSink());
        Paths = paths;
        var file = new FileLogSink(Paths.LogFile);
        if (file.IsOpen) AddSink(file);
        else Log.Warning($"The log file {Paths.LogFile} cannot be written ({file.OpenError}); logging to stderr only.");
        Prefs = new SqlitePrefsStore(Paths.DataDir);
        Settings = SettingsLoader.Load(Paths);
        // The autopilot drives through the default bindings and feel; a run it makes leaves the player's file alone.
        _autoplay = options.Launch.Autoplay;
        if (_autoplay) Player = new PlayerSettings();
        else
        {
            Player = PlayerSettingsFile.Load(Paths.PlayerSettingsFile);
            Player.Changed += () => _playerDirty = true;
        }
        _platform = new DesktopPlatform(options.Offline, openLinks: options.MonkeySeconds == null);
    }

    public DataPaths Paths { get; }
    public IPrefsStore Prefs { get; }
    public IPlatform Platform => _platform;
    public GameSettings Settings { get; }
    /// <summary>The player's settings from the config folder, saved again when they change.</summary>
    public PlayerSettings Player { get; }

    /// <summary>Marks the player's settings for saving without applying anything (the window moved or was resized).</summary>
    public void PlayerSettingsMoved() => _playerDirty = !_autoplay;

    /// <summary>Writes the player's settings when something changed since the last write (<paramref name="now"/>: whatever the gap).</summary>
    public void SavePlayerSettings(bool now = false)
    {
        long tick = Environment.TickCount64;
        if (!_playerDirty || (!now && tick - _savedAt < SaveGapMs)) return;
        _playerDirty = false;
        _savedAt = tick;
        PlayerSettingsFile.Save(Player, Paths.PlayerSettingsFile);
    }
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
        SavePlayerSettings(now: true);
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
