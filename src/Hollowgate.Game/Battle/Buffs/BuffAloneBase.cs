namespace Hollowgate.Game;

/// <summary>
/// One buff on one actor: a "Buff_alone" row applied to its owner on behalf of a source. It holds its attributes, runs
/// its first effects once and its tick lines at their intervals, stuns, colours the model and keeps a stacking level.
/// "BuffAlone" + id classes change it through the virtual hooks.
/// </summary>
public partial class BuffAloneBase
{
    private int _BuffID;
    private int _Level;
    private int _IncDelta;
    private int _DecDelta;
    private int _MaxLev;
    private BuffFormuModifier? _FormuModifier;
    protected readonly List<Cfg_Goods_goods.GoodData> attrList = [];
    protected Cfg_Buff_Data buff_data = null!;
    protected EntityBase m_Entity = null!;
    protected EntityBase? m_Target;
    protected float startTime;
    protected float createTime;
    protected float endTime;
    protected bool bForever;
    protected bool isEnd;
    protected bool bDizzyTrue;
    protected bool bCanDizzy;
    protected GameBattleElementEnum changeElement;
    protected float[] args = [];
    protected readonly List<SceneObject> effect = [];
    protected SceneObject? effectExtra;
    protected readonly List<BuffData> mEffects = [];
    protected float thunder_range;
    protected float thunder_otherhit;
    protected float thunder_selfhit;
    protected float mNextIceRemoveTime = -1f;

    /// <summary>Removed and kept by the battle for a later buff of its class.</summary>
    internal bool Spent;

    /// <summary>Raised after every active frame and every level change; the buff icons listen.</summary>
    public Action? mUpdateAction;

    protected readonly Dictionary<string, Cfg_Goods_goods.GoodData> mDynamicAttrDic = [];
    protected Cfg_Buff_Data mBean = null!;

    public int BuffID => _BuffID;

    public int Level => _Level;

    public int IncDelta => _IncDelta;

    public int DecDelta => _DecDelta;

    public int MaxLev => _MaxLev;

    public BuffFormuModifier? FormuModifier => _FormuModifier;

    public float StartTime => startTime;

    public float CreateTime => createTime;

    public float EndTime { get => endTime; set => endTime = value; }

    public Cfg_Buff_Data Data => buff_data;

    public EntityBase? Source => m_Target;

    /// <summary>The ice buff stuns briefly without the chance roll's cooldown.</summary>
    protected const int IceBuffID = 1008;

    private static float Now => Updater.AliveTime;

    /// <summary>The source while it still exists and has its battle data.</summary>
    protected EntityBase? LiveSource => m_Target.Exists() && m_Target.m_EntityData != null ? m_Target : null;

    public void Init(EntityBase entity, GameBattleTransle.BuffStruct data, Cfg_Buff_Data row)
    {
        buff_data = row;
        _BuffID = row.BuffID;
        (_Level, _IncDelta, _DecDelta, _MaxLev) = (1, 1, 1, 1);
        mBean = Cfg_Local_MgrManager.Instance.Buff_alone.GetBeanById(row.BuffID) ?? row;
        m_Entity = entity;
        m_Target = data.entity;
        args = data.args ?? [];
        bForever = row.Time == 0;
        createTime = Now;
        ResetBuffTime(true);
        InitEffects();
        OnStart();
    }

    /// <summary>
    /// Brings a buff that has been removed back to the state its constructor made it in, for a later buff of its class
    /// to be laid on: its lists emptied, nothing of its owner, source, row or times left. A class with state of its own
    /// adds its own to this.
    /// </summary>
    protected internal virtual void Renew()
    {
        Spent = false;
        (_BuffID, _Level, _IncDelta, _DecDelta, _MaxLev, _FormuModifier) = (0, 0, 0, 0, 0, null);
        attrList.Clear();
        (buff_data, mBean, m_Entity, m_Target) = (null!, null!, null!, null);
        (startTime, createTime, endTime) = (0f, 0f, 0f);
        (bForever, isEnd, bDizzyTrue, bCanDizzy) = (false, false, false, false);
        changeElement = GameBattleElementEnum.eNone;
        args = [];
        effect.Clear();
        effectExtra = null;
        mEffects.Clear();
        (thunder_range, thunder_otherhit, thunder_selfhit) = (0f, 0f, 0f);
        mNextIceRemoveTime = -1f;
        mUpdateAction = null;
        mDynamicAttrDic.Clear();
    }

