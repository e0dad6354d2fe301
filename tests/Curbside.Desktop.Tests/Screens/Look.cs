using Curbside.Engine;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>Which pixels of a screenshot count: those of one of the game's flat colours, or of a kind of shade.</summary>
public sealed record Look(string Name, Func<(byte R, byte G, byte B), bool> Matches)
{
    // Translucent panels let a few steps of what lies behind show through; Panel and Sky are only 8 steps apart.
    private const int Tolerance = 5;
    // A hovered button is drawn this far towards white (the host's UI renderer); the pointer may rest on any button.
    private const float HoverTint = 0.16f;

    /// <summary>A flat UI colour, as drawn or as its hovered tint.</summary>
    public static Look Of(Color colour)
    {
        var (face, hovered) = (Rgb(colour), Rgb(Color.Lerp(colour, Color.White, HoverTint)));
        return new Look(face.ToString(), p => Near(p, face) || Near(p, hovered));
    }

    /// <summary>Lit 3D paint, which has no one colour: one channel well above the other two.</summary>
    public static Look Mostly(string name, Func<(byte R, byte G, byte B), bool> matches) => new(name, matches);

    public override string ToString() => Name;

    private static (int R, int G, int B) Rgb(Color c) =>
        ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));

    private static bool Near((byte R, byte G, byte B) p, (int R, int G, int B) c) =>
        Math.Abs(p.R - c.R) <= Tolerance && Math.Abs(p.G - c.G) <= Tolerance && Math.Abs(p.B - c.B) <= Tolerance;
}
