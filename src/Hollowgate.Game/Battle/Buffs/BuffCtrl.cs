using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The buffs acting on one actor. They arrive as add and remove commands; each row's overlay rule decides whether a
/// second add renews the buff (0), adds an independent one (1) or raises its level (2).
/// </summary>
public sealed class BuffCtrl : EntityAttackedBase
{
    private static readonly Variants<BuffAloneBase> Classes = new("BuffAlone");

    /// <summary>Buffs that renew, by id; read by the boss buff row.</summary>
    public readonly Dictionary<int, BuffAloneBase> mBuffs = [];

    /// <summary>Buffs that stack, in the order they came.</summary>
    public readonly List<BuffAloneBase> mOverBuffs = [];

    private readonly List<int> removeList = [];
    private BuffAloneBase? data1;
    private BuffAloneBase? data2;
    private int mBuffsID;
    private bool removed;

    /// <summary>Raised after a new buff object has been stored.</summary>
    public event Action<BuffAloneBase>? OnBuffAdd;

    /// <summary>Raised just before a buff is taken away, whether by a command, a cleanse or its end.</summary>
    public event Action<BuffAloneBase>? OnBuffRemove;

    public override void Renew()
    {
        base.Renew();
        mBuffs.Clear();
        mOverBuffs.Clear();
        removeList.Clear();
        (data1, data2, mBuffsID, removed) = (null, null, 0, false);
        OnBuffAdd = null;
        OnBuffRemove = null;
    }

    public override void OnStart(List<GameBattleActType> actIds)
    {
        actIds.Add(GameBattleActType.EBattle_Action_Add_Buff);
        actIds.Add(GameBattleActType.EBattle_Action_Remove_Buff);
        actIds.Add(GameBattleActType.EBattle_Action_Remove_Buffs_NewType);
        SetUseUpdate();
    }

    public override void ExcuteCommend(GameBattleActType id, object action)
    {
        switch (id)
        {
            case GameBattleActType.EBattle_Action_Remove_Buffs_NewType:
                RemoveBuffsNewType((BuffNewType)action);
                break;
            case GameBattleActType.EBattle_Action_Remove_Buff:
                RemoveBuff((GameBattleTransle.BuffStruct)action);
                break;
            case GameBattleActType.EBattle_Action_Add_Buff:
                AddBuff((GameBattleTransle.BuffStruct)action);
                break;
        }
    }

    /// <summary>Buffs take no hits.</summary>
    public override void Hit(HitData hit) { }

    public override void Buff(GameBattleTransle.BuffStruct buff) => AddBuff(buff);

    private void AddBuff(GameBattleTransle.BuffStruct data)
    {
        if (Cfg_Local_MgrManager.Instance.Buff_alone.GetBeanById(data.buffId) is not { } row)
            return;

        var key = row.BuffID;
        BuffAloneBase? made;
        switch (row.OverType)
        {
            case 2:
                // A buff without a source, such as a skill's own, climbs by the neutral level data.
                var levData = data.entity.Exists() && data.entity.m_EntityData != null
                    ? data.entity.m_EntityData.mBuffLevData
                    : new BuffLevelData();
                var element = (GameBattleElementEnum)GameLogic.GetElement(row.Attribute);
                var matches = element != GameBattleElementEnum.eNone && element == levData.mElemType;
                if (mBuffs.TryGetValue(key, out var present))
                {
                    present.ResetBuffTime(false);
                    if (matches)
                        present.ApplyLevelData(levData);

                    present.IncreaseLevel();
                    return;
                }

                made = getBuff(data, row);
                if (made == null)
                    return;

                if (matches)
                    made.ApplyLevelData(levData);

                if (row.MaxLev.Length > 0)
                {
                    levData.mMaxLev = GetBuffMaxLev(row.MaxLev);
                    made.ApplyLevelData(levData);
                }

                mBuffs[key] = made;
                break;
            case 1:
                made = getBuff(data, row);
                if (made == null)
                    return;

                mOverBuffs.Add(made);
                break;
            case 0:
                if (mBuffs.TryGetValue(key, out var renewed))
                {
                    renewed.ResetBuffTime(false);
                    renewed.Refresh(data);
                    return;
                }

                made = getBuff(data, row);
                if (made == null)
                    return;

                mBuffs[key] = made;
                break;
            default:
                return;
        }

        OnBuffAdd?.Invoke(made);

        // Its first effects killed the owner, whose death took this controller away while the buff was being made: it is
        // undone as the others were, so that its effects go back to their pool instead of staying on the model.
        if (removed)
            OnRemove();
    }

