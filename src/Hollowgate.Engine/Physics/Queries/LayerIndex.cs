using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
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

    // Up to this many, a search in any order runs through the tree's boxes of all members, eight or four at a time.
    private const int ScannedMembers = 128;

    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly List<ColliderProxy> changed = [];
    private readonly LeafBoxes boxes = new();
    private bool mustCheckAll;

    public int Layer { get; } = layer;

    public List<ColliderProxy> Members { get; } = [];

    public void Add(ColliderProxy proxy)
    {
        (proxy.Layer, proxy.MemberSlot, proxy.HasChanged) = (this, Members.Count, false);
        Members.Add(proxy);
        boxes.Clear(proxy.MemberSlot);
        NoteChange(proxy);
    }

    public void Remove(ColliderProxy proxy)
    {
        ColliderProxy last = Members[proxy.MemberSlot] = Members[^1];
        boxes.Move(last.MemberSlot, proxy.MemberSlot);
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
        if (Members.Count > ScannedMembers || !float.IsFinite(Vector3.Sum(min + max)))
        {
            Search(min, max, found);
            return;
        }

        if (mustCheckAll || changed.Count > 0)
        {
            CatchUp();
        }

        if (Members.Count > FewMembers)
        {
            Scan(min, max, found);
            return;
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

    /// <summary>
    /// What the tree's search finds, in the order of the members: a leaf of the tree is found where its box and the one
    /// asked about are not apart along any axis, tested as the tree tests it, and its ancestors' boxes hold its own.
    /// </summary>
    private void Scan(Vector3 min, Vector3 max, List<Collider> found)
    {
        if (Vector256.IsHardwareAccelerated)
        {
            Scan8(min, max, found);
            return;
        }

        Bounds area = Bounds.FromCorners(min, max);
        int count = Members.Count;
        var (lowX, lowY, lowZ) = (Vector128.Create(min.X), Vector128.Create(min.Y), Vector128.Create(min.Z));
        var (highX, highY, highZ) = (Vector128.Create(max.X), Vector128.Create(max.Y), Vector128.Create(max.Z));
        for (int start = 0; start < count; start += 4)
        {
            Vector128<float> apart =
                Vector128.GreaterThan(lowX, At(boxes.MaxX, start)) | Vector128.GreaterThan(lowY, At(boxes.MaxY, start))
                | Vector128.GreaterThan(lowZ, At(boxes.MaxZ, start)) | Vector128.LessThan(highX, At(boxes.MinX, start))
                | Vector128.LessThan(highY, At(boxes.MinY, start)) | Vector128.LessThan(highZ, At(boxes.MinZ, start));
            Take(start, ~apart.ExtractMostSignificantBits() & 0xF, area, found);
        }

        static Vector128<float> At(float[] axis, int start) => Vector128.LoadUnsafe(ref axis[start]);
    }

    private void Scan8(Vector3 min, Vector3 max, List<Collider> found)
    {
        Bounds area = Bounds.FromCorners(min, max);
        int count = Members.Count;
        var (lowX, lowY, lowZ) = (Vector256.Create(min.X), Vector256.Create(min.Y), Vector256.Create(min.Z));
        var (highX, highY, highZ) = (Vector256.Create(max.X), Vector256.Create(max.Y), Vector256.Create(max.Z));
        for (int start = 0; start < count; start += 8)
        {
            Vector256<float> apart =
                Vector256.GreaterThan(lowX, At(boxes.MaxX, start)) | Vector256.GreaterThan(lowY, At(boxes.MaxY, start))
                | Vector256.GreaterThan(lowZ, At(boxes.MaxZ, start)) | Vector256.LessThan(highX, At(boxes.MinX, start))
                | Vector256.LessThan(highY, At(boxes.MinY, start)) | Vector256.LessThan(highZ, At(boxes.MinZ, start));
            Take(start, ~apart.ExtractMostSignificantBits() & 0xFF, area, found);
        }

        static Vector256<float> At(float[] axis, int start) => Vector256.LoadUnsafe(ref axis[start]);
    }

    // The places past the last member are apart from everything.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Take(int start, uint near, Bounds area, List<Collider> found)
    {
        for (; near != 0; near &= near - 1)
        {
            Collider collider = Members[start + BitOperations.TrailingZeroCount(near)].Collider;
            if (area.Overlaps(collider.Bounds))
            {
                found.Add(collider);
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
            boxes.Clear(proxy.MemberSlot);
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

        // The box that the tree keeps for the leaf, which is what its searches test.
        boxes.Set(proxy.MemberSlot, tree.Nodes[proxy.NodePtr].ExpandedBox.AsJBoundingBox());
    }

    private void LeaveTree(ColliderProxy proxy)
    {
        if (proxy.IsInTree)
        {
            tree.RemoveProxy(proxy);
            proxy.IsInTree = false;
        }
    }

    /// <summary>The tree's boxes of the members by their places, axis by axis; a member outside the tree is apart from all.</summary>
    private sealed class LeafBoxes
    {
        public float[] MinX = [];
        public float[] MinY = [];
        public float[] MinZ = [];
        public float[] MaxX = [];
        public float[] MaxY = [];
        public float[] MaxZ = [];

        public void Set(int slot, in JBoundingBox box)
        {
            Room(slot);
            (MinX[slot], MinY[slot], MinZ[slot]) = (box.Min.X, box.Min.Y, box.Min.Z);
            (MaxX[slot], MaxY[slot], MaxZ[slot]) = (box.Max.X, box.Max.Y, box.Max.Z);
        }

        /// <summary>Apart from every box with a place: its minimum is above any maximum, its maximum below any minimum.</summary>
        public void Clear(int slot)
        {
            Room(slot);
            MinX[slot] = MinY[slot] = MinZ[slot] = float.PositiveInfinity;
            MaxX[slot] = MaxY[slot] = MaxZ[slot] = float.NegativeInfinity;
        }

        public void Move(int from, int to)
        {
            (MinX[to], MinY[to], MinZ[to]) = (MinX[from], MinY[from], MinZ[from]);
            (MaxX[to], MaxY[to], MaxZ[to]) = (MaxX[from], MaxY[from], MaxZ[from]);
            Clear(from);
        }

        // Whole vectors, the places past the last member apart from everything.
        private void Room(int slot)
        {
            if (slot < MinX.Length)
            {
                return;
            }

            int length = Math.Max(2 * MinX.Length, 16);
            while (length <= slot)
            {
                length *= 2;
            }

            (MinX, MinY, MinZ) = (Grown(MinX, length, float.PositiveInfinity), Grown(MinY, length, float.PositiveInfinity),
                Grown(MinZ, length, float.PositiveInfinity));
            (MaxX, MaxY, MaxZ) = (Grown(MaxX, length, float.NegativeInfinity), Grown(MaxY, length, float.NegativeInfinity),
                Grown(MaxZ, length, float.NegativeInfinity));
        }

        private static float[] Grown(float[] axis, int length, float fill)
        {
            int old = axis.Length;
            Array.Resize(ref axis, length);
            axis.AsSpan(old).Fill(fill);
            return axis;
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
