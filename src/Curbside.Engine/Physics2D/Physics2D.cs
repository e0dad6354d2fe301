using System.Numerics;

namespace Curbside.Engine;

/// <summary>Static access to the running engine's 2D physics (the XY plane), for game code.</summary>
public static class Physics2D
{
    private static PhysicsWorld2D World => GameEngine.Current!.Physics2D;

    /// <summary>Zero unless a scene sets it; each body scales it by its GravityScale.</summary>
    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>A collider (trigger or solid) in the layer mask containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0) => World.OverlapPoint(point, layerMask);

    /// <summary>The nearest collider along the ray in the layer mask; colliders containing the origin are skipped.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0) =>
        World.Raycast(origin, direction, distance, layerMask);
}
