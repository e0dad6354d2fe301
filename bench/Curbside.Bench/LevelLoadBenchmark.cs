using System.Diagnostics;
using Curbside.Engine;
using Curbside.Game;

namespace Curbside.Bench;

/// <summary>
/// How long the largest authored course takes to open: its play scene loaded and the course built, up to the end
/// of its first frame, as a level button does it. A fresh engine each time; the first, cold runs are left out.
/// </summary>
public static class LevelLoadBenchmark
{
    private const int Cold = 3;
    private const int Runs = 12;

    public static void Run()
    {
        var (list, level, name) = AuthoredCourses.Largest();
        var times = new List<double>(Runs);
        for (int i = 0; i < Cold + Runs; i++)
        {
            using var engine = GameBootstrap.CreateEngine(new MemoryPrefsStore(), new RecordingPlatform());
            Log.ClearSinks();
            var clock = Stopwatch.StartNew();
            if (!GameBootstrap.Start(engine, new LaunchOptions { PlayList = list, PlayLevel = level }))
            {
                Console.Error.WriteLine($"level load benchmark: {list}:{level} did not open");
                return;
            }
            engine.Frame(1 / 60f);
            if (i >= Cold) times.Add(clock.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"level.load.name: {name}");
        Figures.Print("level.load_ms", Figures.Percentile(times, 0.5), "ms");
    }
}
