/*
 * Assembles the outdoor garage from simple blocks under one root object and returns that root. The
 * blocks are placed relative to the root, which stands at Origin, while the camera is given world
 * positions and so has Origin or Bay added. Ground layers, bay markings, trees, lamps and
 * buildings follow in turn, with loops and small formulas giving the variety, so every build looks
 * the same.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Course;
using static Curbside.Game.Garage.SceneryKit;

namespace Curbside.Game.Garage;

/// <summary>The city-park garage: a sunny car park by a park, far from the showroom, with its own camera.</summary>
public static class CityParkBuilder
{
    /// <summary>Where the park sits in the world, out of sight of the showroom.</summary>
    public static readonly Vector3 Origin = new(400, 0, 0);
    /// <summary>The bay in which the city-park car stands.</summary>
    public static readonly Vector3 Bay = Origin + new Vector3(0, 0, 0);
    /// <summary>
    /// Also the picture colour of the city card in the chooser, so a change here shows in both
    /// places.
    /// </summary>
    public static readonly Color Sky = Color.Rgb(140, 196, 240);

    public static GameObject Build()
    {
        var park = new GameObject("Gerage_New");
        park.Transform.Position = Origin;
        park.AddComponent(new Sky { Look = CourseSkies.City });
        var t = park.Transform;
        // The ground layers sit at slightly different heights, grass at -0.01, lot at 0 and road
        // at 0.005. At equal heights overlapping surfaces would flicker.
        Block(t, "Grass", PrimitiveMesh.Plane, Lit(Color.Rgb(92, 160, 70), TextureNames.Grass, 20), new Vector3(0, -0.01f, 0), new Vector3(160, 1, 160));
        // The asphalt textures carry their own grey and wear: a near-white tint keeps them as painted.
        Block(t, "Lot", PrimitiveMesh.Plane, Lit(Color.Rgb(226, 226, 232), TextureNames.Asphalt, 3), Vector3.Zero, new Vector3(26, 1, 16));
        // The road's lines run along its length: the strip lies along Z and is turned across the park.
        var road = new Material(Color.Rgb(214, 214, 220), TextureNames.RoadLines) { TextureScale = new Vector2(1, 13) };
        // Turned by 90 degrees, the 80-long strip runs along X and covers z from -16 to -8, where
        // the lot's edge begins.
        Block(t, "Road", PrimitiveMesh.Plane, road, new Vector3(0, 0.005f, -12), new Vector3(8, 1, 80), yaw: 90);
        var paint = Glow(Color.Rgb(240, 240, 240));
        for (int k = -3; k <= 3; k++)
            Block(t, "BayLine", PrimitiveMesh.Cube, paint, new Vector3(k * 3.2f - 1.6f, 0.01f, 2), new Vector3(0.12f, 0.01f, 5.5f));
        // Spans the 3.2 width of the car's own bay, and lies 0.002 higher than the white lines so
        // that it shows where they cross.
        Block(t, "BayFrame", PrimitiveMesh.Cube, Glow(Color.Rgb(255, 200, 40)), new Vector3(0, 0.012f, 4.6f), new Vector3(3.2f, 0.01f, 0.14f));
        Block(t, "Kerb", PrimitiveMesh.Cube, Lit(Color.Rgb(190, 190, 186)), new Vector3(0, 0.08f, 5.2f), new Vector3(26, 0.16f, 0.3f));

        var trunk = Lit(Color.Rgb(110, 74, 44));
        var leaves = Lit(Color.Rgb(58, 130, 52));
        var leavesLight = Lit(Color.Rgb(96, 164, 60));
        for (int k = 0; k < 9; k++)
        {
            // Nine trees run from x = -16 to 16, and alternate between z = 9 and 11.5 to form two
            // staggered rows.
            float x = -16 + k * 4f;
            float z = 9 + (k % 2) * 2.5f;
            Block(t, "Trunk", PrimitiveMesh.Cylinder, trunk, new Vector3(x, 1.1f, z), new Vector3(0.35f, 2.2f, 0.35f));
            Block(t, "Crown", PrimitiveMesh.Sphere, k % 3 == 0 ? leavesLight : leaves, new Vector3(x, 3.0f, z), new Vector3(2.6f, 2.4f, 2.6f));
        }
        var lampPost = Lit(Color.Rgb(50, 54, 60));
        var lamp = Glow(Color.Rgb(255, 240, 200));
        // Takes only the values -1 and 1, so each lamp and bench gets a mirrored twin.
        for (int side = -1; side <= 1; side += 2)
        {
            Block(t, "LampPost", PrimitiveMesh.Cylinder, lampPost, new Vector3(side * 7, 2, 5.8f), new Vector3(0.14f, 4, 0.14f));
            Block(t, "Lamp", PrimitiveMesh.Sphere, lamp, new Vector3(side * 7, 4.1f, 5.8f), new Vector3(0.45f, 0.45f, 0.45f));
            Block(t, "Bench", PrimitiveMesh.Cube, Lit(Color.Rgb(150, 100, 60)), new Vector3(side * 4.2f, 0.45f, 7.2f), new Vector3(2, 0.12f, 0.6f));
            Block(t, "BenchBack", PrimitiveMesh.Cube, Lit(Color.Rgb(150, 100, 60)), new Vector3(side * 4.2f, 0.8f, 7.5f), new Vector3(2, 0.5f, 0.1f));
        }
        Color[] fronts = [Color.Rgb(220, 180, 140), Color.Rgb(180, 200, 220), Color.Rgb(230, 210, 170), Color.Rgb(200, 150, 140), Color.Rgb(170, 190, 170)];
        for (int k = 0; k < 5; k++)
        {
            // For k from 0 to 4 the remainder is 0, 2, 4, 1, 3, which gives heights of 8, 13, 18,
            // 10.5 and 15.5: an uneven skyline without random numbers.
            float h = 8 + (k * 7 % 5) * 2.5f;
            float x = -24 + k * 12;
            Block(t, "Building", PrimitiveMesh.Cube, Lit(fronts[k]), new Vector3(x, h / 2, -24), new Vector3(10, h, 8));
            // Rows are 2.5 apart and stop below the roof: a height of 8 gives rows at 2.5, 5 and
            // 7.5. The front wall is at z = -20, so strips centred at -19.95 lie just outside it.
            for (int row = 1; row < h / 2.5f; row++)
                Block(t, "Windows", PrimitiveMesh.Cube, Lit(Color.Rgb(60, 90, 120)), new Vector3(x, row * 2.5f, -19.95f), new Vector3(8, 0.9f, 0.05f));
        }
        SceneryKit.CameraRig(t, "CityCamera", Origin + new Vector3(-6.5f, 2.6f, -7.5f), Bay + new Vector3(0, 0.6f, 1.5f), 45, Sky);
        return park;
    }
}
