using System.Diagnostics;
using System.Globalization;
using Curbside.Engine;
using Curbside.Game;
using Curbside.Game.Content;
using Curbside.Game.Selection;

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
        var (list, level, name) = Largest();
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

    /// <summary>The level file of a list with the most entries: the most to read and build.</summary>
    private static (string List, int Level, string Name) Largest()
    {
        (string, int, string) best = ("classic", 1, "classic-01");
        int most = -1;
        foreach (var file in Directory.GetFiles(LevelLibrary.Folder, "*.level"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            int dash = name.LastIndexOf('-');
            if (dash < 0 || !int.TryParse(name[(dash + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int n)) continue;
            var list = LevelLists.Find(name[..dash]);
            var l = list == null ? null : LevelLibrary.Load(name);
            if (l == null) continue;
            int pieces = l.Walls.Count + l.Barriers.Count + l.Cones.Count + l.ParkedCars.Count + l.Coins.Count + l.Scenery.Count + l.Roads.Count;
            if (pieces > most) { most = pieces; best = (list!.Id, n, name); }
        }
        return best;
    }
}
