using System.Numerics;

namespace Curbside.Rendering;

/// <summary>
/// A square map of how worn a stretch of asphalt looks, in brightness steps per pixel: cracks, patched squares with
/// their seams, curved tyre marks and oil stains over a slow mottle. Everything wraps at the edges, so a tiled
/// surface shows no seams. The same seed paints the same wear on every run.
/// </summary>
internal sealed class GroundWear
{
    private readonly float[] _shade;
    private uint _state;

    /// <summary>How many of each mark a map gets; the lot's tile gets many, a road's short tile a few.</summary>
    public readonly record struct Marks(int Cracks, int Patches, int TyreMarks, int OilStains);

    public GroundWear(int size, uint seed, Marks marks)
    {
        Size = size;
        _shade = new float[size * size];
        _state = seed * 2654435761u + 1;
        Mottle();
        for (int i = 0; i < marks.Patches; i++) Patch();
        for (int i = 0; i < marks.TyreMarks; i++) TyreMark();
        for (int i = 0; i < marks.OilStains; i++) OilStain();
        for (int i = 0; i < marks.Cracks; i++) Crack(Next() * size, Next() * size, Next() * MathF.Tau, 60 + (int)(Next() * 140), branches: 2);
    }

    public int Size { get; }

    /// <summary>The brightness step at a pixel: 0 is plain asphalt, below 0 darker, above lighter.</summary>
    public float this[int x, int y] => _shade[Wrap(y) * Size + Wrap(x)];

    // Broad, soft light and dark areas, as resurfacing and sun leave on a lot.
    private void Mottle()
    {
        const int cells = 8;
        var lattice = new float[cells * cells];
        for (int i = 0; i < lattice.Length; i++) lattice[i] = (Next() - 0.5f) * 0.1f;
        float cell = Size / (float)cells;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float fx = x / cell, fy = y / cell;
                int x0 = (int)fx, y0 = (int)fy;
                float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
                float a = lattice[y0 % cells * cells + x0 % cells], b = lattice[y0 % cells * cells + (x0 + 1) % cells];
                float c = lattice[(y0 + 1) % cells * cells + x0 % cells], d = lattice[(y0 + 1) % cells * cells + (x0 + 1) % cells];
                _shade[y * Size + x] = float.Lerp(float.Lerp(a, b, tx), float.Lerp(c, d, tx), ty);
            }
    }

    // A square of newer, darker asphalt, its seam darker still.
    private void Patch()
    {
        int w = (int)(Size * (0.1f + Next() * 0.14f)), h = (int)(Size * (0.08f + Next() * 0.12f));
        int x0 = (int)(Next() * Size), y0 = (int)(Next() * Size);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool seam = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                Set(x0 + x, y0 + y, seam ? -0.18f : -0.07f);
            }
    }

    // The two dark arcs a car's rear wheels leave when it turns hard.
    private void TyreMark()
    {
        var centre = new Vector2(Next() * Size, Next() * Size);
        float radius = Size * (0.25f + Next() * 0.35f), track = Size * 0.03f;
        float from = Next() * MathF.Tau, sweep = 0.5f + Next() * 0.7f;
        int steps = (int)(radius * sweep);
        for (int s = 0; s < steps; s++)
        {
            float t = s / (float)steps, a = from + sweep * t;
            // The marks fade in and out along their length.
            float depth = -0.16f * MathF.Sin(t * MathF.PI);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            for (int wheel = 0; wheel < 2; wheel++)
                Stamp(centre + dir * (radius + wheel * track), Size * 0.008f, depth);
        }
    }

    // A dark drip stain with a ragged rim.
    private void OilStain()
    {
        var centre = new Vector2(Next() * Size, Next() * Size);
        float r = Size * (0.02f + Next() * 0.035f);
        for (int k = 0; k < 5; k++)
        {
            var at = centre + new Vector2(Next() - 0.5f, Next() - 0.5f) * r;
            Stamp(at, r * (0.5f + Next() * 0.5f), -0.22f);
        }
    }

    // A crack wanders, a pixel a step, turning a little each step, and now and then splits.
    private void Crack(float x, float y, float heading, int length, int branches)
    {
        for (int s = 0; s < length; s++)
        {
            heading += (Next() - 0.5f) * 0.6f;
            x += MathF.Cos(heading);
            y += MathF.Sin(heading);
            Darken((int)x, (int)y, -0.36f);
            if (branches > 0 && Next() < 0.01f)
            {
                Crack(x, y, heading + (Next() < 0.5f ? -1f : 1f), length / 3, branches - 1);
                branches--;
            }
        }
    }

    private void Stamp(Vector2 at, float radius, float depth)
    {
        int r = (int)MathF.Ceiling(radius);
        for (int dy = -r; dy <= r; dy++)
            for (int dx = -r; dx <= r; dx++)
            {
                float d = MathF.Sqrt(dx * dx + dy * dy) / MathF.Max(radius, 0.5f);
                if (d < 1) Darken((int)at.X + dx, (int)at.Y + dy, depth * (1 - d * d));
            }
    }

    /// <summary>Marks overlap by the darker one winning, so a stamp drawn twice does not go black.</summary>
    private void Darken(int x, int y, float depth)
    {
        ref float v = ref _shade[Wrap(y) * Size + Wrap(x)];
        if (depth < v) v = depth;
    }

    private void Set(int x, int y, float shade) => _shade[Wrap(y) * Size + Wrap(x)] = shade;

    private int Wrap(int v) => ((v % Size) + Size) % Size;

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state & 0xFFFFFF) / (float)0x1000000;
    }
}
