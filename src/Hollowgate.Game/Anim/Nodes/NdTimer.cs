/*
 * Counts time in Update until the delay or interval is up, runs the selector, works out the next
 * wait and, after the last repeat, unschedules itself through the scheduler.
 */
namespace Hollowgate.Game.KfAction;

/// <summary>Calls a selector with the time since its last firing. Its first step only starts the clock.</summary>
public class NdTimer(
    NdScheduler scheduler, INdSelectorProtocol target, Action<float>? selector, float seconds = 0, uint repeat = 0, float delay = 0)
    : INdSelectorProtocol
{
    private const float NotStarted = -1;

    private float m_fElapsed = NotStarted;
    private bool m_bUseDelay = delay > 0;
    private uint m_uTimesExecuted;
    private string? stringDesc;

    public float OriginalInterval { get; } = seconds;

    /// <summary>Until the next firing: shortened by what the last one came late.</summary>
    public float Interval { get; set; } = seconds;

    public Action<float>? Selector => selector;

    public virtual void Update(float dt)
    {
        if (m_fElapsed == NotStarted)
        {
            m_fElapsed = 0;
            return;
        }

        m_fElapsed += dt;
        if (m_fElapsed < (m_bUseDelay ? delay : Interval))
        {
            return;
        }

        ExecuteSelector();
        bool forever = repeat == NdScheduler.kNdRepeatForever;
        if (m_bUseDelay)
        {
            m_bUseDelay = false;
            // What the delay overran counts toward the first interval.
            m_fElapsed -= delay;
        }
        else
        {
            // With an interval of 1, a firing at 1.2 makes the next wait 0.8, so lateness does not
            // add up.
            float next = OriginalInterval - (m_fElapsed - Interval);
            // An endless timer drops a backlog of more than one interval; a counted one keeps the
            // negative wait and fires again on its next step to catch up.
            Interval = forever && next < 0 ? OriginalInterval : next;
            m_fElapsed = 0;
        }

        // A repeat of 0 gives 1 > 0 at the first firing, hence one call in all.
        if (!forever && ++m_uTimesExecuted > repeat)
        {
            scheduler.UnscheduleSelector(selector, target);
        }
    }

    public override string ToString() => stringDesc ??= $"Timer[{target}]";

    private void ExecuteSelector()
    {
        try
        {
            selector?.Invoke(m_fElapsed);
        }
        catch (Exception exception)
        {
            Diagnostic.Error($"ExecuteSelector error:{exception} stack:{exception.StackTrace}");
        }
    }
}
