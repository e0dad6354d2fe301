using System.Buffers.Binary;
using System.Globalization;
using Curbside.Engine;

namespace Curbside.Game.Driving.Ghost;

/// <summary>
/// The kept best run of every level, one file each in the data folder's "ghosts" folder, named by list and
/// level ("classic-07.ghost"). A file is a 16-byte header - "CBGH", version, car model, pose size, step count,
/// a CRC-32 of the rest - then the packed poses. It is written whole through a temporary file, so a crash
/// mid-write leaves the old one; a file that does not check out is ignored with one warning.
/// </summary>
public static class GhostFiles
{
    public const string FolderName = "ghosts";
    public const int HeaderBytes = 16;
    public const ushort Version = 1;
    private static ReadOnlySpan<byte> Magic => "CBGH"u8;

    /// <summary>Where the files go; null keeps no ghosts (the host names the folder at start).</summary>
    public static string? Folder { get; private set; }

    [ResetOnAppStart]
    private static void Reset() => Folder = null;

    public static void UseFolder(string? folder) => Folder = folder;

    public static string? PathOf(string list, int level) =>
        Folder == null || list.Length == 0 || level < 1 ? null
            : Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{list}-{level:00}.ghost"));

    /// <summary>The kept run of a level; null when there is none or it is damaged (then with one warning).</summary>
    public static GhostRecording? Load(string list, int level)
    {
        var path = PathOf(list, level);
        if (path == null || !File.Exists(path)) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The ghost file {path} cannot be read ({e.Message}); the level plays without its ghost.");
            return null;
        }
        var recording = Parse(bytes, out string fault);
        if (recording == null) Log.Warning($"The ghost file {path} is damaged ({fault}); the level plays without its ghost.");
        return recording;
    }

    public static GhostRecording? Parse(byte[] bytes, out string fault)
    {
        var span = bytes.AsSpan();
        fault = "";
        if (span.Length < HeaderBytes) fault = $"it is {span.Length} bytes, shorter than its header";
        else if (!span[..4].SequenceEqual(Magic)) fault = "it is not a ghost recording";
        else if (BinaryPrimitives.ReadUInt16LittleEndian(span[4..]) != Version) fault = $"it is of version {BinaryPrimitives.ReadUInt16LittleEndian(span[4..])}";
        else if (span[7] != GhostRecording.PoseBytes) fault = $"its poses are {span[7]} bytes";
        if (fault.Length > 0) return null;
        uint steps = BinaryPrimitives.ReadUInt32LittleEndian(span[8..]);
        long expected = HeaderBytes + (long)steps * GhostRecording.PoseBytes;
        if (steps == 0 || steps > GhostRecording.MaxSteps || span.Length != expected)
        {
            fault = $"it holds {span.Length} bytes for {steps} steps";
            return null;
        }
        if (Checksum(span[..12], span[HeaderBytes..]) != BinaryPrimitives.ReadUInt32LittleEndian(span[12..]))
        {
            fault = "its checksum does not match";
            return null;
        }
        int car = span[6];
        if (car >= Cars.CarModels.Count)
        {
            fault = $"it names car {car}";
            return null;
        }
        return GhostRecording.FromPoses(car, span[HeaderBytes..].ToArray(), (int)steps);
    }

    /// <summary>Writes the run as the level's kept ghost; false (with a warning) when the folder cannot take it.</summary>
    public static bool Save(string list, int level, GhostRecording recording)
    {
        var path = PathOf(list, level);
        if (path == null || recording.Steps == 0) return false;
        try
        {
            WholeFile.Write(path, Header(recording), recording.Poses);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The ghost file {path} cannot be written ({e.Message}); this run's ghost is not kept.");
            return false;
        }
    }

    public static byte[] Header(GhostRecording recording)
    {
        var header = new byte[HeaderBytes];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), Version);
        header[6] = (byte)recording.CarIndex;
        header[7] = GhostRecording.PoseBytes;
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(8), (uint)recording.Steps);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(12), Checksum(header.AsSpan(0, 12), recording.Poses));
        return header;
    }

    private static uint Checksum(ReadOnlySpan<byte> head, ReadOnlySpan<byte> poses) =>
        GhostChecksum.Finish(GhostChecksum.Add(GhostChecksum.Add(GhostChecksum.Start, head), poses));
}
