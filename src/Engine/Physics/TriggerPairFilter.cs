using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>
/// Keeps triggers out of the solver: a pair with a trigger never gets contacts, so triggers never
/// push. Their overlaps are found by queries after the step instead (see <see cref="ContactTracker"/>).
/// </summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape { IsTrigger: true } && proxyB is not ColliderShape { IsTrigger: true };
}
