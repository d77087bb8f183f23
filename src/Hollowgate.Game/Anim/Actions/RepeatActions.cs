namespace Hollowgate.Game.KfAction;

/// <summary>An instant that acts when updated, as a callback does, runs one time less than asked.</summary>
public sealed class NdRepeat(NdFiniteTimeAction action, uint times) : WrappingAction<NdFiniteTimeAction>(action, action.Duration * times)
{
    private readonly uint m_uTimes = action is NdActionInstant && times > 0 ? times - 1 : times;
    private uint m_uTotal;
    private float m_fNextDt;

    public override bool IsDone => m_uTotal == m_uTimes;

    private float Share => InnerAction.Duration / Duration;

    public override void StartWithTarget(NdNode? target)
    {
        (m_uTotal, m_fNextDt) = (0, Share);
        base.StartWithTarget(target);
    }

    public override void Update(float t)
    {
        if (t < MathF.Min(m_fNextDt, 1))
        {
            InnerAction.Update(t * m_uTimes % 1);
            return;
        }

        while (t > m_fNextDt && m_uTotal < m_uTimes)
        {
            InnerAction.Update(1);
            m_uTotal++;
            InnerAction.Stop();
            InnerAction.StartWithTarget(Target);
            m_fNextDt += Share;
        }

        // Rounding can let the loop finish the last pass too; finishing the restarted action would play one too many.
        bool finishedAbove = IsDone;
        if (t >= 1 && !IsDone)
        {
            m_uTotal++;
        }

        if (InnerAction is NdActionInstant)
        {
            return;
        }

        if (!finishedAbove)
        {
            InnerAction.Update(IsDone ? 1 : (t - (m_fNextDt - Share)) / Share);
        }

        if (IsDone)
        {
            InnerAction.Stop();
        }
    }

    public override NdActionInterval Reverse() => new NdRepeat(InnerAction.Reverse(), m_uTimes);
}

public sealed class NdRepeatForever : WrappingAction<NdActionInterval>
{
    public NdRepeatForever(NdActionInterval action) : base(action, 0) => Duration = 0;

    public override bool IsDone => false;

    public override void Step(float dt)
    {
        InnerAction.Step(dt);
        if (InnerAction.IsDone)
        {
            // The first step of a pass counts no time, so what was left over takes a second one.
            float over = InnerAction.Elapsed - InnerAction.Duration;
            InnerAction.StartWithTarget(Target);
            InnerAction.Step(0);
            InnerAction.Step(over);
        }
    }

    /// <summary>What has no end has no progress; it only runs by steps.</summary>
    public override void Update(float t)
    {
    }

    public override void Stop() => Target = null;

    public override NdActionInterval Reverse() => new NdRepeatForever(InnerAction.Reverse());
}
