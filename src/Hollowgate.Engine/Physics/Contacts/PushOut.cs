namespace Hollowgate.Engine.Physics;

/// <summary>Moves bodies out of walls and out of each other, on the ground plane. Walls always win.</summary>
internal static class PushOut
{
    // A crowd that is not untangled after this many rounds goes on in the next step.
    private const int Rounds = 4;
    private const float Slop = 1e-3f;

    // The pairs of two bodies that can both be pushed, read once a step: nothing moves their colliders until the end.
    private static BodyPair[] bodyPairs = new BodyPair[64];
    private static int bodyPairCount;

    public static void Solve(List<Mover> movers, Span<Contact> pairs)
    {
        bodyPairCount = 0;
        for (int i = 0; i < pairs.Length; i++)
        {
            (Collider a, Collider b) = (pairs[i].A, pairs[i].B);
            (Mover? moverA, Mover? moverB) = (MoverOf(a), MoverOf(b));
            if (moverB is null)
            {
                moverA?.AddObstacle(i, a, b);
            }
            else if (moverA is null)
            {
                moverB.AddObstacle(i, b, a);
            }
            else
            {
                AddBodyPair(new BodyPair(i, moverA, moverB, a.Footprint, b.Footprint, a.Body!.Mass, b.Body!.Mass));
            }
        }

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

        Array.Clear(bodyPairs, 0, bodyPairCount);
        bodyPairCount = 0;
    }

    private static Mover? MoverOf(Collider collider) => collider.Body is { CanBePushed: true } body ? body.Mover : null;

    private static void AddBodyPair(in BodyPair pair)
    {
        if (bodyPairCount == bodyPairs.Length)
        {
            Array.Resize(ref bodyPairs, 2 * bodyPairs.Length);
        }

        bodyPairs[bodyPairCount++] = pair;
    }

    private static bool SeparateBodies(Span<Contact> pairs)
    {
        bool pushed = false;
        foreach (ref readonly BodyPair pair in bodyPairs.AsSpan(0, bodyPairCount))
        {
            float gap = pair.FootprintA.MovedBy(pair.A.Shift - pair.B.Shift).GapTo(pair.FootprintB, out Vector2 away);
            if (gap < -Slop)
            {
                Vector2 push = away * (-gap / (pair.MassA + pair.MassB));
                pair.A.Push(push * pair.MassB, pairs);
                pair.B.Push(push * -pair.MassA, pairs);
                pushed = pairs[pair.Pair].WasPushed = true;
            }
        }

        return pushed;
    }

    private readonly record struct BodyPair(
        int Pair, Mover A, Mover B, Footprint FootprintA, Footprint FootprintB, float MassA, float MassB);
}
