namespace Curbside.Engine;

/// <summary>File moves around the preferences database: setting a damaged file aside and the last-good backup.</summary>
internal static class PrefsFiles
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>
    /// Renames the database and its -wal/-shm to "name.corrupt-yyyyMMddHHmmss" (with a counter if that is taken)
    /// and returns the new name of the database.
    /// </summary>
    public static string MoveAside(string path, DateTimeOffset utcNow)
    {
        string suffix = ".corrupt-" + utcNow.UtcDateTime.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string unique = suffix;
        for (int n = 1; AnyExists(path, unique); n++) unique = $"{suffix}-{n}";
        foreach (var companion in Companions)
        {
            string file = path + companion;
            if (File.Exists(file)) File.Move(file, file + unique);
        }
        return path + unique;
    }

    /// <summary>Copies the backup over the database path; false when there is none.</summary>
    public static bool Restore(string backupPath, string path)
    {
        if (!File.Exists(backupPath)) return false;
        string temp = path + ".restoring";
        File.Copy(backupPath, temp, overwrite: true);
        File.Move(temp, path, overwrite: true);
        return true;
    }

    /// <summary>Writes a fresh backup under a temporary name and renames it over the old one, so a crash never leaves half a backup.</summary>
    public static void WriteBackup(PrefsDatabase database, string backupPath)
    {
        string temp = backupPath + ".tmp";
        DeleteWithCompanions(temp);
        database.BackupTo(temp);
        File.Move(temp, backupPath, overwrite: true);
    }

    private static void DeleteWithCompanions(string path)
    {
        foreach (var companion in Companions) File.Delete(path + companion);
    }

    private static bool AnyExists(string path, string suffix)
    {
        foreach (var companion in Companions)
            if (File.Exists(path + companion + suffix)) return true;
        return false;
    }
}
