using System.Numerics;
using Curbside.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Rendering;

/// <summary>
/// One uploaded mesh per primitive, all unit sized and centred on the origin: a 1 m cube, a sphere and a cylinder
/// of diameter 1, a cone with its tip up, a 1×1 plane facing up, and a wedge (a ramp rising toward −Z, the way an
/// object faces).
/// </summary>
internal sealed unsafe class MeshLibrary : IDisposable
{
    /// <summary>Levels of detail per mesh: 0 is the finest. A software rasteriser pays per triangle, so small,
    /// far objects draw coarser meshes and only big floors get split into cells.</summary>
    public const int Levels = 3;
    private readonly Mesh[,] _meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length, Levels];

    public MeshLibrary()
    {
        int[] sides = [24, 12, 8];
        (int Rings, int Slices)[] sphere = [(16, 24), (10, 14), (6, 9)];
        int[] cells = [16, 4, 1];
        var cube = GenMeshCube(1, 1, 1);
        var wedge = Upload(Wedge());
        for (int lod = 0; lod < Levels; lod++)
        {
            _meshes[(int)PrimitiveMesh.Cube, lod] = cube;
            _meshes[(int)PrimitiveMesh.Wedge, lod] = wedge;
            _meshes[(int)PrimitiveMesh.Sphere, lod] = GenMeshSphere(0.5f, sphere[lod].Rings, sphere[lod].Slices);
            _meshes[(int)PrimitiveMesh.Plane, lod] = GenMeshPlane(1, 1, cells[lod], cells[lod]);
            _meshes[(int)PrimitiveMesh.Cylinder, lod] = Upload(Cylinder(sides[lod], 0.5f));
            _meshes[(int)PrimitiveMesh.Cone, lod] = Upload(Cylinder(sides[lod], 0f));
        }
    }

    public Mesh Get(PrimitiveMesh mesh, int lod) => _meshes[(int)mesh, lod];

    /// <summary>
    /// The level to draw at: floors by their size in the world (fog and light are worked out per vertex), round
    /// shapes by their size on screen.
    /// </summary>
    public static int LevelFor(PrimitiveMesh mesh, float worldSize, float screenPixels) => mesh switch
    {
        PrimitiveMesh.Plane => worldSize > 24f ? 0 : worldSize > 6f ? 1 : 2,
        PrimitiveMesh.Cylinder or PrimitiveMesh.Cone or PrimitiveMesh.Sphere => screenPixels > 60f ? 0 : screenPixels > 20f ? 1 : 2,
        _ => 0,
    };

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
