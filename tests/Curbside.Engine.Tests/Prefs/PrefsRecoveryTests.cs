/*
 * Breaks the preferences store's surroundings in several ways (damaged files, a deleted or blocked
 * folder, a held write lock) and checks what the store returns, what it logs and what a reopened
 * store finds. Tests share one temp folder and one log capture per instance, and Open supplies a
 * fixed clock so that the names of moved files are predictable. Durability is checked by closing
 * the first store and reading through a second one.
 */
using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Tests.Prefs;

/// <summary>Damaged files, lost folders and failing disks: the store logs, keeps going and never throws.</summary>
public sealed class PrefsRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string DbPath => _folder.File(SqlitePrefsStore.FileName);
    /// <summary>
    /// The time stamp in the name comes from the clock given to the store, so this path only
    /// matches for stores made through Open.
    /// </summary>
    private string AsidePath => DbPath + ".corrupt-" + FixedClock.Stamp;

    private SqlitePrefsStore Open() => new(_folder.Path, new FixedClock());

    public static TheoryData<string> Damages => new() { "garbage", "zeroed header", "damaged pages", "foreign table" };

    [Theory, MemberData(nameof(Damages))]
    public void DamagedFile_IsMovedAside_WithAnErrorNamingBothPaths_AndTheStoreStartsClean(string damage)
    {
        Damage(damage);

        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(0, store.GetInt("PrizeMoney"));
            store.SetInt("PrizeMoney", 500);
        }

        var error = Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(DbPath, error.Message);
        Assert.Contains(AsidePath, error.Message);
        Assert.True(File.Exists(AsidePath));
        // Reopening shows that the replacement file is sound: 500 was really saved, and the error
        // count stays at 1 because nothing is moved aside a second time.
        using var reopened = Open();
        Assert.Equal(500, reopened.GetInt("PrizeMoney"));
        Assert.Equal(1, _log.Count(LogLevel.Error));
    }

    [Fact]
    public void UnusableFolder_FallsBackToMemory_WithAnError()
    {
        // A folder cannot be created beneath a regular file, so this path fails whatever rights
        // the test runs with, root included.
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");
        string folder = Path.Combine(blocker, "curbside");

        using var store = new SqlitePrefsStore(folder);
        store.SetInt("PrizeMoney", 50);

        Assert.False(store.IsPersistent);
        Assert.Equal(50, store.GetInt("PrizeMoney"));
        Assert.True(_log.Lines.Contains(LogLevel.Error, folder));
    }

    [Fact]
    public void FolderRemovedWhileRunning_WriteDoesNotThrow_AndEverythingIsWrittenAnew()
    {
        using (var store = Open())
        {
            store.SetInt("PrizeMoney", 500);
            store.SetString("Windowname", "KEEP");
            Directory.Delete(_folder.Path, recursive: true);

            // This write finds no folder. Only Level01 is new, yet the reopened store below must
            // also return PrizeMoney and Windowname, so the store has to write out everything it
            // holds in memory and not just the changed key.
            store.SetInt("Level01", 1);

            Assert.Equal(1, store.GetInt("Level01"));
            Assert.Equal(500, store.GetInt("PrizeMoney"));
        }
        using var reopened = Open();
        Assert.Equal(500, reopened.GetInt("PrizeMoney"));
        Assert.Equal("KEEP", reopened.GetString("Windowname"));
        Assert.Equal(1, reopened.GetInt("Level01"));
    }

    [Fact]
    public void FolderReplacedByAFileWhileRunning_FallsBackToMemory_WithAnError()
    {
        using var store = Open();
        store.SetInt("PrizeMoney", 500);
        Directory.Delete(_folder.Path, recursive: true);
        // With a file at the folder's own path the store cannot recreate the folder as it does
        // after a plain removal, which leaves memory as the only place for values.
        File.WriteAllText(_folder.Path, "in the way");
        try
        {
            store.SetInt("PrizeMoney", 1000);
            store.SetInt("Coins", 5);

            Assert.False(store.IsPersistent);
            Assert.Equal(1000, store.GetInt("PrizeMoney"));
            Assert.Equal(5, store.GetInt("Coins"));
            // Two writes follow the loss, but the fallback is announced once.
            Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("memory only", StringComparison.Ordinal));
        }
        finally
        {
            // TempFolder.Dispose deletes only if a directory exists at the path, so this file
            // would be left in the system temp folder without the explicit delete.
            File.Delete(_folder.Path);
        }
    }

    [Fact]
    public void MoveAside_TakesTheLogAndSharedMemoryAlong_AndNeverOverwritesAnEarlierCopy()
    {
        foreach (var name in new[] { "prefs.db", "prefs.db-wal", "prefs.db-shm" }) File.WriteAllText(_folder.File(name), name);
        // Only the log's target name is taken. All three files must still get the "-1" ending, so
        // the suffix is chosen for the set as a whole and the moved files stay recognisable as
        // belonging together.
        File.WriteAllText(_folder.File("prefs.db-wal.corrupt-" + FixedClock.Stamp), "earlier");

        string moved = PrefsFiles.MoveAside(DbPath, FixedClock.Moment);

        Assert.Equal(AsidePath + "-1", moved);
        // The order is ordinal: '-' sorts before '.', so the -shm and -wal names precede the plain
        // prefs.db one. Four names mean the earlier copy is still there.
        Assert.Equal(
            new[] { "prefs.db-shm.corrupt-" + FixedClock.Stamp + "-1", "prefs.db-wal.corrupt-" + FixedClock.Stamp,
                    "prefs.db-wal.corrupt-" + FixedClock.Stamp + "-1", "prefs.db.corrupt-" + FixedClock.Stamp + "-1" },
            _folder.Names());
        // Each file was filled with its own name, so this tells the moved log from the earlier
        // copy, whose text is "earlier".
        Assert.Equal("prefs.db-wal", File.ReadAllText(_folder.File("prefs.db-wal.corrupt-" + FixedClock.Stamp + "-1")));
    }

    [Fact]
    public void FailedWrite_DoesNotThrow_KeepsTheValue_AndIsSavedByALaterWrite()
    {
        using (var store = Open())
        {
            store.SetInt("PrizeMoney", 500);
            using (Lock())
            {
                // Both writes fail while the lock is held, and two different keys are left
                // waiting, hence the count of 2.
                store.SetInt("Level02", 1);
                store.SetInt("Level03", 1);
                Assert.Equal(2, store.UnsavedCount);
            }
            Assert.Equal(1, store.GetInt("Level02"));
            // The lock is gone, so this write succeeds and takes the two waiting values with it;
            // the count drops to 0 without Level02 or Level03 being set again.
            store.SetInt("Coins", 10);
            Assert.Equal(0, store.UnsavedCount);
        }

        Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("'Level02'", StringComparison.Ordinal));
        Assert.True(_log.Lines.Contains(LogLevel.Info, "again"));
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Level02"));
        Assert.Equal(1, reopened.GetInt("Level03"));
        Assert.Equal(10, reopened.GetInt("Coins"));
    }

    /// <summary>Another connection holding the write lock makes every write of the store fail until it is released.</summary>
    private SqliteConnection Lock()
    {
        var connection = new SqliteConnection(PrefsDatabase.ConnectionString(DbPath, SqliteOpenMode.ReadWrite) + ";Default Timeout=0");
        connection.Open();
        using var command = connection.CreateCommand();
        // IMMEDIATE takes the write lock now instead of at the first write. The open transaction
        // belongs to the connection, so disposing the command keeps the lock and disposing the
        // returned connection rolls back and releases it.
        command.CommandText = "BEGIN IMMEDIATE;";
        command.ExecuteNonQuery();
        return connection;
    }

    private void Damage(string how)
    {
        // These two kinds need a real database to spoil: 10 rows for the header case, and 400
        // rows, over 16,000 characters of values, for the page case. The other kinds reach Apply
        // with no file in place.
        if (how is "zeroed header" or "damaged pages") FillPrefs(DbPath, how == "zeroed header" ? 10 : 400);
        PrefsDamage.Apply(how, DbPath);
    }

    private static void FillPrefs(string path, int rows)
    {
        using (var store = new SqlitePrefsStore(Path.GetDirectoryName(path)!))
            for (int i = 0; i < rows; i++) store.SetString("key" + i, new string('x', 40) + i);
        // A backup can serve as the source of values when the main file is unusable, so it is
        // removed to leave the damaged file as the only one.
        foreach (var extra in Directory.GetFiles(Path.GetDirectoryName(path)!, "prefs.backup*")) File.Delete(extra);
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }
}
