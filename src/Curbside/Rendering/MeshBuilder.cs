using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Rendering;

/// <summary>Collects counter-clockwise triangles (seen from outside) and copies them into a raylib mesh.</summary>
internal sealed unsafe class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();

    public void Triangle(Vector3 a, Vector3 na, Vector2 ua, Vector3 b, Vector3 nb, Vector2 ub, Vector3 c, Vector3 nc, Vector2 uc)
    {
        _positions.AddRange([a, b, c]);
        _normals.AddRange([na, nb, nc]);
        _uvs.AddRange([ua, ub, uc]);
    }

    /// <summary>A flat triangle, its normal from the winding.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        Triangle(a, n, new(0, 1), b, n, new(1, 1), c, n, new(0.5f, 0));
    }

    /// <summary>A flat quad a-b-c-d, counter-clockwise.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        Triangle(a, n, new(0, 1), b, n, new(1, 1), c, n, new(1, 0));
        Triangle(a, n, new(0, 1), c, n, new(1, 0), d, n, new(0, 0));
    }

    public Mesh ToMesh()
    {
        int n = _positions.Count;
        var mesh = new Mesh { VertexCount = n, TriangleCount = n / 3 };
        mesh.Vertices = (float*)MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.Normals = (float*)MemAlloc((uint)(n * 3 * sizeof(float)));
        mesh.TexCoords = (float*)MemAlloc((uint)(n * 2 * sizeof(float)));
        for (int i = 0; i < n; i++)
        {
            ((Vector3*)mesh.Vertices)[i] = _positions[i];
            ((Vector3*)mesh.Normals)[i] = _normals[i];
            ((Vector2*)mesh.TexCoords)[i] = _uvs[i];
        }
        return mesh;
    }
}
