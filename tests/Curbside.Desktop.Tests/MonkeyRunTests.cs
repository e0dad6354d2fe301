/*
 * Checks the monkey run from two sides: one long headless run of the game, and the command-line
 * parser called in-process. The long run prints its totals as "monkey.name: number" lines, which
 * Figures turns into a dictionary for the test to compare. The parser tests start no process, so
 * they cover accepted values and refusal messages cheaply.
 */
using System.Globalization;
using Curbside.CommandLine;
using Curbside.Desktop.Tests.Support;
using Curbside.Game.Scenes;

namespace Curbside.Desktop.Tests;

/// <summary>The monkey run of the real executable, and its options on the command line.</summary>
public class MonkeyRunTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null };

    [Fact]
    public void HeadlessMonkey_SendsTwentyThousandEventsOverEveryScene_WithoutAFault()
    {
        var result = GameProcess.Run(["--headless", "--monkey", "150", "--seed", "7"], NoDisplay, timeoutSeconds: 240);

        var figures = Figures(result.Stdout);
        // The failure message is cut to 4000 characters; Math.Min keeps the range valid when the
        // output is shorter than that.
        Assert.True(result.ExitCode == 0, result.ToString()[..Math.Min(4000, result.ToString().Length)]);
        Assert.True(figures["monkey.events"] >= 20_000, $"{figures["monkey.events"]} events");
        Assert.Equal(SceneCatalog.Build().Entries.Count(), figures["monkey.scenes"]);
        Assert.Equal(0, figures["monkey.exceptions"]);
        Assert.Equal(0, figures["monkey.invalid_transforms"]);
        Assert.Equal(0, figures["monkey.slow_frames"]);
    }

    [Fact]
    public void MonkeyOptions_LandInTheOptions_AndTheSeedDefaultsToNone()
    {
        Assert.True(CommandLineParser.TryParse(["--monkey", "600", "--seed", "-3", "--headless"], out var o, out string error), error);
        Assert.Equal((600f, -3), (o.MonkeySeconds, o.Seed));
        // This covers the "=" form and a fractional number of seconds. The seed must come back as
        // null, not 0, so that no seed can be told from a seed of zero.
        Assert.True(CommandLineParser.TryParse(["--monkey=2.5"], out o, out error), error);
        Assert.Equal((2.5f, (int?)null), (o.MonkeySeconds, o.Seed));
    }

    [Theory]
    [InlineData("--monkey", "--monkey needs a positive number of seconds")]
    [InlineData("--monkey 0", "--monkey needs a positive number of seconds")]
    [InlineData("--monkey soon", "--monkey needs a positive number of seconds")]
    [InlineData("--monkey 5 --seed", "--seed needs a whole number")]
    [InlineData("--monkey 5 --seed 1.5", "--seed needs a whole number")]
    [InlineData("--seed 4", "--seed only goes with --monkey")]
    [InlineData("--monkey 5 --autoplay", "either --monkey or --autoplay")]
    public void BadMonkeyOptions_AreRefusedWithTheReason(string args, string message)
    {
        // Each row is split at single spaces, so "--monkey 5 --seed" becomes three arguments and
        // ends with an option that lacks its value.
        Assert.False(CommandLineParser.TryParse(args.Split(' '), out _, out string error));
        Assert.Contains(message, error);
    }

    private static Dictionary<string, long> Figures(string stdout)
    {
        var figures = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var line in stdout.Split('\n', StringSplitOptions.TrimEntries))
        {
            // For "monkey.events: 20500" the colon is at 13, so the key is "monkey.events" and the
            // number starts at 15, past the colon and space. Lines without ": " give -1 and are
            // skipped.
            int colon = line.IndexOf(": ", StringComparison.Ordinal);
            if (line.StartsWith("monkey.", StringComparison.Ordinal) && colon > 0)
                figures[line[..colon]] = long.Parse(line[(colon + 2)..], CultureInfo.InvariantCulture);
        }
        // A missing or additional figure fails here, before a caller looks one up by name. Update
        // the count when the run prints a different set of figures.
        Assert.Equal(5, figures.Count);
        return figures;
    }
}
