using System.Numerics;
using Curbside.Engine;

namespace Curbside.Rendering;

/// <summary>Every renderer of one mesh (at one level of detail) and one shared material in this frame, drawn together.</summary>
internal sealed class MeshBatch(PrimitiveMesh mesh, int lod, Engine.Material material)
{
    public readonly PrimitiveMesh Mesh = mesh;
    public readonly int Lod = lod;
    public readonly Engine.Material Material = material;
    public Matrix4x4[] Transforms = new Matrix4x4[16];
    public int Count;
    public int IdleFrames;
    /// <summary>The batch baked into one mesh, for meshes small enough to merge.</summary>
    public MergedMesh? Merged;

    /// <summary>Adds a world matrix, transposed into raylib's layout.</summary>
    public void Add(in Matrix4x4 world)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = Matrix4x4.Transpose(world);
    }
}
