using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A ring of shields that circles the owner; hits on its parts count as the owner's.</summary>
public sealed class CreateSkill_1015 : CreateSkillBase
{
    public SceneObject? obj;

    protected override void OnInstall()
    {
        if (GameLogic.EffectGet("Resource/CreateSkill/CreateSkill_1015") is not { } o)
            return;

        obj = o;
        o.Transform.SetParent(m_Entity.Transform, keepWorld: false);
        o.Transform.LocalPosition = Vector3.Zero;
        foreach (var part in o.GetComponentsInChildren<EntityParentBehaviour>(includeInactive: true))
            part.SetEntityParent(m_Entity);

        m_Entity.AddNewRotateShield(o);
    }

    protected override void OnUninstall()
    {
        if (obj != null)
            m_Entity.RemoveRotateShield(obj);
    }
}

/// <summary>A blade that circles the owner and cuts the enemies it touches; the skill row names its template.</summary>
public sealed class CreateSkill_1016 : CreateSkillBase
{
    public SceneObject? obj;

    protected override void OnInstall()
    {
        var path = "Resource/CreateSkill/CreateSkill_" + S[0];
        var x = ParseFloat(S, 1);
        var b = int.Parse(S[2], CultureInfo.InvariantCulture);
        if (GameLogic.EffectGet(path) is not { } o)
            return;

        obj = o;
        CreateSkill_AttrGoodBase.Add(m_Entity, o, false, [x, b]);
        m_Entity.AddNewRotateAttribute(o);
    }

    protected override void OnUninstall()
    {
        if (obj == null)
            return;

        CreateSkill_AttrGoodBase.Remove(obj);
        m_Entity.RemoveRotateAttribute(obj);
    }
}

/// <summary>A patch where each of the owner's victims fell, until the next room.</summary>
public abstract class DeathPatchEffect : CreateSkillBase
{
    protected override void OnInstall() => m_Entity.OnMonsterDeadAction += OnMonsterDead;

    protected override void OnUninstall() => m_Entity.OnMonsterDeadAction -= OnMonsterDead;

    private void OnMonsterDead(EntityBase? dead)
    {
        if (dead != null)
            OnDeath(dead);
    }

    protected abstract void OnDeath(EntityBase dead);

    protected void Place(Vector3 at, float[] args)
    {
        if (GameLogic.EffectGet("Resource/CreateSkill/" + ClassName) is not { } o)
            return;

        o.Transform.Position = at;
        CreateSkill_AttrGoodBase.Add(m_Entity, o, true, args);
    }
}

/// <summary>A burning patch; patches of quick kills appear one after another, 0.1 s apart.</summary>
public sealed class CreateSkill_1023 : DeathPatchEffect
{
    private const float PatchDelay = 0.1f;

    public float hitratio;
    public readonly ActionBasic action = new();

    protected override void OnInstall()
    {
        base.OnInstall();
        hitratio = ParseFloat(S, 0);
        action.Init();
    }

    protected override void OnUninstall()
    {
        base.OnUninstall();
        action.DeInit();
    }

    protected override void OnDeath(EntityBase dead)
    {
        action.AddActionWait(PatchDelay);
        action.AddActionDelegate(() => Place(dead.position, [hitratio]));
    }
}

/// <summary>A patch that slows the enemies who step on it.</summary>
public sealed class CreateSkill_1032 : DeathPatchEffect
{
    protected override void OnDeath(EntityBase dead) => Place(dead.position, []);
}

/// <summary>A blade's cut: a share of the owner's attack, a buff, and the hit sound.</summary>
public class CreateSkill_1016GoodCtrl01 : CreateSkill_AttrGoodBase
{
    protected override void TriggerEnter(EntityBase entity)
    {
        if (!m_Entity.Exists() || m_Entity.m_EntityData is not { } data || entity == null || args is not { Length: >= 2 } a)
            return;

        GameLogic.SendHit_Skill(entity, -(long)(a[0] * (float)data.GetAttack(0)));
        GameLogic.SendBuff(entity, m_Entity, (int)a[1], []);
        entity.PlayHittedSound();
    }
}

public sealed class CreateSkill_1016GoodCtrl02 : CreateSkill_1016GoodCtrl01;

public sealed class CreateSkill_1016GoodCtrl03 : CreateSkill_1016GoodCtrl01;

/// <summary>A blade whose buff carries the ratio, cutting for a share of the owner's base attack, silently.</summary>
public sealed class CreateSkill_1016GoodCtrl04 : CreateSkill_1016GoodCtrl01
{
    protected override void TriggerEnter(EntityBase entity)
    {
        if (!m_Entity.Exists() || m_Entity.m_EntityData is not { } data || args is not { Length: >= 2 } a)
            return;

        GameLogic.SendBuff(entity, m_Entity, (int)a[1], [a[0]]);
        GameLogic.SendHit_Skill(entity, -(long)(a[0] * (float)data.GetAttackBase()));
    }
}

/// <summary>The burning patch's touch: a share of the owner's attack value, rounded up.</summary>
public sealed class CreateSkill_1023GoodCtrl : CreateSkill_AttrGoodBase
{
    protected override void TriggerEnter(EntityBase entity)
    {
        if (!m_Entity.Exists() || m_Entity.m_EntityData is not { } data || args is not { Length: >= 1 } a)
            return;

        GameLogic.SendHit_Skill(entity, -KfMath.CeilToInt(a[0] * (float)data.attribute.AttackValue.Value));
    }
}

/// <summary>The slowing patch's touch: buff 1017.</summary>
public sealed class CreateSkill_1032GoodCtrl : CreateSkill_AttrGoodBase
{
    private const int SlowBuff = 1017;

    protected override void TriggerEnter(EntityBase entity) => GameLogic.SendBuff(entity, m_Entity, SlowBuff, []);
}
