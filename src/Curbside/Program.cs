using Curbside.CommandLine;
using Curbside.Engine;
using Curbside.Game;
using Curbside.Hosting;

namespace Curbside;

public static class Program
{
    public const int ExitBadCommandLine = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitAlreadyRunning = 4;

    public static int Main(string[] args)
    {
        if (!CommandLineParser.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine($"curbside: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLineParser.Usage);
            return ExitBadCommandLine;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }
        if (!options.Headless && !DisplayCheck.CanOpenWindow(out string reason))
        {
            Console.Error.WriteLine($"curbside: cannot open a window: {reason}. Run it under Xvfb (xvfb-run -a ...) or with --headless.");
            return ExitNoDisplay;
        }

        var paths = DataPaths.Resolve(options.DataDir);
        // Taken before anything opens a file there, so a second copy leaves the folder exactly as it found it.
        using var folderLock = DataFolderLock.Acquire(paths.DataDir);
        if (folderLock.HeldElsewhere)
        {
            Console.Error.WriteLine($"curbside: the game is already running on the data folder {paths.DataDir}; close it first, or give this copy another --data-dir.");
            return ExitAlreadyRunning;
        }

        using var services = HostServices.Create(options, paths);
        try
        {
            return options.Headless ? HeadlessHost.Run(options, services) : WindowedHost.Run(options, services);
        }
        catch (Exception e)
        {
            // A fault outside any behaviour ends the run, but with the story in the log rather than a bare crash.
            Log.Error($"The game stopped on an unexpected error: {e}");
            return 1;
        }
    }

    /// <summary>Creates the engine and opens what the command line asks for; null (with a message) when it cannot.</summary>
    internal static GameEngine? StartGame(HostOptions options, HostServices services, int width, int height)
    {
        var engine = GameBootstrap.CreateEngine(services.Prefs, services.Platform, services.Settings, options.Seed ?? GameBootstrap.DefaultSeed,
            player: services.Player);
        services.AttachAnalytics();
        Game.Driving.Ghost.GhostFiles.UseFolder(Path.Combine(services.Paths.DataDir, Game.Driving.Ghost.GhostFiles.FolderName));
        engine.Input.SetScreenSize(width, height);
        if (GameBootstrap.Start(engine, options.Launch)) return engine;
        Console.Error.WriteLine("curbside: could not open what the command line asked for (see the log above).");
        engine.Dispose();
        return null;
    }

    internal static int Finish(RunEnd end)
    {
        if (end.Message != null) Console.WriteLine(end.Message);
        return end.ExitCode;
    }
}
