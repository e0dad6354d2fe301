using Curbside.CommandLine;
using Curbside.Engine;
using Curbside.Game;

namespace Curbside.Hosting;

/// <summary>Decides, after each frame, whether the run is over and with which exit status and message.</summary>
internal sealed class RunMonitor(HostOptions options, MonkeyRun? monkey = null)
{
    public const string Complete = "level complete";
    public const string Failed = "level failed";

    private double _elapsed;

    /// <summary>The end of the run, or null while it goes on.</summary>
    public RunEnd? AfterFrame(GameEngine engine, bool platformQuit, float delta)
    {
        _elapsed += delta;
        // The monkey presses Quit like any other button; its run ends only when its time is up.
        if (monkey != null) return monkey.Done || (options.QuitAfter is { } end && _elapsed >= end) ? monkey.Finish() : null;
        bool autoplay = options.Launch.Autoplay;
        if (autoplay && GameBootstrap.Outcome == AutoplayOutcome.Complete) return new RunEnd(0, Complete);
        if (autoplay && GameBootstrap.Outcome == AutoplayOutcome.Failed) return new RunEnd(1, Failed);
        if (engine.QuitRequested || platformQuit || (options.QuitAfter is { } limit && _elapsed >= limit)) return Stopped();
        return null;
    }

    /// <summary>The run stopped from outside (time out, quit, window closed): an unfinished autoplay has failed.</summary>
    public RunEnd Stopped() => monkey?.Finish() ?? (options.Launch.Autoplay ? new RunEnd(1, Failed) : new RunEnd(0, null));
}
