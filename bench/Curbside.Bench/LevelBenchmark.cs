using System.Diagnostics;
using Curbside.Engine;
using Curbside.Game;
using Curbside.Game.Content;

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
        var (list, level, name) = Busiest();
        Measure("level", list, level, name);
        var (cityList, cityLevel, cityName) = BusiestCity();
        Measure("level.city", cityList, cityLevel, cityName);
    }

    /// <summary>Plays one level with the autopilot and prints its figures under <paramref name="prefix"/>.</summary>
    private static void Measure(string prefix, string list, int level, string name)
    {
        using var engine = GameBootstrap.CreateEngine(new MemoryPrefsStore(), new RecordingPlatform());
        Log.ClearSinks();
        var load = Stopwatch.StartNew();
        if (!GameBootstrap.Start(engine, new LaunchOptions { PlayList = list, PlayLevel = level, Autoplay = true }))
        {
            Console.Error.WriteLine($"level benchmark: {list}:{level} did not open");
            return;
        }
        double firstLoad = load.Elapsed.TotalMilliseconds;
        // Reloads build the scene again from the parsed file, as restart and next do.
        var loads = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            load.Restart();
            engine.LoadSceneNow(engine.ActiveScene!.BuildIndex);
            loads.Add(load.Elapsed.TotalMilliseconds);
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

        Console.WriteLine($"{prefix}.name: {name}");
        Figures.Print(prefix + ".load.first_ms", firstLoad, "ms");
        Figures.Print(prefix + ".load_ms", Figures.Percentile(loads, 0.5), "ms");
        Figures.Print(prefix + ".frame.median_us", Figures.Percentile(times, 0.5), "us");
        Figures.Print(prefix + ".frame.p99_us", Figures.Percentile(times, 0.99), "us");
        Figures.Print(prefix + ".alloc.bytes_per_frame", allocated / (double)Frames, "B");
        // Frames that allocated at all: coin pick-ups (the coin leaves the physics world, the coin label changes).
        Figures.Print(prefix + ".alloc.frames_allocating", allocating, "frames");
        Console.WriteLine($"{prefix}.outcome: {GameBootstrap.Outcome}");
    }

    /// <summary>The city level with the most traffic, then the most pieces.</summary>
    private static (string List, int Level, string Name) BusiestCity()
    {
        var city = Curbside.Game.Selection.LevelLists.CityPark;
        (string, int, string) best = (city.Id, 1, city.LevelFile(1));
        int most = -1;
        for (int n = 1; n <= city.Levels; n++)
        {
            var l = LevelLibrary.Load(city.LevelFile(n));
            if (l == null) continue;
            int weight = l.Traffic.Count * 1000 + l.ParkedCars.Count + l.Scenery.Count;
            if (weight > most) { most = weight; best = (city.Id, n, city.LevelFile(n)); }
        }
        return best;
    }

    /// <summary>The authored level with the most pieces to simulate and draw.</summary>
    private static (string List, int Level, string Name) Busiest()
    {
        (string, int, string) best = ("challenging", 20, "challenging-20");
        int most = -1;
        foreach (var (list, prefix, count) in new[] { ("challenging", "challenging", 20), ("classic", "classic", 15) })
            for (int n = 1; n <= count; n++)
            {
                var name = $"{prefix}-{n:00}";
                var l = LevelLibrary.Load(name);
                if (l == null) continue;
                int pieces = l.Walls.Count + l.Barriers.Count + l.Cones.Count + l.ParkedCars.Count * 8 + l.Coins.Count + l.Scenery.Count;
                if (pieces > most) { most = pieces; best = (list, n, name); }
            }
        return best;
    }
}
