using System.Buffers.Binary;
using System.Numerics;

namespace Curbside.Game.Driving.Ghost;

/// <summary>
/// A car's pose at every physics step of a run, packed as it is stored: 19 bytes a step, the position in whole
/// millimetres (three int32) and the rotation as its three smallest quaternion parts (a byte naming the dropped
/// largest one, then three int16). The buffer is made once for three minutes and doubles, rarely, up to half an hour.
/// </summary>
public sealed class GhostRecording
{
    public const int PoseBytes = 19;
    public const int StepsPerMinute = 3000;
    public const int FirstSteps = 3 * StepsPerMinute;
    /// <summary>Half an hour of driving: a run longer than that is not kept.</summary>
    public const int MaxSteps = 30 * StepsPerMinute;

    private const float Millimetres = 1000f;
    // The three kept parts of a unit quaternion lie within ±1/√2.
    private const float PartScale = 32767f * 1.41421356f;

    private byte[] _bytes;

    public GhostRecording(int carIndex, int capacity = FirstSteps)
    {
        CarIndex = carIndex;
        _bytes = new byte[Math.Clamp(capacity, 1, MaxSteps) * PoseBytes];
    }

    private GhostRecording(int carIndex, byte[] poses, int steps)
    {
        CarIndex = carIndex;
        _bytes = poses;
        Steps = steps;
    }

    /// <summary>The car model (0..10) the run was driven in.</summary>
    public int CarIndex { get; set; }
    public int Steps { get; private set; }

    /// <summary>The packed poses, as the file holds them.</summary>
    public ReadOnlySpan<byte> Poses => _bytes.AsSpan(0, Steps * PoseBytes);

    /// <summary>Wraps poses read from a file; <paramref name="poses"/> holds exactly <paramref name="steps"/> of them.</summary>
    public static GhostRecording FromPoses(int carIndex, byte[] poses, int steps) => new(carIndex, poses, steps);

    /// <summary>Adds the next step's pose; false once the recording is at its longest.</summary>
    public bool Add(Vector3 position, Quaternion rotation)
    {
        if (Steps >= MaxSteps) return false;
        if ((Steps + 1) * PoseBytes > _bytes.Length)
            Array.Resize(ref _bytes, Math.Min(_bytes.Length * 2, MaxSteps * PoseBytes));
        Write(_bytes.AsSpan(Steps * PoseBytes, PoseBytes), position, rotation);
        Steps++;
        return true;
    }

    public void Pose(int step, out Vector3 position, out Quaternion rotation)
    {
        var at = _bytes.AsSpan(Math.Clamp(step, 0, Steps - 1) * PoseBytes, PoseBytes);
        position = new Vector3(
            BinaryPrimitives.ReadInt32LittleEndian(at) / Millimetres,
            BinaryPrimitives.ReadInt32LittleEndian(at[4..]) / Millimetres,
            BinaryPrimitives.ReadInt32LittleEndian(at[8..]) / Millimetres);
        int dropped = at[12] & 3;
        Span<float> q = stackalloc float[4];
        float sum = 0;
        for (int i = 0, k = 0; i < 4; i++)
        {
            if (i == dropped) continue;
            q[i] = BinaryPrimitives.ReadInt16LittleEndian(at[(13 + 2 * k++)..]) / PartScale;
            sum += q[i] * q[i];
        }
        q[dropped] = MathF.Sqrt(MathF.Max(0f, 1f - sum));
        rotation = new Quaternion(q[0], q[1], q[2], q[3]);
    }

    private static void Write(Span<byte> at, Vector3 position, Quaternion rotation)
    {
        BinaryPrimitives.WriteInt32LittleEndian(at, Millimetre(position.X));
        BinaryPrimitives.WriteInt32LittleEndian(at[4..], Millimetre(position.Y));
        BinaryPrimitives.WriteInt32LittleEndian(at[8..], Millimetre(position.Z));
        var r = Quaternion.Normalize(rotation);
        Span<float> q = stackalloc float[4];
        (q[0], q[1], q[2], q[3]) = (r.X, r.Y, r.Z, r.W);
        int dropped = 0;
        for (int i = 1; i < 4; i++)
            if (MathF.Abs(q[i]) > MathF.Abs(q[dropped])) dropped = i;
        // q and -q are the same turn: the dropped part is made positive so it can be rebuilt from the others.
        float sign = q[dropped] < 0 ? -1f : 1f;
        at[12] = (byte)dropped;
        for (int i = 0, k = 0; i < 4; i++)
        {
            if (i == dropped) continue;
            BinaryPrimitives.WriteInt16LittleEndian(at[(13 + 2 * k++)..], (short)Math.Clamp(MathF.Round(q[i] * sign * PartScale), -32767, 32767));
        }
    }

    private static int Millimetre(float metres) =>
        float.IsFinite(metres) ? (int)Math.Clamp(MathF.Round(metres * Millimetres), int.MinValue / 2, int.MaxValue / 2) : 0;
}
