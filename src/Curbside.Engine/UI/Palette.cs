namespace Curbside.Engine;

/// <summary>The one colour scheme of every screen: the game's own and the cards the service layers put up.</summary>
public static class Palette
{
    public static readonly Color Backdrop = Color.Rgb(18, 24, 38, 235);
    public static readonly Color Panel = Color.Rgb(32, 42, 64, 240);
    public static readonly Color PanelLight = Color.Rgb(52, 66, 96, 245);
    public static readonly Color Accent = Color.Rgb(255, 176, 32);
    public static readonly Color AccentDark = Color.Rgb(214, 128, 16);
    public static readonly Color Good = Color.Rgb(60, 190, 110);
    public static readonly Color Bad = Color.Rgb(225, 70, 60);
    public static readonly Color Text = Color.Rgb(245, 247, 252);
    public static readonly Color TextDim = Color.Rgb(170, 182, 204);
    /// <summary>Caption colour on light faces such as <see cref="Accent"/>, where white text is hard to read.</summary>
    public static readonly Color Ink = Color.Rgb(46, 30, 6);
    public static readonly Color Locked = Color.Rgb(20, 20, 28, 190);
    public static readonly Color Coin = Color.Rgb(255, 210, 60);
    public static readonly Color Sky = Color.Rgb(24, 34, 56);
    public static readonly Color Road = Color.Rgb(44, 48, 58);
    public static readonly Color LaneMark = Color.Rgb(235, 235, 210, 200);
    public static readonly Color Water = Color.Rgb(40, 150, 220);
    public static readonly Color Race = Color.Rgb(200, 60, 90);
    public static readonly Color Puzzle = Color.Rgb(140, 90, 210);
    public static readonly Color Neutral = Color.Rgb(80, 96, 130);
    public static readonly Color Glow = Color.Rgb(255, 220, 90);
    /// <summary>Behind a full-screen card: nearly opaque, so the game under it does not compete.</summary>
    public static readonly Color Curtain = Color.Rgb(6, 8, 14, 250);
    public static readonly Color Frame = Color.Rgb(24, 30, 46);
    /// <summary>The dark face of a picture area inside a card.</summary>
    public static readonly Color Screen = Color.Rgb(12, 14, 22);
}
