using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Water.Surface;

/// <summary>The shared looks of water courses; the surface layers are scrolled by <see cref="WaterSurface"/>, so every pool moves together.</summary>
internal static class WaterLooks
{
    /// <summary>Metres one copy of the wave texture covers on the deep layer and on the ripple layer.</summary>
    public const float DeepTile = 28f, RippleTile = 13f;
    private static readonly Color DeepTint = Color.Rgb(150, 206, 240), RippleTint = Color.Rgb(225, 245, 255, 90);
    private static readonly Dictionary<(int, int, bool), Material> Sized = new();

    /// <summary>Every water layer made so far, deep ones and ripple ones, for the surface to scroll.</summary>
    public static readonly List<Material> DeepLayers = new(), RippleLayers = new();

    /// <summary>A water layer for a surface of a size, its waves the same size on every pool; same sizes share one.</summary>
    public static Material Layer(Vector2 size, bool ripples)
    {
        var key = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y), ripples);
        if (Sized.TryGetValue(key, out var m)) return m;
        float tile = ripples ? RippleTile : DeepTile;
        m = new Material(ripples ? RippleTint : DeepTint, TextureNames.Water) { TextureScale = new Vector2(MathF.Max(1, key.Item1 / tile), MathF.Max(1, key.Item2 / tile)) };
        Sized.Add(key, m);
        (ripples ? RippleLayers : DeepLayers).Add(m);
        return m;
    }
    public static readonly Material Foam = new(Color.Rgb(246, 252, 255, 150)) { Unlit = true };
    public static readonly Material Sand = new(Color.Rgb(236, 214, 160));
    public static readonly Material Grass = new(Color.Rgb(226, 246, 214), TextureNames.Grass);
    public static readonly Material Deck = new(Color.Rgb(176, 128, 82), TextureNames.Paving) { TextureScale = new Vector2(1, 6) };
    public static readonly Material Drum = new(Color.Rgb(60, 110, 170));
    public static readonly Material Ramp = new(Color.White, TextureNames.RedStripes) { TextureScale = new Vector2(2, 1) };
    public static readonly Material RampFrame = new(Color.Rgb(92, 96, 108));
    public static readonly Material BuoyRed = new(Color.Rgb(236, 60, 48));
    public static readonly Material BuoyWhite = new(Color.Rgb(246, 246, 240));
    public static readonly Material Rope = new(Color.Rgb(250, 214, 70));
    public static readonly Material Barge = new(Color.Rgb(120, 92, 70));
    public static readonly Material BargeTop = new(Color.Rgb(236, 140, 40));
    public static readonly Material Wake = new(Color.Rgb(240, 250, 255, 120)) { Unlit = true };
}
