using System.Globalization;

namespace Hollowgate.Game;

// Effects on the shield, part-body and pet bases: when the shield refills, where a new part body stands, and what the pet
// is given. S is the skill row's arguments.

/// <summary>Shield charges that never refill.</summary>
public sealed class CreateSkill_1005 : CreateSkill_ShieldCountBase;

/// <summary>Shield charges that refill in every room.</summary>
public sealed class CreateSkill_1038 : CreateSkill_ShieldCountBase
{
    private readonly EachRoom refill;

    public CreateSkill_1038() => refill = new(ResetShieldCount);

    protected override void OnInstall()
    {
        base.OnInstall();
        refill.Subscribe();
    }

    protected override void OnUninstall()
    {
        base.OnUninstall();
        refill.Unsubscribe();
    }
}

/// <summary>Shield charges that refill when a boss room is entered.</summary>
public sealed class CreateSkill_1051 : CreateSkill_ShieldCountBase
{
    protected override void OnInstall()
    {
        base.OnInstall();
        m_Entity.OnInBossRoom += ResetShieldCount;
    }

    protected override void OnUninstall()
    {
        base.OnUninstall();
        m_Entity.OnInBossRoom -= ResetShieldCount;
    }
}

/// <summary>Shield points that refill in every room.</summary>
public sealed class CreateSkill_1039 : CreateSkill_ShieldValueBase
{
    private readonly EachRoom refill;

    public CreateSkill_1039() => refill = new(ResetShieldHitValue);

    protected override void OnInstall()
    {
        base.OnInstall();
        refill.Subscribe();
    }

    protected override void OnUninstall()
    {
        base.OnUninstall();
        refill.Unsubscribe();
    }
}

/// <summary>The refill of a shield that comes back at each room change, while its effect is installed.</summary>
internal sealed class EachRoom(Action refill)
{
    public void Subscribe() => GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;

    public void Unsubscribe()
    {
        if (GameLogic.Release.Exists())
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;
    }

    private void OnGotoNextRoom(CreateRoomBase.Room room) => refill();
}

/// <summary>Shield points that refill each time the angel's window closes, whatever was chosen in it.</summary>
public sealed class CreateSkill_1050 : CreateSkill_ShieldValueBase
{
    protected override void OnInstall()
    {
        base.OnInstall();
        m_Entity.OnMissAngel += ResetShieldHitValue;
    }

    protected override void OnUninstall()
    {
        base.OnUninstall();
        m_Entity.OnMissAngel -= ResetShieldHitValue;
    }
}

/// <summary>A part body where the victim fell.</summary>
public sealed class CreateSkill_1033 : CreateSkill_PartBase;

/// <summary>A part body that stands near the owner and circles it.</summary>
public sealed class CreateSkill_1034 : CreateSkill_PartBase
{
    private const float Spread = 2f;

    protected override void OnDeadAction(EntityBase deadentity, EntityBodyPartBase partbody)
    {
        // Both draws are made even without a body, so that the battle's random sequence does not depend on it.
        var x = GameLogic.Random(-Spread, Spread);
        var z = GameLogic.Random(-Spread, Spread);
        if (partbody == null)
            return;

        partbody.SetPosition(m_Entity.position + new Vector3(x, 0f, z));
        m_Entity.AddRotateFollow(partbody);
    }
}

/// <summary>A part body that rises on the victim's very spot.</summary>
public sealed class CreateSkill_1035 : CreateSkill_PartBase
{
    protected override void OnDeadAction(EntityBase deadentity, EntityBodyPartBase partbody)
    {
        if (partbody != null && deadentity != null)
            partbody.SetPosition(deadentity.position);
    }
}

/// <summary>A pet, whose share of its summoner's attack follows the summoner; a worn pet brings its own attributes and skills.</summary>
public sealed class CreateSkill_1027 : CreateSkill_BabyBase
{
    private const string ParentAttackKey = "AttackParentAttack%";

    public EntityBase? mParent;
    public string attackparentatt = "";

    protected override void OnInstall(object[] args)
    {
        if (!InstallPet())
            return;

        if (args is [LocalSave.EquipOne equip] && baby!.m_EntityData is { } data)
        {
            foreach (var attr in equip.GetBabyAttributes())
                data.ExcuteAttributes(attr);

            foreach (var id in equip.GetBabySkills())
                baby.AddSkillBaby(id, []);
        }
    }

    // Pets learnt without install arguments, and clones, take their id from the skill row too.
    protected override void OnInstall() => InstallPet();

    private bool InstallPet()
    {
        mBabyID = int.Parse(S[0], CultureInfo.InvariantCulture);
        base.OnInstall();
        if (baby == null)
            return false;

        mParent = baby.GetParent();
        if (mParent?.m_EntityData is { } parent)
        {
            parent.attribute.OnAttackUpdate += OnAttackUpdate;
            if (parent.attribute.BabyCountAttack.ValueLong > 0)
                parent.ExcuteAttributes("Attack%", parent.attribute.BabyCountAttack.ValueLong);

            if (parent.attribute.BabyCountAttackSpeed.ValueLong > 0)
                parent.ExcuteAttributes("AttackSpeed%", parent.attribute.BabyCountAttackSpeed.ValueLong);
        }

        for (var i = 1; i < S.Length; i++)
        {
            var entry = Cfg_Goods_goods.GetGoodData(S[i]);
            if (entry.goodType == ParentAttackKey)
                attackparentatt = S[i];

            baby.m_EntityData?.ExcuteAttributes(entry);
        }

        return true;
    }

    private void OnAttackUpdate(long value)
    {
        if (attackparentatt.Length > 0 && baby.Exists())
            baby.m_EntityData?.ExcuteAttributes(attackparentatt);
    }

    protected override void OnUninstall()
    {
        base.OnUninstall();
        if (mParent?.m_EntityData is { } parent)
            parent.attribute.OnAttackUpdate -= OnAttackUpdate;
    }
}
