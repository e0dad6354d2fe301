using Curbside.Engine;

namespace Curbside.Game.Driving.Course;

/// <summary>The shared looks of course pieces: one material per surface, reused by every level.</summary>
internal static class CourseMaterials
{
    public static readonly Material Grass = new(Color.Rgb(86, 150, 70), TextureNames.Grass);
    public static readonly Material Asphalt = new(Color.Rgb(70, 72, 78), TextureNames.Asphalt);
    public static readonly Material Road = new(Color.Rgb(60, 62, 68), TextureNames.RoadLines);
    public static readonly Material Concrete = new(Color.Rgb(190, 186, 176));
    public static readonly Material Kerb = new(Color.Rgb(230, 230, 230), TextureNames.Stripes);
    public static readonly Material Barrier = new(Color.Rgb(235, 60, 40), TextureNames.Stripes);
    public static readonly Material Cone = new(Color.Rgb(255, 110, 20));
    public static readonly Material ConeBand = new(Color.White);
    public static readonly Material Coin = new(Color.Rgb(255, 210, 60)) { Unlit = true };
    public static readonly Material Bay = new(Color.Rgb(250, 250, 250), TextureNames.ParkingBay);
    public static readonly Material BayLine = new(Color.Rgb(255, 220, 40)) { Unlit = true };
    public static readonly Material FirstBayLine = new(Color.Rgb(60, 200, 255)) { Unlit = true };
    public static readonly Material Arrow = new(Color.Rgb(60, 220, 110), TextureNames.Arrow) { Unlit = true };
    public static readonly Material Water = new(Color.Rgb(40, 110, 180), TextureNames.Water);
    public static readonly Material Platform = new(Color.Rgb(120, 90, 60));
    public static readonly Material Dock = new(Color.Rgb(150, 120, 80));
    public static readonly Material Trunk = new(Color.Rgb(110, 76, 44));
    public static readonly Material Leaves = new(Color.Rgb(52, 128, 60));
    public static readonly Material LampPost = new(Color.Rgb(60, 64, 70));
    public static readonly Material LampHead = new(Color.Rgb(255, 240, 190)) { Unlit = true };
    public static readonly Material Roof = new(Color.Rgb(90, 80, 76));
    public static readonly Material Marker = new(Color.Rgb(255, 255, 255, 0));

    public static readonly Material[] Buildings =
    [
        new(Color.Rgb(214, 196, 168)), new(Color.Rgb(176, 196, 214)), new(Color.Rgb(222, 176, 160)),
        new(Color.Rgb(196, 210, 170)), new(Color.Rgb(230, 220, 200)),
    ];
}
