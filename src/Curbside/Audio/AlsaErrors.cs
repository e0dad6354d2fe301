using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Curbside.Audio;

/// <summary>
/// Keeps ALSA from printing its own error lines on stderr while the audio device is probed: a machine with no sound
/// card would otherwise get dozens of them, where the game says it once in its log.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    public static void Silence()
    {
        try
        {
            SetHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to silence.
        }
    }

    // ALSA calls this with printf-style arguments after the format; they are not read, so the extra ones do no harm.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
