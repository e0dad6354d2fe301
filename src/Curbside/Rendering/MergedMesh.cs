using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Curbside.Rendering;

/// <summary>
/// Many copies of one small mesh baked into a few big ones, transformed on the CPU. A software rasteriser pays a
/// fixed cost for every draw and for every instance of an instanced draw (raylib also makes and drops a buffer
/// for each), so a batch of hundreds of wheels draws far faster as one merged mesh. Each copy's colour and texture
/// placement are baked into its vertices. Only the copies whose placement changed are written and uploaded again.
/// </summary>
internal sealed unsafe class MergedMesh(Mesh source, InstanceBaker baker) : IDisposable
{
    private const int MaxChunkVertices = ushort.MaxValue;

    private sealed class Chunk(Mesh mesh, int capacity)
    {
        public readonly Mesh Mesh = mesh;
        public readonly int Capacity = capacity;
        public readonly Placement[] Last = new Placement[capacity];
        public int Count;
        public bool Baked;
    }

    private readonly List<Chunk> _chunks = new();
    private readonly int _vertices = source.VertexCount;
    private readonly int _indexCount = source.Indices != null ? source.TriangleCount * 3 : source.VertexCount;

    private int PerChunk => Math.Max(1, MaxChunkVertices / Math.Max(1, _vertices));

    /// <summary>Brings the merged vertices up to date with this frame's placements.</summary>
    public void Update(Placement[] placements, int count)
    {
        int perChunk = PerChunk;
        int chunksNeeded = (count + perChunk - 1) / perChunk;
        for (int c = 0; c < chunksNeeded; c++)
        {
            int start = c * perChunk, n = Math.Min(perChunk, count - start);
            var chunk = Ensure(c, n);
            chunk.Count = n;
            Bake(chunk, placements, start, n);
        }
        for (int c = chunksNeeded; c < _chunks.Count; c++) _chunks[c].Count = 0;
    }

    /// <summary>Draws the filled chunks; returns the number of draw calls.</summary>
    public int Draw(LitShader shader)
    {
        int calls = 0;
        for (int c = 0; c < _chunks.Count; c++)
        {
            var chunk = _chunks[c];
            if (chunk.Count == 0) continue;
            // Draw only the filled part of the chunk.
            shader.Draw(chunk.Mesh, chunk.Count * _indexCount);
            calls++;
        }
        return calls;
    }

    private Chunk Ensure(int index, int instances)
    {
        if (index < _chunks.Count && _chunks[index].Capacity >= instances) return _chunks[index];
        int capacity = Math.Min(PerChunk, Math.Max(instances, index < _chunks.Count ? _chunks[index].Capacity * 2 : 8));
        var chunk = new Chunk(Allocate(capacity), capacity);
        if (index < _chunks.Count)
        {
            UnloadMesh(_chunks[index].Mesh);
            _chunks[index] = chunk;
        }
        else _chunks.Add(chunk);
        return chunk;
    }

    // Indices never change, so they are written once here.
    private Mesh Allocate(int capacity)
    {
        int verts = capacity * _vertices;
        var mesh = new Mesh { VertexCount = verts, TriangleCount = capacity * _indexCount / 3 };
        mesh.Vertices = (float*)MemAlloc((uint)(verts * sizeof(Vector3)));
        mesh.Normals = (float*)MemAlloc((uint)(verts * sizeof(Vector3)));
        mesh.Colors = (byte*)MemAlloc((uint)(verts * sizeof(uint)));
        mesh.TexCoords = (float*)MemAlloc((uint)(verts * sizeof(Vector2)));
        mesh.Indices = (ushort*)MemAlloc((uint)(capacity * _indexCount * sizeof(ushort)));
        for (int i = 0; i < capacity; i++)
            for (int k = 0; k < _indexCount; k++)
                mesh.Indices[i * _indexCount + k] = (ushort)(i * _vertices + (source.Indices != null ? source.Indices[k] : k));
        UploadMesh(&mesh, true);
        return mesh;
    }

    private void Bake(Chunk chunk, Placement[] placements, int start, int count)
    {
        int verts = chunk.Capacity * _vertices;
        var positions = new Span<Vector3>(chunk.Mesh.Vertices, verts);
        var normals = new Span<Vector3>(chunk.Mesh.Normals, verts);
        var colours = new Span<uint>(chunk.Mesh.Colors, verts);
        var uvs = new Span<Vector2>(chunk.Mesh.TexCoords, verts);
        var (first, n) = baker.Bake(placements.AsSpan(start, count), chunk.Last, positions, normals, colours, uvs, !chunk.Baked);
        chunk.Baked = true;
        if (n == 0) return;
        int offset = first * _vertices * sizeof(Vector3), bytes = n * _vertices * sizeof(Vector3);
        UpdateMeshBuffer(chunk.Mesh, Mesh.VboIdIndexVertices, (byte*)chunk.Mesh.Vertices + offset, bytes, offset);
        UpdateMeshBuffer(chunk.Mesh, Mesh.VboIdIndexNormals, (byte*)chunk.Mesh.Normals + offset, bytes, offset);
        int colourOffset = first * _vertices * sizeof(uint);
        UpdateMeshBuffer(chunk.Mesh, Mesh.VboIdIndexColors, chunk.Mesh.Colors + colourOffset, n * _vertices * sizeof(uint), colourOffset);
        int uvOffset = first * _vertices * sizeof(Vector2);
        UpdateMeshBuffer(chunk.Mesh, Mesh.VboIdIndexTexCoords, (byte*)chunk.Mesh.TexCoords + uvOffset, n * _vertices * sizeof(Vector2), uvOffset);
    }

    public void Dispose()
    {
        foreach (var chunk in _chunks) UnloadMesh(chunk.Mesh);
        _chunks.Clear();
    }
}
