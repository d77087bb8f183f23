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
        // The fall is kept at once: a game left from here takes the run up with the hero down.
        LocalSave.Instance.BattleIn_Keep();
        m_AniCtrl?.SendEvent("Dead");
        mDeadSequence?.Kill();
        mDeadSequence = BattleTweens.Sequence();
        mDeadSequence.AppendInterval(1.5f);
        mDeadSequence.AppendCallback(() =>
        {
            var mode = GameLogic.Hold.BattleData.GetMode();
            var module = GameBattle_Module.GetProxy();
            module?.SendBattle_HeroStateReq((int)E_PHASE_STATE.E_PHASE_STATE_REVIVE, GameLogic.Hold.BattleData.Level_CurrentStage,
                GameLogic.Release.HasMode ? GameLogic.Release.Mode.GetCurrentRoomID() : 0);
            if (mode == GameModeType.eMatchDefenceTime)
            {
                Facade.Instance.SendNotification(NotifyStrings.MatchDefenceTime.me_dead);
                return;
            }

            if (module?.IsCanReborn() == true)
            {
                App_Panel.ShowWindow(PanelType.WindowID_BattleReborn);
                return;
            }

            Reborn_Dead();
            Reborn_DeadEnd();
        });
    }

    public void Reborn_Dead()
    {
        MatchDefenceTimeSocketCtrl.Instance?.Send(MatchMessageType.eDead, 0);
        SetAbsorb(false);
        ShowHP(false);
        m_AniCtrl?.SendEvent("Dead");
        mAction.ActionClear();
        mAction.AddActionWaitDelegate(0.5f, () => GameLogic.Hold.Sound.PlayMonsterSkill(5000004, position));
        m_AniCtrl?.DeadDown();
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
        MatchDefenceTimeSocketCtrl.Instance?.Send(MatchMessageType.eReborn, 0);
        FootDirection?.SetActive(true);
        GameLogic.Release.Game.JoyEnable(true);
        GameLogic.Hold.Sound.PlayWalk();
        // Straight to the data: the actor's own change refuses a dead actor, which the hero still is here.
        m_EntityData.ChangeHP(null, m_EntityData.MaxHP);
        // The revive is kept at once, as the fall was: a game left from here takes the run up with the hero standing.
        LocalSave.Instance.BattleIn_Keep();
        m_AniCtrl?.Reborn();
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
        if (RunningGame.NeedsGuide)
            PlayerModuleProxy.GetProxy()?.SendGuideStepReq(3);
    }

    /// <summary>
    /// The end of a lost run. When the hero is being removed anyway its logic and model are already gone, so they are not
    /// torn down a second time, and no death effect shows.
    /// </summary>
    private void Reborn_DeadEndInternal(bool teardown = true)
    {
        base.OnDeadBefore();
        LocalSave.Instance.BattleIn_DeInit();
        GameLogic.Release.Game.RemoveJoy();
        GameLogic.Hold.BattleData.SetWin(false);
        m_HPSlider.OrNull()?.DeInit();
        mDeadSequence?.Kill();
        mDeadSequence = null;
        if (!teardown || !this.Exists())
            return;

        DeInitLogic();
        DeInitMesh(true);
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
            effect.Transform.SetParent(m_Body?.FootMask?.Transform ?? Transform, keepWorld: false);
            effect.Transform.LocalRotation = Quaternion.Identity;
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalScale = Vector3.One;
            effect.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        }
    }

    /// <summary>An attribute for every later level-up choice.</summary>
    public void ExcuteLevelUpAttributes(string name, long value) => mLevelUps.Add(new LevelUpData(name, value));

    public sealed record LevelUpData(string name, long value);
}
