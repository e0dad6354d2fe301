/*
 * An immutable colour value shared by cameras, lights, materials and fog, with helpers that build,
 * blend and parse it. The constructor and Rgb store what they are given without clamping, while
 * Scaled and Lerp limit their factor or result.
 */
namespace Curbside.Engine;

/// <summary>A linear RGBA colour, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(0.9f, 0.15f, 0.12f);
    public static readonly Color Green = new(0.2f, 0.75f, 0.3f);
    public static readonly Color Blue = new(0.15f, 0.4f, 0.9f);
    public static readonly Color Yellow = new(1f, 0.85f, 0.1f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0..255 channels, e.g. <c>Color.Rgb(255, 200, 0)</c>.</summary>
    public static Color Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Only alpha changes; the with expression copies the other channels.
    /// </summary>
    public Color WithAlpha(float a) => this with { A = a };
    /// <summary>
    /// Clamps red, green and blue after scaling and leaves alpha alone, so brightening never alters
    /// transparency: 0.9 scaled by 2 gives 1, not 1.8.
    /// </summary>
    public Color Scaled(float k) => new(Math.Clamp(R * k, 0, 1), Math.Clamp(G * k, 0, 1), Math.Clamp(B * k, 0, 1), A);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Holding t to 0..1 keeps the result between a and b.
        t = MathUtil.Clamp01(t);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; false for anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // The out value is white whenever parsing fails.
        color = White;
        if (text.Length is not (7 or 9) || text[0] != '#') return false;
        if (!uint.TryParse(text[1..], System.Globalization.NumberStyles.HexNumber, null, out uint v)) return false;
        // Six digits gain an opaque alpha byte, so both lengths unpack alike: FFC800 becomes
        // FFC800FF, giving 255, 200, 0, 255.
        if (text.Length == 7) v = (v << 8) | 0xFF;
        color = Rgb((int)(v >> 24) & 255, (int)(v >> 16) & 255, (int)(v >> 8) & 255, (int)v & 255);
        return true;
    }
}
