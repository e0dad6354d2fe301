using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Rendering;

internal static class Screenshot
{
    /// <summary>Saves what has been drawn this frame; call it before EndDrawing.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // The UI is still in raylib's batch; flush it or the picture lacks it.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool ok = ExportImage(image, full);
        UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {full}.");
        else Log.Error($"The screenshot could not be written to {full}.");
        return ok;
    }
}
