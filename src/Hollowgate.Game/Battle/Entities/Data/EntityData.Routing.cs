/*
 * Routes a key and a signed amount to whatever holds that attribute. The overloads reduce their
 * input to key and value; prefixed keys are then split off and return early. Other keys are
 * offered to the sheet, whose answer tells whether it knew them, and ModifyAttrByStr gets what
 * nobody accepted. Percent amounts handled here count 10000 as the whole.
 */
namespace Hollowgate.Game;

// Every attribute change of an actor comes in here and goes to its sheet, the pets, the hero's level-up grants, the hero's
// permanent bonuses or the few keys that only the record knows.
public partial class EntityData
{
    private const string BabyPrefix = "Baby:";
    private const string EquipBabyPrefix = "EquipBaby:";
    private const string LevelUpPrefix = "LevelUp:";

    public void ExcuteAttributes(string entry) => ExcuteAttributes(Cfg_Goods_goods.GetGoodData(entry));

    public void ExcuteAttributes(Cfg_Goods_goods.GoodData data) => ExcuteAttributes(data.goodType, data.value);

    public void ExcuteAttributes(string key, long value)
    {
        // The length test keeps a bare prefix from being passed on as an empty key.
        if (key.Length > BabyPrefix.Length && key.StartsWith(BabyPrefix, StringComparison.Ordinal))
        {
            // Whole-number division drops the rest: 2550 becomes 25, and 99 becomes 0.
            ExcuteBabyAttributes(key[BabyPrefix.Length..], key.Contains('%') ? value / 100 : value);
            return;
        }

        if (key.Length > EquipBabyPrefix.Length && key.StartsWith(EquipBabyPrefix, StringComparison.Ordinal))
            return;

        // On an actor that is not an EntityHero the key goes on below with its prefix intact.
        if (key.Length > LevelUpPrefix.Length && key.StartsWith(LevelUpPrefix, StringComparison.Ordinal)
            && m_Entity is EntityHero hero)
        {
            hero.ExcuteLevelUpAttributes(key[LevelUpPrefix.Length..], value);
            return;
        }

        var known = attribute.Excute(key, value);
        // Zero and negative amounts skip the permanent bonuses and go on to ModifyAttrByStr.
        if (!known && value >= 1)
            known = GameLogic.SelfAttribute.Excute(key, value);

        // Runs after the sheet has changed, since UpdateBodyScale reads the new scale from it.
        switch (key)
        {
            case "BodyScale%":
                UpdateBodyScale();
                break;
            case "AttackSpeed%":
                if (m_Entity.m_AniCtrl == null)
                {
                    Diagnostic.Log("m_Entity.m_AniCtrl is null");
                }
                else if (m_Entity.mAniCtrlBase is not { } states)
                {
                    Diagnostic.Log("m_Entity.m_AniCtrl。mAniCtrlBase is null");
                }
                else
                {
                    // The animation is handed this change, not the sheet's total.
                    states.UpdateAnimationSpeed("AttackPrev", value / 10000f);
                    states.UpdateAnimationSpeed("AttackEnd", value / 10000f);
                }

                break;
            case "AttackSpeed%_Buff":
                m_Entity.mAniCtrlBase?.UpdateWeaponSpeed(value / 10000f);
                break;
            // Multiplied by the pets present now: 500 with three pets is applied as 1500 to the
            // actor's own attack.
            case "BabyCountAttack%" when mBabies.Count >= 1:
                ExcuteAttributes("Attack%", value * mBabies.Count);
                break;
            case "BabyCountAttackSpeed%" when mBabies.Count >= 1:
                ExcuteAttributes("AttackSpeed%", value * mBabies.Count);
                break;
        }

        if (!known)
            ModifyAttrByStr(key, value);
    }

    /// <summary>
    /// Modify_AllSpeed also calls this directly, bypassing the sheet lookup. A key without a case
    /// is ignored.
    /// </summary>
    public void ModifyAttrByStr(string key, long value)
    {
        switch (key)
        {
            case "HPRecover":
                Attribute_HP(value);
                break;
            case "HPRecover%":
                Attribute_HPPercent(value);
                break;
            case "HPRecoverBase%":
                Attribute_HPBasePercent(value);
                break;
            case "HPRecoverFixed":
                Attribute_HPFixed(value);
                break;
            case "HPRecoverFixed%":
                Attribute_HPFixedPercent(value);
                break;
            case "BabyArgs":
                m_Entity.SetBabyArgs(value);
                break;
            case "BulletSpeed%":
                // 2500 adds 0.25 to a factor that starts at 1.
                BulletSpeed += value / 10000f;
                break;
            case "AllSpeed%":
                m_Entity.mAniCtrlBase?.SetAllSpeed(value / 10000f);
                attribute.MoveSpeed.UpdateValuePercent(value);
                break;
            case "MaxLevel":
                MaxLevel += (int)value;
                break;
            case "Exp":
                // With ExpGet at 0.2, 50 points become 60.
                AddExp((1f + attribute.ExpGet.Value) * value);
                break;
            case "BodyHitParentAttack%":
                // Worked out once from the owner's attack at this moment: 5000 of an owner's 200
                // sets 100. Without a parent nothing changes.
                if (m_Entity is EntityCallBase { m_Parent: { } owner })
                    attribute.BodyHit.InitValueCount((long)(value * owner.m_EntityData.attribute.AttackValue.ValueCount / 10000f));

                break;
            case "AttackParentAttack%":
                if (m_Entity is EntityCallBase { m_Parent: { } parent })
                    attribute.AttackValue.InitValueCount((long)(value * parent.m_EntityData.attribute.AttackValue.Value / 10000f));

                break;
            case "Invincible":
                // Only the sign matters, so each grant needs one matching removal, whatever the
                // amounts.
                InvincibleCount += value > 0 ? 1 : -1;
                break;
        }
    }
}
