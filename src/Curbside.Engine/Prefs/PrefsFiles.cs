namespace Curbside.Engine;

/// <summary>File moves around a preferences database, which is always the file and its -wal/-shm together.</summary>
internal static class PrefsFiles
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>
    /// Renames the database and its -wal/-shm to "name.LABEL-yyyyMMddHHmmss" (with a counter if that is taken)
    /// and returns the new name of the database.
    /// </summary>
    public static string MoveAside(string path, DateTimeOffset utcNow, string label = "corrupt")
    {
        string suffix = "." + label + "-" + utcNow.UtcDateTime.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string unique = suffix;
        for (int n = 1; AnyExists(path, unique); n++) unique = $"{suffix}-{n}";
        foreach (var companion in Companions)
        {
            string file = path + companion;
            if (File.Exists(file)) File.Move(file, file + unique);
        }
        return path + unique;
    }

    /// <summary>True when the database or a -wal/-shm left by it is there.</summary>
    public static bool AnyExists(string path) => AnyExists(path, "");

    public static void DeleteWithCompanions(string path)
    {
        foreach (var companion in Companions) File.Delete(path + companion);
    }

    /// <summary>Copies the database and its -wal (which may hold its newest commits) into <paramref name="folder"/>.</summary>
    public static string CopyInto(string path, string folder)
    {
        string copy = Path.Combine(folder, Path.GetFileName(path));
        File.Copy(path, copy);
        if (File.Exists(path + "-wal")) File.Copy(path + "-wal", copy + "-wal");
        return copy;
    }

    private static bool AnyExists(string path, string suffix)
    {
        foreach (var companion in Companions)
            if (File.Exists(path + companion + suffix)) return true;
        return false;
    }
}
