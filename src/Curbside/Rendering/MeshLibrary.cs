using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Rendering;

/// <summary>
/// One uploaded mesh per primitive, all unit sized and centred on the origin: a 1 m cube, a sphere and a cylinder
/// of diameter 1, a cone with its tip up, a 1×1 plane facing up, and a wedge (a ramp rising toward −Z, the way an
/// object faces), plus the rounded car shell, the three car cabins and the wheel arch.
/// </summary>
internal sealed unsafe class MeshLibrary : IDisposable
{
    /// <summary>Levels of detail per mesh: 0 is the finest. A software rasteriser pays per vertex, so small, far
    /// round objects draw coarser meshes; big floors are split into cells.</summary>
    public const int Levels = 3;
    private readonly Mesh[,] _meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length, Levels];

    public MeshLibrary()
    {
        int[] sides = [24, 12, 8];
        (int Rings, int Slices)[] sphere = [(16, 24), (10, 14), (6, 9)];
        // Fog is worked out per pixel and a flat floor is lit evenly, so a floor needs few triangles; but a software
        // GL clips a huge triangle that reaches behind the camera with a rounding gap along its shared edge, which
        // showed as a dotted line across the lot, so big floors are still split (the course's underlay hides the rest).
        int[] cells = [4, 2, 1];
        var cube = GenMeshCube(1, 1, 1);
        var wedge = Upload(Wedge());
        var shell = Upload(Shell());
        var arch = Upload(Arch(8));
        var cabins = new[] { PrimitiveMesh.SaloonCabin, PrimitiveMesh.HatchCabin, PrimitiveMesh.FastbackCabin };
        var cabinMeshes = Array.ConvertAll(cabins, c => Upload(Cabin(CabinProfile.Of(c))));
        for (int lod = 0; lod < Levels; lod++)
        {
            _meshes[(int)PrimitiveMesh.Cube, lod] = cube;
            _meshes[(int)PrimitiveMesh.Wedge, lod] = wedge;
            _meshes[(int)PrimitiveMesh.Shell, lod] = shell;
            _meshes[(int)PrimitiveMesh.Arch, lod] = arch;
            for (int c = 0; c < cabins.Length; c++) _meshes[(int)cabins[c], lod] = cabinMeshes[c];
            _meshes[(int)PrimitiveMesh.Plane, lod] = GenMeshPlane(1, 1, cells[lod], cells[lod]);
            _meshes[(int)PrimitiveMesh.Sphere, lod] = Upload(Sphere(sphere[lod].Rings, sphere[lod].Slices));
            _meshes[(int)PrimitiveMesh.Cylinder, lod] = Upload(Cylinder(sides[lod], 0.5f));
            _meshes[(int)PrimitiveMesh.Cone, lod] = Upload(Cylinder(sides[lod], 0f));
        }
    }

    public Mesh Get(PrimitiveMesh mesh, int lod) => _meshes[(int)mesh, lod];

    /// <summary>The level to draw at: floors by their size in the world, round shapes by their size on screen.</summary>
    public static int LevelFor(PrimitiveMesh mesh, float worldSize, float screenPixels) => mesh switch
    {
        PrimitiveMesh.Plane => worldSize > 24f ? 0 : worldSize > 6f ? 1 : 2,
        _ when ChangesLevel(mesh) => screenPixels > 60f ? 0 : screenPixels > 20f ? 1 : 2,
        _ => 0,
    };

    /// <summary>Round shapes change level as they come nearer or go away; everything else keeps its own.</summary>
    public static bool ChangesLevel(PrimitiveMesh mesh) => mesh is PrimitiveMesh.Cylinder or PrimitiveMesh.Cone or PrimitiveMesh.Sphere;

    /// <summary>A smooth sphere of diameter 1 with shared vertices (raylib's own repeats each one per triangle).</summary>
    private static MeshBuilder Sphere(int rings, int slices)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= slices; s++)
            {
                float a = MathF.Tau * s / slices;
                var n = new Vector3(MathF.Sin(polar) * MathF.Sin(a), MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(a));
                b.Vertex(n * 0.5f, n, new((float)s / slices, (float)r / rings));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < slices; s++)
            {
                int a = r * (slices + 1) + s, c = a + slices + 1;
                if (r > 0) b.Triangle(a, c, a + 1);
                if (r < rings - 1) b.Triangle(a + 1, c, c + 1);
            }
        return b;
    }

    /// <summary>A capped cylinder from y −0.5 to 0.5 with smooth sides; a top radius of 0 makes a cone.</summary>
    private static MeshBuilder Cylinder(int sides, float topRadius)
    {
        var b = new MeshBuilder();
        const float r = 0.5f, y0 = -0.5f, y1 = 0.5f;
        float slope = (r - topRadius) / (y1 - y0);
        int ring = -1;
        for (int i = 0; i <= sides; i++)
        {
            float a = MathF.Tau * i / sides;
            var d = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            var n = Vector3.Normalize(d + new Vector3(0, slope, 0));
            float u = (float)i / sides;
            int bottom = b.Vertex(d * r + new Vector3(0, y0, 0), n, new(u, 1));
            b.Vertex(d * topRadius + new Vector3(0, y1, 0), n, new(u, 0));
            if (ring < 0) ring = bottom;
        }
        for (int i = 0; i < sides; i++)
        {
            int b0 = ring + 2 * i, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            b.Triangle(b0, b1, t1);
            if (topRadius > 0) b.Triangle(b0, t1, t0);
        }
        Cap(b, sides, y0, r, -Vector3.UnitY);
        if (topRadius > 0) Cap(b, sides, y1, topRadius, Vector3.UnitY);
        return b;
    }

    private static void Cap(MeshBuilder b, int sides, float y, float radius, Vector3 normal)
    {
        int centre = b.Vertex(new Vector3(0, y, 0), normal, new(0.5f, 0.5f));
        for (int i = 0; i <= sides; i++)
        {
            float a = MathF.Tau * i / sides;
            var d = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            b.Vertex(d * radius + new Vector3(0, y, 0), normal, new(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }
        for (int i = 0; i < sides; i++)
        {
            int p0 = centre + 1 + i, p1 = p0 + 1;
            // Seen from outside, the bottom cap winds the other way round from the top.
            if (normal.Y < 0) b.Triangle(centre, p1, p0);
            else b.Triangle(centre, p0, p1);
        }
    }

    private static MeshBuilder Wedge()
    {
        var b = new MeshBuilder();
        // Bottom corners and the high edge: the slope climbs from its low edge at +Z to its top at −Z.
        Vector3 fl = new(-0.5f, -0.5f, 0.5f), fr = new(0.5f, -0.5f, 0.5f), bl = new(-0.5f, -0.5f, -0.5f), br = new(0.5f, -0.5f, -0.5f);
        Vector3 tl = new(-0.5f, 0.5f, -0.5f), tr = new(0.5f, 0.5f, -0.5f);
        b.Quad(fl, fr, tr, tl);
        b.Quad(br, bl, tl, tr);
        b.Quad(bl, br, fr, fl);
        b.Triangle(fl, tl, bl);
        b.Triangle(fr, br, tr);
        return b;
    }

    /// <summary>A box whose upright corners are cut off and whose top edges are rounded over; every car draws a few, so it stays lean.</summary>
    private static MeshBuilder Shell() => Loft(
    [
        new Ring(-0.5f, 0.5f, -0.5f, 0.5f, 0.09f),
        new Ring(0.28f, 0.5f, -0.5f, 0.5f, 0.09f),
        new Ring(0.5f, 0.44f, -0.46f, 0.47f, 0.08f),
    ]);

    /// <summary>A glass house: a 1×1 base rising to the profile's narrower roof, its screen and rear glass flat slopes.</summary>
    private static MeshBuilder Cabin(CabinProfile p) => Loft(
    [
        new Ring(-0.5f, 0.5f, -0.5f, 0.5f, 0.05f),
        new Ring(0.5f, p.RoofHalfWidth, p.RoofFront, p.RoofRear, 0.05f),
    ]);

    /// <summary>One level of a loft: an octagon of half width <see cref="HalfWidth"/> from z <see cref="Front"/> to <see cref="Rear"/>, corners cut by <see cref="Cut"/>.</summary>
    private readonly record struct Ring(float Y, float HalfWidth, float Front, float Rear, float Cut)
    {
        public Vector3 Corner(int i)
        {
            float x = HalfWidth, c = Cut;
            return i switch
            {
                0 => new(-x + c, Y, Front),
                1 => new(x - c, Y, Front),
                2 => new(x, Y, Front + c),
                3 => new(x, Y, Rear - c),
                4 => new(x - c, Y, Rear),
                5 => new(-x + c, Y, Rear),
                6 => new(-x, Y, Rear - c),
                _ => new(-x, Y, Front + c),
            };
        }
    }

    /// <summary>Flat facets joining each ring to the next, capped at the bottom and the top.</summary>
    private static MeshBuilder Loft(Ring[] rings)
    {
        var b = new MeshBuilder();
        var inside = Vector3.Zero;
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector3> cap = stackalloc Vector3[8];
        for (int k = 0; k + 1 < rings.Length; k++)
            for (int i = 0; i < 8; i++)
            {
                quad[0] = rings[k].Corner(i);
                quad[1] = rings[k].Corner((i + 1) % 8);
                quad[2] = rings[k + 1].Corner((i + 1) % 8);
                quad[3] = rings[k + 1].Corner(i);
                b.Polygon(inside, quad);
            }
        foreach (var ring in new[] { rings[0], rings[^1] })
        {
            for (int i = 0; i < 8; i++) cap[i] = ring.Corner(i);
            b.Polygon(inside, cap);
        }
        return b;
    }

    /// <summary>The upper half of a disc of diameter 1 across X, 1 thick: flat at y 0 through the middle, round on top.</summary>
    private static MeshBuilder Arch(int steps)
    {
        var b = new MeshBuilder();
        var inside = new Vector3(0, 0.2f, 0);
        Span<Vector3> face = stackalloc Vector3[4];
        Span<Vector3> side = stackalloc Vector3[steps + 1];
        for (int s = -1; s <= 1; s += 2)
        {
            for (int i = 0; i <= steps; i++) side[i] = ArchPoint(i, steps, s * 0.5f);
            b.Polygon(inside, side);
        }
        for (int i = 0; i < steps; i++)
        {
            face[0] = ArchPoint(i, steps, -0.5f);
            face[1] = ArchPoint(i + 1, steps, -0.5f);
            face[2] = ArchPoint(i + 1, steps, 0.5f);
            face[3] = ArchPoint(i, steps, 0.5f);
            b.Polygon(inside, face);
        }
        return b;
    }

    private static Vector3 ArchPoint(int i, int steps, float x)
    {
        float a = MathF.PI * i / steps;
        return new Vector3(x, 0.5f * MathF.Sin(a), 0.5f * MathF.Cos(a));
    }

    private static Mesh Upload(MeshBuilder builder)
    {
        var mesh = builder.ToMesh();
        UploadMesh(&mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (int m = 0; m < _meshes.GetLength(0); m++)
            for (int lod = 0; lod < Levels; lod++)
            {
                bool shared = lod > 0 && _meshes[m, lod].VaoId == _meshes[m, lod - 1].VaoId;
                if (!shared) UnloadMesh(_meshes[m, lod]);
            }
    }
}
