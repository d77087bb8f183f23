using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hollowgate.Engine.Physics;

/// <summary>A collider's entry in the index.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy
{
    public Collider Collider { get; } = collider;

    /// <summary>Where it is listed, while it is live.</summary>
    public LayerIndex? Layer { get; set; }

    /// <summary>Counts up with every enabling: it orders results, and tells a pooled collider from its former life.</summary>
    public long Serial { get; set; }

    public int MemberSlot { get; set; }

    public bool HasChanged { get; set; }

    public bool IsInTree { get; set; }

    /// <summary>Larger than the collider, so that most moves leave the tree alone.</summary>
    public JBoundingBox WorldBoundingBox { get; set; }

    public JVector Velocity => default;

    public int SetIndex { get; set; } = -1;

    public int NodePtr { get; set; }
}
