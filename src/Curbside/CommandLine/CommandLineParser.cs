/*
 * Turns the argument list into a HostOptions record in one pass, or stops at the first error with
 * a message. TryParse walks the arguments by index; its local function NextValue fetches an
 * option's value and moves the index on when that value is the next argument. Each case checks its
 * own value, some through TryPlay, TrySeconds or TryWindow, and replaces the record with a changed
 * copy. Rules between options are tested after the loop, so the order in which they are typed does
 * not matter. Launch settings gather in a separate local and join the options at the end.
 */
using System.Globalization;

namespace Curbside.CommandLine;

/// <summary>Reads the game's command line; any unknown or malformed option is refused with a message saying why.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// Entries must be lower case, because TryPlay lowers the typed name before an exact search
    /// here. The help text and the unknown-list message are built from this array too.
    /// </summary>
    public static readonly string[] PlayLists =
    [
        "challenging", "race", "classic", "mission", "difficult", "watersurfer", "reverse", "advanced",
        "freewater", "towchain", "easy", "citypark", "beginner", "hard", "puzzle",
    ];

    public const int MinWindowSide = 160;
    public const int MaxWindowSide = 16384;

    /// <summary>
    /// Built on each read, so the default size and the level lists follow their definitions. The
    /// car range 1 to 11 is plain text here and again in the --car check and its message, so all
    /// three must change together.
    /// </summary>
    public static string Usage => $"""
        Usage: Curbside [options]

          --data-dir DIR          keep saved progress in DIR instead of the user's data folder
          --scene INDEX|NAME      open a scene by build index or name instead of the start-up scene
          --play LIST:LEVEL       open level LEVEL (from 1) of LIST as if its button had been pressed
          --car N                 with --play: drive car N (1 to 11), also where a level draws a random car
          --autoplay              let the autopilot play; prints "level complete" (exit 0) or "level failed" (exit 1)
          --autoplay-wait SECONDS with --autoplay: stand still this long after the start before driving
          --quit-after SECONDS    quit after this many seconds of running time
          --screenshot FILE.png   save the last frame before quitting as a PNG
          --offline               act as if there were no internet connection
          --no-ads                no ad cards, ad banner or reward videos: every ad load fails and says why
          --window WxH            open the window at this size for this run (default: as it was left, else {HostOptions.DefaultWidth}x{HostOptions.DefaultHeight})
          --fullscreen            start fullscreen for this run (F11 or Alt+Enter switches)
          --headless              run without a window or renderer, at a fixed 60 frames a second
          --monkey SECONDS        for testing: random input over every scene for this long, checking each frame;
                                  prints monkey.* figures and exits 1 on any fault
          --seed N                the monkey's random seed (default 1)
          --help                  show this text

        Level lists: {string.Join(", ", PlayLists)}.
        Volumes, display, controls and keys are set in the game and kept in the config folder's player-settings.json.
        Exit status: 0 done, 1 level failed or the scene could not be opened, 2 bad command line, 3 no display,
        4 the game is already running on the same data folder.
        """;

    /// <summary>Parses <paramref name="args"/>; false with a one-line <paramref name="error"/> when they are not valid.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string error)
    {
        // The out value is complete only when the result is true: on failure it holds the options
        // read so far, with Launch still at its defaults.
        options = new HostOptions();
        error = "";
        var launch = options.Launch;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            // Splits at the first '=', so --data-dir=a=b gives the value a=b. Requiring eq > 2
            // leaves '--=x' whole, and it ends up as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            bool NextValue(out string value)
            {
                // An inline value wins even when it is empty, as in '--scene=', so callers must
                // check for empty text themselves.
                if (inline != null) { value = inline; return true; }
                // Only a leading '--' marks the next argument as an option, so '--seed -5' works,
                // while a value that itself starts with '--' has to be given after '='. The ++i
                // consumes the argument, or the loop would read it as an option of its own.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) { value = args[++i]; return true; }
                value = "";
                return false;
            }

            string value;
            switch (name)
            {
                case "--help":
                case "-h":
                    // Parsing goes on after --help, so a later bad option still makes the whole
                    // line fail.
                    options = options with { Help = true };
                    break;
                case "--autoplay": launch = launch with { Autoplay = true }; break;
                case "--no-ads": launch = launch with { NoAds = true }; break;
                case "--offline": options = options with { Offline = true }; break;
                case "--fullscreen": options = options with { Fullscreen = true }; break;
                case "--headless": options = options with { Headless = true }; break;
                case "--data-dir":
                    if (!NextValue(out value) || value.Trim().Length == 0) return Fail(out error, "--data-dir needs a folder.");
                    options = options with { DataDir = value };
                    break;
                case "--scene":
                    if (!NextValue(out value) || value.Trim().Length == 0) return Fail(out error, "--scene needs a build index or a scene name.");
                    launch = launch with { Scene = value };
                    break;
                case "--play":
                    if (!NextValue(out value)) return Fail(out error, "--play needs LIST:LEVEL, for example classic:3.");
                    if (!TryPlay(value, out string list, out int level, out error)) return false;
                    launch = launch with { PlayList = list, PlayLevel = level };
                    break;
                case "--car":
                    // NumberStyles.None takes digits only, so '+3' and ' 3' are refused. When the
                    // value is missing, NextValue has set it to empty text, which Shown prints as
                    // (nothing).
                    if (!NextValue(out value) || !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int car) || car < 1 || car > 11)
                        return Fail(out error, $"--car needs a car number from 1 to 11, not '{Shown(value)}'.");
                    launch = launch with { Car = car };
                    break;
                case "--autoplay-wait":
                    // float.TryParse accepts NaN and turns a number too large for a float, such as
                    // 1e99, into infinity, so the finite test is needed. Unlike in TrySeconds, 0
                    // is allowed.
                    if (!NextValue(out value) || !float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float wait)
                        || !float.IsFinite(wait) || wait < 0)
                        return Fail(out error, $"--autoplay-wait needs a number of seconds from 0, not '{Shown(value)}'.");
                    launch = launch with { AutoplayWait = wait };
                    break;
                case "--quit-after":
                    if (!NextValue(out value) || !TrySeconds(value, out float seconds))
                        return Fail(out error, $"--quit-after needs a positive number of seconds, not '{Shown(value)}'.");
                    options = options with { QuitAfter = seconds };
                    break;
                case "--monkey":
                    if (!NextValue(out value) || !TrySeconds(value, out float monkey))
                        return Fail(out error, $"--monkey needs a positive number of seconds, not '{Shown(value)}'.");
                    options = options with { MonkeySeconds = monkey };
                    break;
                case "--seed":
                    if (!NextValue(out value) || !int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        return Fail(out error, $"--seed needs a whole number, not '{Shown(value)}'.");
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    // The length test refuses a bare '.png', which has the ending but no name.
                    if (!NextValue(out value) || !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || value.Length <= 4)
                        return Fail(out error, $"--screenshot needs a file name ending in .png, not '{Shown(value)}'.");
                    options = options with { Screenshot = value };
                    break;
                case "--window":
                    if (!NextValue(out value) || !TryWindow(value, out int w, out int h))
                        return Fail(out error, $"--window needs WIDTHxHEIGHT between {MinWindowSide} and {MaxWindowSide}, for example 1280x720, not '{Shown(value)}'.");
                    // WindowSet records that a size was given, which the numbers alone cannot
                    // show, since 1280x720 is also the default.
                    options = options with { WindowWidth = w, WindowHeight = h, WindowSet = true };
                    break;
                default:
                    return Fail(out error, arg.StartsWith('-') ? $"Unknown option '{arg}'." : $"Unexpected argument '{arg}'.");
            }
        }
        if (launch.Scene != null && launch.PlayList != null) return Fail(out error, "Use either --scene or --play, not both.");
        if (launch.Car > 0 && launch.PlayList == null) return Fail(out error, "--car goes with --play.");
        // Seed is nullable, so even --seed 0 counts as given and needs --monkey.
        if (options.Seed != null && options.MonkeySeconds == null) return Fail(out error, "--seed only goes with --monkey.");
        if (options.MonkeySeconds != null && launch.Autoplay) return Fail(out error, "Use either --monkey or --autoplay, not both.");
        if (launch.AutoplayWait > 0 && !launch.Autoplay) return Fail(out error, "--autoplay-wait goes with --autoplay.");
        // Without this step the settings collected in launch, such as --play and --autoplay, would
        // be lost.
        options = options with { Launch = launch };
        return true;
    }

    private static bool TryPlay(string value, out string list, out int level, out string error)
    {
        list = "";
        level = 0;
        error = "";
        int colon = value.IndexOf(':');
        // Catches both a missing colon (-1) and an empty list name (0), as in ':3'.
        if (colon <= 0) return Fail(out error, $"--play needs LIST:LEVEL, for example classic:3, not '{value}'.");
        string name = value[..colon].Trim().ToLowerInvariant();
        if (Array.IndexOf(PlayLists, name) < 0)
            return Fail(out error, $"Unknown level list '{value[..colon]}'; the lists are {string.Join(", ", PlayLists)}.");
        // Everything after the first colon must be digits, so 'classic:' and 'classic:3:1' fail.
        // Only the lower limit is checked here, not whether the list has that many levels.
        if (!int.TryParse(value[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out level) || level < 1)
            return Fail(out error, $"The level in '--play {value}' must be a whole number from 1.");
        list = name;
        return true;
    }

    private static bool TrySeconds(string value, out float seconds) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && float.IsFinite(seconds) && seconds > 0;

    private static bool TryWindow(string value, out int width, out int height)
    {
        width = height = 0;
        // For 1280x720 the index is 4. Text after a second x lands in the height and fails its
        // parse; the limits themselves are allowed sizes.
        int x = value.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide && height is >= MinWindowSide and <= MaxWindowSide;
    }

    private static string Shown(string value) => value.Length == 0 ? "(nothing)" : value;

    /// <summary>
    /// The constant false lets a caller set the error and leave in one return statement.
    /// </summary>
    private static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
