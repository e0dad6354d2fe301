/*
 * Tests how SqlitePrefsStore makes, rotates and restores its backups. A typical case plays one or
 * more sessions with SaveProgress, breaks the closed files through PrefsDamage, opens the store
 * again, and checks the values, the log lines and the file names left in the folder. The standing
 * clock makes the names of set-aside files predictable, and the log capture must exist before the
 * store opens so that its warnings are seen.
 */
using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Tests.Prefs;

/// <summary>
/// Backups hold only good progress, and a missing, empty or damaged store comes back from the newest one that
/// reads, without that backup being touched.
/// </summary>
public sealed class PrefsBackupTests : IDisposable
{
    /// <summary>
    /// Enough rows to spread the database over several pages, which the "damaged pages" case needs
    /// in order to hit row data.
    /// </summary>
    private const int Rows = 400;
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string DbPath => _folder.File(SqlitePrefsStore.FileName);
    /// <summary>
    /// Age 0 is the newest backup and has no number in its name; age 1 is prefs.backup.1.db, and so
    /// on.
    /// </summary>
    private string Backup(int age) => _folder.File(age == 0 ? "prefs.backup.db" : $"prefs.backup.{age}.db");

    private SqlitePrefsStore Open() => new(_folder.Path, new FixedClock());

    /// <summary>Damage done to prefs.db → the level of the one log line, the words in it, and the file set aside.</summary>
    public static TheoryData<string, LogLevel, string, string?> Damages => new()
    {
        { "deleted", LogLevel.Warning, "is missing", null },
        { "deleted, -wal left", LogLevel.Warning, "is missing", "prefs.db-wal.empty-" + FixedClock.Stamp },
        { "zero bytes", LogLevel.Warning, "is empty (0 bytes)", "prefs.db.empty-" + FixedClock.Stamp },
        { "emptied", LogLevel.Warning, "holds no saved progress", "prefs.db.empty-" + FixedClock.Stamp },
        { "garbage", LogLevel.Error, "is damaged", "prefs.db.corrupt-" + FixedClock.Stamp },
        { "zeroed header", LogLevel.Error, "is damaged", "prefs.db.corrupt-" + FixedClock.Stamp },
        { "damaged pages", LogLevel.Error, "is damaged", "prefs.db.corrupt-" + FixedClock.Stamp },
        { "foreign table", LogLevel.Error, "is damaged", "prefs.db.corrupt-" + FixedClock.Stamp },
    };

    [Theory, MemberData(nameof(Damages))]
    public void DamagedStore_IsRestoredFromTheNewestBackup_InOneLogLine_AndTheBackupIsLeftAsItWas(
        string damage, LogLevel level, string words, string? setAside)
    {
        SaveProgress(500);
        // Content and time are noted before the damage, since the log line has to quote the time
        // and the restore must leave the bytes as they were.
        byte[] backup = File.ReadAllBytes(Backup(0));
        string taken = File.GetLastWriteTimeUtc(Backup(0)).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        PrefsDamage.Apply(damage, DbPath);

        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(500, store.GetInt("PrizeMoney"));
            Assert.Equal(4, store.GetInt("Unlocking"));
            Assert.Equal(Filler(Rows - 1), store.GetString("key" + (Rows - 1)));
            // Compared while the store is still open, because closing it can add a new backup and
            // move this one to age 1.
            Assert.Equal(backup, File.ReadAllBytes(Backup(0)));
        }

        var line = Assert.Single(_log.Lines.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(level, line.Level);
        Assert.Contains(DbPath + " " + words, line.Message);
        Assert.Contains("restored from the backup " + Backup(0) + " taken " + taken, line.Message);
        if (setAside != null)
        {
            // The message names the set-aside file by its main name even when only the -wal was
            // left: it has "prefs.db.empty-…" while the folder holds "prefs.db-wal.empty-…".
            Assert.Contains(_folder.File(setAside.Replace("-wal", "", StringComparison.Ordinal)), line.Message);
            Assert.Contains(setAside, _folder.Names());
        }
        // A second opening shows that the restored values reached the disk and weren't only held
        // in memory.
        using var reopened = Open();
        Assert.Equal(500, reopened.GetInt("PrizeMoney"));
    }

    [Fact]
    public void UnreadableNewerBackups_AreSetAside_AndTheNewestGoodOneIsUsed()
    {
        // Each session ends with a backup, so afterwards age 0 holds 300, age 1 holds 200 and age
        // 2 holds 100.
        SaveProgress(100);
        SaveProgress(200);
        SaveProgress(300);
        File.WriteAllBytes(Backup(0), PrefsDamage.Garbage());
        File.WriteAllBytes(Backup(1), []);
        PrefsDamage.Apply("zero bytes", DbPath);

        using (var store = Open()) Assert.Equal(100, store.GetInt("PrizeMoney"));

        Assert.Contains("prefs.backup.db.corrupt-" + FixedClock.Stamp, _folder.Names());
        Assert.Contains("prefs.backup.1.db.corrupt-" + FixedClock.Stamp, _folder.Names());
        // Three warnings are expected: one for each of the two unreadable backups, and one for the
        // restore.
        Assert.Equal(2, _log.Count(LogLevel.Warning) - 1);
        Assert.True(_log.Lines.Contains(LogLevel.Warning, "restored from the backup " + Backup(2)));
    }

