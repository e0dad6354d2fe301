using System.Numerics;

namespace Curbside.Engine;

/// <summary>Static access to the running engine's 3D physics, for game code.</summary>
public static class Physics
{
    private static PhysicsWorld World => GameEngine.Current!.Physics;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Casts a ray and reports the nearest collider in the layer mask; colliders containing the origin are not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = ~0, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask = ~0, bool hitTriggers = false) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);
}
