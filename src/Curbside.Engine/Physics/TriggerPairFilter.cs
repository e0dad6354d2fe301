using Jitter2.Collision;

namespace Curbside.Engine;

/// <summary>Triggers never collide; their overlaps are found by a query after each step instead.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        !(a is ColliderShape { IsTrigger: true } || b is ColliderShape { IsTrigger: true });
}
