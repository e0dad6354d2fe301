using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Curbside.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<ChainJoint> _joints = new(2);

    internal void AddJoint(ChainJoint j) => _joints.Add(j);

    internal void RemoveJoint(ChainJoint j)
    {
        _joints.Remove(j);
        Drop(j);
    }

    /// <summary>Makes, keeps or drops each chain so it always links the two bodies the solver has now.</summary>
    private void SyncJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            var b1 = j.IsActiveAndEnabled ? j.Body?.Body : null;
            var b2 = j.IsActiveAndEnabled ? j.ConnectedBody?.Body : null;
            if (b1 == j.Built1 && b2 == j.Built2 && (j.Constraint != null) == (b1 != null && b2 != null)) continue;
            Drop(j);
            if (b1 == null || b2 == null || b1 == b2) continue;
            var a1 = (JVector)j.WorldAnchor;
            var a2 = (JVector)j.ConnectedWorldAnchor;
            float now = (a1 - a2).Length();
            float max = MathF.Max(j.MaxLength, 0.01f), min = Math.Clamp(j.MinLength, 0f, max);
            var c = _world.CreateConstraint<DistanceLimit>(b1, b2);
            // The limit is an offset from today's distance: the chain may shorten to min and stretch to max.
            c.Initialize(a1, a2, LinearLimit.FromMinMax(min - now, max - now));
            j.Constraint = c;
            j.Built1 = b1;
            j.Built2 = b2;
        }
    }

    private void Drop(ChainJoint j)
    {
        if (j.Constraint != null && !_disposed) _world.Remove(j.Constraint);
        j.Constraint = null;
        j.Built1 = j.Built2 = null;
    }

    /// <summary>A body leaving the world takes its constraints with it: the chains on it are made again when it is back.</summary>
    private void ForgetJoints(Jitter2.Dynamics.RigidBody body)
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.Built1 != body && j.Built2 != body) continue;
            j.Constraint = null;
            j.Built1 = j.Built2 = null;
        }
    }
}
