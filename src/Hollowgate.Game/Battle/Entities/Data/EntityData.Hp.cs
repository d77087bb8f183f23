namespace Hollowgate.Game;

// HP changes, deaths and revivals, and the heals that some attributes give.
public partial class EntityData
{
    private const int RebornCurveID = 100018;

    private float mRebornStartTime;
    private Curve? mRebornCurve;

    /// <summary>Current over maximum HP; 1 when the maximum is 0.</summary>
    public float GetHPPercent() => MaxHP == 0 ? 1f : (float)CurrentHP / MaxHP;

    /// <summary>
    /// Whether this change would fell the hero by less than 30 % of its maximum HP while its near-death save is left, so
    /// that the save is spent on it (and may leave the hero a little HP).
    /// </summary>
    public bool IsNearDeathSaved(long change)
    {
        var n = CurrentHP + change;
        return m_Entity.IsSelf && n <= 0 && mDeadRecover >= 1 && MaxHP != 0 && MathF.Abs((float)n / MaxHP) < 0.3f;
    }

    /// <summary>Applies a change (negative damage, positive heal) and answers the change that the listeners are told.</summary>
    public long ChangeHP(EntityBase? source, long change)
    {
        if (m_Entity.Type == EntityType.Baby)
            change = 0;

        if (m_Entity.IsSelf)
        {
            if (change > 0 && !GameLogic.Hold.BattleData.Challenge_RecoverHP())
                change = 0;

            if (IsNearDeathSaved(change))
            {
                if (GameDataCfg.GetFirstDeadRecover())
                    change = GameLogic.Random(1, 50) - CurrentHP;

                UseDeadRecover();
            }
        }

        var before = CurrentHP;
        var reported = change;
        CurrentHP += change;
        if (CurrentHP > MaxHP)
        {
            CurrentHP = MaxHP;
        }
        else if (CurrentHP < 0)
        {
            CurrentHP = 0;
            reported = -before;
        }

        if (CurrentHP == 0)
            m_Entity.OnWillDead?.Invoke();

        if (CurrentHP == 0 && attribute.GetCanReborn())
        {
            LocalSave.Instance.BattleIn_AddRebornSkill();
            // A revival that left 0 HP would die a second time inside this one and pay out the kill twice.
            var amount = Math.Max(1, attribute.RebornHP.Value + (int)MathF.Ceiling(attribute.RebornHPPercent.Value * MaxHP));
            ChangeHP(source, amount);
            CurrentHP = Math.Min(amount, MaxHP);
            RebornUpdate();
        }

        if ((m_Entity.IsSelf || m_Entity.RoomPlace != null || GameBattleData.KeepsHealth(m_Entity)) && CurrentHP != before)
            LocalSave.Instance.BattleIn_HealthChanged();

        if (change >= 1)
        {
            m_Entity.PlayEffect(3100010);
            if (m_Entity.IsSelf)
                GameLogic.Hold.Sound.PlayBattleSpecial(5000006, m_Entity.position);
        }

        if (m_Entity.m_HPSlider.OrNull() is { SceneObject.ActiveSelf: true } bar)
            bar.UpdateHP();

        if (m_Entity.GetIsDead())
        {
            var dead = new GameBattleTransle.DeadStruct { entity = m_Entity };
            m_Entity.ExcuteCommend(GameBattleActType.EBattle_Action_Dead_Before, dead);
            m_Entity.ExcuteCommend(GameBattleActType.EBattle_Action_Dead, dead);
            if (m_Entity.m_Data is { Divide: 0 } && source.Exists())
                DoDeadCommand(source);
        }

        var share = GetHPPercent();
        m_Entity.OnChangeHPAction?.Invoke(CurrentHP, MaxHP, share, reported);
        if (share == 1f)
            m_Entity.OnFullHP?.Invoke();

        m_Entity.CurrentHPUpdate();
        UpdateHPBonus(ref mHP2AttackSpeed, attribute.HP2AttackSpeed.Value, "AttackSpeed%", share);
        UpdateHPBonus(ref mHP2Miss, attribute.HP2Miss.Value, "MissRate%", share);
        return reported;
    }

    // A bonus that grows as HP is lost: the old grant is taken back and the new one given.
    private void UpdateHPBonus(ref long granted, float perMissing, string key, float share)
    {
        // Through the router, which also speeds the attack clips for "AttackSpeed%".
        if (granted >= 1)
            ExcuteAttributes(key, -granted);

        granted = (long)(perMissing * 10000f * (1f - share));
        if (granted >= 1)
            ExcuteAttributes(key, granted);
    }

    /// <summary>Spends a near-death save, and shields the hero for a moment after it.</summary>
    public void UseDeadRecover()
    {
        mDeadRecover--;
        if (GameLogic.Self is not { m_EntityData: { } hero } self || hero.attribute.DeadProtectTime.Value < 1)
            return;

        GameLogic.SendBuff(self, null, 1001, []);
        self.GetBuffByID(1001)?.EndTime = self.GetBuffByID(1001)!.StartTime + hero.attribute.DeadProtectTime.Value / 1000f;
    }

