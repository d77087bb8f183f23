using System.Runtime.InteropServices;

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

    // Sorting moves the keys alone, with the places they came from, and the contacts once each at the end.
    private static Order[] orders = new Order[64];
    private static Contact[] sorted = new Contact[64];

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
    /// <summary>
    /// Sorts a step's contacts by the ages of their colliders. No two of them are of the same two colliders and kind, so
    /// this is the order that any sort by that key gives.
    /// </summary>
    public static void Sort(List<Contact> contacts)
    {
        Span<Contact> items = CollectionsMarshal.AsSpan(contacts);
        int count = items.Length;
        if (count < 2)
        {
            return;
        }

        if (orders.Length < count)
        {
            orders = new Order[2 * count];
            sorted = new Contact[2 * count];
        }

        for (int i = 0; i < count; i++)
        {
            orders[i] = new Order(items[i].key, i);
        }

        Span<Order> order = orders.AsSpan(0, count);
        order.Sort();
        for (int i = 0; i < count; i++)
        {
            sorted[i] = items[order[i].Place];
        }

        sorted.AsSpan(0, count).CopyTo(items);
        Array.Clear(sorted, 0, count);
    }

    public readonly int CompareTo(Contact other)
    {
        int order = key.Item1.CompareTo(other.key.Item1);
        if (order == 0)
        {
            order = key.Item2.CompareTo(other.key.Item2);
        }

        return order != 0 ? order : key.Item3.CompareTo(other.key.Item3);
    }

    private readonly struct Order((long, long, bool) key, int place) : IComparable<Order>
    {
        private readonly long first = key.Item1;
        private readonly long second = key.Item2;
        private readonly bool isTrigger = key.Item3;

        public int Place { get; } = place;

        public int CompareTo(Order other)
        {
            int order = first.CompareTo(other.first);
            if (order == 0)
            {
                order = second.CompareTo(other.second);
            }

            return order != 0 ? order : isTrigger.CompareTo(other.isTrigger);
        }
    }
}