    /// <summary>Damage, and whether a backup (unreadable) was there → the level of the line that says the game starts fresh.</summary>
    [Theory]
    [InlineData("zero bytes", true, LogLevel.Error)]
    [InlineData("garbage", true, LogLevel.Error)]
    [InlineData("garbage", false, LogLevel.Error)]
    [InlineData("zero bytes", false, LogLevel.Warning)]
    public void NoReadableBackup_StartsFresh_AndSaysSo(string damage, bool withBadBackup, LogLevel level)
    {
        SaveProgress(500);
        // One session leaves a single backup, so spoiling or deleting it leaves nothing to restore
        // from.
        if (withBadBackup) File.WriteAllBytes(Backup(0), PrefsDamage.Garbage());
        else File.Delete(Backup(0));
        PrefsDamage.Apply(damage, DbPath);

        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            Assert.Equal(0, store.GetInt("PrizeMoney"));
        }

        // The space after the path narrows this to lines about prefs.db itself. Lines about the
        // bad backup, or about a name such as prefs.db.corrupt-…, don't match.
        var line = Assert.Single(_log.Lines.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains(DbPath + " ", StringComparison.Ordinal));
        Assert.Equal(level, line.Level);
        Assert.Contains(level == LogLevel.Error ? "starts fresh" : "a new game starts", line.Message);
    }

    [Fact]
    public void FirstLaunch_StartsANewGame_WithoutWarnings_AndLeavesNoEmptyBackup()
    {
        using (var store = Open()) Assert.Equal(0, store.GetInt("PrizeMoney"));
        // A checkpoint and a clean exit with nothing saved must not produce a backup, or an empty
        // one could push out good progress later.
        using (var store = Open()) store.Checkpoint();

        Assert.Equal(0, _log.Count(LogLevel.Warning) + _log.Count(LogLevel.Error));
        Assert.True(_log.Lines.Contains(LogLevel.Info, "new game"));
        Assert.DoesNotContain(_folder.Names(), n => n.StartsWith("prefs.backup", StringComparison.Ordinal));
    }

    [Fact]
    public void EachCompletionAndCleanExit_AddsABackupGeneration_KeepingTheLastFive()
    {
        using (var store = Open())
        {
            for (int coins = 1; coins <= 7; coins++)
            {
                store.SetInt("PrizeMoney", coins);
                store.Checkpoint();
            }
            // This value has no checkpoint, so only the closing of the store can back it up. That
            // makes eight generations, of which the newest five, 8 down to 4, remain.
            store.SetInt("PrizeMoney", 8);
        }

        Assert.Equal(new long[] { 8, 7, 6, 5, 4 }, Enumerable.Range(0, 5).Select(age => (long)Query(Backup(age), "SELECT value FROM prefs WHERE key = 'PrizeMoney';")!));
        Assert.False(File.Exists(Backup(5)));
        Assert.DoesNotContain(_folder.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void Checkpoint_PutsTheRunsProgressInTheMainFile_SoLosingTheWalKeepsIt()
    {
        using var store = Open();
        store.SetInt("PrizeMoney", 500);
        store.SetInt("Level01", 1);
        store.Checkpoint();
        // Written after the checkpoint, so the store has newer work pending when the main file is
        // copied. The copy is made before closing, since closing would fold the -wal into the main
        // file.
        store.SetInt("Coins", 7);

        // What is left when the -wal is lost: the main file alone.
        using var copy = new TempFolder();
        File.Copy(DbPath, copy.File(SqlitePrefsStore.FileName));
        using var fromMainFile = new SqlitePrefsStore(copy.Path);
        Assert.Equal(500, fromMainFile.GetInt("PrizeMoney"));
        Assert.Equal(1, fromMainFile.GetInt("Level01"));
    }

    /// <summary>One play session: 400 filler rows, a level unlocked and the coins; its clean exit takes a backup.</summary>
    private void SaveProgress(int coins)
    {
        using var store = Open();
        for (int i = 0; i < Rows; i++) store.SetString("key" + i, Filler(i));
        store.SetInt("Unlocking", 4);
        store.SetInt("PrizeMoney", coins);
    }

    private static string Filler(int i) => new string('x', 40) + i;

    /// <summary>
    /// Opens read-only so that looking at a backup can't change it. SQLite integers come back as
    /// long, and a missing row gives null.
    /// </summary>
    private static object? Query(string path, string sql)
    {
        using var connection = new SqliteConnection(PrefsDatabase.ConnectionString(path, SqliteOpenMode.ReadOnly));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }
}
