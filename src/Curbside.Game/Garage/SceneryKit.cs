/*
 * Supplies the building blocks for garage scenery: Block places a mesh with a material from Lit or
 * Glow, and CameraRig adds a viewpoint. ShowroomBuilder calls them by bare name through a static
 * using.
 */
using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Garage;

/// <summary>Places lit and unlit primitives for the garage's two sets.</summary>
public static class SceneryKit
{
    public static GameObject Block(Transform parent, string name, PrimitiveMesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0)
    {
        // Yaw is in degrees about the vertical axis; zero leaves the rotation as created.
        var go = Primitive.Create(parent, name, mesh, material, position, scale);
        if (yaw != 0) go.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, yaw, 0));
        return go;
    }

    /// <summary>
    /// Each call makes a new material, so keep the result when many blocks share one look.
    /// </summary>
    public static Material Lit(Color color, string? texture = null, float tiling = 1f) =>
        new(color, texture) { TextureScale = new Vector2(tiling, tiling) };

    public static Material Glow(Color color) => new(color) { Unlit = true };

    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public static GameObject CameraRig(Transform? parent, string name, Vector3 position, Vector3 target, float fov, Color background)
    {
        var go = new GameObject(name, parent);
        // The position must be set first, because LookAt works out its direction from where the
        // object stands.
        go.Transform.Position = position;
        go.Transform.LookAt(target);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fov;
        camera.Background = background;
        return go;
    }
}
