namespace Hollowgate.Game;

// Death, the revive choice, the end of a lost run, and the feedback and grants of a level-up.
public sealed partial class EntityHero
{
    private readonly List<LevelUpData> mLevelUps = [];
    private TweenSequence? mDeadSequence;

    public IReadOnlyList<LevelUpData> LevelUps => mLevelUps;

    /// <summary>Any HP change; at 0 HP the death step has run first.</summary>
    protected override void OnChangeHP(EntityBase? source, long change)
    {
        if (GetIsDead())
            Reborn_Dead();

        if (GameLogic.Release.HasMode)
            GameLogic.Release.Mode.RoomGenerate?.PlayerHitted(change);
    }

    /// <summary>HP reached 0: after 1.5 s the revive window, or the end of the run.</summary>
    protected override void DeadCallBack()
    {
        // TODO: AnimatorBase: SendEvent("Dead").
        mDeadSequence?.Kill();
        mDeadSequence = Tweens.Sequence();
        mDeadSequence.AppendInterval(1.5f);
        mDeadSequence.AppendCallback(() =>
        {
            // TODO: GameBattle_Module: SendBattle_HeroStateReq(E_PHASE_STATE_REVIVE, chapter, room id); in game mode 3101
            // only the notification "MatchDefenceTime_me_dead"; the revive window (57) when IsCanReborn().
            Reborn_Dead();
            Reborn_DeadEnd();
        });
    }

    public void Reborn_Dead()
    {
        // TODO: MatchDefenceTimeSocketCtrl: Send(MatchMessageType.eDead, 0).
        SetAbsorb(false);
        ShowHP(false);
        // TODO: AnimatorBase: SendEvent("Dead"), then DeadDown(); ActionBasic: after 0.5 s FellGround (sound 5000004).
        GameLogic.Release.Game.JoyEnable(false);
        GameLogic.Hold.Sound.StopWalk();
        FootDirection?.SetActive(false);
        GameLogic.Release.Mode.PlayerDead();
        m_MoveCtrl?.ResetRigidBody();
    }

    public void DoReborn(bool success)
    {
        if (success)
            DoRebornInternal();
        else
            Reborn_DeadEnd();
    }

    private void DoRebornInternal()
    {
        // TODO: MatchDefenceTimeSocketCtrl: Send(MatchMessageType.eReborn, 0).
        FootDirection?.SetActive(true);
        GameLogic.Release.Game.JoyEnable(true);
        GameLogic.Hold.Sound.PlayWalk();
        // TODO: EntityData: ChangeHP(null, MaxHP); AnimatorBase: Reborn().
        m_MoveCtrl?.OnMoveEnd();
        m_AttackCtrl?.Reset();
        ShowHP(true);
        SetCollider(true);
        GameLogic.SendBuff(this, this, 1003, []);
        SetAbsorb(true);
    }

    public void Reborn_DeadEnd()
    {
        Reborn_DeadEndInternal();
        Diagnostic.Log("Reborn_DeadEnd Reborn_DeadEnd");
        var data = GameLogic.Hold.BattleData;
        GameBattle_Module.GetProxy()?.SendRoundOverReq(data.Level_CurrentStage, data.GetLayer(), GameBattle_Module.E_GAME_RESULT_FAIL,
            GameLogic.Release.Mode.RoomGenerate?.GetCurrentRoomTmxId() ?? "", false, null);
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_GAMEOVER);
        // TODO: GuideManager: when GetNeedGuide(), PlayerModuleProxy.SendGuideStepReq(3).
    }

    private void Reborn_DeadEndInternal()
    {
        // TODO: EntityBase: OnDeadBefore().
        LocalSave.Instance.BattleIn_DeInit();
        GameLogic.Release.Game.RemoveJoy();
        GameLogic.Hold.BattleData.SetWin(false);
        // TODO: BloodSlipUI: DeInit(); then DeInitLogic() and DeInitMesh(true).
        mDeadSequence?.Kill();
        mDeadSequence = null;
    }

    /// <summary>The HUD is about to offer a level-up choice.</summary>
    public void LevelUp()
    {
        CommonGameObj.CameraShake(CameraShakeTypes.Crit);
        PlayEffect(3000012);
    }

    /// <summary>A level-up choice closed: the stored grants apply once more.</summary>
    private void OnLevelUpEvent(int level)
    {
        foreach (var grant in mLevelUps)
            m_EntityData.ExcuteAttributes(grant.name, grant.value);

        if (CommonFunction.GetEff(FX_ID_LEVUP) is { } effect)
        {
            // TODO: ModelMask: parent the effect under the model's foot node rather than the hero's root.
            effect.Transform.SetParent(Transform, keepWorld: false);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalScale = Vector3.One;
            effect.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        }
    }

    /// <summary>An attribute for every later level-up choice.</summary>
    public void ExcuteLevelUpAttributes(string name, long value) => mLevelUps.Add(new LevelUpData(name, value));

    public sealed record LevelUpData(string name, long value);
}
