using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Water.Surface;

/// <summary>The shared looks of water courses; the surface layers are scrolled by <see cref="WaterSurface"/>, so every pool moves together.</summary>
internal static class WaterLooks
{
    public static readonly Material Deep = new(Color.Rgb(150, 206, 240), TextureNames.Water) { TextureScale = new Vector2(14, 14) };
    public static readonly Material Ripples = new(Color.Rgb(225, 245, 255, 90), TextureNames.Water) { TextureScale = new Vector2(31, 23) };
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
