using System.Numerics;
using Curbside.Engine;

namespace Curbside.Rendering;

/// <summary>
/// Every renderer of one mesh (at one level of detail) and one shared material in this frame, drawn together.
/// A batch that falls idle is released and later reused for another key, keeping its transform buffer.
/// </summary>
internal sealed class MeshBatch
{
    private Engine.Material? _material;

    public PrimitiveMesh Mesh { get; private set; }
    public int Lod { get; private set; }
    public Engine.Material Material => _material ?? throw new InvalidOperationException("The batch was released.");
    public Matrix4x4[] Transforms = new Matrix4x4[16];
    public int Count;
    /// <summary>The size of the batch's biggest renderer this frame, which orders opaque batches.</summary>
    public float Largest;
    public int IdleFrames;
    /// <summary>The batch baked into one mesh, for meshes small enough to merge.</summary>
    public MergedMesh? Merged;

    public void Reuse(PrimitiveMesh mesh, int lod, Engine.Material material)
    {
        Mesh = mesh;
        Lod = lod;
        _material = material;
        Count = 0;
        Largest = 0;
        IdleFrames = 0;
    }

    /// <summary>Lets go of the material so an old scene's can be collected while the batch waits for reuse.</summary>
    public void Release()
    {
        _material = null;
        Count = 0;
    }

    /// <summary>Adds a world matrix, transposed into raylib's layout, with the renderer's size in the world.</summary>
    public void Add(in Matrix4x4 world, float size)
    {
        Largest = Math.Max(Largest, size);
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = Matrix4x4.Transpose(world);
    }
}
