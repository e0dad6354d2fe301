using System.Collections.Concurrent;
using Curbside.Game.Shell;
using Curbside.Desktop.Tests.Support;
using Curbside.Game.Selection;

namespace Curbside.Desktop.Tests;

/// <summary>
/// Every authored level, in every car, driven to its finish by the autopilot through the player's own inputs. Each run
/// is its own headless game process, so the runs go side by side on every core instead of one after another. It
/// shares the display tests' collection so that it never loads the machine while a window is being timed.
/// </summary>
[Collection(DisplayCollection.Name)]
public class LevelMatrixTests
{
    private const int Cars = 11;
    /// <summary>Simulated seconds one run may take, intro and the longest timed run included.</summary>
    private const string Bound = "400";

    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null };

    /// <summary>The lists that have level files so far.</summary>
    public static TheoryData<string> AuthoredLists()
    {
        var data = new TheoryData<string>();
        foreach (var list in LevelLists.All)
            if (Enumerable.Range(1, list.Levels).Any(level => File.Exists(LevelPath(list, level)))) data.Add(list.Id);
        return data;
    }

    [Theory]
    [MemberData(nameof(AuthoredLists))]
    public void Autopilot_CompletesEveryLevelOfTheList_InEveryCar(string id)
    {
        var list = LevelLists.Find(id)!;
        var missing = Enumerable.Range(1, list.Levels).Where(level => !File.Exists(LevelPath(list, level))).ToList();
        Assert.True(missing.Count == 0, $"{id} has no level file for levels {string.Join(", ", missing)}");

        var runs = from level in Enumerable.Range(1, list.Levels) from car in Enumerable.Range(1, Cars) select (level, car);
        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, run =>
        {
            var result = GameProcess.Run(
                ["--headless", "--play", $"{id}:{run.level}", "--car", $"{run.car}", "--autoplay", "--quit-after", Bound],
                NoDisplay, timeoutSeconds: 300);
            if (result.ExitCode != 0 || !result.Stdout.Contains("level complete", StringComparison.Ordinal))
                failures.Add($"{id} {run.level} in car {run.car}: exit {result.ExitCode}; {LastLines(result.Stderr)}");
        });
        Assert.True(failures.IsEmpty, string.Join('\n', failures.Order()));
    }

    private static string LevelPath(LevelList list, int level) =>
        Path.Combine(AppContext.BaseDirectory, "content", "levels", list.LevelFile(level) + ".level");

    private static string LastLines(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(" | ", lines.Skip(Math.Max(0, lines.Length - 3)));
    }
}
