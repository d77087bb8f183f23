namespace Hollowgate.Game;

/// <summary>
/// A wheel of eight slots and its spin. Every fifth frame the highlight moves <c>speed</c> slots on: one a step for the
/// first three seconds, two in the second one; then one a step until it stands on the prize's slot, where it rests one
/// step more and the spin lands. The prize is handed on after a short pause. Everything runs on real time, so a paused
/// game does not hold the wheel.
/// </summary>
public abstract class TurntableWheel<TPrize> : Component
    where TPrize : class
{
    public const int TableCount = 8;
    private const int FramesPerStep = 5;
    private const float FastFrom = 1f;
    private const float FastUntil = 2f;
    private const float CreepFrom = 3f;

    public Action<TPrize>? TurnEnd;

    public int speed;
    public float starttime;
    public bool bStart;
    public TPrize? resultData;
    public int mCurIdx;
    public float mPastTime;
    public bool bDelayTurnEnd;
    public float turnendstarttime;
    public float turnendupdatetime = 0.4f;
    public bool mInFinalState;

    protected static float Now => Updater.unscaleAliveTime;

    /// <summary>The slot the spin lands on.</summary>
    protected abstract int LandingSlot { get; }

    public void Init()
    {
        speed = 1;
        starttime = Now;
        bDelayTurnEnd = false;
    }

    public bool IsStart() => bStart || bDelayTurnEnd;

    public void UpdateNextIdx() => mCurIdx = ((mCurIdx + speed) % TableCount + TableCount) % TableCount;

    /// <summary>Lights the slot of that index alone; none for an index off the wheel.</summary>
    public abstract void SelectItem(int index);

    /// <summary>Starts a spin, the highlight leaving from <paramref name="startSlot"/>.</summary>
    protected void BeginSpin(int startSlot)
    {
        (mPastTime, speed, mInFinalState, starttime) = (0f, 1, false, Now);
        mCurIdx = startSlot;
        bStart = true;
    }

    /// <summary>The spin has landed on <see cref="LandingSlot"/>: sets <see cref="resultData"/> and takes the prize.</summary>
    protected abstract void OnLanded();

    protected override void OnFrame()
    {
        if (bStart)
        {
            if (Clock.Frame % FramesPerStep == 0)
                Step();

            return;
        }

        if (bDelayTurnEnd && Now - turnendstarttime > turnendupdatetime)
        {
            bDelayTurnEnd = false;
            if (resultData is { } won)
                TurnEnd?.Invoke(won);
        }
    }

    private void Step()
    {
        mPastTime = Now - starttime;
        if (mPastTime < CreepFrom)
        {
            speed = mPastTime is >= FastFrom and < FastUntil ? 2 : 1;
            UpdateNextIdx();
            SelectItem(mCurIdx);
            return;
        }

        if (!mInFinalState)
        {
            UpdateNextIdx();
            SelectItem(mCurIdx);
            mInFinalState = mCurIdx == LandingSlot;
            return;
        }

        bStart = false;
        SelectItem(LandingSlot);
        bDelayTurnEnd = true;
        turnendstarttime = Now;
        OnLanded();
    }
}
