/*
 * Answers point and ray queries against the colliders' true boxes. Each query first applies
 * pending structure changes and script moves, so it sees transforms as they are now and not as the
 * last step left them. Gather then collects fixtures near the area into _candidates, and exact
 * tests on each Collider2D decide the result.
 */
using nkast.Aether.Physics2D.Collision;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Curbside.Engine;

public sealed partial class PhysicsWorld2D
{
    private const float MaxRayLength = 1e4f;

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        // The sum is non-finite if either coordinate is, so one test covers both.
        if (!float.IsFinite(point.X + point.Y) || _disposed) return null;
        Reconcile();
        SyncTransforms();
        var box = new AABB(new AVec(point.X - 0.01f, point.Y - 0.01f), new AVec(point.X + 0.01f, point.Y + 0.01f));
        Gather(box);
        Collider2D? found = null;
        for (int i = 0; i < _candidates.Count && found == null; i++)
        {
            if (_candidates[i].Tag is Collider2D c && InMask(c, layerMask) && c.OverlapPoint(point)) found = c;
        }
        _candidates.Clear();
        return found;
    }

    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        var result = default(RaycastHit2D);
        float length = direction.Length();
        // Written as !(distance > 0f) so that NaN is refused along with zero and negative
        // distances.
        if (!float.IsFinite(length) || length < 1e-8f || !float.IsFinite(origin.X + origin.Y) || !(distance > 0f) || _disposed) return result;
        Reconcile();
        SyncTransforms();
        var dir = direction / length;
        // The cap keeps the search box finite for the default infinite distance. Fraction is
        // measured against this reach: a hit at 50 on an unlimited ray gives 0.005.
        float reach = MathF.Min(distance, MaxRayLength);
        var end = origin + dir * reach;
        Gather(new AABB(new AVec(MathF.Min(origin.X, end.X), MathF.Min(origin.Y, end.Y)), new AVec(MathF.Max(origin.X, end.X), MathF.Max(origin.Y, end.Y))));
        float best = float.PositiveInfinity;
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i].Tag is not Collider2D c || !InMask(c, layerMask) || c.OverlapPoint(origin)) continue;
            if (!c.RayHit(origin, dir, out float t, out var normal) || t > reach || t >= best) continue;
            best = t;
            result.Collider = c;
            result.Point = origin + dir * t;
            result.Normal = normal;
            result.Distance = t;
            result.Fraction = t / reach;
        }
        _candidates.Clear();
        return result;
    }

    private void Gather(AABB box)
    {
        _candidates.Clear();
        _world.QueryAABB(_queryFixture, ref box);
    }

    /// <summary>
    /// The mask holds one bit per layer: layer 3 passes when bit value 8 is set.
    /// </summary>
    private static bool InMask(Collider2D c, int mask) => (mask & (1 << c.GameObject.Layer)) != 0;
}
