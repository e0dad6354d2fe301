/*
 * Holds the materials that CityBuilder puts on its pieces and CourseBuilder on a city's lot. Each
 * is created once and shared, so a changed colour shows on every piece using it.
 */
using Curbside.Engine;

namespace Curbside.Game.Driving.Course;

/// <summary>The looks of the city district's pieces, shared by every city level.</summary>
internal static class CityMaterials
{
    /// <summary>
    /// The scale is fixed, so it does not follow the lot's size as the tiled ground rings do.
    /// </summary>
    public static readonly Material Pavement = new(Color.Rgb(226, 224, 218), TextureNames.Paving) { TextureScale = new System.Numerics.Vector2(30, 30) };
    /// <summary>The smooth concrete of garage and deck floors.</summary>
    public static readonly Material Floor = new(Color.Rgb(150, 150, 154), TextureNames.Asphalt) { TextureScale = new System.Numerics.Vector2(4, 4) };
    public static readonly Material Kerb = new(Color.Rgb(196, 196, 190));
    public static readonly Material Paint = new(Color.Rgb(246, 246, 240)) { Unlit = true };
    public static readonly Material GarageWall = new(Color.Rgb(200, 170, 140), TextureNames.Paving);
    public static readonly Material Door = new(Color.Rgb(70, 84, 104));
    public static readonly Material Pillar = new(Color.Rgb(176, 176, 172));
    public static readonly Material Slab = new(Color.Rgb(160, 160, 158));
    public static readonly Material Parapet = new(Color.Rgb(214, 120, 48));
    public static readonly Material SignBlue = new(Color.Rgb(30, 90, 200)) { Unlit = true };
    public static readonly Material Booth = new(Color.Rgb(236, 236, 232));
    public static readonly Material Glass = new(Color.Rgb(90, 140, 180));

    /// <summary>
    /// Picked by the building's position, so a rebuilt level keeps its colours: X 12, Z -30 gives
    /// 18 % 4 = 2. Must not be empty.
    /// </summary>
    public static readonly Material[] Canopies =
    [
        new(Color.Rgb(200, 60, 60)), new(Color.Rgb(40, 130, 90)), new(Color.Rgb(230, 170, 40)), new(Color.Rgb(60, 90, 170)),
    ];

    /// <summary>
    /// Picked by (floor + k) % Length, so floor 1 shows entries 1, 2, 3 and floor 2 shows 2, 3, 0.
    /// </summary>
    public static readonly Material[] UpperCars =
    [
        new(Color.Rgb(180, 40, 40)), new(Color.Rgb(50, 90, 170)), new(Color.Rgb(220, 220, 220)), new(Color.Rgb(40, 40, 44)),
    ];
}
