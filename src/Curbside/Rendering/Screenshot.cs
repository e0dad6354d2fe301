using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Rendering;

internal static class Screenshot
{
    /// <summary>
    /// Saves what has been drawn this frame; call it before EndDrawing. A picture that cannot be written is only a
    /// warning: the run ends as the game says, not as the disk does.
    /// </summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return CouldNotWrite(full, e.Message);
        }
        // The UI is still in raylib's batch; flush it or the picture lacks it.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool ok = ExportImage(image, full);
        UnloadImage(image);
        if (!ok) return CouldNotWrite(full, "the image could not be exported");
        Log.Info($"Screenshot saved to {full}.");
        return true;
    }

    private static bool CouldNotWrite(string path, string reason)
    {
        Log.Warning($"The screenshot could not be written to {path} ({reason}).");
        return false;
    }
}