    /// <summary>
    /// "BuffAlone" + id, else "BuffAlone" + the row's script id, else the plain buff; laid on a removed buff of that class
    /// that the battle keeps, brought back to its first state, when there is one.
    /// </summary>
    private BuffAloneBase? getBuff(GameBattleTransle.BuffStruct data, Cfg_Buff_Data buff_alone)
    {
        var key = buff_alone.BuffID;
        var (kind, classId) = (Classes.Find(key), key);
        if (kind == null && buff_alone.ScriptID.Length == 0)
            kind = typeof(BuffAloneBase);
        else if (kind == null && int.TryParse(buff_alone.ScriptID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var script))
            (kind, classId) = (Classes.Find(script), script);

        var made = kind == null ? null
            : (GameLogic.Release.Exists() ? GameLogic.Release.EntityPool.TakeBuff(kind) : null)
                ?? (kind == typeof(BuffAloneBase) ? new BuffAloneBase() : Classes.Make(classId));
        if (made == null)
        {
            Diagnostic.Error("[BuffCtrl] Buff id " + key + " is null ");
            return null;
        }

        if (data.entity.Exists() && data.entity.m_EntityData?.mBuffFormuModifier is { mBuffID: >= 1 } modifier
            && modifier.mBuffID == key)
            made.SetFormuModifier(modifier);

        made.Init(m_Entity, data, buff_alone);
        return made;
    }

    // A buff removed goes to the battle's keeping for a later one of its class, unless the boss's buff row follows this
    // controller: a cleanse and a teardown tell the row nothing, so it may still list the buff.
    private void Spend(BuffAloneBase buff)
    {
        if (OnBuffAdd == null && OnBuffRemove == null && GameLogic.Release.Exists())
            GameLogic.Release.EntityPool.Spend(buff);
    }

    /// <summary>"ReliqueLv|relic id" caps the level at that owned relic's level; anything else at 1.</summary>
    public static int GetBuffMaxLev(string sMaxLev)
    {
        var parts = sMaxLev.Split('|');
        if (parts.Length < 2 || parts[0] != "ReliqueLv"
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var relicId))
            return 1;

