namespace Curbside.Engine;

/// <summary>The engine's seeded random source, so a run can be replayed exactly.</summary>
public sealed class GameRandom(int seed)
{
    private ulong _state = (ulong)seed * 0x9E3779B97F4A7C15UL + 1;

    public void Reseed(int seed) => _state = (ulong)seed * 0x9E3779B97F4A7C15UL + 1;

    private ulong Next()
    {
        // xorshift64*: fast, allocation-free and good enough for gameplay.
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 2685821657736338717UL;
    }

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Value => (Next() >> 40) / (float)(1UL << 24);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : min + (int)(Next() % (ulong)(maxExclusive - min));

    public float Range(float min, float max) => min + (max - min) * Value;
}
