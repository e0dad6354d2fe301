/*
 * Checks in process how argument arrays become HostOptions, and when a RunMonitor ends a run. The
 * parsing tests call TryParse directly and compare the options it hands back, passing its error
 * text as the assertion message where a failure needs explaining. The monitor test instead feeds
 * made-up frame times to an engine built on an in-memory preferences store, so the rules for
 * quitting, timing out and finishing a level are tested without playing one.
 */
using Curbside.CommandLine;
using Curbside.Engine;
using Curbside.Game;
using Curbside.Hosting;

namespace Curbside.Desktop.Tests;

public class CommandLineParserTests
{
    [Fact]
    public void NoOptions_OpenTheStartUpSceneInADefaultWindow()
    {
        Assert.True(CommandLineParser.TryParse([], out var o, out _));
        // Compared by value, so an option whose default changes on parsing shows up here.
        Assert.Equal(new HostOptions(), o);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        Assert.Null(o.Launch.Scene);
        Assert.Null(o.QuitAfter);
    }

    [Fact]
    public void EveryOption_LandsInTheOptions()
    {
        // The odd casing is deliberate: the list name comes back in lower case, the X in the
        // window size is accepted, and the .PNG path keeps its case.
        string[] args =
        [
            "--data-dir", "/tmp/saves", "--play", "Classic:3", "--car", "7", "--autoplay", "--autoplay-wait", "10", "--quit-after", "2.5", "--screenshot", "out/a.PNG",
            "--offline", "--no-ads", "--window", "1920X1080", "--fullscreen", "--headless",
        ];
        Assert.True(CommandLineParser.TryParse(args, out var o, out string error), error);
        Assert.Equal("/tmp/saves", o.DataDir);
        Assert.Equal(new LaunchOptions { PlayList = "classic", PlayLevel = 3, Car = 7, Autoplay = true, AutoplayWait = 10, NoAds = true }, o.Launch);
        Assert.Equal(2.5f, o.QuitAfter);
        Assert.Equal("out/a.PNG", o.Screenshot);
        Assert.True(o.Offline && o.Fullscreen && o.Headless);
        Assert.Equal((1920, 1080), (o.WindowWidth, o.WindowHeight));
    }

    [Theory]
    [InlineData("--scene=Showcase", "Showcase")]
    [InlineData("--scene 12", "12")]
    [InlineData("--scene CarEscapeGamePlay", "CarEscapeGamePlay")]
    public void Scene_TakesAnIndexOrAName_WithASpaceOrAnEqualsSign(string args, string scene)
    {
        // Splitting gives one argument for the equals form and two for the spaced form.
        Assert.True(CommandLineParser.TryParse(args.Split(' '), out var o, out string error), error);
        Assert.Equal(scene, o.Launch.Scene);
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Play_AcceptsEveryLevelList(string list)
    {
        Assert.True(CommandLineParser.TryParse(["--play", list + ":1"], out var o, out string error), error);
        Assert.Equal((list, 1), (o.Launch.PlayList, o.Launch.PlayLevel));
    }

    /// <summary>
    /// Rows come from the parser's own lists, so a newly added list is covered without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Lists() => new(CommandLineParser.PlayLists);

    public static TheoryData<bool, bool, AutoplayOutcome, float, float, int, string?> EndCases() => new()
    {
        // autoplay, quit asked, outcome, seconds run, --quit-after (0 = none) → exit status, message
        { true, false, AutoplayOutcome.Complete, 1, 10, 0, "level complete" },
        { true, false, AutoplayOutcome.Failed, 1, 10, 1, "level failed" },
        { true, false, AutoplayOutcome.Running, 10, 10, 1, "level failed" },
        { true, true, AutoplayOutcome.Running, 1, 10, 1, "level failed" },
        { true, false, AutoplayOutcome.Running, 9, 10, -1, null },
        { false, false, AutoplayOutcome.Running, 10, 10, 0, null },
        { false, true, AutoplayOutcome.Running, 1, 0, 0, null },
        { false, false, AutoplayOutcome.Complete, 1, 0, -1, null },
        { false, false, AutoplayOutcome.Running, 1000, 0, -1, null },
    };

    [Theory]
    [MemberData(nameof(EndCases))]
    public void RunMonitor_EndsTheRunByTheExitRules(bool autoplay, bool quit, AutoplayOutcome outcome, float seconds, float quitAfter, int exit, string? message)
    {
        // The outcome below is static state, so each case must set its own or it would see the
        // previous one's.
        using var engine = GameBootstrap.CreateEngine(new MemoryPrefsStore(), new RecordingPlatform());
        GameBootstrap.Outcome = outcome;
        var monitor = new RunMonitor(new HostOptions
        {
            Launch = new LaunchOptions { Autoplay = autoplay },
            QuitAfter = quitAfter > 0 ? quitAfter : null,
        });
        // Quarter seconds add up exactly in binary: 10 s is 40 frames and reaches a limit of 10,
        // while 9 s is 36 frames and stops short of it.
        RunEnd? end = null;
        // Frames of 1/4 s, as many as the run lasts, so the time-out is reached by adding up frames.
        for (int i = 0; i < (int)(seconds * 4) && end == null; i++) end = monitor.AfterFrame(engine, quit, 0.25f);
        // A negative status in the table means the run must still be going.
        if (exit < 0) Assert.Null(end);
        else Assert.Equal(new RunEnd(exit, message), end);
    }
}
