namespace Hollowgate.Game;

// Borrowed for the actor's set-up and hit timing until the battle-data record lands in full.
public partial class EntityData
{
    public int CharID;

    /// <summary>Seconds that must pass between two hits taken.</summary>
    public float HittedInterval;

    public int InvincibleCount;
    public int DizzyCount;

    public void Init(EntityBase entity, int id)
    {
        CharID = id;
        m_Entity = entity;
        mDeadRecover = 1;
        InitAttribute();
        MaxHP = CurrentHP = attribute.HPValue.Value;
        attribute.Reborn_Refresh_Count(LocalSave.Instance.BattleIn_GetRebornSkill());
        entity.OnCrit += OnCritEvent;
        // TODO: EntityData: MaxLevel, and the OnMonsterDeadAction, Event_OnAttack and OnMoveEvent listeners.
    }

    public void InitAttribute()
    {
        if (m_Entity.IsSelf)
        {
            attribute = new EntityAttrBase();
            GameLogic.SelfAttribute.attribute.AttributeTo(attribute);
            // TODO: HeroAttrInfo: apply the stored level-up grants (Attribute2LevelUp).
        }
        else
        {
            attribute = new EntityAttrBase(CharID);
        }

        attribute.OnHPUpdate = OnHPUpdate;
        attribute_Attack = new EntityAttrBase();
        attribute.AttributeTo(attribute_Attack);
    }

    public void InitAfter()
    {
        attribute.Shield_ValueAction += UpdateShieldValueChange;
        Shield_CurrentHitValue = attribute.Shield.Value;
        UpdateShieldValue();
    }

    public void DeInit()
    {
        m_Entity.OnCrit -= OnCritEvent;
        Updater.RemoveUpdate("EntityData_Update.RebornUpdate", OnRebornUpdate);
    }

    public void Modify_Invincible(bool value) => InvincibleCount += value ? 1 : -1;

    public bool GetInvincible() => InvincibleCount > 0;

    public bool IsDizzy() => DizzyCount > 0;
}
