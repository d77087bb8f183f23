/*
 * Settles one step's overlaps between bodies and whatever blocks them. Solve hands each pushable
 * body its unpushable partners as obstacles, lets the movers retrace their travel, then separates
 * pairs of pushable bodies in rounds and ends the movers' step. Movers must have begun their step
 * beforehand, and the pairs must keep their places meanwhile, because obstacles refer to them by
 * index.
 */
namespace Hollowgate.Engine.Physics;

/// <summary>Moves bodies out of walls and out of each other, on the ground plane. Walls always win.</summary>
internal static class PushOut
{
    // A crowd that is not untangled after this many rounds goes on in the next step.
    private const int Rounds = 4;
    private const float Slop = 1e-3f;

    public static void Solve(List<Mover> movers, Span<Contact> pairs)
    {
        for (int i = 0; i < pairs.Length; i++)
        {
            (Collider a, Collider b) = (pairs[i].A, pairs[i].B);
            if (MoverOf(b) is null)
            {
                MoverOf(a)?.AddObstacle(i, a, b);
            }
            else if (MoverOf(a) is null)
            {
                MoverOf(b)!.AddObstacle(i, b, a);
            }
        }

        // Retracing comes before the rounds because it sets the position from which each mover
        // limits its pushes.
        foreach (Mover mover in movers)
        {
            mover.Retrace(pairs);
        }

        int round = 0;
        while (round < Rounds && SeparateBodies(pairs))
        {
            round++;
        }

        foreach (Mover mover in movers)
        {
            mover.End();
        }
    }

    private static Mover? MoverOf(Collider collider) => collider.Body is { CanBePushed: true } body ? body.Mover : null;

    private static bool SeparateBodies(Span<Contact> pairs)
    {
        bool pushed = false;
        foreach (ref Contact pair in pairs)
        {
            if (MoverOf(pair.A) is not { } a || MoverOf(pair.B) is not { } b)
            {
                continue;
            }

            // Only the relative shift matters to the gap, so moving A's footprint alone is enough.
            float gap = pair.A.Footprint.MovedBy(a.Shift - b.Shift).GapTo(pair.B.Footprint, out Vector2 away);
            if (gap < -Slop)
            {
                (float massA, float massB) = (pair.A.Body!.Mass, pair.B.Body!.Mass);
                // With masses 1 and 3 and an overlap of 0.4, A moves 0.3 and B moves 0.1 the other
                // way.
                Vector2 push = away * (-gap / (massA + massB));
                a.Push(push * massB, pairs);
                b.Push(push * -massA, pairs);
                pushed = pair.WasPushed = true;
            }
        }

        return pushed;
    }
}
