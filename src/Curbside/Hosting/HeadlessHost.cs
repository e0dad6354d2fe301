/*
 * Steps the engine in a tight loop until RunMonitor reports an end, whose exit code Run returns; a
 * monkey run, when asked for, wraps each engine frame to catch and time it.
 */
using Curbside.CommandLine;
using Curbside.Engine;

namespace Curbside.Hosting;

/// <summary>Runs the game loop with no window and no renderer, at a fixed 1/60 s per frame, as fast as it goes.</summary>
internal static class HeadlessHost
{
    private const float FrameTime = 1f / 60f;

    public static int Run(HostOptions options, HostServices services)
    {
        if (options.Screenshot != null) Log.Warning("--screenshot is ignored with --headless: nothing is drawn.");
        using var engine = Program.StartGame(options, services, options.WindowWidth, options.WindowHeight);
        if (engine == null) return 1;
        var monkey = MonkeyRun.For(options, engine);
        var monitor = new RunMonitor(options, monkey);
        var stats = new FrameStats();
        while (true)
        {
            stats.BeginFrame();
            if (monkey != null) monkey.Frame(engine, FrameTime);
            else engine.Frame(FrameTime);
            // The monitor adds up FrameTime, not real time, so a QuitAfter of 2 seconds ends the
            // run after about 120 frames however quickly they pass.
            var end = monitor.AfterFrame(engine, services.QuitRequested, FrameTime);
            stats.EndFrame(FrameTime, engine.SceneLoads);
            if (end is { } done)
            {
                stats.Print(Console.Out, withFps: false);
                return Program.Finish(done);
            }
        }
    }
}
