using System.Globalization;

namespace Curbside.Engine;

/// <summary>
/// The last few good states of the saved progress, newest first: "prefs.backup.db", then "prefs.backup.1.db" and
/// so on. Each is written under a temporary name and renamed into place, so a crash never leaves half a backup.
/// </summary>
internal sealed class PrefsBackups(string folder)
{
    public const string NewestName = "prefs.backup.db";
    public const int Generations = 5;

    /// <summary>The path of generation <paramref name="age"/>: 0 is the newest.</summary>
    public string PathOf(int age) => Path.Combine(folder, age == 0 ? NewestName : $"prefs.backup.{age.ToString(CultureInfo.InvariantCulture)}.db");

    public bool AnyExist()
    {
        for (int age = 0; age < Generations; age++)
            if (File.Exists(PathOf(age))) return true;
        return false;
    }

    /// <summary>Copies <paramref name="database"/> in as the newest generation; each older one moves back a place and the oldest is dropped.</summary>
    public void Take(PrefsDatabase database)
    {
        string temp = PathOf(0) + ".tmp";
        PrefsFiles.DeleteWithCompanions(temp);
        database.BackupTo(temp);
        for (int age = Generations - 2; age >= 0; age--)
            if (File.Exists(PathOf(age))) File.Move(PathOf(age), PathOf(age + 1), overwrite: true);
        File.Move(temp, PathOf(0));
    }

    /// <summary>When a backup was taken, for telling the player how far back restored progress goes.</summary>
    public static string TakenAt(string path) =>
        File.GetLastWriteTimeUtc(path).ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture);
}
