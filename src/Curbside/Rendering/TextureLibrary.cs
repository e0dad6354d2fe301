using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Curbside.Rendering;

/// <summary>The textures named in <see cref="TextureNames"/>, painted in code (most on first use) and kept for the run.</summary>
internal sealed unsafe class TextureLibrary : IDisposable
{
    private const int Size = 256;
    // The lot's asphalt covers ten metres a tile: twice the pixels keep its grain as fine and repeat its wear less.
    private const int AsphaltSize = 512;
    private static readonly GroundWear.Marks LotMarks = new(Cracks: 6, Patches: 1, TyreMarks: 2, OilStains: 3);
    private static readonly GroundWear.Marks RoadMarks = new(Cracks: 2, Patches: 0, TyreMarks: 0, OilStains: 1);
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);

    public TextureLibrary()
    {
        var white = GenImageColor(4, 4, RColor.White);
        White = LoadTextureFromImage(white);
        UnloadImage(white);
        // The worn ground takes the longest to paint and the most memory to work out: it is painted before the first
        // frame, so a level's first frames neither stall nor allocate for it.
        foreach (string name in (ReadOnlySpan<string>)[TextureNames.Asphalt, TextureNames.RoadLines, TextureNames.ParkingBay]) Get(name);
    }

    public Texture2D White { get; }

    /// <summary>The texture of a name; white (with one warning) for names nobody paints.</summary>
    public Texture2D Get(string? name)
    {
        if (name == null) return White;
        if (_textures.TryGetValue(name, out var tex)) return tex;
        var paint = Painter(name);
        if (paint == null)
        {
            if (_unknown.Add(name)) Log.Warning($"No texture is named '{name}'; drawing it plain.");
            return White;
        }
        int size = name == TextureNames.Asphalt ? AsphaltSize : Size;
        var image = GenImageColor(size, size, RColor.White);
        var pixels = (RColor*)image.Data;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = paint(x / (float)size, y / (float)size, x, y);
        tex = LoadTextureFromImage(image);
        UnloadImage(image);
        GenTextureMipmaps(&tex);
        // Bilinear within the nearest mip level: blending two levels per pixel cost the software rasteriser
        // 5-10 % of a busy frame for a difference hard to see.
        SetTextureFilter(tex, TextureFilter.Bilinear);
        SetTextureWrap(tex, TextureWrap.Repeat);
        _textures[name] = tex;
        return tex;
    }

    private delegate RColor Paint(float u, float v, int x, int y);

    private static Paint? Painter(string name) => name switch
    {
        TextureNames.Checker => static (u, v, _, _) => ((int)(u * 8) + (int)(v * 8)) % 2 == 0 ? new RColor(245, 245, 245, 255) : new RColor(30, 30, 34, 255),
        TextureNames.Stripes => static (u, v, _, _) => (u + v) * 4 % 1f < 0.5f ? new RColor(250, 200, 30, 255) : new RColor(36, 36, 40, 255),
        TextureNames.Asphalt => Asphalt(new GroundWear(AsphaltSize, 1, LotMarks)),
        TextureNames.Grass => static (u, v, x, y) => Shade(new RColor(80, 140, 62, 255), Noise(x, y) * 0.22f + Noise(x / 8, y / 8) * 0.12f),
        TextureNames.Water => static (u, v, x, y) => Water(u, v, x, y),
        TextureNames.RoadLines => Road(new GroundWear(Size, 2, RoadMarks)),
        TextureNames.ParkingBay => Bay(new GroundWear(Size, 3, RoadMarks)),
        TextureNames.Arrow => static (u, v, _, _) => Arrow(u, v),
        TextureNames.Chevrons => static (u, v, _, _) => Chevron(u, v),
        TextureNames.RedStripes => static (u, v, _, _) => (u + v) * 4 % 1f < 0.5f ? new RColor(228, 42, 36, 255) : new RColor(248, 248, 248, 255),
        TextureNames.Facade => static (u, v, x, y) => Facade(u, v, x, y),
        TextureNames.Paving => static (u, v, x, y) => Paving(u, v, x, y),
        TextureNames.SoftShadow => static (u, v, _, _) => new RColor(0, 0, 0, Blot(u, v, 2.8f, 0.7f)),
        TextureNames.Glow => static (u, v, _, _) => new RColor(255, 255, 255, Blot(u, v, 2f, 1f)),
        TextureNames.Star => static (u, v, _, _) => new RColor(255, 255, 255, Cover(StarDistance(u, v))),
        TextureNames.StarOutline => static (u, v, _, _) => new RColor(255, 255, 255, Cover(MathF.Abs(StarDistance(u, v) + StarLine / 2) - StarLine / 2)),
        TextureNames.Cloud => static (u, v, x, y) => Cloud(u, v, x, y),
        _ => null,
    };

    // Three wave trains crossing at whole numbers of waves per tile, so the tile repeats without a seam; crests
    // catch the light in broken streaks.
    private static RColor Water(float u, float v, int x, int y)
    {
        float swell = MathF.Sin(MathF.Tau * (3 * u + v) + 1.3f * MathF.Sin(MathF.Tau * 2 * v));
        float chop = MathF.Sin(MathF.Tau * (-2 * u + 3 * v) + 0.8f * MathF.Sin(MathF.Tau * 3 * u));
        float ripple = MathF.Sin(MathF.Tau * (5 * u + 4 * v));
        float h = swell * 0.5f + chop * 0.35f + ripple * 0.15f;
        var c = Mix(new RColor(28, 96, 172, 255), new RColor(66, 150, 212, 255), h * 0.5f + 0.5f);
        c = Shade(c, Noise(x, y) * 0.04f);
        float crest = Math.Clamp((h - 0.7f) / 0.25f, 0, 1) * (0.55f + Noise(x / 3, y / 3));
        return Mix(c, new RColor(206, 232, 248, 255), Math.Clamp(crest, 0, 1));
    }

    private static RColor Mix(RColor a, RColor b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));

    private static Paint Asphalt(GroundWear wear) => (_, _, x, y) => Worn(new RColor(78, 80, 86, 255), wear, x, y);

    /// <summary>Asphalt with its grain and its wear: cracks, patches, tyre marks and stains darken it.</summary>
    private static RColor Worn(RColor asphalt, GroundWear wear, int x, int y) => Shade(asphalt, Noise(x, y) * 0.16f + wear[x, y]);

    /// <summary>Paint wears patchy and takes the dirt and cracks of the asphalt under it, only fainter.</summary>
    private static RColor WornPaint(RColor paint, GroundWear wear, int x, int y) =>
        Shade(paint, wear[x, y] * 0.6f - (Noise(x + 7, y + 3) > 0.3f ? 0.1f : 0f) + Noise(x, y) * 0.05f);

    // A two-lane road: white edge lines, a dashed yellow centre line, and each lane darkened where its wheels run.
    private static Paint Road(GroundWear wear) => (u, v, x, y) =>
    {
        if (u < 0.04f || u > 0.96f) return WornPaint(new RColor(235, 235, 235, 255), wear, x, y);
        if (MathF.Abs(u - 0.5f) < 0.018f && v % 0.5f < 0.28f) return WornPaint(new RColor(250, 205, 40, 255), wear, x, y);
        float lane = u < 0.5f ? u * 2 : (u - 0.5f) * 2;
        float tracks = MathF.Exp(-MathF.Pow((lane - 0.3f) / 0.07f, 2)) + MathF.Exp(-MathF.Pow((lane - 0.7f) / 0.07f, 2));
        return Shade(Worn(new RColor(72, 74, 80, 255), wear, x, y), -0.08f * tracks);
    };

    // A bay's lines on asphalt, with the oil drips and scuffs of the cars that stood in it.
    private static Paint Bay(GroundWear wear) => (u, v, x, y) =>
    {
        bool line = u < 0.05f || u > 0.95f || v < 0.05f;
        if (line) return WornPaint(new RColor(240, 240, 240, 255), wear, x, y);
        float drip = Blot((u - 0.5f) * 2.4f + 0.5f, (v - 0.3f) * 3f + 0.5f, 2f, 1f) / 255f;
        return Shade(Worn(new RColor(74, 76, 82, 255), wear, x, y), -0.2f * drip);
    };

    private static RColor Facade(float u, float v, int x, int y)
    {
        float cu = u * 4 % 1f, cv = v * 4 % 1f;
        bool glass = cu > 0.2f && cu < 0.8f && cv > 0.28f && cv < 0.82f;
        // Glass darkens toward the bottom of each pane, as if it reflected the sky above.
        return glass ? Shade(new RColor(120, 160, 200, 255), 0.25f - cv * 0.5f) : Shade(new RColor(250, 250, 250, 255), Noise(x, y) * 0.04f);
    }

    private static RColor Paving(float u, float v, int x, int y)
    {
        float cu = u * 4 % 1f, cv = v * 4 % 1f;
        bool joint = cu < 0.04f || cv < 0.04f;
        return joint ? new RColor(150, 150, 146, 255) : Shade(new RColor(214, 212, 204, 255), Noise(x, y) * 0.06f + Noise(x / 64, y / 64) * 0.06f);
    }

    // Puffs of a heaped cloud as (across, down, radius), in units of the cloud's height: the quad it is drawn on
    // is about three times wider than high, so the puffs are round there.
    private static readonly (float X, float Y, float R)[] Puffs =
    [
        (0.45f, 0.62f, 0.2f), (0.85f, 0.48f, 0.3f), (1.35f, 0.36f, 0.34f), (1.8f, 0.45f, 0.28f),
        (2.2f, 0.55f, 0.22f), (2.55f, 0.64f, 0.16f), (1.1f, 0.6f, 0.24f), (1.6f, 0.62f, 0.26f),
    ];

    private static RColor Cloud(float u, float v, int x, int y)
    {
        float px = u * 3f, density = 0;
        foreach (var (cx, cy, r) in Puffs)
        {
            float d = MathF.Sqrt((px - cx) * (px - cx) + (v - cy) * (v - cy));
            density = MathF.Max(density, Math.Clamp((r - d) / (r * 0.45f), 0, 1));
        }
        // A flat base, as heaped clouds have, fading out over a little height.
        density *= Math.Clamp((0.8f - v) / 0.08f, 0, 1);
        density = Math.Clamp(density + Noise(x / 4, y / 4) * 0.12f * density, 0, 1);
        // Sunlit above, a cooler grey underneath.
        float light = 1f - 0.3f * MathF.Pow(Math.Clamp((v - 0.3f) / 0.5f, 0, 1), 1.5f);
        return new RColor((byte)(255 * light), (byte)(255 * light), (byte)(Math.Min(1f, light + 0.05f) * 255), (byte)(density * density * (3 - 2 * density) * 240));
    }

    /// <summary>
    /// The opacity of a blot that is solid in the middle and fades to clear over its outer <paramref name="soft"/>
    /// part. Its outline lies between a circle (<paramref name="p"/> 2) and a box: one blot suits round props
    /// and, stretched, a car's footprint.
    /// </summary>
    private static int Blot(float u, float v, float p, float soft)
    {
        float d = MathF.Pow(MathF.Pow(MathF.Abs(2 * u - 1), p) + MathF.Pow(MathF.Abs(2 * v - 1), p), 1 / p);
        float t = Math.Clamp((1 - d) / soft, 0, 1);
        return (int)(255 * t * t * (3 - 2 * t));
    }

    // The outline's width, in the star's units (the texture spans -1..1).
    private const float StarLine = 0.2f;

    /// <summary>
    /// The signed distance from a texture point to a five-pointed star that fills the texture, negative inside,
    /// in units where the texture spans -1..1; the star's box is centred, so its top point and feet touch alike.
    /// </summary>
    public static float StarDistance(float u, float v)
    {
        const float outer = 0.96f, inner = 0.46f;
        // Folding the point into one arm of the star leaves one edge to measure against.
        var k1 = new Vector2(0.809017f, -0.587785f);
        var k2 = new Vector2(-k1.X, k1.Y);
        var p = new Vector2(MathF.Abs(2 * u - 1), 1 - 2 * v + outer * (1 - 0.809017f) / 2);
        p -= 2 * MathF.Max(Vector2.Dot(k1, p), 0) * k1;
        p -= 2 * MathF.Max(Vector2.Dot(k2, p), 0) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= outer;
        var edge = inner * new Vector2(-k1.Y, k1.X) - new Vector2(0, 1);
        float h = Math.Clamp(Vector2.Dot(p, edge) / edge.LengthSquared(), 0, outer);
        return (p - edge * h).Length() * MathF.Sign(p.Y * edge.X - p.X * edge.Y);
    }

    // Opacity of a pixel at a signed distance from a shape's edge: one texel of smooth edge.
    private static int Cover(float distance) => (int)(255 * Math.Clamp(0.5f - distance * Size / 2, 0, 1));

    // A white arrow pointing along −V (up the texture), on a clear background.
    private static RColor Arrow(float u, float v)
    {
        float dx = MathF.Abs(u - 0.5f);
        bool head = v < 0.5f && v > 0.1f && dx < (v - 0.1f) * 0.95f;
        bool shaft = v >= 0.5f && v < 0.9f && dx < 0.14f;
        return head || shaft ? new RColor(255, 255, 255, 255) : new RColor(255, 255, 255, 0);
    }

    // One '>' per tile: two arms meeting at the right, pointing along +U.
    private static RColor Chevron(float u, float v)
    {
        float arm = (u - 0.2f) - (0.5f - MathF.Abs(v - 0.5f)) * 0.9f;
        bool on = arm >= 0 && arm <= 0.2f && v > 0.08f && v < 0.92f;
        return on ? new RColor(255, 255, 255, 235) : new RColor(255, 255, 255, 0);
    }

    private static float Noise(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f - 0.5f;
    }

    private static RColor Shade(RColor c, float k) =>
        new((byte)Math.Clamp(c.R * (1 + k), 0, 255), (byte)Math.Clamp(c.G * (1 + k), 0, 255), (byte)Math.Clamp(c.B * (1 + k), 0, 255), c.A);

    public void Dispose()
    {
        foreach (var tex in _textures.Values) UnloadTexture(tex);
        UnloadTexture(White);
    }
}
