using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Physics;

/// <summary>The physics step: after the components have moved things, it parts the solids and reports the contacts.</summary>
internal static class PhysicsWorld
{
    private static readonly List<Mover> Movers = [];
    private static readonly List<Collider> Solids = [];
    private static readonly List<Collider> Triggers = [];
    private static readonly List<Contact> Pairs = [];

    public static void Step()
    {
        Gather();
        FindSolidPairs();
        PushOut.Solve(Movers, CollectionsMarshal.AsSpan(Pairs));
        ContactEvents.AddSolids(Pairs);
        FindTriggerOverlaps();
        Movers.Clear();
        Solids.Clear();
        Triggers.Clear();
        Pairs.Clear();
        ContactEvents.Announce();
    }

    public static void Reset()
    {
        ColliderIndex.Reset();
        ContactEvents.Reset();
        LayerMatrix.Reset();
    }

    /// <summary>Only triggers and the colliders of bodies look around; walls wait to be found.</summary>
    private static void Gather()
    {
        foreach (LayerIndex? layer in ColliderIndex.All)
        {
            if (layer is null || LayerMatrix.MetBy(layer.Layer) == LayerMask.None)
            {
                continue;
            }

            foreach (ColliderProxy proxy in layer.Members)
            {
                Collider collider = proxy.Collider;
                if (collider.IsTrigger)
                {
                    Triggers.Add(collider);
                }
                else if (collider.Body is { } body)
                {
                    Solids.Add(collider);
                    if (!body.Mover.IsInStep && body.CanBePushed)
                    {
                        body.Mover.Begin(body);
                        Movers.Add(body.Mover);
                    }
                }
            }
        }
    }

    private static void FindSolidPairs()
    {
        foreach (Collider solid in Solids)
        {
            float reach = ReachOf(solid);
            // The pairs are sorted below by the ages of their colliders, each pair found once: any order of finding will do.
            foreach (Collider other in Around(solid, new Vector3(reach, 0, reach), inAnyOrder: true))
            {
                // Two bodies may find each other; the pair belongs to the one that looks further.
                if (!other.IsTrigger && other.Body != solid.Body
                    && (other.Body is null || (reach, solid.Proxy.Serial).CompareTo((ReachOf(other), other.Proxy.Serial)) > 0))
                {
                    Pairs.Add(new Contact(solid, other));
                }
            }
        }

        Contact.Sort(Pairs);
    }

    private static void FindTriggerOverlaps()
    {
        foreach (Collider trigger in Triggers)
        {
            // The contacts are sorted by the ages of their colliders before anyone hears of them: any order of finding will do.
            foreach (Collider other in Around(trigger, Vector3.Zero, inAnyOrder: true))
            {
                if ((!other.IsTrigger || trigger.Proxy.Serial < other.Proxy.Serial)
                    && (trigger.Body is null || trigger.Body != other.Body)
                    && trigger.SceneObject != other.SceneObject
                    && Sweeps.Overlap(trigger.Shape, other.Shape))
                {
                    ContactEvents.AddTrigger(trigger, other);
                }
            }
        }
    }

    private static float ReachOf(Collider solid) =>
        Mover.Reach + (solid.Body!.Mover is { IsInStep: true } mover ? mover.Travel.Length() : 0);

    private static List<Collider> Around(Collider collider, Vector3 margin, bool inAnyOrder = false)
    {
        Bounds bounds = collider.Bounds;
        return ColliderIndex.Search(
            bounds.Min - margin, bounds.Max + margin, LayerMatrix.MetBy(collider.SceneObject.Layer), inAnyOrder);
    }
}