    /// <summary>The slow motion of a revival: the time scale follows a curve for 1.5 real seconds, then is 1 again.</summary>
    public void RebornUpdate()
    {
        m_Entity.PlayEffect(3100012);
        mRebornCurve = Cfg_Local_MgrManager.Instance.Curve_curve.GetCurve(RebornCurveID);
        mRebornStartTime = Updater.unscaleAliveTime;
        Updater.AddUpdate("EntityData_Update.RebornUpdate", onRebornUpdate, true);
    }

    // A pause keeps its time scale of 0; the slow motion takes up again when the pause ends, if it has time left.
    public void OnRebornUpdate(float delta)
    {
        var e = Updater.unscaleAliveTime - mRebornStartTime;
        if (e < mRebornAllTime)
        {
            if (!GameLogic.Paused)
                Clock.Scale = mRebornCurve?.Evaluate(e / mRebornAllTime) ?? 1f;

            return;
        }

        if (!GameLogic.Paused)
            Clock.Scale = 1f;

        Updater.RemoveUpdate("EntityData_Update.RebornUpdate", onRebornUpdate);
    }

    /// <summary>The killer's kill callbacks, and its owner's when a pet or a body part made the kill.</summary>
    public void DoDeadCommand(EntityBase killer)
    {
        var owner = killer is EntityPetBase or EntityBodyPartBase && ((EntityCallBase)killer).m_Parent is { } parent
            && parent.Exists() ? parent : null;
        killer.OnMonsterDeadAction?.Invoke(m_Entity);
        if (killer.IsSelf)
            GameLogic.Hold.BattleData.Challenge_MonsterDead();

        owner?.OnMonsterDeadAction?.Invoke(m_Entity);
        killer.OnKillAction?.Invoke(m_Entity, m_Entity.HittedDirection);
        owner?.OnKillAction?.Invoke(m_Entity, m_Entity.HittedDirection);
    }

    /// <summary>The maximum HP changed from oldMax: a gain heals by as much, a loss only caps.</summary>
    public void OnHPUpdate(long oldMax)
    {
        var newMax = Math.Max(1, attribute.HPValue.Value);
        if (newMax > oldMax)
            CurrentHP += newMax - oldMax;
        else if (CurrentHP > newMax)
            CurrentHP = newMax;

        MaxHP = newMax;
        m_Entity.OnMaxHpUpdate?.Invoke(oldMax, newMax);
    }

    public void Reborn() => CurrentHP = MaxHP;

    public float GetHP2HPAddPercent() => MaxHP == 0 ? 0f : attribute.HP2HPAddPercent.Value * (1f - ((float)CurrentHP / MaxHP));

    public void Attribute_HP(long v)
    {
        var m = GameDataCfg.MapGood.GetHPAddPercent();
        var amount = (long)((((1f + m) * v) + attribute.HPAdd.Value + KfMath.CeilBig(attribute.GetHPBase() * 0.05f))
            * (1f + attribute.HPAddPercent.Value) * (1f + GetHP2HPAddPercent()));
        Recover(amount);
    }

    public void Attribute_HPPercent(long v)
    {
        var m = GameDataCfg.MapGood.GetHPAddPercent();
        var amount = (long)(((v * attribute.HPValue.Value / 10000f * (1f + m)) + attribute.HPAdd.Value)
            * (1f + attribute.HPAddPercent.Value) * (1f + GetHP2HPAddPercent()));
        Recover(amount);
    }

    public void Attribute_HPBasePercent(long v)
    {
        var m = GameDataCfg.MapGood.GetHPAddPercent();
        var amount = (long)(((v * attribute.GetHPBase() / 10000f * (1f + m)) + attribute.HPAdd.Value)
            * (1f + attribute.HPAddPercent.Value));
        Recover(amount);
    }

    public void Attribute_HPFixed(long v) => GameLogic.Send_Recover(m_Entity, v);

    public void Attribute_HPFixedPercent(long v) =>
        GameLogic.Send_Recover(m_Entity, (int)MathF.Ceiling(v * attribute.GetHPBase() / 10000f));

    // A loss through a recovery key never kills: it leaves 1 HP.
    private void Recover(long amount)
    {
        if (amount < 0 && CurrentHP + amount <= 0)
            amount = 1 - CurrentHP;

        GameLogic.Send_Recover(m_Entity, amount);
    }

    public void OnCritEvent(long damage)
    {
        if (attribute.CritAddHP.Value > 0f && (long)(attribute.CritAddHP.Value * MaxHP) is var heal and > 0)
            GameLogic.Send_Recover(m_Entity, heal);
    }

    public void ExcuteKillAdd()
    {
        if (attribute.KillVampireResult > 0)
            GameLogic.Send_Recover(m_Entity, attribute.KillVampireResult);
    }

    public void ExcuteHitAdd()
    {
        if (attribute.HitVampireResult > 0)
            GameLogic.Send_Recover(m_Entity, attribute.HitVampireResult);
    }
}
