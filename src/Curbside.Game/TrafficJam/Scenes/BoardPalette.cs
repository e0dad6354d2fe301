using Curbside.Engine;

namespace Curbside.Game.TrafficJam;

/// <summary>The puzzle's colours: the lot, the player's red car and the other cars' paints.</summary>
internal static class BoardPalette
{
    public static readonly Color Grass = Color.Rgb(92, 164, 78);
    public static readonly Color GrassDark = Color.Rgb(70, 138, 62);
    public static readonly Color Pavement = Color.Rgb(196, 198, 190);
    public static readonly Color Curb = Color.Rgb(226, 226, 216);
    public static readonly Color CurbShade = Color.Rgb(150, 152, 146);
    public static readonly Color Asphalt = Color.Rgb(58, 62, 72);
    public static readonly Color Marking = Color.Rgb(236, 236, 228, 150);
    public static readonly Color Hazard = Color.Rgb(250, 196, 40);
    public static readonly Color HazardDark = Color.Rgb(40, 40, 44);
    public static readonly Color Glass = Color.Rgb(38, 56, 78);
    public static readonly Color GlassShine = Color.Rgb(120, 160, 200, 140);
    public static readonly Color Headlight = Color.Rgb(255, 246, 200);
    public static readonly Color Beam = Color.Rgb(255, 240, 150, 90);
    public static readonly Color TailLight = Color.Rgb(220, 30, 36);
    public static readonly Color Shadow = Color.Rgb(0, 0, 0, 70);
    public static readonly Color Arrow = Color.Rgb(120, 240, 120);
    /// <summary>The hinted car's frame and the arrows of its slide.</summary>
    public static readonly Color Hint = Color.Rgb(80, 200, 255);
    /// <summary>The frame of the car chosen by keyboard or pad.</summary>
    public static readonly Color Choice = Color.Rgb(255, 255, 255, 230);
    public static readonly Color Shine = Color.Rgb(255, 236, 140, 110);
    public static readonly Color PlayerBody = Color.Rgb(228, 44, 52);
    public static readonly Color PlayerStripe = Color.Rgb(255, 255, 255);

    /// <summary>Paints for the other cars; element 0 is never a car's (it stands for the player's red).</summary>
    public static readonly Color[] Bodies =
    [
        PlayerBody,
        Color.Rgb(46, 120, 232),
        Color.Rgb(255, 200, 40),
        Color.Rgb(40, 186, 120),
        Color.Rgb(156, 84, 220),
        Color.Rgb(255, 136, 40),
        Color.Rgb(32, 190, 210),
        Color.Rgb(240, 96, 170),
        Color.Rgb(150, 210, 60),
        Color.Rgb(236, 236, 240),
        Color.Rgb(96, 108, 130),
        Color.Rgb(180, 120, 70),
    ];

    public static Color Body(int carIndex) => Bodies[1 + (carIndex - 1) % (Bodies.Length - 1)];

    /// <summary>Level tiles go green, blue, orange, red as the levels get harder.</summary>
    public static Color Band(int level) => level switch
    {
        <= 5 => Color.Rgb(52, 176, 100),
        <= 10 => Color.Rgb(46, 120, 220),
        <= 15 => Color.Rgb(236, 140, 30),
        _ => Color.Rgb(214, 60, 60),
    };
}
