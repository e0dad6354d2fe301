/*
 * Builds the showroom from primitives in two separate trees. BuildEnvironment makes the still hall
 * and passes its root to BuildWorkshop and BuildStandBase, while BuildTurntable fills a stand
 * given by the caller, which can then turn without moving the hall. The layout is centred on the
 * origin with Y up and the back wall at negative Z. Blocks are centred on their position, so one
 * resting on the floor has a Y of half its height.
 */
using System.Numerics;
using Curbside.Engine;
using static Curbside.Game.Garage.SceneryKit;

namespace Curbside.Game.Garage;

/// <summary>The parking arena's showroom: a dark hall with a lit turntable, light panels, neon and workshop props.</summary>
public static class ShowroomBuilder
{
    /// <summary>
    /// Thickness of the turning disc, and so the height of its top above the stand's origin.
    /// </summary>
    public const float StandHeight = 0.18f;
    public static readonly Color Wall = Color.Rgb(38, 44, 60);
    private static readonly Color Neon = Color.Rgb(255, 176, 32);
    private static readonly Color Cool = Color.Rgb(70, 170, 255);

    /// <summary>The hall around the stand; the stand itself turns, so it is built apart.</summary>
    public static GameObject BuildEnvironment()
    {
        var env = new GameObject("Environment");
        var t = env.Transform;
        Block(t, "Floor", PrimitiveMesh.Plane, Lit(Color.Rgb(62, 68, 84), TextureNames.Asphalt, 12), Vector3.Zero, new Vector3(60, 1, 60));
        Block(t, "BackWall", PrimitiveMesh.Cube, Lit(Wall), new Vector3(0, 6, -16), new Vector3(60, 12, 0.5f));
        Block(t, "LeftWall", PrimitiveMesh.Cube, Lit(Wall), new Vector3(-18, 6, 0), new Vector3(0.5f, 12, 40));
        Block(t, "RightWall", PrimitiveMesh.Cube, Lit(Wall), new Vector3(18, 6, 0), new Vector3(0.5f, 12, 40));
        Block(t, "Ceiling", PrimitiveMesh.Cube, Lit(Color.Rgb(24, 28, 38)), new Vector3(0, 12, 0), new Vector3(60, 0.3f, 60));

        // Light panels over the stand and a neon line along the walls give the hall its glow.
        for (int x = -1; x <= 1; x++)
            for (int z = -1; z <= 1; z++)
                Block(t, "LightPanel", PrimitiveMesh.Cube, Glow(Color.Rgb(236, 242, 255)), new Vector3(x * 5, 11.8f, z * 5 - 2), new Vector3(3.2f, 0.08f, 1.2f));
        // The wall's front face is at -16 + 0.25 = -15.75, and this 0.1 deep strip spans -15.75 to
        // -15.65, so it sits flush on the wall.
        Block(t, "NeonBack", PrimitiveMesh.Cube, Glow(Neon), new Vector3(0, 3.2f, -15.7f), new Vector3(40, 0.14f, 0.1f));
        Block(t, "NeonBackLow", PrimitiveMesh.Cube, Glow(Cool), new Vector3(0, 0.4f, -15.7f), new Vector3(40, 0.08f, 0.1f));
        // Runs for -1 and 1 only, mirroring left and right; the strips touch the wall faces at
        // 17.75.
        for (int side = -1; side <= 1; side += 2)
        {
            Block(t, "NeonSide", PrimitiveMesh.Cube, Glow(Neon), new Vector3(side * 17.7f, 3.2f, 0), new Vector3(0.1f, 0.14f, 36));
            for (int k = 0; k < 3; k++)
                Block(t, "Pillar", PrimitiveMesh.Cube, Lit(Color.Rgb(56, 62, 80)), new Vector3(side * 11, 6, -15 + k * 0.01f), new Vector3(1.2f, 12, 1.2f));
        }

        BuildWorkshop(t);
        BuildStandBase(t);
        return env;
    }

