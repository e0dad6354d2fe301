using System.Diagnostics;
using Curbside.Engine;
using Curbside.Game;
using Curbside.Game.Content;
using Curbside.Game.Driving;
using Curbside.Game.Driving.Ghost;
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
        MeasureAids(list, level, name);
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

    /// <summary>How a measured run treats the parking aids: as a first play builds them, all on with a ghost, or all off.</summary>
    private enum Aids { AsBuilt, On, Off }

    /// <summary>A measured run: its aids, the ghosts' folder, whether the car backs round at full lock instead of the autopilot driving, and whether it keeps its figures to itself. A default run prints.</summary>
    private readonly record struct Drive(Aids Aids = Aids.AsBuilt, string? Ghosts = null, bool Backing = false, bool Quiet = false);

    private const int AidRounds = 5;

    /// <summary>
    /// The parking aids' cost in the busiest level: sensors, guide lines and a ghost recording and replaying the
    /// autopilot's own earlier run, against the same drive with none of them; rounds taken in turn against the noise.
    /// The autopilot seldom backs, so a second pair backs round in circles to keep the guide lines drawn.
    /// </summary>
    private static void MeasureAids(string list, int level, string name)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"curbside-bench-ghosts-{Environment.ProcessId}");
        try
        {
            Figures.Print("level.aids.ghost_steps", RecordGhost(list, level, folder), "steps");
            foreach (bool backing in (ReadOnlySpan<bool>)[false, true])
            {
                string on = backing ? "level.aids.backing" : "level.aids", off = backing ? "level.noaids.backing" : "level.noaids";
                var with = new List<double>();
                var without = new List<double>();
                for (int round = 0; round < AidRounds; round++)
                {
                    bool last = round == AidRounds - 1;
                    without.Add(Measure(list, level, name, off, new Drive(Aids.Off, null, backing, !last)));
                    with.Add(Measure(list, level, name, on, new Drive(Aids.On, folder, backing, !last)));
                }
                Figures.Print(on + ".added_median_us", Figures.Percentile(with, 0.5) - Figures.Percentile(without, 0.5), "us");
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Lets the autopilot complete the level once so its run is kept as the ghost; the ghost's length in steps.</summary>
    private static int RecordGhost(string list, int level, string folder)
    {
        using var engine = GameBootstrap.CreateEngine(new MemoryPrefsStore(), new RecordingPlatform());
        Log.ClearSinks();
        GhostFiles.UseFolder(folder);
        if (!GameBootstrap.Start(engine, new LaunchOptions { PlayList = list, PlayLevel = level, Autoplay = true })) return 0;
        for (int i = 0; i < 60 * 600 && GameBootstrap.Outcome == AutoplayOutcome.Running; i++) engine.Frame(1 / 60f);
        return GhostFiles.Load(list, level)?.Steps ?? 0;
    }

    /// <summary>Switches off the sensors and guide lines of every player car and the ghost.</summary>
    private static void SwitchAidsOff(GameEngine engine)
    {
        engine.FindByName("Ghost", includeInactive: true)?.SetActive(false);
        for (int n = 1; n <= Game.Driving.Cars.CarModels.Count; n++)
        {
            var car = engine.FindByName("PlayerCar" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture), includeInactive: true);
            if (car?.GetComponent<ParkingSensors>() is { } sensors) sensors.Enabled = false;
            if (car?.GetComponent<ReverseGuide>() is { } guide) guide.Enabled = false;
        }
    }

    /// <summary>Runs the level warm and prints its figures; the median frame time in microseconds.</summary>
    private static double Measure(string list, int level, string name, string prefix, Drive run = default)
    {
        using var engine = GameBootstrap.CreateEngine(new MemoryPrefsStore(), new RecordingPlatform());
        Log.ClearSinks();
        GhostFiles.UseFolder(run.Ghosts);
        var load = Stopwatch.StartNew();
        if (!GameBootstrap.Start(engine, new LaunchOptions { PlayList = list, PlayLevel = level, Autoplay = !run.Backing }))
        {
            Console.Error.WriteLine($"level benchmark: {list}:{level} did not open");
            return 0;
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
        if (run.Aids == Aids.Off) SwitchAidsOff(engine);
        if (run.Backing)
        {
            GameManager.Instance?.OnSkipbtnckick();
            engine.Input.SetKey(Key.S, true);
            engine.Input.SetKey(Key.A, true);
        }
        for (int i = 0; i < Warmup; i++) engine.Frame(1 / 60f);
        var guide = engine.FindWithTag(Tags.Player)?.GetComponent<ReverseGuide>();
        int reversing = 0;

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
            if (guide?.Root?.ActiveSelf == true) reversing++;
        }
        double median = Figures.Percentile(times, 0.5);
        if (run.Quiet) return median;

        Console.WriteLine($"{prefix}.name: {name}");
        Figures.Print(prefix + ".load.first_ms", firstLoad, "ms");
        Figures.Print(prefix + ".load_ms", Figures.Percentile(loads, 0.5), "ms");
        Figures.Print(prefix + ".frame.median_us", median, "us");
        Figures.Print(prefix + ".frame.p99_us", Figures.Percentile(times, 0.99), "us");
        Figures.Print(prefix + ".alloc.bytes_per_frame", allocated / (double)Frames, "B");
        // Frames that allocated at all: coin pick-ups (the coin leaves the physics world, the coin label changes),
        // and on the water a gate passed or the clock's second ticking over.
        Figures.Print(prefix + ".alloc.frames_allocating", allocating, "frames");
        if (run.Aids != Aids.AsBuilt) Figures.Print(prefix + ".guide_frames", reversing, "frames");
        if (run.Aids == Aids.On) Figures.Print(prefix + ".ghost_step", engine.FindByName("Ghost", false)?.GetComponent<GhostReplay>()?.Step ?? -1, "step");
        Console.WriteLine($"{prefix}.outcome: {GameBootstrap.Outcome}");
        return median;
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
