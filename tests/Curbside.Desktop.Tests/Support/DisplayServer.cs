using System.Diagnostics;

namespace Curbside.Desktop.Tests.Support;

/// <summary>
/// The X display the windowed tests use: the session's own when DISPLAY is set, otherwise an Xvfb started for the
/// test run (on a display number it picks itself) and stopped when the tests are done.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private readonly Process? _xvfb;

    public DisplayServer() : this(Environment.GetEnvironmentVariable("DISPLAY"))
    {
    }

    private DisplayServer(string? display)
    {
        if (!string.IsNullOrEmpty(display))
        {
            Display = display;
            return;
        }
        if (!XvfbInstalled) return;
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // -displayfd 1 makes Xvfb choose a free display and print its number once it is ready for clients.
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        _xvfb = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        var line = _xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not report a display within 15 s.");
        }
        Display = ":" + line.Result.Trim();
    }

    /// <summary>
    /// A display of the caller's own on an Xvfb started for it, even where DISPLAY is set, so keys typed into its
    /// window cannot reach another test's; null when Xvfb is not installed.
    /// </summary>
    public static DisplayServer? Own() => XvfbInstalled ? new DisplayServer(null) : null;

    /// <summary>The display to run the game on, or null when there is none and Xvfb is not installed.</summary>
    public string? Display { get; }

    public static bool XvfbInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, "Xvfb")));

    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbInstalled;

    public void Dispose()
    {
        if (_xvfb == null || _xvfb.HasExited) return;
        _xvfb.Kill();
        _xvfb.WaitForExit(5000);
        _xvfb.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<DisplayServer>
{
    public const string Name = "display";
}

/// <summary>A test that needs an X display; skipped, saying why, when neither DISPLAY nor Xvfb is there.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string NoDisplay = "No X display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb).";
    public const string NoXdotool = "xdotool is not installed (apt-get install xdotool).";
    private bool _needsXdotool;

    public DisplayFactAttribute()
    {
        if (!DisplayServer.Available) Skip = NoDisplay;
    }

    /// <summary>The test drives the pointer with xdotool; skipped, saying so, when it is not installed.</summary>
    public bool NeedsXdotool
    {
        get => _needsXdotool;
        set
        {
            _needsXdotool = value;
            if (value && Skip == null && !Xdotool.Installed) Skip = NoXdotool;
        }
    }
}

/// <summary>A table of cases that need an X display; skipped like <see cref="DisplayFactAttribute"/>.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    private bool _needsXdotool;

    public DisplayTheoryAttribute()
    {
        if (!DisplayServer.Available) Skip = DisplayFactAttribute.NoDisplay;
    }

    /// <summary>The cases drive the pointer or keys with xdotool; skipped, saying so, when it is not installed.</summary>
    public bool NeedsXdotool
    {
        get => _needsXdotool;
        set
        {
            _needsXdotool = value;
            if (value && Skip == null && !Xdotool.Installed) Skip = DisplayFactAttribute.NoXdotool;
        }
    }
}
