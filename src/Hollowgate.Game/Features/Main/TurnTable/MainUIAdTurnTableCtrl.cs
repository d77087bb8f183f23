using AdItemData = Hollowgate.Game.MainUIAdTurnTableOneCtrl.AdItemData;

namespace Hollowgate.Game;

/// <summary>
/// The advert turntable's eight slots, spun to the slot of the server's award. The pool is shown shuffled, and the award
/// is what the landing slot shows.
/// </summary>
public sealed class MainUIAdTurnTableCtrl : TurntableWheel<AdItemData>
{
    /// <summary>The slots in ring order.</summary>
    public List<MainUIAdTurnTableOneCtrl> mList = [];

    public List<AdItemData> list = [];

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

    public void DeInit()
    {
        action?.DeInit();
        action = null;
        bStart = false;
        bDelayTurnEnd = false;
    }

    /// <summary>The slot that this spin stops on, fixed as it starts.</summary>
    private int landing;

    public void StartTurn()
    {
        Diagnostic.Log("[Turn dest]==>> " + mDestIdx);
        landing = mDestIdx;
        BeginSpin(GameLogic.Random(0, mList.Count));
    }

    public override void SelectItem(int index)
    {
        for (var i = 0; i < TableCount && i < mList.Count; i++)
            mList[i].SetSelect(i == index);
    }

    public void CheckResult()
    {
        int dest = bStart || bDelayTurnEnd ? landing : mDestIdx;
        resultData = dest < mList.Count ? mList[dest].mData : null;
    }

    protected override void OnDestroy() => action?.DeInit();

    protected override int LandingSlot => landing;

    protected override void OnLanded() => CheckResult();
}
