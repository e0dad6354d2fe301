using Curbside.CommandLine;
using Curbside.Engine;
using static Raylib_cs.Raylib;

namespace Curbside.Hosting;

/// <summary>Turns the window when the game asks for another orientation: 9:16 for portrait, 16:9 for landscape.</summary>
internal sealed class WindowShape(HostOptions options, ScreenOrientation start)
{
    private ScreenOrientation _current = start;

    public void Follow(ScreenOrientation wanted)
    {
        if (wanted == _current) return;
        _current = wanted;
        if (IsWindowState(Raylib_cs.ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        int monitor = GetCurrentMonitor();
        int mw = GetMonitorWidth(monitor), mh = GetMonitorHeight(monitor);
        // A portrait window leaves room for panels and title bars; landscape goes back to the size it opened at.
        // An unknown monitor size (0) places no limit.
        float room = wanted == ScreenOrientation.Portrait ? 0.9f : 1f;
        float roomW = mw > 0 ? mw * room : float.MaxValue, roomH = mh > 0 ? mh * room : float.MaxValue;
        float w, h;
        if (wanted == ScreenOrientation.Portrait) { h = Math.Min(960, roomH); w = h * 9f / 16f; }
        else { w = options.WindowWidth; h = options.WindowHeight; }
        float fit = Math.Min(1f, Math.Min(roomW / w, roomH / h));
        SetWindowSize((int)(w * fit), (int)(h * fit));
        Log.Info($"The window turns {(wanted == ScreenOrientation.Portrait ? "portrait" : "landscape")}.");
    }
}
