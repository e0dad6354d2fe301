using System.Diagnostics;
using Curbside.Engine;
using Curbside.Game;
using Curbside.Game.Content;
using Curbside.Game.Shell;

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
        Measure(list, level, name, "level");
        // Two cars under physics: the rival's body, wheels and AI driver beside the player's.
        var (race, raceName) = BusiestRace();
        Measure("race", race, raceName, "level.race");
        // The timed water runs: the busiest surfer course and the busiest tow, chain joint and load included.
        var water = BusiestOf("watersurfer", 10);
        Measure("watersurfer", water.Level, water.Name, "level.water");
        var tow = BusiestOf("towchain", 10);
        Measure("towchain", tow.Level, tow.Name, "level.towchain");
        // The city district with the most moving traffic.
        var (cityList, cityLevel, cityName) = BusiestCity();
        Measure(cityList, cityLevel, cityName, "level.city");
    }

    private static void Measure(string list, int level, string name, string prefix)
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
        // Frames that allocated at all: coin pick-ups (the coin leaves the physics world, the coin label changes),
        // and on the water a gate passed or the clock's second ticking over.
        Figures.Print(prefix + ".alloc.frames_allocating", allocating, "frames");
        Console.WriteLine($"{prefix}.outcome: {GameBootstrap.Outcome}");
    }

    /// <summary>The city level with the most traffic, then the most pieces.</summary>
    private static (string List, int Level, string Name) BusiestCity()
    {
        var city = LevelLists.CityPark;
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

    /// <summary>The level of a timed list with the most pieces to simulate and draw.</summary>
    private static (int Level, string Name) BusiestOf(string id, int count)
    {
        (int, string) best = (1, id + "-01");
        int most = -1;
        for (int n = 1; n <= count; n++)
        {
            var name = $"{id}-{n:00}";
            var l = LevelLibrary.Load(name);
            if (l == null) continue;
            var w = l.Water;
            int pieces = l.Walls.Count + l.Scenery.Count + w.Islands.Count + w.Pontoons.Count + w.Pools.Count + w.Ramps.Count
                + w.Checkpoints.Count + w.Drifters.Count * 4 + w.Boats.Count * 8 + (w.Tow != null ? 8 : 0);
            if (pieces > most) { most = pieces; best = (n, name); }
        }
        return best;
    }

    /// <summary>The race with the most pieces to simulate and draw.</summary>
    private static (int Level, string Name) BusiestRace()
    {
        (int, string) best = (10, "race-10");
        int most = -1;
        for (int n = 1; n <= 10; n++)
        {
            var name = $"race-{n:00}";
            var l = LevelLibrary.Load(name);
            if (l == null) continue;
            int pieces = l.Walls.Count + l.Barriers.Count + l.Cones.Count + l.Coins.Count + l.Scenery.Count + (l.Race?.Gates.Count ?? 0);
            if (pieces > most) { most = pieces; best = (n, name); }
        }
        return best;
    }
}
