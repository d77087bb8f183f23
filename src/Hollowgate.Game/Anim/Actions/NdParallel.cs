/*
 * Runs several actions at once by giving each the same t. Starting, updating and stopping go to
 * the children in array order; they are driven by Update and not by Step, so only the parent's
 * clock counts. Because t is shared, the constructor must first bring the children to one length.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>Actions side by side. The array is kept, and each shorter action in it is padded to the longest.</summary>
public class NdParallel : NdActionInterval
{
    protected NdFiniteTimeAction[] m_pActions;

    public NdParallel(params NdFiniteTimeAction[] actions)
        : base(0)
    {
        m_pActions = actions;
        // An empty array gives 0, which InitWithDuration then raises to a tiny duration.
        float longest = actions.Select(action => action.Duration).DefaultIfEmpty().Max();
        InitWithDuration(longest);
        for (int i = 0; i < actions.Length; i++)
        {
            if (actions[i].Duration < longest)
            {
                // Beside an action of 3 seconds, one of 1 second gets a delay of 2. Without it the
                // short action would be stretched over all 3.
                actions[i] = new NdSequence(actions[i], new NdDelayTime(longest - actions[i].Duration));
            }
        }
    }

    public override void StartWithTarget(NdNode? target)
    {
        base.StartWithTarget(target);
        foreach (NdFiniteTimeAction action in m_pActions)
        {
            action.StartWithTarget(target);
        }
    }

    public override void Update(float t)
    {
        foreach (NdFiniteTimeAction action in m_pActions)
        {
            action.Update(t);
        }
    }

    public override void Stop()
    {
        foreach (NdFiniteTimeAction action in m_pActions)
        {
            action.Stop();
        }

        base.Stop();
    }

    public override NdActionInterval Reverse() => new NdParallel(Reversed());

    protected NdFiniteTimeAction[] Reversed() => Array.ConvertAll(m_pActions, action => action.Reverse());

    protected override void OnCopied()
    {
        base.OnCopied();
        // The field-by-field copy still shares the array, and two parents would drive the same
        // children.
        m_pActions = Array.ConvertAll(m_pActions, CopyOf);
    }
}

/// <summary>Actions side by side, leaving the caller's array alone.</summary>
public sealed class NdSpawn(params NdFiniteTimeAction[] actions) : NdParallel([.. actions])
{
    public override NdActionInterval Reverse() => new NdSpawn(Reversed());
}
