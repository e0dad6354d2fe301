using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Course;

/// <summary>
/// The shared looks of course pieces: one material per surface, reused by every level. Textured surfaces keep a
/// near-white tint, as the texture already carries their colour and the tint only multiplies it.
/// </summary>
internal static class CourseMaterials
{
    /// <summary>Metres one copy of the road texture covers along the road: two dashes of its centre line.</summary>
    public const float RoadRepeat = 6f;

    public static readonly Material Grass = new(Color.Rgb(236, 250, 226), TextureNames.Grass);
    public static readonly Material Pavement = new(Color.Rgb(236, 234, 228), TextureNames.Paving);
    // The lot's grain and wear tile every ten metres on a lot of the usual size.
    public static readonly Material Asphalt = new(Color.Rgb(242, 242, 246), TextureNames.Asphalt) { TextureScale = new Vector2(9, 9) };
    public static readonly Material Concrete = new(Color.Rgb(214, 210, 200), TextureNames.Paving);
    // The road texture's asphalt without its lines, for the squares where strips meet.
    public static readonly Material Underlay = new(Color.Rgb(92, 94, 100));
    public static readonly Material CityUnderlay = new(Color.Rgb(150, 150, 152));
    public static readonly Material Junction = new(Color.Rgb(212, 212, 218), TextureNames.Asphalt) { TextureScale = new Vector2(2, 2) };
    public static readonly Material Kerb = new(Color.White, TextureNames.RedStripes) { TextureScale = new Vector2(36, 1) };
    public static readonly Material FenceRail = new(Color.Rgb(226, 230, 236));
    public static readonly Material FencePost = new(Color.Rgb(92, 100, 112));
    public static readonly Material Barrier = new(Color.White, TextureNames.RedStripes);
    public static readonly Material BarrierFoot = new(Color.Rgb(104, 108, 118));
    public static readonly Material Cone = new(Color.Rgb(255, 112, 16));
    public static readonly Material ConeBand = new(Color.White) { Unlit = true };
    public static readonly Material Coin = new(Color.Rgb(255, 196, 40));
    public static readonly Material CoinFace = new(Color.Rgb(255, 226, 90)) { Unlit = true };
    public static readonly Material Shadow = new(Color.Rgb(10, 14, 24, 70));
    public static readonly Material Bay = new(Color.White, TextureNames.ParkingBay);
    public static readonly Material FinishFloor = new(Color.Rgb(60, 210, 110, 90)) { Unlit = true };
    public static readonly Material FinishGlow = new(Color.Rgb(90, 240, 140, 55)) { Unlit = true };
    // The same two looks with the car standing in the bay.
    public static readonly Material FinishFloorLit = new(Color.Rgb(110, 255, 150, 150)) { Unlit = true };
    public static readonly Material FinishGlowLit = new(Color.Rgb(150, 255, 190, 120)) { Unlit = true };
    public static readonly Material FinishChecks = new(Color.White, TextureNames.Checker) { TextureScale = new Vector2(2, 0.25f) };
    public static readonly Material FinishMarker = new(Color.Rgb(70, 235, 130), TextureNames.Arrow) { Unlit = true };
    public static readonly Material RefusedFloor = new(Color.Rgb(235, 64, 52, 120)) { Unlit = true };
    public static readonly Material BayLine = new(Color.Rgb(255, 222, 40)) { Unlit = true };
    public static readonly Material FirstBayLine = new(Color.Rgb(60, 200, 255)) { Unlit = true };
    public static readonly Material Arrow = new(Color.Rgb(60, 220, 110), TextureNames.Arrow) { Unlit = true };
    public static readonly Material Water = new(Color.White, TextureNames.Water);
    public static readonly Material Platform = new(Color.Rgb(150, 112, 72));
    public static readonly Material Dock = new(Color.Rgb(226, 214, 190), TextureNames.Paving);
    public static readonly Material Trunk = new(Color.Rgb(122, 84, 50));
    public static readonly Material LampPost = new(Color.Rgb(70, 76, 86));
    public static readonly Material LampHead = new(Color.Rgb(255, 244, 200)) { Unlit = true };
    public static readonly Material Roof = new(Color.Rgb(104, 96, 92));

    public static readonly Material[] Leaves =
    [
        new(Color.Rgb(70, 150, 64)), new(Color.Rgb(96, 168, 70)), new(Color.Rgb(52, 128, 74)),
    ];

    public static readonly Material[] Buildings =
    [
        new(Color.Rgb(240, 214, 176), TextureNames.Facade), new(Color.Rgb(186, 212, 236), TextureNames.Facade),
        new(Color.Rgb(240, 184, 164), TextureNames.Facade), new(Color.Rgb(208, 228, 180), TextureNames.Facade),
        new(Color.Rgb(246, 236, 214), TextureNames.Facade),
    ];

    private static readonly Dictionary<int, Material> RoadByRepeats = new();
    private static readonly Dictionary<(Material, int, int), Material> TiledLooks = new();

    /// <summary>
    /// A look whose texture repeats every <paramref name="tile"/> metres over a surface of a size; surfaces of
    /// the same size share one material, so they still draw together.
    /// </summary>
    public static Material Tiled(Material look, Vector2 size, float tile)
    {
        var key = (look, (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        if (!TiledLooks.TryGetValue(key, out var m))
        {
            m = new Material(look.Color, look.Texture) { TextureScale = new Vector2(key.Item2, key.Item3) / tile };
            TiledLooks.Add(key, m);
        }
        return m;
    }

    /// <summary>The road look for a strip of a length, its dashes kept about the same size on every strip.</summary>
    public static Material Road(float length)
    {
        int repeats = Math.Max(1, (int)MathF.Round(length / RoadRepeat));
        if (!RoadByRepeats.TryGetValue(repeats, out var m))
        {
            m = new Material(Color.Rgb(236, 236, 240), TextureNames.RoadLines) { TextureScale = new Vector2(1, repeats) };
            RoadByRepeats.Add(repeats, m);
        }
        return m;
    }
}
