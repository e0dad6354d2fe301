using Curbside.Engine;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>
/// A rectangle of a screen in canvas units (origin top-left) and the share of its pixels that should have one
/// <see cref="Look"/>: a filled panel, a line of text over something else, or a colour that must not be there.
/// </summary>
public sealed record Region(string What, int X, int Y, int Width, int Height, Look Look, double MinShare, double MaxShare)
{
    /// <summary>A flat face: a panel or the bare part of a button beside its caption.</summary>
    public static Region Fill(string what, int x, int y, int width, int height, Color colour) =>
        new(what, x, y, width, height, Look.Of(colour), 0.9, 1);

    /// <summary>Text of this colour across the rectangle: some of it, but not a filled block.</summary>
    public static Region Text(string what, int x, int y, int width, int height, Color colour) =>
        new(what, x, y, width, height, Look.Of(colour), 0.02, 0.6);

    /// <summary>At least <paramref name="share"/> of the rectangle, with other things drawn over the rest.</summary>
    public static Region Some(string what, int x, int y, int width, int height, Color colour, double share) =>
        Some(what, x, y, width, height, Look.Of(colour), share);

    public static Region Some(string what, int x, int y, int width, int height, Look look, double share) =>
        new(what, x, y, width, height, look, share, 1);

    /// <summary>Nothing of this colour: the widget is hidden or covered.</summary>
    public static Region Absent(string what, int x, int y, int width, int height, Color colour) =>
        Absent(what, x, y, width, height, Look.Of(colour));

    public static Region Absent(string what, int x, int y, int width, int height, Look look) =>
        new(what, x, y, width, height, look, 0, 0.02);

    public override string ToString() => $"{What} ({X},{Y} {Width}x{Height})";
}
