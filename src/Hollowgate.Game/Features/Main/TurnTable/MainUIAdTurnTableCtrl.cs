using AdItemData = Hollowgate.Game.MainUIAdTurnTableOneCtrl.AdItemData;

namespace Hollowgate.Game;

/// <summary>
/// The advert turntable's eight slots. A spin runs a highlight round them for three seconds, twice as fast in the middle
/// one, then creeps on to the slot of the server's award, rests there a step and hands the award on after a short pause.
/// Everything runs on real time, so a paused game does not hold the wheel.
/// </summary>
public sealed class MainUIAdTurnTableCtrl : Component
{
    public const int TableCount = 8;
    private const int FramesPerStep = 5;
    private const float FastFrom = 1f;
    private const float FastUntil = 2f;
    private const float CreepFrom = 3f;

    public Action<AdItemData>? TurnEnd;

    /// <summary>The slots in ring order.</summary>
    public List<MainUIAdTurnTableOneCtrl> mList = [];

    public int speed;
    public float starttime;
    public bool bStart;
    public AdItemData? resultData;
    public List<AdItemData> list = [];
    public int mCurIdx;
    public float mPastTime;
    public bool bDelayTurnEnd;
    public float turnendstarttime;
    public float turnendupdatetime = 0.4f;
    public bool mInFinalState;

    private ActionBasic? action;

    /// <summary>Where the shown list holds the award just drawn; the first slot when it does not hold it.</summary>
    public int mDestIdx
    {
        get
        {
            if (!Facade.Instance.HasProxy(MainUIAdTurnTableProxy.NAME))
                return 0;

            int award = MainUIAdTurnTableProxy.GetAwardId();
            return Math.Max(0, list.FindIndex(entry => entry.id == award));
        }
    }

    private static float Now => Updater.unscaleAliveTime;

    /// <summary>Shows a pool, shuffled, on the slots; slots past its end keep what they showed.</summary>
    public void InitGood(List<AdItemData> goods)
    {
        list = goods;
        action?.DeInit();
        action = new ActionBasic();
        action.Init(IgnoreTimeScale: true);
        list.RandomSort();
        for (var i = 0; i < list.Count && i < mList.Count; i++)
            mList[i].Init(list[i]);
        SelectItem(-1);
    }

    public void Init()
    {
        speed = 1;
        starttime = Now;
        bDelayTurnEnd = false;
    }

    public void DeInit()
    {
        action?.DeInit();
        action = null;
        bStart = false;
        bDelayTurnEnd = false;
    }

    public bool IsStart() => bStart || bDelayTurnEnd;

    public void StartTurn()
    {
        Diagnostic.Log("[Turn dest]==>> " + mDestIdx);
        (mPastTime, speed, mInFinalState, starttime) = (0f, 1, false, Now);
        mCurIdx = GameLogic.Random(0, mList.Count);
        bStart = true;
    }

    public void SelectItem(int index)
    {
        for (var i = 0; i < TableCount && i < mList.Count; i++)
            mList[i].SetSelect(i == index);
    }

    public void UpdateNextIdx() => mCurIdx = ((mCurIdx + speed) % TableCount + TableCount) % TableCount;

    public void CheckResult()
    {
        int dest = mDestIdx;
        resultData = dest < mList.Count ? mList[dest].mData : null;
    }

    protected override void OnDestroy() => action?.DeInit();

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
            mInFinalState = mCurIdx == mDestIdx;
            return;
        }

        bStart = false;
        SelectItem(mDestIdx);
        bDelayTurnEnd = true;
        turnendstarttime = Now;
        CheckResult();
    }
}
