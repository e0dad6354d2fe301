/*
 * Checks that what the SQLite store writes to disk comes back exact after it is closed and opened
 * again. Most tests write in a using block, whose end closes the store, and then read through a
 * second store on the same folder, so a value held only in memory would not pass. Query looks at
 * the files directly through a separate read-only connection, for facts the store does not expose,
 * such as row counts and the journal mode.
 */
using Microsoft.Data.Sqlite;

namespace Curbside.Engine.Tests.Prefs;

public sealed class SqlitePrefsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private SqlitePrefsStore Open() => new(_folder.Path);

    public static TheoryData<int> Ints => new() { 0, 1, -1, int.MaxValue, int.MinValue, 500 };

    /// <summary>
    /// Includes values that a text or rounding step would lose: negative zero, the smallest
    /// subnormal, the infinities and NaN.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.8f, 0.2f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN, 1e-30f,
    };

    /// <summary>
    /// SQL fragments, parameter markers such as $key and ?1, an embedded NUL, padding spaces and a
    /// combining accent would each come back altered if text were spliced into statements, trimmed,
    /// cut short or normalised.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { "'; DROP TABLE prefs; --", "'); DELETE FROM prefs; --" },
        { "", "the empty key" },
        { "Windowname", "" },
        { "Ünïcødé 🚗 車庫", "Straße ✓ \u00e9\u0301" },
        { "$key", "$value" },
        { "?1", ":v @v" },
        { "quote\"and'apostrophe", "\"\"''" },
        { "line\nbreak\ttab", "nul\0inside" },
        { "  spaced  ", "  padded  " },
    };

    [Theory, MemberData(nameof(Ints))]
    public void Ints_SurviveReopening(int value)
    {
        using (var store = Open()) store.SetInt("PrizeMoney", value);
        using var reopened = Open();
        Assert.Equal(value, reopened.GetInt("PrizeMoney"));
    }

    [Theory, MemberData(nameof(Floats))]
    public void Floats_SurviveReopening_BitForBit(float value)
    {
        using (var store = Open()) store.SetFloat("Camberr", value);
        using var reopened = Open();
        // Bits are compared because ordinary float equality treats -0f and 0f as equal and does
        // not tell one NaN from another.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("Camberr")));
    }

    [Theory, MemberData(nameof(Texts))]
    public void KeysAndTexts_WithQuotesSqlAndUnicode_AreStoredVerbatim(string key, string value)
    {
        using (var store = Open())
        {
            store.SetInt("Coins", 100);
            store.SetString(key, value);
        }
        using var reopened = Open();
        Assert.Equal(value, reopened.GetString(key));
        Assert.Equal(100, reopened.GetInt("Coins"));
        // One row for Coins and one for the tested key: an injected DROP or DELETE, or a key
        // stored twice, would change the count.
        Assert.Equal(2, CountRows());
        Assert.Equal(0, _log.Count(LogLevel.Error));
    }

    [Fact]
    public void EachKind_KeepsItsKind_AfterReopening()
    {
        using (var store = Open())
        {
            store.SetInt("Roof", 3);
            store.SetFloat("Suspensionss", 3f);
            store.SetString("Windowname", "3");
        }
        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("Roof"));
        Assert.Equal(3f, reopened.GetFloat("Suspensionss"));
        Assert.Equal("3", reopened.GetString("Windowname"));
        // The kind is saved with the value, so after reopening the int 3 is not readable as a
        // float, nor the text "3" as an int.
        Assert.Equal(0f, reopened.GetFloat("Roof"));
        Assert.Equal(0, reopened.GetInt("Windowname"));
    }

    [Fact]
    public void LatestWrite_WinsAfterReopening_AndUnchangedRewritesKeepIt()
    {
        using (var store = Open())
        {
            // The loop ends on 50 % 6 = 2, so the 5 written next is a real change and the second 5
            // is the unchanged rewrite.
            for (int i = 1; i <= 50; i++) store.SetInt("cars", i % 6);
            store.SetInt("cars", 5);
            store.SetInt("cars", 5);
        }
        using var reopened = Open();
        Assert.Equal(5, reopened.GetInt("cars"));
    }

    [Fact]
    public void OpenFolder_RunsInWalMode_AndKeepsABackup()
    {
        using (var store = Open()) store.SetInt("Level01", 1);
        using (var store = Open()) Assert.True(store.IsPersistent);

        // WAL mode is recorded in the database file itself, so a new connection still reports it
        // after both stores have closed.
        Assert.Equal("wal", Query(_folder.File(SqlitePrefsStore.FileName), "PRAGMA journal_mode;"));
        // SQLite integers come back as long, hence 1L for a value that was set as an int.
        Assert.Equal(1L, Query(_folder.File(SqlitePrefsStore.BackupFileName), "SELECT value FROM prefs WHERE key = 'Level01';"));
        // No temporary file may be left behind once the stores are closed.
        Assert.DoesNotContain(_folder.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void MissingFolder_IsCreated()
    {
        string nested = Path.Combine(_folder.Path, "a", "b");
        // Two folder levels are missing here, so the store has to create the parent as well.
        using (var store = new SqlitePrefsStore(nested)) store.SetString("Windowname", "deep");
        using var reopened = new SqlitePrefsStore(nested);
        Assert.Equal("deep", reopened.GetString("Windowname"));
    }

    private long CountRows() => (long)Query(_folder.File(SqlitePrefsStore.FileName), "SELECT COUNT(*) FROM prefs;")!;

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
