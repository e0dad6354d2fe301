using Curbside.CommandLine;
using Curbside.Engine;

namespace Curbside.Hosting;

/// <summary>The one place that picks the stores, platform and log sinks the desktop host hands the engine.</summary>
internal sealed class HostServices : IDisposable
{
    private readonly List<ILogSink> _sinks = new();

    private HostServices(IPrefsStore prefs, IPlatform platform)
    {
        Prefs = prefs;
        Platform = platform;
    }

    public IPrefsStore Prefs { get; }
    public IPlatform Platform { get; }
    public GameSettings Settings => GameSettings.Defaults;

    public static HostServices Create(HostOptions options)
    {
        var services = new HostServices(new MemoryPrefsStore(), new RecordingPlatform { IsInternetReachable = !options.Offline });
        services.AddSink(new StderrSink());
        return services;
    }

    private void AddSink(ILogSink sink)
    {
        _sinks.Add(sink);
        Log.AddSink(sink);
    }

    public void Dispose()
    {
        Prefs.Dispose();
        foreach (var sink in _sinks) Log.RemoveSink(sink);
        _sinks.Clear();
    }

    private sealed class StderrSink : ILogSink
    {
        public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
    }
}