    public void SetFormuModifier(BuffFormuModifier modifier) => _FormuModifier = modifier;

    public void SetNextIceRemoveTime(float tm) => mNextIceRemoveTime = tm;

    public void ApplyLevelData(BuffLevelData levData) =>
        (_IncDelta, _DecDelta, _MaxLev) = (levData.mIncLev, levData.mDecLev, levData.mMaxLev);

    /// <summary>A stun keeps the window of its creation; other buffs start it again from now.</summary>
    public void ResetBuffTime(bool force)
    {
        if (buff_data.BuffType == 1 && !force)
            return;

        OnResetBuffTime();
        startTime = Now + buff_data.Delay_time;
        var duration = buff_data.Time / 1000f;
        if (buff_data.Attribute == "Att_Ice" && m_Entity.Type == EntityType.Boss)
            duration *= 0.5f;

        endTime = startTime + duration;
        foreach (var line in mEffects)
            line.hurtCount = 0;
    }

    public void Refresh(GameBattleTransle.BuffStruct data) => OnRefresh(data);

    public bool IsEnd() => !bForever && Now >= endTime;

    public bool IsForever => bForever;

    private void InitEffects()
    {
        if (buff_data.BuffType != 1)
        {
            CreateEffect();
            TakeHold();
            return;
        }

        if (GameLogic.Random(0, 100) < buff_data.DizzyChance)
        {
            CreateEffect();
            bDizzyTrue = true;
            if (_BuffID == IceBuffID)
            {
                mNextIceRemoveTime = Now + 1f;
                TakeHold();
                return;
            }

            bCanDizzy = m_Entity.m_EntityData.GetCanDizzy(-1f);
            if (bCanDizzy)
            {
                m_Entity.m_EntityData.UpdateDizzy(1);
                TakeHold();
                return;
            }
        }

        ExcuteFirstEffects();
    }

    private void TakeHold()
    {
        ExcuteFirstEffects();
        ExcuteAttribute();
        ExcuteAttributes();
        ExcuteEffects(true);
    }

    /// <summary>Fire and ice tint the owner's model.</summary>
    private void ExcuteAttribute()
    {
        changeElement = buff_data.Attribute switch
        {
            "Att_Fire" => GameBattleElementEnum.eFire,
            "Att_Ice" => GameBattleElementEnum.eIce,
            _ => GameBattleElementEnum.eNone,
        };
        if (changeElement != GameBattleElementEnum.eNone)
            m_Entity.m_Body?.AddElement(changeElement);
    }

    public void OnUpdate(float delta)
    {
        var now = Now;
        if (now < startTime || isEnd)
            return;

        DealBuffDizzy(now);
        DealBuffHit(now);
        if (!bForever && now >= endTime)
            isEnd = true;

        mUpdateAction?.Invoke();
    }

    private void DealBuffDizzy(float now)
    {
        if (mNextIceRemoveTime > 0f && now >= mNextIceRemoveTime)
        {
            for (var n = ReleaseIceDizzy(); n > 0; n--)
                m_Entity.m_EntityData?.UpdateDizzy(-1);

            mNextIceRemoveTime = -1f;

            // The start roll's stun, if it raised one, is still held and is released at removal.
            bDizzyTrue = bCanDizzy;
        }

        OnCheckDizzy();
    }

    // One tick per line and frame at most, so a line that fell behind catches up over the next frames.
    private void DealBuffHit(float now)
    {
        for (var i = 0; i < mEffects.Count; i++)
        {
            var line = mEffects[i];
            if (line.updatetime > now - line.current_time)
                continue;

            ExcuteBuff(line);
            line.current_time += line.updatetime;
            line.hurtCount++;
        }
    }

    public void IncreaseLevel()
    {
        if (buff_data.OverType == 2)
            OnIncreaseLevel();
    }

    protected virtual void OnIncreaseLevel()
    {
        var old = _Level;
        _Level += _IncDelta;
        var extra = LiveSource?.m_EntityData.attribute.BuffLevExtraLimit.Value ?? 0L;
        _Level = (int)Math.Min(_Level, _MaxLev + extra);
        RefreshDynamicAttrs();
        Diagnostic.Log(Kf.Util.Utils.FormatString("提升角色:{0},buffID:{1}层数,当前层数{2},提升后层数{3}",
            m_Entity.m_Data?.CharID, _BuffID, old, _Level));
        RefreshEffects(true);
        mUpdateAction?.Invoke();
    }

