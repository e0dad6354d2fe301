using Curbside.CommandLine;
using Curbside.Engine;
using Curbside.Game.Diagnostics;

namespace Curbside.Hosting;

/// <summary>The host's side of a monkey run: each frame guarded and timed, and the figures printed at the end.</summary>
internal sealed class MonkeyRun(Monkey monkey)
{
    public const int DefaultSeed = 1;

    public static MonkeyRun? For(HostOptions options, GameEngine engine) =>
        options.MonkeySeconds is { } seconds ? new MonkeyRun(new Monkey(engine, options.Seed ?? DefaultSeed, seconds)) : null;

    public bool Done => monkey.Done;

    public void Frame(GameEngine engine, float delta)
    {
        double start = ThreadClock.Milliseconds;
        try
        {
            engine.Frame(delta);
        }
        catch (Exception e)
        {
            monkey.Escaped(e);
        }
        monkey.AfterFrame(delta, ThreadClock.Milliseconds - start);
    }

    public RunEnd Finish()
    {
        monkey.Report(Console.Out);
        return new RunEnd(monkey.Faulty ? 1 : 0, null);
    }
}
