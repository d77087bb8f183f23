namespace Hollowgate.Engine.Physics;

/// <summary>Two colliders that touch, or may. Contacts sort by the age of their colliders, so that steps repeat.</summary>
internal record struct Contact : IComparable<Contact>
{
    private readonly (long, long, bool) key;

    public Contact(Collider one, Collider other)
    {
        (A, B) = one.Proxy.Serial < other.Proxy.Serial ? (one, other) : (other, one);
        key = (A.Proxy.Serial, B.Proxy.Serial, A.IsTrigger || B.IsTrigger);
    }

    public Collider A { get; }

    public Collider B { get; }

    public readonly bool IsTrigger => key.Item3;

    /// <summary>Whether neither collider has been switched off since the contact was found.</summary>
    public readonly bool IsCurrent => A.IsLive && B.IsLive && (A.Proxy.Serial, B.Proxy.Serial) == (key.Item1, key.Item2);

    /// <summary>One of the two had to give way to the other in this step.</summary>
    public bool WasPushed { get; set; }

    public bool IsAnnounced { get; set; }

    public Vector3 Point { get; set; }

    /// <summary>From B towards A.</summary>
    public Vector3 Normal { get; set; }

    // Field by field: the sorts of every step compare often, and the tuple's own comparison goes through its comparers.
    public readonly int CompareTo(Contact other)
    {
        int order = key.Item1.CompareTo(other.key.Item1);
        if (order == 0)
        {
            order = key.Item2.CompareTo(other.key.Item2);
        }

        return order != 0 ? order : key.Item3.CompareTo(other.key.Item3);
    }
}
