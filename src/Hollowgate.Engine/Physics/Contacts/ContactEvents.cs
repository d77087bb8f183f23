/*
 * Turns the contacts of each physics step into enter, stay and exit calls on components. AddSolids
 * and AddTrigger fill the current list; Announce then sorts it, matches the previous list against
 * it, calls the listeners and swaps the two. That leaves the previous list sorted between steps,
 * as the binary search in AddSolids needs. Each contact is told to both sides, and on each side to
 * the collider's own object and then to its body's.
 */
using System.Runtime.InteropServices;

namespace Hollowgate.Engine.Physics;

/// <summary>Compares each step's contacts with the last step's and tells the listeners: exits first, then the rest.</summary>
internal static class ContactEvents
{
    // Solids count as touching a little before they do, and for longer still, so that jostling does not end a contact.
    private const float TouchGap = 0.01f;
    private const float PartGap = 0.06f;

    private static List<Contact> previous = [];
    private static List<Contact> current = [];

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Takes the solid pairs that are close enough to touch.</summary>
    public static void AddSolids(List<Contact> pairs)
    {
        foreach (Contact pair in pairs)
        {
            float gap = pair.A.Footprint.GapTo(pair.B.Footprint, out Vector2 away);
            // A gap of 0.03 begins no contact, yet keeps one that the last step had. A pushed pair
            // counts whatever its gap is now, since the two did meet during the step.
            if (pair.WasPushed || gap <= TouchGap || (gap <= PartGap && previous.BinarySearch(pair) >= 0))
            {
                Vector3 point = pair.A.ClosestPoint(pair.B.ClosestPoint(pair.A.Shape.Center));
                current.Add(pair with { Point = pair.B.ClosestPoint(point), Normal = new Vector3(away.X, 0, away.Y) });
            }
        }
    }

    public static void AddTrigger(Collider trigger, Collider other) => current.Add(new Contact(trigger, other));

    public static void Announce()
    {
        Contact.Sort(current);
        foreach (Contact contact in previous)
        {
            // The search compares keys alone, and the key holds the trigger flag: a pair that
            // turned from solid to trigger is not found, so it ends as one kind and begins as the
            // other.
            int place = current.BinarySearch(contact);
            if (place >= 0)
            {
                // Written through the span, because the list's indexer would return a copy of the
                // struct.
                CollectionsMarshal.AsSpan(current)[place].IsAnnounced = contact.IsAnnounced;
            }
            else if (contact.IsAnnounced)
            {
                // A contact that was dropped before its enter was told ends in silence.
                Tell(contact, Phase.Exit);
            }
        }

        foreach (ref Contact contact in CollectionsMarshal.AsSpan(current))
        {
            // An earlier listener may have taken one of the two out of play.
            if (contact.IsCurrent)
            {
                Tell(contact, contact.IsAnnounced ? Phase.Stay : Phase.Enter);
                contact.IsAnnounced = true;
            }
        }

        (previous, current) = (current, previous);
        current.Clear();
    }

    /// <summary>
    /// Forgets the contacts without telling any exit, so a pair found touching afterwards gets an
    /// enter again.
    /// </summary>
    public static void Reset()
    {
        previous.Clear();
        current.Clear();
    }

    private static void Tell(in Contact contact, Phase phase)
    {
        TellSide(new Collision(contact.B, contact.A, contact.Point, contact.Normal), contact.IsTrigger, phase);
        TellSide(new Collision(contact.A, contact.B, contact.Point, -contact.Normal), contact.IsTrigger, phase);
    }

    private static void TellSide(in Collision collision, bool isTrigger, Phase phase)
    {
        SceneObject own = collision.OwnCollider.SceneObject;
        // Looked up before any listener runs, so that what the first ones do to the collider
        // cannot change who else is told.
        SceneObject? bodyObject = collision.OwnCollider.Body?.SceneObject;
        TellObject(own, collision, isTrigger, phase);
        if (bodyObject is not null && bodyObject != own)
        {
            TellObject(bodyObject, collision, isTrigger, phase);
        }
    }

    private static void TellObject(SceneObject target, in Collision collision, bool isTrigger, Phase phase)
    {
        // The length is read anew on each pass, as a listener may add or remove components, and
        // the calls stop once the other collider is destroyed.
        for (int i = 0; i < target.Components.Length && collision.Collider.Exists(); i++)
        {
            Component component = target.Components[i];
            try
            {
                if (component.IsLive)
                {
                    Call(component, collision, isTrigger, phase);
                }
            }
            catch (Exception exception)
            {
                // One listener's failure is logged and the remaining components still get their
                // call.
                Log.Exception(exception, component);
            }
        }
    }

    private static void Call(Component component, in Collision collision, bool isTrigger, Phase phase)
    {
        if (isTrigger && component is ITriggerListener trigger)
        {
            switch (phase)
            {
                case Phase.Enter: trigger.OnTriggerEnter(collision.Collider); break;
                case Phase.Stay: trigger.OnTriggerStay(collision.Collider); break;
                case Phase.Exit: trigger.OnTriggerExit(collision.Collider); break;
            }
        }
        else if (!isTrigger && component is ICollisionListener solid)
        {
            switch (phase)
            {
                case Phase.Enter: solid.OnCollisionEnter(collision); break;
                case Phase.Stay: solid.OnCollisionStay(collision); break;
                case Phase.Exit: solid.OnCollisionExit(collision); break;
            }
        }
    }
}
