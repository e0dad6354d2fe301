using System.Numerics;

namespace Curbside.Engine;

/// <summary>Builds the small drawn pieces that models, courses and sets are made of.</summary>
public static class Primitive
{
    /// <summary>A child object drawing a unit primitive, placed and sized in its parent's space.</summary>
    public static GameObject Create(Transform parent, string name, PrimitiveMesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return go;
    }
}