    /// <summary>Tyre stacks, a tool chest, cones and parked display boxes along the walls.</summary>
    private static void BuildWorkshop(Transform t)
    {
        var tyre = Lit(Color.Rgb(26, 26, 30));
        // Three stacks of four at X -14, -12.9 and -11.8. Tyres are 0.26 high but 0.28 apart, so a
        // 0.02 gap keeps them distinct.
        for (int stack = 0; stack < 3; stack++)
            for (int k = 0; k < 4; k++)
                Block(t, "Tyre", PrimitiveMesh.Cylinder, tyre, new Vector3(-14 + stack * 1.1f, 0.14f + k * 0.28f, -12), new Vector3(0.9f, 0.26f, 0.9f));
        Block(t, "ToolChest", PrimitiveMesh.Cube, Lit(Color.Rgb(200, 40, 40)), new Vector3(13.5f, 0.8f, -12), new Vector3(2.4f, 1.6f, 0.9f));
        // The chest's front is at -12 + 0.45 = -11.55; centred at -11.53, the strips stand out by
        // 0.045 and stay visible.
        for (int k = 0; k < 4; k++)
            Block(t, "Drawer", PrimitiveMesh.Cube, Lit(Color.Rgb(150, 150, 160)), new Vector3(13.5f, 0.35f + k * 0.38f, -11.53f), new Vector3(2.0f, 0.05f, 0.05f));
        var cone = Lit(Color.Rgb(255, 120, 20));
        // The remainder of k by 2 staggers the cones between X -15.5 and -14.7.
        for (int k = 0; k < 4; k++)
            Block(t, "Cone", PrimitiveMesh.Cone, cone, new Vector3(-15.5f + (k % 2) * 0.8f, 0.35f, -6 + k * 1.6f), new Vector3(0.4f, 0.7f, 0.4f));
        for (int side = -1; side <= 1; side += 2)
        {
            Block(t, "Podium", PrimitiveMesh.Cube, Lit(Color.Rgb(48, 54, 70)), new Vector3(side * 9, 0.3f, -8), new Vector3(4.5f, 0.6f, 3));
            // Centred on the podium's front upper edge, so the strip shows from above and from the
            // front.
            Block(t, "PodiumEdge", PrimitiveMesh.Cube, Glow(Cool), new Vector3(side * 9, 0.61f, -6.5f), new Vector3(4.5f, 0.04f, 0.06f));
        }
    }

    /// <summary>The still ring the turntable turns in, lit from below.</summary>
    private static void BuildStandBase(Transform t)
    {
        Block(t, "StandRing", PrimitiveMesh.Cylinder, Lit(Color.Rgb(30, 34, 44)), new Vector3(0, 0.05f, 0), new Vector3(7.6f, 0.1f, 7.6f));
        // Its top is at 0.11, just over the ring's 0.1, so the two faces do not flicker. Around
        // the 6.8 wide turntable, 0.15 of glow shows, then 0.25 of dark ring.
        Block(t, "StandGlow", PrimitiveMesh.Cylinder, Glow(Neon), new Vector3(0, 0.06f, 0), new Vector3(7.1f, 0.1f, 7.1f));
    }

    /// <summary>The turning disc the cars stand on.</summary>
    public static void BuildTurntable(Transform stand)
    {
        // Raised by half its height, so the underside lies at the stand's origin.
        Block(stand, "Turntable", PrimitiveMesh.Cylinder, Lit(Color.Rgb(92, 98, 114)), new Vector3(0, StandHeight / 2, 0), new Vector3(6.8f, StandHeight, 6.8f));
        // Each groove crosses the whole disc, so eight steps of 22.5 degrees cover the half turn
        // and look like sixteen spokes. They lie on the top face and end 0.2 short of the rim.
        for (int k = 0; k < 8; k++)
            Block(stand, "Groove", PrimitiveMesh.Cube, Lit(Color.Rgb(60, 64, 78)), new Vector3(0, StandHeight + 0.002f, 0), new Vector3(6.4f, 0.004f, 0.05f), k * 22.5f);
    }
}
