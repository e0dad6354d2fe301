/*
 * Probes X by opening and closing a connection to the default display, and gives either true with
 * an empty reason or false with a reason that can be shown to the user.
 */
using System.Runtime.InteropServices;

namespace Curbside.Hosting;

/// <summary>Asks X whether a display can be opened: opening a window without one kills the process outright.</summary>
internal static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6")] private static partial nint XOpenDisplay(nint name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(nint display);

    public static bool CanOpenWindow(out string reason)
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        try
        {
            // A null name makes Xlib use DISPLAY, the variable just read. The library is loaded on
            // this first call, so it has to stay inside the try.
            nint d = XOpenDisplay(0);
            if (d == 0)
            {
                reason = $"the X display '{display}' cannot be opened";
                return false;
            }
            XCloseDisplay(d);
            reason = "";
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = "the X11 library (libX11.so.6) is not installed";
            return false;
        }
    }
}
