namespace Hollowgate.Game;

// The requests of a battle. Messages carry no correlation id: a stored callback answers the next reply of its name.
public sealed partial class GameBattle_Module
{
    public const int E_GAME_RESULT_WIN = 1;
    public const int E_GAME_RESULT_FAIL = 2;

    /// <summary>The callback stays after its reply; the next start replaces it.</summary>
    public void SendBattleStartReq(int nStage, int nLevel, Action<TStartBattleRsp>? cb)
    {
        ProtoController.sendMsg(MsgName.BattleStart, new TStartBattleReq { iStage = nStage, iStageLevel = nLevel });
        _battleStartCB = cb;
        Diagnostic.Log("SendBattleStartReq nStage:{0},nLevel:{1}", nStage, nLevel);
    }

    /// <summary>The result of a room: 1 cleared, 2 the hero's final death. The tutorial always reports stage 1, level 1.</summary>
    public void SendRoundOverReq(int nStage, int nLevel, int nResult, string sXml, bool needEnterDoor,
        Action<TBattleOverRsp>? RoundOverCB)
    {
        var inGuide = InGuide;
        _RoundOverCB = RoundOverCB;
        var req = new TBattleOverReq
        {
            iStageLevel = inGuide ? 1 : nLevel,
            eGameResult = nResult,
            iStage = inGuide ? 1 : nStage,
            sRoomId = sXml,
            stTmpAttr = HeroTempAttr(),
        };
        ProtoController.sendMsg(MsgName.BattleOver, req);
        if (GetTransfer() is { } transfer)
            transfer._roundOverReqLast = req;

        var attr = req.stTmpAttr;
        Diagnostic.Log("SendRoundOverReq stage:{0},level:{1},result:{2},roomid:{3},exp:{4},lvl:{5},hp:{6},maxhp:{7},skills:{8}",
            req.iStage, req.iStageLevel, nResult, sXml, attr.iExp, attr.nLvl, attr.iHp, attr.iMaxHp, attr.reptLevelUpSkill.Count);
    }

    public void SendChooseEventOptionReq(int iRoomId, int eEventType, int iEventId, int iChooseOption, Action? cb)
    {
        Diagnostic.Log("SendChooseEventOptionReq  iRoomId= > " + iRoomId + " / eEventType => " + eEventType + " / iEventId=> " +
            iEventId + " / iChooseOption=> " + iChooseOption);
        if (!CanChooseEventOption)
        {
            Diagnostic.Log("[BattleProxy] SendChooseEventOptionReq CanChooseEventOption == false return");
            return;
        }

        (mEventRspCb, mChoiceAwaited) = (cb, eEventType);
        ProtoController.sendMsg(MsgName.ChooseEventOption, new TChooseEventOptionReq
        {
            iRoomId = iRoomId,
            eEventType = eEventType,
            iEventId = iEventId,
            iChooseOption = iChooseOption,
        });
        CanChooseEventOption = false;
    }

    public void SendCurrencyStageReq(int nCurStage, Action<int>? selectCb)
    {
        ProtoController.sendMsg(MsgName.SelectStage, new TSelectStageReq { iStage = nCurStage });
        SelectStageCB = selectCb;
        Diagnostic.Log("SendCurrencyStageReq nCurStage:" + nCurStage);
    }

    public void SendBattleRebornStateReq() => ProtoController.sendMsg(MsgName.QueryRevive, new TQueryReviveStatusReq());

    public void SendBattleRebornReq(int type) =>
        ProtoController.sendMsg(MsgName.BattleRevive, new TBattleReviveReq { eType = (EN_REVIVE_TYPE)type });

    public void SendBattleCancelReq()
    {
        ProtoController.sendMsg(MsgName.BattleCancel, new TCancelBattleReq());
        Diagnostic.Log("SendBattleCancelReq");
    }

    public void SendGameOverReq(Action<TGameOverAwardClearingRsp>? callback)
    {
        ProtoController.sendMsg(MsgName.GameOverAwardClearing, new TGameOverAwardClearingReq { iNoUse = 0 });
        Diagnostic.Log("SendGameOverReq");
        if (GetTransfer() is { } transfer)
            transfer._roundOverReqLast = null;
        _callbackGameOver = callback;
    }

    public void SendBattle_HeroStateReq(int state, int stage, int level)
    {
        ProtoController.sendMsg(MsgName.HeroDie, new THeroDieEventReq());
        Diagnostic.Log("【临时战斗数据】SendModify_BattleTemp_HeroState 英雄战斗状态：" + state + ",stage:" + stage + ",level:" + level);
    }

    public void SendMonsterDieReq(int index, int stage, int layer)
    {
        Diagnostic.Log("【战场掉落】死亡怪物：index = " + index + "，怪物章数" + stage + "，怪物层数" + layer);
        ProtoController.sendMsg(MsgName.MonsterDie, new TMonsterDieEventReq { iIndex = index, ichapter = stage, iLevel = layer });
    }

    /// <param name="iRoomId">100000 + stage × 1000 + room.</param>
    public void SendRequestRandomEventReq(int iRoomId, int eEventType)
    {
        Diagnostic.Log("SendRequestRandomEventReq iRoomId : " + iRoomId + " / eEventType => " + eEventType);
        ProtoController.sendMsg(MsgName.RequestRandomEvent, new TRequestRandomEventReq { iRoomId = iRoomId, eEventType = eEventType });
    }

    /// <summary>The box of the last claim sent, 0 before any: a refusal's reply does not name its box.</summary>
    public static int LastBoxClaimed { get; private set; }

    /// <summary>Counts the box claims answered, granted or refused, so that a window can tell when its claim is answered.</summary>
    public static int BoxClaimsAnswered { get; private set; }

    public static void SendBoxAwardReq(int stageLevel)
    {
        LastBoxClaimed = stageLevel;
        ProtoController.sendMsg(MsgName.BoxAward, new TBoxAwardReq { iStageLevel = stageLevel });
    }

    // HP past the range of the wire's 32-bit field is sent as its largest value, never wrapped into a negative one.
    private static THeroTempAttr HeroTempAttr()
    {
        var attr = new THeroTempAttr();
        if (GameLogic.Self is not { m_EntityData: { } data })
            return attr;

        attr.iHp = ClampToInt(data.CurrentHP);
        attr.iMaxHp = ClampToInt(data.MaxHP);
        attr.iExp = (int)data.GetCurrentExp();
        attr.nLvl = data.GetLevel();
        attr.reptLevelUpSkill.AddRange(GameLogic.Self.GetSkillList());
        return attr;
    }

    // The first door reply clears it.
    private static bool InGuide => GameLogic.Hold.Exists() && GameLogic.Hold.Guide.isInGuide;

    internal static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
