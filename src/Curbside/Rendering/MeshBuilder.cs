/*
 * Gathers vertices and triangle indices in growing lists, then copies them into unmanaged arrays.
 * Vertex returns the index that the index-based Triangle takes, so a corner must be added before a
 * triangle can use it. The flat-shape methods do both steps and give every face its own vertices,
 * so edges between faces stay sharp. ToMesh only fills CPU memory; MeshLibrary uploads the result.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Rendering;

/// <summary>Collects indexed, counter-clockwise (seen from outside) triangles and copies them into a raylib mesh.</summary>
internal sealed unsafe class MeshBuilder
{
    /// <summary>
    /// Entry i of the positions, normals and uvs together describes one vertex, so the three lists
    /// must grow in step.
    /// </summary>
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>
    /// Indices are stored in 16 bits, so 65535 is the highest vertex a triangle can name.
    /// </summary>
    public void Triangle(int a, int b, int c) => _indices.AddRange([(ushort)a, (ushort)b, (ushort)c]);

    /// <summary>A flat triangle with its own vertices, its normal from the winding.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        Triangle(Vertex(a, n, new(0, 1)), Vertex(b, n, new(1, 1)), Vertex(c, n, new(0.5f, 0)));
    }

    /// <summary>A flat quad a-b-c-d, counter-clockwise.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        // The normal comes from a, b and c alone, so d must lie in their plane.
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int ia = Vertex(a, n, new(0, 1)), ib = Vertex(b, n, new(1, 1)), ic = Vertex(c, n, new(1, 0)), id = Vertex(d, n, new(0, 0));
        Triangle(ia, ib, ic);
        Triangle(ia, ic, id);
    }

    /// <summary>
    /// A flat convex polygon turned to face away from <paramref name="inside"/>, a point within the solid; corners
    /// that collapse to a line or a point add nothing.
    /// </summary>
    public void Polygon(Vector3 inside, ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (int i = 0; i < corners.Length; i++) sum += corners[i];
        var centre = sum / corners.Length;
        var n = Vector3.Zero;
        // The cross products add up to twice the area along the normal: a unit square gives length
        // 2.
        for (int i = 0; i < corners.Length; i++) n += Vector3.Cross(corners[i] - centre, corners[(i + 1) % corners.Length] - centre);
        // An empty span also ends here, its sum still zero.
        if (n.LengthSquared() < 1e-10f) return;
        n = Vector3.Normalize(n);
        bool flip = Vector3.Dot(n, centre - inside) < 0;
        if (flip) n = -n;
        int first = _positions.Count;
        for (int i = 0; i < corners.Length; i++) Vertex(corners[i], n, new(0.5f + corners[i].X, 0.5f - corners[i].Y));
        // A fan from the first corner: a quad gives 0-1-2 and 0-2-3, or 0-2-1 and 0-3-2 when
        // flipped.
        for (int i = 1; i + 1 < corners.Length; i++)
            if (flip) Triangle(first, first + i + 1, first + i);
            else Triangle(first, first + i, first + i + 1);
    }

    public Mesh ToMesh()
    {
        int n = _positions.Count;
        var mesh = new Mesh { VertexCount = n, TriangleCount = _indices.Count / 3 };
        // raylib's allocator is used because UnloadMesh later frees these arrays.
        mesh.Vertices = (float*)MemAlloc((uint)(n * sizeof(Vector3)));
        mesh.Normals = (float*)MemAlloc((uint)(n * sizeof(Vector3)));
        mesh.TexCoords = (float*)MemAlloc((uint)(n * sizeof(Vector2)));
        mesh.Indices = (ushort*)MemAlloc((uint)(_indices.Count * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            ((Vector3*)mesh.Vertices)[i] = _positions[i];
            ((Vector3*)mesh.Normals)[i] = _normals[i];
            ((Vector2*)mesh.TexCoords)[i] = _uvs[i];
        }
        for (int i = 0; i < _indices.Count; i++) mesh.Indices[i] = _indices[i];
        return mesh;
    }
}
