using System.Runtime.InteropServices;

namespace Curbside.Rendering;

/// <summary>The one GL call raylib does not pass on.</summary>
internal static partial class NativeGl
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    public static partial void Flush();
}
