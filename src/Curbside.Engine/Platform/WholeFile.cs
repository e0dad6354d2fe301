namespace Curbside.Engine;

/// <summary>Writes a small file whole: through a temporary file flushed to disk, then renamed over the old one,
/// so a crash at any moment leaves either the old file or the new one.</summary>
public static class WholeFile
{
    /// <summary>Writes <paramref name="head"/> then <paramref name="body"/> as the file at <paramref name="path"/>,
    /// making its folder; IO and access errors are the caller's to report.</summary>
    public static void Write(string path, ReadOnlySpan<byte> head, ReadOnlySpan<byte> body = default)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(head);
            file.Write(body);
            file.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
