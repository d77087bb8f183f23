namespace Hollowgate.Game;

/// <summary>
/// A line from the owner to its nearest enemy within range: at each tick it drains a share of the owner's attack
/// from the enemy and heals the owner (a pet's summoner for a pet) by a share of its base HP. Row arguments: range,
/// heal percent, drain percent.
/// </summary>
public class BuffAlone1016 : BuffAloneBase
{
    private const string LinePath = "Effect/Attributes/LifeLine";

    protected float range;
    protected float hprecoverratio;
    protected float attackratio;
    protected int hit;
    protected int hprecover;
    protected SceneObject? line;
    protected HeralthLine_Panel? mLineCtrl;
    protected EntityPetBase? m_EntityBaby;

    public BuffAlone1016() { }

    public int LastDrain => hit;

    public int LastHeal => hprecover;

    public HeralthLine_Panel? LineCtrl => mLineCtrl;

    protected internal override void Renew()
    {
        base.Renew();
        (range, hprecoverratio, attackratio, hit, hprecover) = (0f, 0f, 0f, 0, 0);
        (line, mLineCtrl, m_EntityBaby) = (null, null, null);
    }

    protected override void OnStart()
    {
        var a = buff_data.Args;
        if (a.Length < 3)
            return;

        range = a[0];
        hprecoverratio = a[1] / 100f;
        attackratio = a[2] / 100f;
        m_EntityBaby = m_Entity as EntityPetBase;
    }

    protected override void ExcuteBuff(BuffData data)
    {
        if (range <= 0f || !GameLogic.Release.Exists() || !GameLogic.Release.HasEntity)
            return;

        if (GameLogic.Release.Entity.GetNearEntity(m_Entity, range, false) is { } enemy)
            CreateLine(enemy);
        else
            RemoveLine();
    }

    public void CreateLine(EntityBase entity)
    {
        // Without a line to show, the drain and the heal still happen.
        if (line == null && GameLogic.EffectGet(LinePath) is { } o)
        {
            o.Transform.SetParent(CommonGameObj.m_PoolParent, keepWorld: true);
            if (o.GetComponent<HeralthLine_Panel>() is { } ctrl)
            {
                (line, mLineCtrl) = (o, ctrl);
                ctrl.mCacheEvent = CacheEvent;
            }
            else
            {
                Diagnostic.Error("[BuffAlone1016] {0} has no HeralthLine_Panel", LinePath);
                GameLogic.EffectCache(o);
            }
        }

        mLineCtrl?.UpdateEntity(m_Entity, entity);
        hit = KfMath.CeilToInt(attackratio * m_Entity.m_EntityData.attribute.AttackValue.mValueCount);
        entity.m_EntityData?.ExcuteBuffs(m_Entity, BuffID, buff_data.Attribute, -hit);
        var healed = m_EntityBaby != null ? m_EntityBaby.GetParent() : m_Entity;
        if (!healed.Exists() || healed.m_EntityData == null)
            return;

        hprecover = KfMath.CeilToInt(hprecoverratio * healed.m_EntityData.attribute.GetHPBase());
        healed.m_EntityData.ExcuteBuffs(m_Entity, BuffID, buff_data.Attribute, hprecover);
    }

    public void RemoveLine()
    {
        if (line == null)
            return;

        var ctrl = mLineCtrl;
        (line, mLineCtrl) = (null, null);
        if (ctrl != null)
        {
            ctrl.mCacheEvent = null;
            ctrl.Cache();
        }
    }

    /// <summary>The line ended by itself when one of its ends died; the next tick draws a new one.</summary>
    public void CacheEvent() => (line, mLineCtrl) = (null, null);

    // The line would otherwise stay drawn between the two after the buff is gone.
    protected override void OnRemove() => RemoveLine();
}

public class BuffAlone10601 : BuffAlone1016
{
    public BuffAlone10601() { }
}

public class BuffAlone10602 : BuffAlone1016
{
    public BuffAlone10602() { }
}

public class BuffAlone10603 : BuffAlone1016
{
    public BuffAlone10603() { }
}

public class BuffAlone10604 : BuffAlone1016
{
    public BuffAlone10604() { }
}

public class BuffAlone10605 : BuffAlone1016
{
    public BuffAlone10605() { }
}

public class BuffAlone10606 : BuffAlone1016
{
    public BuffAlone10606() { }
}

public class BuffAlone10607 : BuffAlone1016
{
    public BuffAlone10607() { }
}

public class BuffAlone10608 : BuffAlone1016
{
    public BuffAlone10608() { }
}

public class BuffAlone10609 : BuffAlone1016
{
    public BuffAlone10609() { }
}

public class BuffAlone10610 : BuffAlone1016
{
    public BuffAlone10610() { }
}
