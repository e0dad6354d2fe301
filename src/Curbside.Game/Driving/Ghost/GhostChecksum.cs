namespace Curbside.Game.Driving.Ghost;

/// <summary>The CRC-32 (the zip one) a ghost file carries, so a changed byte anywhere in it is noticed.</summary>
public static class GhostChecksum
{
    private static readonly uint[] Table = BuildTable();

    public static uint Start => 0xFFFFFFFFu;

    public static uint Add(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    public static uint Finish(uint crc) => ~crc;

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
