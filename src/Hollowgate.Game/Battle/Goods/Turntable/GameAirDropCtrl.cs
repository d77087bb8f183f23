namespace Hollowgate.Game;

/// <summary>
/// Spins the turntable of eight slots to the prize that the server chose for the event, and grants it. The battle is
/// paused while the window is open, so the spin runs on real time.
/// </summary>
public sealed class GameAirDropCtrl : TurntableWheel<GameDialData>
{
    private const int RoomKeyChoiceKind = 2;

    public List<GameTurnTableOneCtrl> mList = [];
    public int mCfgID;

    /// <summary>The wheel's needle: it turns to the highlighted slot, the slots lying clockwise from the top.</summary>
    public Transform? pointer;

    private readonly GameDialData resultGet = new() { type = GameDialType.Get };
    private List<GameDialData> list = [];
    private readonly List<GameTurnTableOneCtrl> chooseBoxList = [];
    private int mDestIdx;
    private int playCount;
    private readonly ActionBasic action = new();

    public int CurrentIndex => mCurIdx;

    public int Destination => mDestIdx;

    /// <summary>The spins still to make: one, and one more for each extra spin of the hero, less those made.</summary>
    public int SpinsLeft => Math.Max(0, (GameLogic.Self?.m_EntityData?.TurnTableCount ?? 0) + 1 - playCount);

    /// <summary>The spins that the server booked before a battle was left, counted as made.</summary>
    public void SpinsMade(int spins) => playCount = Math.Max(playCount, spins);

    public void InitGood(List<GameDialData> goods)
    {
        if (GameLogic.Self.Exists())
        {
            list = goods;
            playCount = 0;
            action.DeInit();
            action.Init(IgnoreTimeScale: true);
            for (var i = 0; i < goods.Count && i < mList.Count; i++)
                mList[i].Init(goods[i]);
        }

        SelectItem(-1);
    }

    public override void SelectItem(int index)
    {
        for (var i = 0; i < TableCount && i < mList.Count; i++)
            mList[i].SetSelect(i == index);

        pointer?.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(-360f / TableCount * Math.Max(index, 0)));
    }

    public void StartTurn()
    {
        mDestIdx = GameBattle_Module.GetProxy()?.GetTurnOption() ?? -1;
        Diagnostic.Log("[Turn dest]==>> " + mDestIdx);
        if (mDestIdx is < 0 or >= TableCount)
            mDestIdx = TableCount - 1;

        chooseBoxList.Clear();
        chooseBoxList.AddRange(mList.Take(mDestIdx + 1));
        BeginSpin(GameLogic.Random(0, TableCount));
    }

    /// <summary>The window closed: the spin and a pending end stop with it, so the next opening's Start is not held.</summary>
    public void DeInit()
    {
        action.DeInit();
        (bStart, bDelayTurnEnd) = (false, false);
    }

    protected override void OnDestroy() => action.DeInit();

    protected override int LandingSlot => mDestIdx;

    protected override void OnLanded() => CheckResult();

    private void CheckResult()
    {
        resultData = mDestIdx < list.Count ? list[mDestIdx] : resultGet;
        switch (resultData.type)
        {
            case GameDialType.HPAdd:
                if (resultData.value is int skill)
                {
                    GameLogic.Self?.AddSkillAttribute(skill);
                    FloatTipsManager.Instance.ShowSkill(skill);
                }
                break;
            case GameDialType.Goods or GameDialType.Attr or GameDialType.Buff or GameDialType.Skill:
                var module = GameBattle_Module.GetProxy();
                var prize = resultData;
                module?.SendChooseEventOptionReq(CommonFunction.GetCurRoomID(), RoomKeyChoiceKind, module.GetEventID(),
                    module.GetTurnOption(), () =>
                    {
                        (prize.value as EventEffectData)?.Apply();
                    });
                break;
        }

        // The battle record counts the spin's gift when its answer gives it; a battle taken up asks the server for the
        // spins it booked.
        playCount++;
        var extraSpins = GameLogic.Self?.m_EntityData?.TurnTableCount ?? 0;
        if (extraSpins >= playCount)
        {
            // An extra spin lands on the same slot, so the prize stays in it, to be granted again, until the last spin.
            bDelayTurnEnd = false;
            action.AddActionIgnoreWaitDelegate(turnendupdatetime, () => (speed, starttime) = (1, Now));
            return;
        }

        if (mDestIdx < mList.Count)
            mList[mDestIdx].Init(resultGet);
    }
}
