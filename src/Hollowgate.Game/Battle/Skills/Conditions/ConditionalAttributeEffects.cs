using System.Globalization;

namespace Hollowgate.Game;

// Effects that grant an attribute while a condition holds. Each keeps a flag so that the bonus is given at most once and
// taken back only when given.

/// <summary>An attribute text applied and taken back as a pair.</summary>
public sealed class AttributeBonus
{
    private readonly Cfg_Goods_goods.GoodData add;
    private readonly Cfg_Goods_goods.GoodData remove;

    public AttributeBonus(string text)
    {
        add = Cfg_Goods_goods.GetGoodData(text);
        remove = Cfg_Goods_goods.GetGoodData(text);
        remove.value = -remove.value;
    }

    public AttributeBonus(string key, long value)
    {
        add = new Cfg_Goods_goods.GoodData { goodType = key, value = value };
        remove = new Cfg_Goods_goods.GoodData { goodType = key, value = -value };
    }

    public bool Applied { get; private set; }

    public void Add(EntityBase owner)
    {
        if (Applied)
            return;

        owner.m_EntityData.ExcuteAttributes(add);
        Applied = true;
    }

    public void Remove(EntityBase owner)
    {
        if (!Applied)
            return;

        owner.m_EntityData.ExcuteAttributes(remove);
        Applied = false;
    }
}

/// <summary>A bonus while HP is below a share (skill row: percent, attribute text).</summary>
public sealed class CreateSkill_1081 : CreateSkillBase
{
    private const string Tag = "CreateSkill_1081 ERROR ";

    private float hppercent;
    private AttributeBonus? bonus;

    public bool bAdded => bonus?.Applied ?? false;

    protected override void OnInstall()
    {
        var id = m_SkillData.SkillID;
        if (S.Length != 2)
        {
            SkillErrors.Report(Tag, ":{0} args.length:{1}", id, S.Length);
            return;
        }

        if (!float.TryParse(S[0], NumberStyles.Float, CultureInfo.InvariantCulture, out hppercent))
        {
            SkillErrors.Report(Tag, ":{0} args[0]", id);
            return;
        }

        hppercent /= 100f;
        try
        {
            bonus = new AttributeBonus(S[1]);
        }
        catch (FormatException)
        {
            SkillErrors.Report(Tag, "SkillID:{0}", id);
            return;
        }

        m_Entity.OnChangeHPAction += OnChangeHP;
    }

    protected override void OnUninstall()
    {
        if (bonus == null)
            return;

        m_Entity.OnChangeHPAction -= OnChangeHP;
        bonus.Remove(m_Entity);
    }

    private void OnChangeHP(long current, long max, float ratio, long change)
    {
        if (ratio < hppercent)
            bonus!.Add(m_Entity);
        else
            bonus!.Remove(m_Entity);
    }
}

/// <summary>On a pet: its attacks may heal its parent by a share of max HP (skill row: percent chance, percent healed).</summary>
public sealed class CreateSkill_1083 : CreateSkillBase
{
    private const string Tag = "SkillAlone1083";

    private float ratio;
    private float hppercent;
    private EntityBase? mParent;
    private bool hooked;

    protected override void OnInstall()
    {
        if (!HasArgs(Tag, 2) || !FloatArg(Tag, 0, out ratio) || !FloatArg(Tag, 1, out hppercent))
            return;

        if (m_Entity is not EntityPetBase pet || pet.GetParent() is not { } parent)
        {
            SkillErrors.Report(Tag, "entity : {0} is not a baby.", m_Entity.m_Data?.CharID);
            return;
        }

        mParent = parent;
        m_Entity.Event_OnAttack += OnAttack;
        hooked = true;
    }

    protected override void OnUninstall()
    {
        if (hooked)
            m_Entity.Event_OnAttack -= OnAttack;

        hooked = false;
    }

    private void OnAttack()
    {
        if (mParent.Exists() && !mParent.GetIsDead() && GameLogic.Random(0f, 100f) < ratio)
            mParent.m_EntityData.ExcuteAttributes(string.Format(CultureInfo.InvariantCulture, "{0} + {1}", "HPRecoverFixed%", hppercent));
    }
}

