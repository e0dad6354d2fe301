/*
 * Starts the game as a separate process to check what a user sees on the command line: exit
 * status, the stream written to, and the wording. Refused options must give status 2 with the
 * reason and usage on stderr, while help gives status 0 with the usage on stdout. The last test
 * starts no process; it compares the parser's usage text with the option table in README.md, so
 * the two must be edited together.
 */
using Curbside.Desktop.Tests.Support;

namespace Curbside.Desktop.Tests;

public class CommandLineTests
{
    // Bad command lines are refused before any window opens, so these need no display.
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null };

    /// <summary>
    /// Each row pairs a command line with a fragment of the expected message, so the text around
    /// the fragment may change freely.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("stray", "Unexpected argument 'stray'")]
    [InlineData("--scene", "--scene needs")]
    [InlineData("--play", "--play needs LIST:LEVEL")]
    [InlineData("--play classic", "--play needs LIST:LEVEL")]
    [InlineData("--play garage:1", "Unknown level list 'garage'")]
    [InlineData("--play classic:0", "must be a whole number from 1")]
    [InlineData("--play classic:-2", "must be a whole number from 1")]
    [InlineData("--play classic:two", "must be a whole number from 1")]
    [InlineData("--quit-after", "--quit-after needs a positive number")]
    [InlineData("--quit-after abc", "--quit-after needs a positive number")]
    [InlineData("--quit-after -1", "--quit-after needs a positive number")]
    [InlineData("--quit-after NaN", "--quit-after needs a positive number")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a file name ending in .png")]
    [InlineData("--window 1280", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 12x720", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window wide", "--window needs WIDTHxHEIGHT")]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--scene 1 --play classic:3", "either --scene or --play")]
    [InlineData("--play classic:3 --car 12", "--car needs a car number from 1 to 11")]
    [InlineData("--play classic:3 --car 0", "--car needs a car number from 1 to 11")]
    [InlineData("--car 3", "--car goes with --play")]
    [InlineData("--play race:3 --autoplay --autoplay-wait -1", "--autoplay-wait needs a number of seconds from 0")]
    [InlineData("--play race:3 --autoplay-wait 10", "--autoplay-wait goes with --autoplay")]
    public void BadOption_ExitsWithStatus2_SayingWhyAndShowingTheUsage(string args, string message)
    {
        // Arguments are split at blanks, so a row cannot hold a value that contains one.
        var result = GameProcess.Run(args.Split(' '), NoDisplay);
        // Asserted as a condition so that a failure prints the whole process result, not just two
        // numbers.
        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains(message, result.Stderr);
        Assert.Contains("Usage: Curbside [options]", result.Stderr);
        Assert.Contains("--play LIST:LEVEL", result.Stderr);
    }

    [Fact]
    public void Help_PrintsTheUsageAndExits0()
    {
        var result = GameProcess.Run(["--help"], NoDisplay);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("Usage: Curbside [options]", result.Stdout);
        foreach (string option in new[] { "--data-dir", "--scene", "--autoplay", "--quit-after", "--screenshot", "--offline", "--no-ads", "--window", "--fullscreen", "--headless" })
            Assert.Contains(option, result.Stdout);
    }

    [Fact]
    public void Help_GivesEveryOptionOneLine_AndTheReadmeTableListsTheSameOptionsInOrder()
    {
        var usage = Curbside.CommandLine.CommandLineParser.Usage.Split('\n');
        // An entry is recognised by two blanks and then the dashes; its first word is the option,
        // without any value name.
        var helpOptions = usage.Where(l => l.StartsWith("  --", StringComparison.Ordinal)).Select(l => l.Trim().Split(' ')[0]).ToList();
        // Every line after the first of an option's entry would start with blanks and no option.
        Assert.DoesNotContain(usage, l => l.StartsWith("                ", StringComparison.Ordinal));

        string readme = File.ReadAllText(Path.Combine(RepoRoot(), "README.md"));
        // Dropping three characters removes the bar, blank and backtick: a row opening with "|
        // `--play LIST:LEVEL`" is cut at the next backtick, then at the blank, leaving "--play".
        var tableOptions = readme.Split('\n').Where(l => l.StartsWith("| `--", StringComparison.Ordinal))
            .Select(l => l[3..].Split('`')[0].Split(' ')[0]).ToList();

        // Compares order and count as well as names.
        Assert.Equal(helpOptions, tableOptions);
        // Two empty lists would also be equal, so known names are looked for to prove that the
        // filters above matched something.
        foreach (var option in new[] { "--data-dir", "--scene", "--play", "--car", "--autoplay", "--quit-after", "--screenshot", "--offline", "--no-ads", "--window", "--fullscreen", "--headless", "--help" })
            Assert.Contains(option, helpOptions);
    }

    /// <summary>
    /// Climbs from the test assembly's folder to the first one holding Curbside.slnx; going past
    /// the root leaves null, which throws.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Curbside.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("No Curbside.slnx above the test assembly.");
    }
}
