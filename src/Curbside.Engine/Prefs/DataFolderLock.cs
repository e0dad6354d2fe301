namespace Curbside.Engine;

/// <summary>
/// Keeps a data folder to one running game. Two copies on one folder would each write back their own memory and
/// undo each other's progress. The lock is the operating system's on an open file, so a killed game frees it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "curbside.lock";

    // EWOULDBLOCK on Linux, ERROR_SHARING_VIOLATION on Windows: the file is locked by someone else.
    private const int Busy = 11, SharingViolation = 32;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, bool heldElsewhere)
    {
        _file = file;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>Another game holds the folder: this one must not touch it.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>
    /// Takes the folder's lock, creating the folder when missing. A folder that cannot be written gets no lock and
    /// is not refused: nothing is saved there anyway, and the preferences store says so.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(Open(path), heldElsewhere: false);
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is Busy or SharingViolation)
        {
            return new DataFolderLock(null, heldElsewhere: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new DataFolderLock(null, heldElsewhere: false);
        }
    }

    private static FileStream Open(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A read-only folder or lock file still locks for reading.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    public void Dispose() => _file?.Dispose();
}
