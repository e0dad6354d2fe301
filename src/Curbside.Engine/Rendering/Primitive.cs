using System.Numerics;

namespace Curbside.Engine;

/// <summary>Builds the small drawn pieces that models, courses and sets are made of.</summary>
public static class Primitive
{
    /// <summary>Lifted clear of the ground and of the paint on it, so neither flickers through.</summary>
    private const float ShadowLift = 0.035f;

    // One material for every shadow, so all of them are drawn together.
    private static readonly Material ShadowMaterial = new(Color.Rgb(0, 0, 0, 200), TextureNames.SoftShadow);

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

    /// <summary>
    /// A soft shadow on the ground under an object standing on <paramref name="parent"/>'s ground level: a blot of
    /// <paramref name="width"/> by <paramref name="length"/> centred at <paramref name="centre"/> (x, z).
    /// </summary>
    public static GameObject Shadow(Transform parent, Vector2 centre, float width, float length) =>
        Create(parent, "Shadow", PrimitiveMesh.Plane, ShadowMaterial, new Vector3(centre.X, ShadowLift, centre.Y), new Vector3(width, 1, length));
}