/// <summary>A bonus for a time from each room entry (skill row: seconds, attribute text).</summary>
public sealed class CreateSkill_1084 : CreateSkillBase
{
    private const string Tag = "SkillAlone1084";

    private float time;
    private AttributeBonus? bonus;
    private readonly SequencePool mSeqPool = new(BattleTweens.Id);

    public bool bAddAttribute => bonus?.Applied ?? false;

    protected override void OnInstall()
    {
        if (!HasArgs(Tag, 2) || !FloatArg(Tag, 0, out time))
            return;

        if (string.IsNullOrEmpty(S[1]))
        {
            SkillErrors.Report(Tag, "SkillID:{0} args[1] is null.", m_SkillData.SkillID);
            return;
        }

        bonus = new AttributeBonus(S[1]);
        GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
    }

    protected override void OnUninstall()
    {
        mSeqPool.Clear();
        if (bonus == null)
            return;

        bonus.Remove(m_Entity);
        if (GameLogic.Release.Exists())
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;
    }

    // When rooms change faster than the time, the first pending timer takes the bonus off.
    private void OnGotoNextRoom(CreateRoomBase.Room room)
    {
        bonus!.Add(m_Entity);
        mSeqPool.Get().AppendInterval(time).AppendCallback(() => bonus.Remove(m_Entity));
    }
}

/// <summary>Attack speed while HP is at or below a share (skill row: share 0..1, attack speed in hundredths of a percent).</summary>
public sealed class CreateSkill_3002 : CreateSkillBase
{
    private float percent;
    private AttributeBonus? bonus;

    public bool bUse => bonus?.Applied ?? false;

    protected override void OnInstall()
    {
        m_Entity.OnChangeHPAction += OnChangeHP;
        percent = float.Parse(S[0], NumberStyles.Float, CultureInfo.InvariantCulture);
        bonus = new AttributeBonus("AttackSpeed%", long.Parse(S[1], NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    protected override void OnUninstall()
    {
        m_Entity.OnChangeHPAction -= OnChangeHP;
        bonus?.Remove(m_Entity);
    }

    private void OnChangeHP(long current, long max, float ratio, long change)
    {
        if (bonus == null)
            return;

        if (ratio <= percent)
            bonus.Add(m_Entity);
        else
            bonus.Remove(m_Entity);
    }
}

/// <summary>Damage resistance while the owner stands still, with a glow (skill row: resistance in hundredths of a percent).</summary>
public sealed class CreateSkill_3003 : CreateSkillBase
{
    private const int GlowFx = 3100013;

    private AttributeBonus? bonus;
    private SceneObject? obj;

    public bool bUse => bonus?.Applied ?? false;

    protected override void OnInstall()
    {
        m_Entity.OnMoveEvent += OnMove;
        bonus = new AttributeBonus("DamageResist%", long.Parse(S[0], NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    protected override void OnUninstall()
    {
        m_Entity.OnMoveEvent -= OnMove;
        Remove();
    }

    private void OnMove(bool moving)
    {
        if (moving)
            Remove();
        else
            Add();
    }

    private void Add()
    {
        if (bonus == null || bonus.Applied)
            return;

        bonus.Add(m_Entity);
        obj = m_Entity.PlayEffect(GlowFx);
    }

    private void Remove()
    {
        if (bonus == null || !bonus.Applied)
            return;

        bonus.Remove(m_Entity);
        GameLogic.EffectCache(obj);
        obj = null;
    }
}

/// <summary>The row's bonus lasts until the owner enters a room past the given one (skill row: last room).</summary>
public sealed class CreateSkill_3001 : CreateSkillBase
{
    private int level;
    private bool hooked;

    protected override void OnInstall()
    {
        level = int.Parse(S[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
        hooked = true;
    }

    protected override void OnUninstall()
    {
        if (hooked && GameLogic.Release.Exists())
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;

        hooked = false;
    }

    private void OnGotoNextRoom(CreateRoomBase.Room room)
    {
        // The skill stays learnt; its later uninstall finds this effect already gone.
        if (room.RoomID > level)
            Uninstall();
    }
}
