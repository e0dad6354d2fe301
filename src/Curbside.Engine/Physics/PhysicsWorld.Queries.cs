/*
 * Answers ray queries against the library's dynamic tree. The public call checks its input,
 * applies pending switches and moved transforms, then passes a unit direction to the internal
 * cast, which does none of this and sees the tree as last synced. Mask, trigger choice and ignored
 * body reach the filters through fields, so one cast must end before another begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Curbside.Engine;

public sealed partial class PhysicsWorld
{
    private readonly Jitter2.Collision.DynamicTree.RayCastFilterPre _rayPre;
    private readonly Jitter2.Collision.DynamicTree.RayCastFilterPost _rayPost;
    private int _rayMask;
    private bool _rayTriggers;
    private JBody? _rayIgnore;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = ~0, bool hitTriggers = false)
    {
        hit = default;
        float length = direction.Length();
        // Written as a negated comparison, the distance test turns away NaN as well as zero and
        // negatives. An infinite distance passes and is capped below.
        if (!float.IsFinite(length) || length < 1e-8f || !float.IsFinite(origin.X + origin.Y + origin.Z) || !(maxDistance > 0f) || _disposed)
            return false;
        Reconcile();
        SyncTransforms();
        // With a unit direction the ray parameter is a world distance: direction (0, 0, 5) with a
        // limit of 10 reaches 10 units, not 50.
        var dir = direction / length;
        if (!CastRay(origin, dir, MathF.Min(maxDistance, 1e6f), layerMask, hitTriggers, null, out var shape, out var normal, out float distance))
            return false;
        hit.Point = origin + dir * distance;
        hit.Normal = normal;
        hit.Distance = distance;
        hit.Collider = shape.Owner;
        hit.Rigidbody = shape.Owner.Attached;
        hit.Transform = shape.Owner.Transform;
        return true;
    }

    /// <summary>Nearest shape along a unit direction; shapes containing the origin and the ignored body are skipped.</summary>
    internal bool CastRay(Vector3 origin, Vector3 unitDirection, float maxDistance, int layerMask, bool hitTriggers, JBody? ignore,
        out ColliderShape shape, out Vector3 normal, out float distance)
    {
        _rayMask = layerMask;
        _rayTriggers = hitTriggers;
        _rayIgnore = ignore;
        bool found = _world.DynamicTree.RayCast(origin, unitDirection, maxDistance, _rayPre, _rayPost, out var proxy, out var n, out float lambda);
        // Dropped so the field does not keep a removed body alive.
        _rayIgnore = null;
        if (!found || proxy is not ColliderShape cs)
        {
            shape = null!;
            normal = default;
            distance = 0f;
            return false;
        }
        shape = cs;
        var nv = (Vector3)n;
        normal = nv.LengthSquared() > 0f ? Vector3.Normalize(nv) : -unitDirection;
        distance = lambda;
        return true;
    }

    /// <summary>
    /// A parked trigger still has its shape in the tree, so it must be refused here. A collider on
    /// layer 3 is tested against mask bit 8; the default ~0 lets it through.
    /// </summary>
    private bool RayPreFilter(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s
        && !s.Owner.Parked
        && (_rayTriggers || !s.IsTrigger)
        && (_rayMask & (1 << s.Owner.GameObject.Layer)) != 0
        && (_rayIgnore == null || s.RigidBody != _rayIgnore);

    // A ray starting inside a shape meets it at once with no normal; like the scenery around us, it is not a hit.
    private static bool RayPostFilter(Jitter2.Collision.DynamicTree.RayCastResult result) => result.Normal != JVector.Zero;
}
