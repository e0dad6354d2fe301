using RColor = Raylib_cs.Color;

namespace Curbside.Rendering;

internal static class ColorConvert
{
    public static RColor ToRaylib(this Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static RColor ToRaylib(this Engine.Color c, float alpha) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alpha));

    /// <summary>Packed as a vertex colour: red in the lowest byte, the order the bytes lie in memory.</summary>
    public static uint ToRgba8(this Engine.Color c) => Byte(c.R) | (uint)Byte(c.G) << 8 | (uint)Byte(c.B) << 16 | (uint)Byte(c.A) << 24;

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
