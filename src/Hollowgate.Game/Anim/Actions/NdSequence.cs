/*
 * Plays two actions as one interval whose duration is the sum of theirs. StartWithTarget computes
 * the share of the progress that belongs to the first, and Update turns the overall progress into
 * that of the action whose turn it is, starting and stopping the two at the crossing. m_last tells
 * which one was started last, -1 meaning neither since the sequence itself was started.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>One action after another. More than two are folded from the left into nested pairs.</summary>
public sealed class NdSequence : NdActionInterval
{
    private NdFiniteTimeAction[] m_pActions;
    private float m_split;
    private int m_last = -1;

    public NdSequence(params NdFiniteTimeAction[] actions)
        : base(0)
    {
        // Three actions a, b, c become the pair (a, b) followed by c, so the rest of the class
        // handles just two slots; a lone action gets a filler.
        m_pActions = actions switch
        {
            [] => throw new ArgumentException("A sequence needs an action.", nameof(actions)),
            [var only] => [only, new NdExtraAction()],
            [var one, var two] => [one, two],
            [.. var earlier, var last] => [new NdSequence(earlier), last],
        };
        InitWithDuration(m_pActions[0].Duration + m_pActions[1].Duration);
    }

    /// <summary>
    /// An endless action adds no duration, so the time running out must not end the sequence while
    /// it is current.
    /// </summary>
    public override bool IsDone => Current is not NdRepeatForever && base.IsDone;

    private NdFiniteTimeAction? Current => m_last < 0 ? null : m_pActions[m_last];

    public override void StartWithTarget(NdNode? target)
    {
        base.StartWithTarget(target);
        m_split = m_pActions[0].Duration / Duration;
        m_last = -1;
    }

    public override void Step(float dt)
    {
        if (Current is NdRepeatForever endless)
        {
            endless.Step(dt);
        }
        else
        {
            base.Step(dt);
        }
    }

    public override void Update(float t)
    {
        int found = t >= m_split ? 1 : 0;
        if (found == 1 && m_last == -1)
        {
            // A long step skipped the first action, which must still have its effect.
            m_pActions[0].StartWithTarget(Target);
            m_last = 0;
        }

        if (m_last != found)
        {
            // The action that is left ends at its end or, when time runs backwards, at its start.
            Current?.Update(found);
            Current?.Stop();
            m_pActions[found].StartWithTarget(Target);
        }
        else if (m_pActions[found].IsDone)
        {
            return;
        }

        (float from, float length) = found == 0 ? (0, m_split) : (m_split, 1 - m_split);
        m_last = found;
        // With durations 2 and 3 the split is 0.4, so t = 0.7 gives the second action (0.7 - 0.4)
        // / 0.6 = 0.5; an action without length goes straight to its end.
        m_pActions[found].Update(length == 0 ? 1 : (t - from) / length);
    }

    public override void Stop()
    {
        Current?.Stop();
        base.Stop();
    }

    public override NdActionInterval Reverse() => new NdSequence(m_pActions[1].Reverse(), m_pActions[0].Reverse());

    protected override void OnCopied()
    {
        base.OnCopied();
        m_pActions = Array.ConvertAll(m_pActions, CopyOf);
        m_last = -1;
    }
}
