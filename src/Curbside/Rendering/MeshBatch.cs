using System.Numerics;
using Curbside.Engine;

namespace Curbside.Rendering;

/// <summary>
/// Every renderer of one mesh (at one level of detail) and one surface in this frame, drawn together.
/// A batch that falls idle is let go and later reused for another key, keeping its buffers.
/// </summary>
internal sealed class MeshBatch
{
    public PrimitiveMesh Mesh { get; private set; }
    public int Lod { get; private set; }
    public Surface Surface { get; private set; }
    public Placement[] Placements = new Placement[16];
    public int Count;
    /// <summary>The size of the batch's biggest renderer this frame, which orders opaque batches.</summary>
    public float Largest;
    public int IdleFrames;
    /// <summary>The batch baked into one mesh, for meshes small enough to merge.</summary>
    public MergedMesh? Merged;

    public void Reuse(PrimitiveMesh mesh, int lod, Surface surface)
    {
        Mesh = mesh;
        Lod = lod;
        Surface = surface;
        Count = 0;
        Largest = 0;
        IdleFrames = 0;
    }

    /// <summary>Adds a world matrix, transposed into raylib's layout, with the renderer's size in the world, its colour and texture placement.</summary>
    public void Add(in Matrix4x4 world, float size, uint colour, Vector4 uv)
    {
        Largest = Math.Max(Largest, size);
        if (Count == Placements.Length) Array.Resize(ref Placements, Count * 2);
        Placements[Count++] = new Placement(Matrix4x4.Transpose(world), colour, uv);
    }
}