    public void DecreaseLevel()
    {
        OnDecreaseLevel();
        if (buff_data.OverType == 2 && _Level <= 0 && CommonFunction.IsBuffCanRemove(buff_data))
        {
            m_Entity.ExcuteCommend(GameBattleActType.EBattle_Action_Remove_Buff,
                new GameBattleTransle.BuffStruct { entity = m_Entity, buffId = _BuffID, args = [] });
            return;
        }

        RefreshEffects(false);
    }

    protected virtual void OnDecreaseLevel()
    {
        Diagnostic.Log(Kf.Util.Utils.FormatString("减少角色:{0},buffID:{1}层数,当前层数{2},减少后层数{3}",
            m_Entity.m_Data?.CharID, _BuffID, _Level, _Level - _DecDelta));
        _Level -= _DecDelta;
        RefreshDynamicAttrs();
        mUpdateAction?.Invoke();
    }

    /// <summary>The tick lines parsed again for the new level; their counts, and their timers when asked, carry over.</summary>
    private void RefreshEffects(bool updateTime)
    {
        var before = mEffects.Select(static line => (line.current_time, line.hurtCount)).ToList();
        mEffects.Clear();
        ExcuteEffects(true);
        for (var i = 0; i < mEffects.Count && i < before.Count; i++)
        {
            mEffects[i].hurtCount = before[i].hurtCount;
            if (updateTime)
                mEffects[i].current_time = before[i].current_time;
        }
    }

    /// <summary>Undoes what the buff holds; first effects and ticks already run stay done.</summary>
    public void Remove()
    {
        RemoveAttributes();
        if (bDizzyTrue && bCanDizzy)
            m_Entity.m_EntityData?.UpdateDizzy(-1);

        RemoveEffect(0);
        if (changeElement != GameBattleElementEnum.eNone)
            m_Entity.m_Body?.RemoveElement(changeElement);

        OnRemove();
    }

    private void CreateEffect()
    {
        foreach (var id in buff_data.FxId)
            CreateEffectByID(id, 0);
    }

    protected void CreateEffectExtra(int fxID)
    {
        if (effectExtra == null)
            CreateEffectByID(fxID, 1);
    }

    private void CreateEffectByID(int fxID, int index)
    {
        // Of several independent buffs of one id only the newest shows its effects.
        if (buff_data.OverType == 1)
            m_Entity.GetController<BuffCtrl>()?.RemoveEffectsOf(_BuffID);

        if (Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(fxID) is not { } fx || GameLogic.EffectGet(fx.Path) is not { } o)
            return;

        if (index == 1)
            effectExtra = o;
        else
            effect.Add(o);

        o.Transform.SetParent(m_Entity.GetKetNode(fx.Node), keepWorld: false);
        if (fx.Node == 7 && o.Transform is UiRect rect)
            rect.AnchoredPosition = Vector2.Zero;
        else
            o.Transform.LocalPosition = Vector3.Zero;

        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalScale = Vector3.One;
    }

    public void RemoveEffect(int index)
    {
        if (index == 0)
        {
            for (var i = effect.Count - 1; i >= 0; i--)
                GameLogic.EffectCache(effect[i]);

            effect.Clear();
        }
        else if (index == 1 && effectExtra != null)
        {
            GameLogic.EffectCache(effectExtra);
            effectExtra = null;
        }
    }

    protected virtual void OnStart() { }

    protected virtual void OnRefresh(GameBattleTransle.BuffStruct data) { }

    protected virtual void OnResetBuffTime() { }

    protected virtual void OnRemove() { }

    protected virtual void OnCheckDizzy() { }

    protected virtual float OnValue(float value) => value;

    /// <summary>How many freezes end at the scheduled ice release: one per freeze raised, so none for the start roll.</summary>
    protected virtual int ReleaseIceDizzy() => 0;

    /// <summary>One parsed effect text: a first effect, or a tick line with its interval.</summary>
    public sealed class BuffData
    {
        public int symbol;
        public float updatetime; // Seconds; 0 for first effects.
        public float value;
        public int hurtCount;
        public string hittype = "";
        public float current_time;
    }
}
