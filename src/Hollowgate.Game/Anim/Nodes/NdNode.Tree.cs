/*
 * Keeps the part of a node that concerns tags, order and transforms. A change of ZOrder goes on to
 * the parent, if there is one, whose ReorderChild gives the child a new arrival number; Compare
 * then sorts by both. The transform members only store values and set or clear flags, which
 * subclasses are left to act on.
 */
namespace Hollowgate.Game.KfAction;

// Nodes form no tree that is drawn: parents, tags, order and transforms are only kept for subclasses.
public partial class NdNode : IComparer<NdNode>
{
    public const int kNdNodeTagInvalid = -1;

    protected NdNode? m_pParent;
    protected int m_nTag = kNdNodeTagInvalid;
    protected NdAffineTransform m_sTransform = NdAffineTransform.Identity;
    protected bool m_bTransformDirty;
    protected bool m_bInverseDirty = true;
    protected bool m_bWorldTransformIsDirty = true;
    protected bool m_bAdditionalTransformDirty;
    protected bool m_bReorderChildDirty;

    /// <summary>
    /// Starts at 1, so an OrderOfArrival of 0 marks a node that was never reordered.
    /// </summary>
    private static uint s_globalOrderOfArrival = 1;

    private Dictionary<int, List<NdNode>>? m_pChildrenByTag;
    private int m_nZOrder;

    public int ZOrder
    {
        get => m_nZOrder;
        set
        {
            // Stored here too, since without a parent nothing else would do it.
            m_nZOrder = value;
            m_pParent?.ReorderChild(this, value);
        }
    }

    public uint OrderOfArrival { get; private set; }

    public int LocalMaxZForChildren { get; protected set; } = int.MinValue;

    public int LocalMInZForChildren { get; protected set; } = int.MaxValue;

    public virtual float VertexZ { get; set; }

    public virtual NdPoint AnchorPointInPoints => NdPoint.Zero;

    public NdAffineTransform AdditionalTransform
    {
        get;
        set
        {
            field = value;
            m_bAdditionalTransformDirty = m_bTransformDirty = true;
        }
    } = NdAffineTransform.Identity;

    public void SetTransform(float a, float b, float c, float d, float tx, float ty)
    {
        m_sTransform = new NdAffineTransform(a, b, c, d, tx, ty);
        m_bTransformDirty = false;
    }

    public virtual void ForceTransformRefresh() =>
        m_bWorldTransformIsDirty = m_bTransformDirty = m_bAdditionalTransformDirty = m_bInverseDirty = true;

    public NdNode? GetChildByTag(int tag) => m_pChildrenByTag?.GetValueOrDefault(tag)?.FirstOrDefault();

    public void ChangedChildTag(NdNode child, int oldTag, int newTag)
    {
        // A child without a valid tag is in no list, so a change to kNdNodeTagInvalid only removes
        // it.
        m_pChildrenByTag?.GetValueOrDefault(oldTag)?.Remove(child);
        if (newTag != kNdNodeTagInvalid)
        {
            (m_pChildrenByTag ??= []).TryAdd(newTag, []);
            m_pChildrenByTag[newTag].Add(child);
        }
    }

    public virtual void ReorderChild(NdNode child, int zOrder)
    {
        m_bReorderChildDirty = true;
        child.OrderOfArrival = s_globalOrderOfArrival++;
        // Writes the field, because the property's setter could call back into this method without
        // end.
        child.m_nZOrder = zOrder;
    }

    /// <summary>
    /// Lower ZOrder comes first, then earlier arrival: (0, 12) is before (1, 9), and (1, 9) before
    /// (1, 10). Null sorts before a node.
    /// </summary>
    public virtual int Compare(NdNode? n1, NdNode? n2) =>
        n1 == n2 ? 0 : (n1?.ZOrder, n1?.OrderOfArrival).CompareTo((n2?.ZOrder, n2?.OrderOfArrival)) < 0 ? -1 : 1;

    public void RemoveFromParent() => RemoveFromParentAndCleanup(true);

    /// <summary>Does nothing: a parent keeps no list of children to leave.</summary>
    public void RemoveFromParentAndCleanup(bool cleanup)
    {
    }
}
