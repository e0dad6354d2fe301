using System.Runtime.InteropServices;

namespace Curbside.Hosting;

/// <summary>
/// The processor time the calling thread has used. A monkey run judges a frame by the work the game did in it: the
/// wall clock also counts the time the thread waited for a machine busy with other programs.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of processor time used by this thread so far.</summary>
    public static double Milliseconds => GetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : 0;
}
