using Microsoft.Data.Sqlite;

namespace Curbside.Engine;

/// <summary>
/// The saved progress on disk: a SQLite database read into memory at open, with every write saved before it returns.
/// A missing, empty or damaged file is restored from the newest good backup, or starts fresh when there is none; a
/// folder that cannot be written still shows its progress. Disk trouble never reaches the game: the value stays in
/// memory and saving is retried with the next write.
/// </summary>
public sealed class SqlitePrefsStore : IPrefsStore
{
    public const string FileName = "prefs.db";
    public const string BackupFileName = PrefsBackups.NewestName;

    private readonly PrefsMap _values = new();
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly TimeProvider _clock;
    private readonly PrefsBackups _backups;
    private PrefsDatabase? _database;
    private bool _failing;

    /// <param name="folder">The data folder; created when missing.</param>
    /// <param name="clock">UTC clock for naming files set aside; the system clock when null.</param>
    public SqlitePrefsStore(string folder, TimeProvider? clock = null)
    {
        Folder = folder;
        DatabasePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        _clock = clock ?? TimeProvider.System;
        _backups = new PrefsBackups(folder);
        _database = OpenWithRecovery();
    }

    public string Folder { get; }
    public string DatabasePath { get; }
    /// <summary>The newest backup.</summary>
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

    /// <summary>
    /// A level was completed: bring the main file up to date, so losing the -wal cannot take the run's progress with
    /// it, and keep a backup generation of it.
    /// </summary>
    public void Checkpoint()
    {
        if (_database == null) return;
        if (_unsaved.Count > 0) TrySaveUnsaved(FirstUnsaved());
        if (_database == null) return;
        try
        {
            _database.Checkpoint();
        }
        catch (SqliteException e)
        {
            Log.Warning($"The preferences file {DatabasePath} could not be brought up to date ({e.Message}); its -wal still holds the newest progress.");
        }
        TakeBackup(_database);
    }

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
        try
        {
            return OpenWritable();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            ShowReadOnly(e.Message);
            return null;
        }
        catch (PrefsDamagedException e)
        {
            // A backup that read well a moment ago failed once in place: the disk itself is in doubt.
            _values.Clear();
            LogMemoryOnly(e.Message);
            return null;
        }
    }

    /// <summary>Opens the file as it is when it holds progress, else recovers; throws when the folder cannot be written.</summary>
    private PrefsDatabase OpenWritable()
    {
        string problem;
        bool damaged = false;
        if (!File.Exists(DatabasePath)) problem = "is missing";
        // SQLite takes a zero-byte file for a valid empty database, which is how a full disk or a sync tool leaves it.
        // A -wal beside it may still hold everything, and then SQLite reads it back.
        else if (new FileInfo(DatabasePath).Length == 0 && new FileInfo(DatabasePath + "-wal") is not { Exists: true, Length: > 0 })
            problem = "is empty (0 bytes)";
        else
        {
            try
            {
                var database = PrefsDatabase.Open(DatabasePath, _values);
                // A new game, or a file that lost its rows while older progress sits in the backups.
                if (_values.Count > 0 || !_backups.AnyExist()) return database;
                database.Dispose();
                problem = "holds no saved progress";
            }
            catch (PrefsDamagedException damage)
            {
                _values.Clear();
                problem = $"is damaged ({damage.Message})";
                damaged = true;
            }
        }
        return Recover(problem, damaged);
    }

    /// <summary>Sets aside whatever is in the way, then goes on from the newest good backup or, with none, fresh; one log line says which.</summary>
    private PrefsDatabase Recover(string problem, bool damaged)
    {
        // With no backup ever taken, an empty or missing file is a new game, or one killed before it saved anything.
        bool newGame = !damaged && !_backups.AnyExist();
        string setAside = "";
        if (PrefsFiles.AnyExists(DatabasePath))
            setAside = $"; it was moved to {PrefsFiles.MoveAside(DatabasePath, _clock.GetUtcNow(), damaged ? "corrupt" : "empty")}";

        for (int age = 0; age < PrefsBackups.Generations; age++)
        {
            string backup = _backups.PathOf(age);
            if (!File.Exists(backup) || !TryRestore(backup)) continue;
            var restored = PrefsDatabase.Open(DatabasePath, _values);
            string message = $"The preferences file {DatabasePath} {problem}{setAside}; saved progress was restored from the backup {backup} taken {PrefsBackups.TakenAt(backup)}.";
            if (damaged) Log.Error(message);
            else Log.Warning(message);
            return restored;
        }

        var fresh = PrefsDatabase.Open(DatabasePath, _values);
        if (newGame && setAside.Length == 0) Log.Info($"No saved progress in {Folder} yet: a new game starts.");
        else if (newGame) Log.Warning($"The preferences file {DatabasePath} {problem}{setAside}; there is no backup, so a new game starts.");
        else Log.Error($"The preferences file {DatabasePath} {problem}{setAside}; no backup could be read, so saved progress starts fresh.");
        return fresh;
    }

    /// <summary>Checks a copy of <paramref name="backup"/> and puts it in place of the database; a backup that fails is set aside.</summary>
    private bool TryRestore(string backup)
    {
        string copy = DatabasePath + ".restoring";
        PrefsFiles.DeleteWithCompanions(copy);
        File.Copy(backup, copy);
        string? fault = null;
        var check = new PrefsMap();
        try
        {
            // Closing the copy folds its -wal back in, so the single file can be renamed into place.
            PrefsDatabase.Open(copy, check).Dispose();
            if (check.Count == 0) fault = "it holds no saved progress";
        }
        catch (PrefsDamagedException damage)
        {
            fault = damage.Message;
        }
        if (fault == null)
        {
            File.Move(copy, DatabasePath);
            return true;
        }
        PrefsFiles.DeleteWithCompanions(copy);
        string movedTo = PrefsFiles.MoveAside(backup, _clock.GetUtcNow());
        Log.Warning($"The backup {backup} cannot be used ({fault}); it was moved to {movedTo}.");
        return false;
    }

    /// <summary>The folder cannot be written: read the newest progress from a copy elsewhere and keep it in memory.</summary>
    private void ShowReadOnly(string reason)
    {
        for (int age = 0; age <= PrefsBackups.Generations; age++)
        {
            // The database first, then the backups from the newest.
            string source = age == 0 ? DatabasePath : _backups.PathOf(age - 1);
            if (!File.Exists(source) || !TryReadCopy(source)) continue;
            Log.Warning($"The data folder {Folder} cannot be written ({reason}): the saved progress in {source} is shown, but progress will not be saved this time.");
            return;
        }
        LogMemoryOnly(reason);
    }

    private bool TryReadCopy(string source)
    {
        var scratch = Directory.CreateTempSubdirectory("curbside-prefs-");
        try
        {
            PrefsDatabase.Open(PrefsFiles.CopyInto(source, scratch.FullName), _values).Dispose();
            return _values.Count > 0;
        }
        catch (Exception e) when (e is SqliteException or PrefsDamagedException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            return false;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private void TakeBackup(PrefsDatabase database)
    {
        // An empty store is a new game or a lost one; either way it must never push good progress out of the backups.
        if (_values.Count == 0) return;
        try
        {
            _backups.Take(database);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences backup {BackupPath} could not be written ({e.Message}); the earlier backups are kept.");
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
        // One last try for values whose save failed earlier, then the clean exit's backup.
        if (_unsaved.Count > 0) TrySaveUnsaved(FirstUnsaved());
        if (_database != null) TakeBackup(_database);
        _database?.Dispose();
        _database = null;
    }
}
