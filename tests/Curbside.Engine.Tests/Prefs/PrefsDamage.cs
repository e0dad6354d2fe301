/*
 * Breaks a preferences database in a named way for the restore tests. Apply picks the damage by
 * its name and works on the files directly or through SQL, so the store should be closed first.
 */
using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Tests.Prefs;

/// <summary>The ways a preferences file is found broken: by disks, sync tools, other programs and people.</summary>
public static class PrefsDamage
{
    /// <summary>Damages the database at <paramref name="path"/>, which must hold a few pages of rows for the page damages.</summary>
    public static void Apply(string how, string path)
    {
        switch (how)
        {
            case "garbage":
                File.WriteAllBytes(path, Garbage());
                break;
            case "zeroed header":
                // The first 100 bytes are the SQLite file header; the pages behind it stay intact.
                Overwrite(path, 0, new byte[100]);
                break;
            case "damaged pages":
                // With 4096-byte pages this covers bytes 4104 to 7103, all inside the second page,
                // and leaves the file header readable.
                Overwrite(path, 4096 + 8, Enumerable.Repeat((byte)0xA5, 3000).ToArray());
                break;
            case "foreign table":
                // The old files go first, so the SQL below creates a new, valid database whose
                // prefs table has the wrong columns.
                DeleteAll(path);
                Run(path, "CREATE TABLE prefs(name TEXT, amount INTEGER);");
                break;
            case "zero bytes":
                DeleteAll(path);
                File.WriteAllBytes(path, []);
                break;
            case "deleted":
                DeleteAll(path);
                break;
            case "deleted, -wal left":
                File.Delete(path);
                File.WriteAllBytes(path + "-wal", Garbage());
                break;
            case "emptied":
                // The table itself stays, so the file is a sound database without progress.
                Run(path, "DELETE FROM prefs;");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(how), how, "no such damage");
        }
    }

    public static byte[] Garbage()
    {
        var bytes = new byte[8192];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static void DeleteAll(string path)
    {
        // File.Delete ignores a file that doesn't exist, so absent -wal and -shm files are no
        // problem.
        foreach (var companion in new[] { "", "-wal", "-shm" }) File.Delete(path + companion);
    }

    private static void Overwrite(string path, long offset, byte[] bytes)
    {
        // FileMode.Open keeps the existing content, so only the given range changes.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write);
        file.Position = offset;
        file.Write(bytes);
    }

    private static void Run(string path, string sql)
    {
        using var connection = new SqliteConnection(PrefsDatabase.ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
