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
    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];

    public MeshLibrary()
    {
        _meshes[(int)PrimitiveMesh.Cube] = GenMeshCube(1, 1, 1);
        _meshes[(int)PrimitiveMesh.Sphere] = GenMeshSphere(0.5f, 18, 28);
        _meshes[(int)PrimitiveMesh.Plane] = GenMeshPlane(1, 1, 1, 1);
        _meshes[(int)PrimitiveMesh.Cylinder] = Upload(Cylinder(28, 0.5f));
        _meshes[(int)PrimitiveMesh.Cone] = Upload(Cylinder(28, 0f));
        _meshes[(int)PrimitiveMesh.Wedge] = Upload(Wedge());
    }

    public Mesh this[PrimitiveMesh mesh] => _meshes[(int)mesh];

    /// <summary>A capped cylinder from y −0.5 to 0.5; a top radius of 0 makes a cone.</summary>
    private static MeshBuilder Cylinder(int sides, float topRadius)
    {
        var b = new MeshBuilder();
        const float r = 0.5f, y0 = -0.5f, y1 = 0.5f;
        float slope = (r - topRadius) / (y1 - y0);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            float u0 = (float)i / sides, u1 = (float)(i + 1) / sides;
            var b0 = d0 * r + new Vector3(0, y0, 0);
            var b1 = d1 * r + new Vector3(0, y0, 0);
            var t0 = d0 * topRadius + new Vector3(0, y1, 0);
            var t1 = d1 * topRadius + new Vector3(0, y1, 0);
            b.Triangle(b0, n0, new(u0, 1), b1, n1, new(u1, 1), t1, n1, new(u1, 0));
            if (topRadius > 0) b.Triangle(b0, n0, new(u0, 1), t1, n1, new(u1, 0), t0, n0, new(u0, 0));
            var down = -Vector3.UnitY;
            b.Triangle(new(0, y0, 0), down, new(0.5f, 0.5f), b1, down, Cap(d1), b0, down, Cap(d0));
            if (topRadius > 0) b.Triangle(new(0, y1, 0), Vector3.UnitY, new(0.5f, 0.5f), t0, Vector3.UnitY, Cap(d0), t1, Vector3.UnitY, Cap(d1));
        }
        return b;
    }

    private static Vector2 Cap(Vector3 d) => new(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f);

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
        foreach (var mesh in _meshes) UnloadMesh(mesh);
    }
}
