using Microsoft.Data.Sqlite;

namespace Curbside.Engine;

/// <summary>
/// The saved progress on disk: a SQLite database read into memory at open, with every write saved before it returns.
/// A damaged file is set aside and the store goes on from the last good backup, or fresh. Disk trouble never reaches
/// the game: the value stays in memory and saving is retried with the next write.
/// </summary>
public sealed class SqlitePrefsStore : IPrefsStore
{
    public const string FileName = "prefs.db";
    public const string BackupFileName = "prefs.backup.db";

    private readonly PrefsMap _values = new();
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly TimeProvider _clock;
    private PrefsDatabase? _database;
    private bool _failing;

    /// <param name="folder">The data folder; created when missing.</param>
    /// <param name="clock">UTC clock for naming damaged files; the system clock when null.</param>
    public SqlitePrefsStore(string folder, TimeProvider? clock = null)
    {
        Folder = folder;
        DatabasePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        _clock = clock ?? TimeProvider.System;
        _database = OpenWithRecovery();
        if (_database != null) SaveBackup(_database);
    }

    public string Folder { get; }
    public string DatabasePath { get; }
    public string BackupPath { get; }

    /// <summary>False when the folder could not be used and values live in memory only.</summary>
    public bool IsPersistent => _database != null;

    /// <summary>Keys whose newest value is not on disk yet because a write failed.</summary>
    public int UnsavedCount => _unsaved.Count;

    public int GetInt(string key) => _values.GetInt(key);
    public float GetFloat(string key) => _values.GetFloat(key);
    public string GetString(string key) => _values.GetString(key);
    public void SetInt(string key, int value) => Write(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Write(key, PrefValue.Of(value));
    public void SetString(string key, string value) => Write(key, PrefValue.Of(value));

    private void Write(string key, in PrefValue value)
    {
        // A value the disk already holds needs no write: game code may store the same number every frame.
        if (!_values.Set(key, value) && !_unsaved.Contains(key)) return;
        if (_database == null) return;
        _unsaved.Add(key);
        TrySaveUnsaved(key);
    }

    private void TrySaveUnsaved(string trigger)
    {
        // SQLite in WAL mode goes on writing into a deleted file without complaint, so look for it first (a stat costs
        // about a microsecond) and, when it is gone, start a new one there and put everything back.
        if (!File.Exists(DatabasePath))
        {
            Reopen(trigger);
            return;
        }
        try
        {
            SaveUnsaved();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            ReportFailure(trigger, e);
        }
    }

    private void SaveUnsaved()
    {
        if (_unsaved.Count == 1)
        {
            foreach (var key in _unsaved) _database!.Upsert(key, _values[key]);
        }
        else
        {
            _database!.UpsertAll(_unsaved, _values);
        }
        _unsaved.Clear();
        if (_failing)
        {
            _failing = false;
            Log.Info($"Preferences are saved to {DatabasePath} again.");
        }
    }

    private void Reopen(string trigger)
    {
        _database!.Dispose();
        _database = null;
        try
        {
            Directory.CreateDirectory(Folder);
            var fromDisk = new PrefsMap();
            _database = PrefsDatabase.Open(DatabasePath, fromDisk);
            foreach (var key in _values.Keys) _unsaved.Add(key);
            Log.Error($"The preferences file {DatabasePath} disappeared while the game ran; it was written anew from memory.");
            SaveUnsaved();
        }
        catch (Exception e) when (e is SqliteException or PrefsDamagedException or IOException or UnauthorizedAccessException)
        {
            _database?.Dispose();
            _database = null;
            Log.Error($"The preferences file {DatabasePath} disappeared while the game ran and could not be made again ({e.Message}) " +
                      $"when saving '{trigger}'; progress is kept in memory only and will be lost on quit.");
        }
    }

    private void ReportFailure(string trigger, Exception e)
    {
        if (_failing) return;
        _failing = true;
        Log.Error($"Saving preference '{trigger}' to {DatabasePath} failed ({e.Message}); the value is kept in memory and saving is retried with the next write.");
    }

    private PrefsDatabase? OpenWithRecovery()
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LogMemoryOnly(e.Message);
            return null;
        }

        bool restored = false;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            try
            {
                return PrefsDatabase.Open(DatabasePath, _values);
            }
            catch (PrefsDamagedException damage)
            {
                _values.Clear();
                if (!SetAside(damage.Message)) return null;
                if (!restored && TryRestoreBackup()) { restored = true; continue; }
                restored = true;
                Log.Warning("Saved progress starts fresh.");
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                _values.Clear();
                LogMemoryOnly(e.Message);
                return null;
            }
        }
        LogMemoryOnly("no fresh file could be made");
        return null;
    }

    private bool SetAside(string reason)
    {
        try
        {
            string movedTo = PrefsFiles.MoveAside(DatabasePath, _clock.GetUtcNow());
            Log.Error($"The preferences file {DatabasePath} is damaged ({reason}); it was moved to {movedTo}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences file {DatabasePath} is damaged ({reason}) and could not be moved aside ({e.Message}).");
            LogMemoryOnly("the damaged file is in the way");
            return false;
        }
    }

    private bool TryRestoreBackup()
    {
        try
        {
            if (!PrefsFiles.Restore(BackupPath, DatabasePath)) return false;
            Log.Warning($"Saved progress goes on from the backup {BackupPath}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The backup {BackupPath} could not be copied back ({e.Message}).");
            return false;
        }
    }

    private void SaveBackup(PrefsDatabase database)
    {
        try
        {
            PrefsFiles.WriteBackup(database, BackupPath);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences backup {BackupPath} could not be written ({e.Message}); the previous backup, if any, is kept.");
        }
    }

    private string FirstUnsaved()
    {
        foreach (var key in _unsaved) return key;
        return "";
    }

    private void LogMemoryOnly(string reason) =>
        Log.Error($"Preferences cannot be saved in {Folder} ({reason}); progress is kept in memory only and will be lost on quit.");

    public void Dispose()
    {
        if (_database == null) return;
        // One last try for values whose save failed earlier.
        if (_unsaved.Count > 0) TrySaveUnsaved(FirstUnsaved());
        _database?.Dispose();
        _database = null;
    }
}
