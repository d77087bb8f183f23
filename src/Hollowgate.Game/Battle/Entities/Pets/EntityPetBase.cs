using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// A pet of the hero: it follows and fights beside its owner, carries the attributes and skills that the owner gives all
/// pets, is never hit, and turns up near the hero in each new room.
/// </summary>
public class EntityPetBase : EntityCallBase
{
    private Cfg_Character_Pet_Data? m_BabyDataP;

    public Cfg_Character_Pet_Data? m_BabyData =>
        m_BabyDataP ??= Cfg_Local_MgrManager.Instance.Character_Baby.GetBeanById(ClassID.ToString(CultureInfo.InvariantCulture));

    public override string ModelPath => "Resource/Baby/Baby";

    protected override void OnInit()
    {
        base.OnInit();
        _ = m_BabyData;
        m_MoveCtrl = new MoveControl();
        InitAttackControl();
        m_MoveCtrl.Init(this);
        m_AttackCtrl!.Init(this);
        GameLogic.Release.Entity.SetBaby(this);
        UpdateAttributes();
        SetCollider(m_Parent?.m_EntityData.mBabyResistBulletCount > 0);
        ShowHP(false);
        RemoveColliders();
        GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
    }

    protected virtual void InitAttackControl() => m_AttackCtrl = new AttackControl();

    /// <summary>Undoes what it carries and takes the owner's current list instead.</summary>
    public void UpdateAttributes()
    {
        RemoveAlreadyAddAttributes();
        if (m_Parent?.m_EntityData is not { } owner)
            return;

        foreach (var attribute in owner.mBabyAttributes)
        {
            m_EntityData.mSelfAttributes.Add(attribute);
            m_EntityData.ExcuteAttributes(attribute);
        }
    }

    /// <summary>Applies each carried attribute with the opposite sign, so that "-" entries are undone too.</summary>
    public void RemoveAlreadyAddAttributes()
    {
        foreach (var attribute in m_EntityData.mSelfAttributes)
        {
            var data = Cfg_Goods_goods.GetGoodData(attribute);
            m_EntityData.ExcuteAttributes(data.goodType, -data.value);
        }

        m_EntityData.mSelfAttributes.Clear();
    }

    public void UpdateSkillIds()
    {
        if (m_Parent?.m_EntityData is not { } owner)
            return;

        foreach (var id in owner.mBabySkillIds)
        {
            AddSkill(id);
        }
    }

    /// <summary>A pet shows no hit reaction and is never pushed.</summary>
    public override bool SetHitted(HittedData data) => false;

    public override void UpdateProcess(float delta)
    {
        base.UpdateProcess(delta);
        if (!GetIsDead())
            m_AttackCtrl?.UpdateProgress();
    }

    public override void UpdateFixed()
    {
        if (!GetIsDead())
            m_MoveCtrl?.UpdateProgress();
    }

    /// <summary>Within a unit of the owner, in a fan of 80 degrees either side of +z.</summary>
    public void OnGotoNextRoom(CreateRoomBase.Room room)
    {
        var a = GameLogic.Random(-80f, 80f);
        var r = GameLogic.Random(0f, 1f);
        if (m_Parent.Exists())
            Transform.Position = m_Parent.position + (new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a)) * r);
    }

    protected override void OnDeInitLogic()
    {
        if (GameLogic.Release.Exists() && GameLogic.Release.HasMode)
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;
        base.OnDeInitLogic();
    }
}
