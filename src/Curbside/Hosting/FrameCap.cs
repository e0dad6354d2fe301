using System.Diagnostics;
using static Raylib_cs.Raylib;

namespace Curbside.Hosting;

/// <summary>
/// Holds the window to a frame rate by waiting out the rest of each frame. The host waits itself, rather than
/// leaving it to raylib, so the frame's own work can be timed apart from the wait.
/// </summary>
internal sealed class FrameCap(int framesPerSecond)
{
    private readonly long _period = Stopwatch.Frequency / framesPerSecond;
    private long _deadline;

    public void Wait()
    {
        long now = Stopwatch.GetTimestamp();
        _deadline = _deadline == 0 ? now : _deadline + _period;
        // A frame that ran late starts the schedule afresh instead of rushing the next ones to catch up.
        if (_deadline < now) _deadline = now;
        long rest = _deadline - now;
        if (rest > 0) WaitTime(rest / (double)Stopwatch.Frequency);
    }
}