        var transfer = Facade.Instance.RetrieveData<ReliqueModuleProxy.Transfer>(ReliqueModuleProxy.NAME);
        return transfer?.Reliques.GetValueOrDefault(relicId) is { } relic ? relic.reliqueLevel : 1;
    }

    private void RemoveBuff(GameBattleTransle.BuffStruct data)
    {
        if (Cfg_Local_MgrManager.Instance.Buff_alone.GetBeanById(data.buffId) is { } row && CommonFunction.IsBuffCanRemove(row))
            RemoveBuff(row.BuffID);
    }

    private void RemoveBuff(int buffId)
    {
        if (!mBuffs.TryGetValue(buffId, out var buff))
            return;

        OnBuffRemove?.Invoke(buff);
        buff.Remove();
        mBuffs.Remove(buffId);
        Spend(buff);
    }

    /// <summary>
    /// A cleanse takes every keyed buff that can be removed, good, bad or unmarked alike; the type it names is only
    /// logged. Buffs that cannot be removed and independent ones stay.
    /// </summary>
    private void RemoveBuffsNewType(BuffNewType buffType)
    {
        Diagnostic.Log("[BuffCtrl] RemoveBuffsNewType buffType => " + buffType);
        var keys = new List<int>();
        foreach (var (key, buff) in mBuffs)
        {
            if (CommonFunction.IsBuffCanRemove(buff.Data))
                keys.Add(key);
        }

        foreach (var key in keys)
            RemoveBuff(key);
    }

    // A buff may hurt, kill or buff its own owner while it updates: the keyed pass walks a copy of the keys and looks
    // each up again, and the independent pass stops when a teardown has emptied the list.
    public override void OnUpdate(float delta)
    {
        // Most actors carry no buff in most frames: their pass would copy no key and visit nothing.
        if (mBuffs.Count == 0 && mOverBuffs.Count == 0)
            return;

        removeList.Clear();
        using var keys = Scratch<int>.Take();
        keys.Items.AddRange(mBuffs.Keys);
        var now = Updater.AliveTime;
        foreach (var key in keys.Items)
        {
            mBuffsID = key;
            if (!mBuffs.TryGetValue(key, out data1))
                continue;

            data1.OnUpdate(delta);
            if (!data1.IsForever && data1.EndTime <= now)
                removeList.Add(key);
        }

        foreach (var key in removeList)
            RemoveBuff(key);

        for (var i = mOverBuffs.Count - 1; i >= 0; i--)
        {
            if (i >= mOverBuffs.Count)
                continue;

            data2 = mOverBuffs[i];
            data2.OnUpdate(delta);
            if (mOverBuffs.Count == 0)
                break;

            if (!data2.IsForever && data2.EndTime <= now && i < mOverBuffs.Count && mOverBuffs[i] == data2)
            {
                OnBuffRemove?.Invoke(data2);
                data2.Remove();
                mOverBuffs.RemoveAt(i);
                Spend(data2);
            }
        }

        data1 = data2 = null;
    }

    public override void OnRemove()
    {
        removed = true;
        foreach (var buff in mBuffs.Values)
            buff.Remove();

        foreach (var buff in mBuffs.Values)
            Spend(buff);

        mBuffs.Clear();
        foreach (var buff in mOverBuffs)
            buff.Remove();

        foreach (var buff in mOverBuffs)
            Spend(buff);

        mOverBuffs.Clear();
    }

    public BuffAloneBase? GetBuffByID(int buffID)
    {
        if (mBuffs.TryGetValue(buffID, out var buff))
            return buff;

        foreach (var over in mOverBuffs)
        {
            if (over.BuffID == buffID)
                return over;
        }

        return null;
    }

    public List<BuffAloneBase> GetBuffListByID(int buffID)
    {
        var list = new List<BuffAloneBase>();
        if (mBuffs.TryGetValue(buffID, out var buff))
            list.Add(buff);

        foreach (var over in mOverBuffs)
        {
            if (over.BuffID == buffID)
                list.Add(over);
        }

        return list;
    }

    /// <summary>Every buff of the id, the keyed one and then the independent ones in order, gives its main effects back.</summary>
    public void RemoveEffectsOf(int buffID)
    {
        if (mBuffs.TryGetValue(buffID, out var buff))
            buff.RemoveEffect(0);

        foreach (var over in mOverBuffs)
        {
            if (over.BuffID == buffID)
                over.RemoveEffect(0);
        }
    }

    public bool HasBuffContainAttr(string attrName)
    {
        foreach (var buff in mBuffs.Values)
        {
            if (buff.Data.Attribute == attrName)
                return true;
        }

        return false;
    }

    public Dictionary<int, BuffAloneBase> GetBuffDic() => mBuffs;

    public List<BuffAloneBase> GetOverBuffList() => mOverBuffs;

    /// <summary>The key being updated, for buffs that look at their controller while it runs.</summary>
    public int UpdatingID => mBuffsID;
}
