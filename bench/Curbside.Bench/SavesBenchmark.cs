using System.Diagnostics;
using Curbside.Engine;

namespace Curbside.Bench;

/// <summary>What a level completion costs the saved progress: bringing the main file up to date and a backup generation.</summary>
public static class SavesBenchmark
{
    private const int Completions = 50;

    public static void Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "curbside-bench-saves-" + Environment.ProcessId);
        try
        {
            using var store = new SqlitePrefsStore(folder);
            var times = new List<double>(Completions);
            var clock = new Stopwatch();
            for (int level = 0; level < Completions; level++)
            {
                // A level's worth of writes, then its completion.
                for (int i = 0; i < 40; i++) store.SetInt("key" + i, level * 100 + i);
                clock.Restart();
                store.Checkpoint();
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
            Figures.Print("prefs.checkpoint_ms", Figures.Percentile(times, 0.5), "ms");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
