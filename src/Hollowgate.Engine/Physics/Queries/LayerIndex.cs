using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Hollowgate.Engine.Physics;

/// <summary>
/// The live colliders of one layer. Its tree catches up with their changes only when it is searched, so the colliders of
/// a layer that nobody looks for, such as bullets, move for free.
/// </summary>
internal sealed class LayerIndex(int layer)
{
    private static readonly Vector3 Slack = new(0.25f);

    // At most this many members are read through rather than searched for in the tree.
    private const int FewMembers = 8;

    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly List<ColliderProxy> changed = [];
    private bool mustCheckAll;

    public int Layer { get; } = layer;

    public List<ColliderProxy> Members { get; } = [];

    public void Add(ColliderProxy proxy)
    {
        (proxy.Layer, proxy.MemberSlot, proxy.HasChanged) = (this, Members.Count, false);
        Members.Add(proxy);
        NoteChange(proxy);
    }

    public void Remove(ColliderProxy proxy)
    {
        ColliderProxy last = Members[proxy.MemberSlot] = Members[^1];
        last.MemberSlot = proxy.MemberSlot;
        Members.RemoveAt(Members.Count - 1);
        proxy.Layer = null;
        LeaveTree(proxy);

        // In a layer that is never searched, the notes about departed colliders would pile up.
        if (changed.Count > 2 * Members.Count)
        {
            changed.Clear();
            mustCheckAll = true;
        }
    }

    public void NoteChange(ColliderProxy proxy)
    {
        if (!proxy.HasChanged)
        {
            proxy.HasChanged = true;
            changed.Add(proxy);
        }
    }

    public void Search(Vector3 min, Vector3 max, List<Collider> found)
    {
        if (mustCheckAll || changed.Count > 0)
        {
            CatchUp();
        }

        var sink = new Sink(Bounds.FromCorners(min, max), found);
        tree.Query(ref sink, new JBoundingBox(min, max));
    }

    /// <summary>
    /// As <see cref="Search"/>, for a caller that sorts what it finds: the same colliders, in another order. A layer of a
    /// few colliders, such as a room's walls, is read through without its tree, which is then the longer way round.
    /// </summary>
    public void SearchInAnyOrder(Vector3 min, Vector3 max, List<Collider> found)
    {
        if (Members.Count > FewMembers)
        {
            Search(min, max, found);
            return;
        }

        if (mustCheckAll || changed.Count > 0)
        {
            CatchUp();
        }

        // The tree holds every member but one without a place, and its boxes hold the members' own.
        Bounds area = Bounds.FromCorners(min, max);
        foreach (ColliderProxy proxy in Members)
        {
            if (proxy.IsInTree && area.Overlaps(proxy.Collider.Bounds))
            {
                found.Add(proxy.Collider);
            }
        }
    }

    private void CatchUp()
    {
        foreach (ColliderProxy proxy in mustCheckAll ? Members : changed)
        {
            if (proxy.Layer == this)
            {
                proxy.HasChanged = false;
                Refit(proxy);
            }
        }

        changed.Clear();
        mustCheckAll = false;
    }

    private void Refit(ColliderProxy proxy)
    {
        Bounds bounds = proxy.Collider.Bounds;
        if (proxy.IsInTree
            && Vector3.GreaterThanOrEqualAll(bounds.Min, proxy.WorldBoundingBox.Min)
            && Vector3.LessThanOrEqualAll(bounds.Max, proxy.WorldBoundingBox.Max))
        {
            return;
        }

        // One box without a place would spoil the tree for all the others.
        if (!float.IsFinite(Vector3.Sum(bounds.Center + bounds.Size)))
        {
            LeaveTree(proxy);
            return;
        }

        proxy.WorldBoundingBox = new JBoundingBox(bounds.Min - Slack, bounds.Max + Slack);
        if (proxy.IsInTree)
        {
            tree.Update(proxy);
        }
        else
        {
            tree.AddProxy(proxy, false);
            proxy.IsInTree = true;
        }
    }

    private void LeaveTree(ColliderProxy proxy)
    {
        if (proxy.IsInTree)
        {
            tree.RemoveProxy(proxy);
            proxy.IsInTree = false;
        }
    }

    private readonly struct Sink(Bounds area, List<Collider> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            Collider collider = ((ColliderProxy)item).Collider;
            if (area.Overlaps(collider.Bounds))
            {
                found.Add(collider);
            }
        }
    }
}
