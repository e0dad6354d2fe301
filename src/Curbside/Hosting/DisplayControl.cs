using Curbside.CommandLine;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Hosting;

/// <summary>
/// Puts the window into the player's display mode and size when they change, toggles fullscreen on F11 and
/// Alt+Enter, and remembers where the player left the window.
/// </summary>
internal sealed class DisplayControl
{
    private const int TrackEveryFrames = 30;

    private readonly PlayerSettings _player;
    private readonly HostServices _services;
    // With --window or --fullscreen the command line decides for this run, and the player's file is left as it was.
    private readonly bool _remember;
    private DisplayMode _applied = DisplayMode.Windowed;
    private Resolution _appliedSize;
    private DisplayMode _lastFull = DisplayMode.Borderless;
    private bool _pending;
    private long _frame;

    public DisplayControl(HostOptions options, HostServices services)
    {
        _services = services;
        _player = services.Player;
        _remember = !options.WindowSet && !options.Fullscreen;
        _appliedSize = new Resolution(GetScreenWidth(), GetScreenHeight());
        OfferMonitorSize();
        if (_remember && _player.DisplayMode == DisplayMode.Windowed && _player.WindowPosition is { } at) PlaceOnScreen(at.X, at.Y);
        if (options.Fullscreen) Switch(DisplayMode.Borderless, _appliedSize);
        else if (_remember) Switch(_player.DisplayMode, _player.Resolution);
        _player.Changed += () => _pending = true;
        Log.Info($"The window is {GetScreenWidth()}x{GetScreenHeight()} at ({(int)GetWindowPosition().X}, {(int)GetWindowPosition().Y}), {SettingsName(_applied)}.");
    }

    /// <summary>The size the window opens at: the command line's, else the one the player left it at.</summary>
    public static Resolution OpeningSize(HostOptions options, PlayerSettings player) =>
        options.WindowSet ? new Resolution(options.WindowWidth, options.WindowHeight) : player.Resolution;

    public void Frame()
    {
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (IsKeyPressed(KeyboardKey.F11) || (alt && IsKeyPressed(KeyboardKey.Enter)))
        {
            var next = _applied == DisplayMode.Windowed ? _lastFull : DisplayMode.Windowed;
            _player.DisplayMode = next;
            _player.Apply();
        }
        if (_pending)
        {
            _pending = false;
            if (_player.DisplayMode != _applied || (_player.DisplayMode != DisplayMode.Borderless && _player.Resolution != _appliedSize))
                Switch(_player.DisplayMode, _player.Resolution);
        }
        if (++_frame % TrackEveryFrames == 0) Track();
    }

    public void LogPlace() =>
        Log.Info($"The window is {GetScreenWidth()}x{GetScreenHeight()} at ({(int)GetWindowPosition().X}, {(int)GetWindowPosition().Y}), {SettingsName(_applied)}.");

    private void Switch(DisplayMode mode, Resolution size)
    {
        if (IsWindowFullscreen()) ToggleFullscreen();
        if (IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        switch (mode)
        {
            case DisplayMode.Windowed:
                SetWindowSize(size.Width, size.Height);
                break;
            case DisplayMode.Fullscreen:
                // Fullscreen takes the window's size as the screen mode.
                SetWindowSize(size.Width, size.Height);
                ToggleFullscreen();
                break;
            case DisplayMode.Borderless:
                ToggleBorderlessWindowed();
                break;
        }
        if (mode != DisplayMode.Windowed) _lastFull = mode;
        _applied = mode;
        _appliedSize = size;
        Log.Info($"Display: {SettingsName(mode)}{(mode == DisplayMode.Borderless ? "" : $" at {size.Width}x{size.Height}")}.");
    }

    /// <summary>Keeps the player's window size and place up to date while windowed, to open there next time.</summary>
    private void Track()
    {
        if (!_remember || _applied != DisplayMode.Windowed || IsWindowMinimized() || IsWindowFullscreen()) return;
        var size = new Resolution(GetScreenWidth(), GetScreenHeight());
        var p = GetWindowPosition();
        (int X, int Y) place = ((int)p.X, (int)p.Y);
        if (size == _player.Resolution && _player.WindowPosition == place) return;
        _player.Resolution = size;
        _player.WindowPosition = place;
        _appliedSize = _player.Resolution;
        _services.PlayerSettingsMoved();
    }

    /// <summary>A remembered place is used only while the window would still show on the monitor.</summary>
    private static void PlaceOnScreen(int x, int y)
    {
        int monitor = GetCurrentMonitor();
        int mw = GetMonitorWidth(monitor), mh = GetMonitorHeight(monitor);
        if (mw > 0 && mh > 0 && (x < -GetScreenWidth() / 2 || y < 0 || x > mw - 100 || y > mh - 100)) return;
        SetWindowPosition(x, y);
    }

    private void OfferMonitorSize()
    {
        int monitor = GetCurrentMonitor();
        var own = new Resolution(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var list = _player.Resolutions;
        if (own.Width > 0 && own.Height > 0)
        {
            list.RemoveAll(r => r.Width > own.Width || r.Height > own.Height);
            if (!list.Contains(own)) list.Add(own);
        }
        list.Sort((a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width) : a.Height.CompareTo(b.Height));
    }

    private static string SettingsName(DisplayMode mode) => mode.ToString().ToLowerInvariant();
}
