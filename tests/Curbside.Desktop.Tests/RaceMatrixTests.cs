using System.Collections.Concurrent;
using Curbside.Desktop.Tests.Support;
using Curbside.Engine;
using Curbside.Game.Driving.Race;
using Curbside.Game.Shell;

namespace Curbside.Desktop.Tests;

/// <summary>
/// Every race against every rival: the autopilot wins it, and loses it when it waits ten seconds at the start or
/// never sets off. Each run is its own headless game process, so the runs go side by side on every core.
/// </summary>
public class RaceMatrixTests
{
    private const int Races = 10;
    private const string Bound = "400";
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null };

    private sealed record Run(int Race, int Rival, int Car, float Wait, bool Wins);

    [Fact]
    public void Autopilot_WinsEveryRaceAgainstEveryRival_AndLosesWhenItStartsTenSecondsLate()
    {
        var runs = new List<Run>();
        for (int race = 1; race <= Races; race++)
            for (int rival = 1; rival <= RivalCars.Count; rival++)
            {
                // A spread of cars; the level matrix drives every car against the first rival.
                runs.Add(new Run(race, rival, (race * 3 + rival * 5) % 11 + 1, 0, true));
                runs.Add(new Run(race, rival, (race + rival * 2) % 11 + 1, 10, false));
            }
        // Doing nothing at all loses too.
        for (int race = 1; race <= Races; race++) runs.Add(new Run(race, 1, 1, 1000, false));

        var failures = new ConcurrentBag<string>();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, run =>
        {
            string data = Path.Combine(Path.GetTempPath(), $"curbside-race-{Guid.NewGuid():N}");
            try
            {
                Directory.CreateDirectory(data);
                // The launch moves the stored rival on by one, as the roulette does.
                using (var prefs = new SqlitePrefsStore(data)) prefs.SetInt(SavedKeys.Cars.Name, run.Rival - 1);
                var result = GameProcess.Run(
                    ["--headless", "--data-dir", data, "--play", $"race:{run.Race}", "--car", $"{run.Car}", "--autoplay",
                        "--autoplay-wait", $"{run.Wait}", "--quit-after", Bound],
                    NoDisplay, timeoutSeconds: 300);
                string outcome = run.Wins ? "level complete" : "level failed";
                string line = run.Wins ? $"Level complete: mode 4, level {run.Race}." : $"Level failed: mode 4, level {run.Race}.";
                if (result.ExitCode != (run.Wins ? 0 : 1) || !result.Stdout.Contains(outcome, StringComparison.Ordinal)
                    || !result.Stderr.Contains(line, StringComparison.Ordinal))
                    failures.Add($"race {run.Race} against rival {run.Rival} in car {run.Car}, waiting {run.Wait} s: expected {outcome}, exit {result.ExitCode}");
            }
            finally
            {
                if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            }
        });
        Assert.True(failures.IsEmpty, string.Join('\n', failures.Order()));
    }
}
