using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Rendering;

/// <summary>
/// Many copies of one small mesh baked into a few big ones, transformed on the CPU. A software rasteriser pays a
/// fixed cost for every draw and for every instance of an instanced draw (raylib also makes and drops a buffer
/// for each), so a batch of hundreds of wheels draws far faster as one merged mesh. The vertices are transformed
/// again only when a transform of the batch changed.
/// </summary>
internal sealed unsafe class MergedMesh(Mesh source) : IDisposable
{
    /// <summary>Meshes up to this many vertices are worth merging; bigger ones are drawn one by one.</summary>
    public const int MaxSourceVertices = 600;
    private const int MaxChunkVertices = ushort.MaxValue;

    private sealed class Chunk
    {
        public Mesh Mesh;
        public int Capacity;
        public int Count;
    }

    private readonly List<Chunk> _chunks = new();
    private Matrix4x4[] _last = [];
    private int _lastCount = -1;
    private readonly int _vertices = source.VertexCount;
    private readonly int _indexCount = source.Indices != null ? source.TriangleCount * 3 : source.VertexCount;

    private int PerChunk => Math.Max(1, MaxChunkVertices / Math.Max(1, _vertices));

    /// <summary>Brings the merged vertices up to date with this frame's transforms (in raylib's transposed layout).</summary>
    public void Update(Matrix4x4[] transposed, int count)
    {
        if (count == _lastCount && transposed.AsSpan(0, count).SequenceEqual(_last.AsSpan(0, count))) return;
        if (_last.Length < count) _last = new Matrix4x4[transposed.Length];
        transposed.AsSpan(0, count).CopyTo(_last);
        _lastCount = count;

        int perChunk = PerChunk;
        int chunksNeeded = (count + perChunk - 1) / perChunk;
        for (int c = 0; c < chunksNeeded; c++)
        {
            int start = c * perChunk, n = Math.Min(perChunk, count - start);
            var chunk = Ensure(c, n);
            chunk.Count = n;
            Bake(chunk, transposed, start, n);
        }
        for (int c = chunksNeeded; c < _chunks.Count; c++) _chunks[c].Count = 0;
    }

    /// <summary>Draws the filled chunks; returns the number of draw calls.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        int calls = 0;
        for (int c = 0; c < _chunks.Count; c++)
        {
            var chunk = _chunks[c];
            if (chunk.Count == 0) continue;
            // Draw only the filled part of the chunk.
            var mesh = chunk.Mesh;
            mesh.TriangleCount = chunk.Count * _indexCount / 3;
            mesh.VertexCount = chunk.Count * _vertices;
            DrawMesh(mesh, material, Matrix4x4.Identity);
            calls++;
        }
        return calls;
    }

    private Chunk Ensure(int index, int instances)
    {
        if (index < _chunks.Count && _chunks[index].Capacity >= instances) return _chunks[index];
        int capacity = Math.Min(PerChunk, Math.Max(instances, index < _chunks.Count ? _chunks[index].Capacity * 2 : 8));
        var chunk = new Chunk { Mesh = Allocate(capacity), Capacity = capacity };
        if (index < _chunks.Count)
        {
            UnloadMesh(_chunks[index].Mesh);
            _chunks[index] = chunk;
        }
        else _chunks.Add(chunk);
        return chunk;
    }

    // Texture coordinates and indices never change, so they are written once here.
    private Mesh Allocate(int capacity)
    {
        int verts = capacity * _vertices;
        var mesh = new Mesh { VertexCount = verts, TriangleCount = capacity * _indexCount / 3 };
        mesh.Vertices = (float*)MemAlloc((uint)(verts * sizeof(Vector3)));
        mesh.Normals = (float*)MemAlloc((uint)(verts * sizeof(Vector3)));
        mesh.TexCoords = (float*)MemAlloc((uint)(verts * sizeof(Vector2)));
        mesh.Indices = (ushort*)MemAlloc((uint)(capacity * _indexCount * sizeof(ushort)));
        var uv = (Vector2*)source.TexCoords;
        for (int i = 0; i < capacity; i++)
        {
            new ReadOnlySpan<Vector2>(uv, _vertices).CopyTo(new Span<Vector2>((Vector2*)mesh.TexCoords + i * _vertices, _vertices));
            for (int k = 0; k < _indexCount; k++)
                mesh.Indices[i * _indexCount + k] = (ushort)(i * _vertices + (source.Indices != null ? source.Indices[k] : k));
        }
        UploadMesh(&mesh, true);
        return mesh;
    }

    private void Bake(Chunk chunk, Matrix4x4[] transposed, int start, int count)
    {
        var srcP = (Vector3*)source.Vertices;
        var srcN = (Vector3*)source.Normals;
        var dstP = (Vector3*)chunk.Mesh.Vertices;
        var dstN = (Vector3*)chunk.Mesh.Normals;
        for (int i = 0; i < count; i++)
        {
            ref readonly var t = ref transposed[start + i];
            // The matrix is transposed: its columns are the object's axes, its last column the position.
            var ax = new Vector3(t.M11, t.M21, t.M31);
            var ay = new Vector3(t.M12, t.M22, t.M32);
            var az = new Vector3(t.M13, t.M23, t.M33);
            var at = new Vector3(t.M14, t.M24, t.M34);
            // Normals go through the axes divided by their squared lengths: the inverse transpose of rotation times scale.
            var nx = ax / Math.Max(1e-12f, ax.LengthSquared());
            var ny = ay / Math.Max(1e-12f, ay.LengthSquared());
            var nz = az / Math.Max(1e-12f, az.LengthSquared());
            int o = i * _vertices;
            for (int v = 0; v < _vertices; v++)
            {
                var p = srcP[v];
                var n = srcN[v];
                dstP[o + v] = ax * p.X + ay * p.Y + az * p.Z + at;
                dstN[o + v] = Vector3.Normalize(nx * n.X + ny * n.Y + nz * n.Z);
            }
        }
        int bytes = count * _vertices * sizeof(Vector3);
        UpdateMeshBuffer(chunk.Mesh, Mesh.VboIdIndexVertices, dstP, bytes, 0);
        UpdateMeshBuffer(chunk.Mesh, Mesh.VboIdIndexNormals, dstN, bytes, 0);
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks) UnloadMesh(chunk.Mesh);
        _chunks.Clear();
    }
}
