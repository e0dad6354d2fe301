using System.Diagnostics;
using Curbside.Engine;
using Curbside.Game;

namespace Curbside.Bench;

/// <summary>
/// The busiest authored level simulated headlessly at 60 frames per second while the autopilot drives it:
/// frame time and allocations per frame once the level is warm.
/// </summary>
public static class LevelBenchmark
{
    private const int Warmup = 420;
    private const int Frames = 1200;

    public static void Run()
    {
        var (list, level, name) = AuthoredCourses.Busiest();
        using var engine = GameBootstrap.CreateEngine(new MemoryPrefsStore(), new RecordingPlatform());
        Log.ClearSinks();
        if (!GameBootstrap.Start(engine, new LaunchOptions { PlayList = list, PlayLevel = level, Autoplay = true }))
        {
            Console.Error.WriteLine($"level benchmark: {list}:{level} did not open");
            return;
        }
        for (int i = 0; i < Warmup; i++) engine.Frame(1 / 60f);

        var times = new List<double>(Frames);
        var clock = new Stopwatch();
        long allocated = 0;
        int allocating = 0;
        for (int i = 0; i < Frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            engine.Frame(1 / 60f);
            times.Add(clock.Elapsed.TotalMicroseconds);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            if (bytes > 0) allocating++;
        }

        Console.WriteLine($"level.name: {name}");
        Figures.Print("level.frame.median_us", Figures.Percentile(times, 0.5), "us");
        Figures.Print("level.frame.p99_us", Figures.Percentile(times, 0.99), "us");
        Figures.Print("level.alloc.bytes_per_frame", allocated / (double)Frames, "B");
        // Frames that allocated at all: coin pick-ups (the coin leaves the physics world, the coin label changes).
        Figures.Print("level.alloc.frames_allocating", allocating, "frames");
        Console.WriteLine($"level.outcome: {GameBootstrap.Outcome}");
    }
}
