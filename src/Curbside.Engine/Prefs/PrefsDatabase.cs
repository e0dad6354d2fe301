using Microsoft.Data.Sqlite;

namespace Curbside.Engine;

/// <summary>One open preferences database: checked at open, read once, then written one upsert at a time.</summary>
internal sealed class PrefsDatabase : IDisposable
{
    private const int SqliteError = 1, SqliteCorrupt = 11, SqliteNotADatabase = 26;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _key;
    private readonly SqliteParameter _value;

    private PrefsDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs(key, value) VALUES($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value;";
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _value = _upsert.Parameters.Add("$value", SqliteType.Integer);
        _upsert.Prepare();
    }

    public string Path => _connection.DataSource;

    public static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // Pooled connections keep the file and its -wal/-shm open after Dispose, which blocks moving them aside.
        Pooling = false,
        // Another copy of the game may hold the write lock for a moment; wait for it, but never freeze the game long.
        DefaultTimeout = 1,
    }.ToString();

    /// <summary>
    /// Opens (creating if absent) and checks the file, then reads every value into <paramref name="into"/>.
    /// Throws <see cref="PrefsDamagedException"/> when the file is unusable and <see cref="SqliteException"/> when it
    /// cannot be opened at all (no permission, disk error).
    /// </summary>
    public static PrefsDatabase Open(string path, PrefsMap into)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            // The first statement that reads the file is where garbage shows.
            string mode = Scalar(connection, "PRAGMA journal_mode=WAL;");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"The preferences file {path} runs in {mode} journal mode: the file system offers no WAL.");
            // With WAL, NORMAL commits by appending to the -wal file without fsync. A write that returned sits in the
            // OS's cache, so a crashed or killed game loses nothing; only a power cut may drop the newest commits,
            // and even then the file stays consistent. FULL would fsync every write at about ten times the cost.
            Execute(connection, "PRAGMA synchronous=NORMAL;");
            string check = Scalar(connection, "PRAGMA quick_check;");
            if (!string.Equals(check, "ok", StringComparison.Ordinal)) throw new PrefsDamagedException($"integrity check failed: {check}");
            try
            {
                // BEGIN IMMEDIATE takes the write lock, so a file that cannot be written fails here and not at the first save.
                Execute(connection, "BEGIN IMMEDIATE; CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, value ANY) STRICT; COMMIT;");
                var db = new PrefsDatabase(connection);
                db.LoadInto(into);
                return db;
            }
            catch (SqliteException e) when (e.SqliteErrorCode == SqliteError)
            {
                throw new PrefsDamagedException($"it holds a different table layout: {e.Message}", e);
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            throw new PrefsDamagedException(e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public void Upsert(string key, in PrefValue value)
    {
        _key.Value = key;
        switch (value.Kind)
        {
            case PrefKind.Int: _value.SqliteType = SqliteType.Integer; _value.Value = value.Int; break;
            // SQLite keeps a double, which holds every float exactly; reading back casts to the same float.
            case PrefKind.Float:
                _value.SqliteType = SqliteType.Real;
                // SQLite has no NaN; NULL stands for it and reads back as NaN.
                _value.Value = float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float;
                break;
            default: _value.SqliteType = SqliteType.Text; _value.Value = value.Text; break;
        }
        _upsert.ExecuteNonQuery();
    }

    /// <summary>Saves several keys in one transaction: all of them or none.</summary>
    public void UpsertAll(IEnumerable<string> keys, PrefsMap from)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        try
        {
            foreach (var key in keys) Upsert(key, from[key]);
            transaction.Commit();
        }
        finally
        {
            _upsert.Transaction = null;
        }
    }

    /// <summary>Moves everything in the -wal file into the main file and empties the -wal, so the main file alone holds it all.</summary>
    public void Checkpoint() => Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE);");

    /// <summary>Copies the whole database to <paramref name="path"/> with SQLite's online backup.</summary>
    public void BackupTo(string path)
    {
        using var destination = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        destination.Open();
        _connection.BackupDatabase(destination);
    }

    private void LoadInto(PrefsMap into)
    {
        using var select = _connection.CreateCommand();
        select.CommandText = "SELECT key, value FROM prefs;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            switch (reader.GetValue(1))
            {
                case long l when l is >= int.MinValue and <= int.MaxValue: into.Load(key, PrefValue.Of((int)l)); break;
                case double d: into.Load(key, PrefValue.Of((float)d)); break;
                case string s: into.Load(key, PrefValue.Of(s)); break;
                // Only a NaN float is written as NULL.
                case DBNull: into.Load(key, PrefValue.Of(float.NaN)); break;
                case var other: Log.Warning($"Preference '{key}' in {Path} holds an unreadable value ({other}); it reads as unset."); break;
            }
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _connection.Dispose();
    }
}
