/*
 * Logs attributes as captioned lines for reading by eye and changes nothing on the sheet.
 * DebugValue covers general combat values and DebugEquipValue a choice made for equipment; both
 * send each caption and value through Dump, which joins and logs them. The lists are written by
 * hand, so an attribute shows up only if it has a line in one of them.
 */
namespace Hollowgate.Game;

// Writes a sheet to the log, a line for each attribute.
public sealed partial class EntityAttrBase
{
    public void DebugValue()
    {
        Dump("生命值 : ", HPValue);
        Dump("生命回复增加值：", HPAdd);
        Dump("生命回复% : ", HPAddPercent);
        Dump("攻击力 : ", AttackValue);
        Dump("防御力 : ", DefenceValue);
        Dump("移动速度 : ", MoveSpeed);
        Dump("伤害加成% : ", Attack_Value);
        Dump("伤害减免% : ", Damage_Resistance);
        Dump("命中率 : ", HitRate);
        Dump("闪避率 : ", MissRate);
        Dump("暴击率 : ", CritRate);
        Dump("抗暴击率 : ", CritDefRate);
        Dump("格挡率 : ", BlockRate);
        Dump("暴击伤害% : ", CritValue);
        Dump("攻击速度% : ", AttackSpeed);
        // The healing lines print the stored results, with the share of HP and the bonus already
        // in them, because HitVampire and KillVampire alone hold only the flat part.
        Dump("命中吸血 : ", HitVampireResult);
        Dump("击杀吸血 : ", KillVampireResult);
        Dump("陷阱伤害减免% : ", TrapDef);
        Dump("飞行单位伤害减免% : ", HitFromFly);
        Dump("对飞行单位伤害% : ", HitToFlyPercent);
        Dump("对飞行单位伤害数值 : ", HitToFly);
        Dump("Boss伤害减免% : ", HitFromBoss);
        Dump("对Boss伤害加成% : ", HitToBossPercent);
        Dump("对Boss伤害加成数值 : ", HitToBoss);
        Dump("碰撞减伤% : ", BodyHitted);
        Dump("秒杀小怪% : ", HeadShot);
        Dump("反弹伤害% : ", ReboundHit);
        Dump("反弹伤害敌方% : ", ReboundTargetPercent);
        Dump("攻击修正% : ", AttackModify);
        Dump("额外技能 : ", ExtraSkill);
        Dump("经验获取% : ", ExpGet);
        Dump("复活次数 : ", RebornCount);
        Dump("击退系数% : ", HitBack);
        Dump("碰撞伤害 : ", BodyHit);
        Dump("体积% : ", BodyScale);
        Dump("转头速率 : ", RotateSpeed);
        Dump("超级暴击率% : ", CritSuperRate);
        Dump("超级暴击伤害% : ", CritSuperValue);
        Dump("雷元素效果触发概率% : ", ThunderEffectPercent);
        Dump("元素buff堆叠层数额外上限 : ", BuffLevExtraLimit);
        Dump("额外冰冻时间 : ", DizzyExtraTime);
        Dump("空投额外金币 : ", BoxAwardPercent);
        Dump("死亡无敌时间 : ", DeadProtectTime);
    }

    /// <summary>
    /// Reads the same fields as DebugValue, not a separate store for equipment. HPValue, for one,
    /// is the sheet's whole maximum HP, so the captions fit only a sheet that was filled from
    /// equipment alone.
    /// </summary>
    public void DebugEquipValue()
    {
        Dump("装备攻击力 : ", EquipAttackValue);
        Dump("装备生命值：", HPValue);
        Dump("装备暴击率: ", CritRate);
        Dump("装备暴击伤害: ", CritValue);
        Dump("装备闪避 : ", MissRate);
        Dump("装备攻速% : ", AttackSpeed);
        Dump("对近战额外伤害 : ", HitToNear);
        Dump("对远程额外伤害 : ", HitToFar);
        Dump("对地面额外伤害 : ", HitToGround);
        Dump("对天空额外伤害 : ", HitToFly);
        Dump("对人族怪物额外伤害 : ", HitToBoiHuman);
        Dump("对兽族怪物额外伤害 : ", HitToBoiWild);
        Dump("对机械怪物额外伤害 : ", HitToBoiMachanical);
        Dump("对元素怪物额外伤害 : ", HitToBoiElement);
        Dump("对近战额外伤害% : ", HitToNearPercent);
        Dump("对远程额外伤害% : ", HitToFarPercent);
        Dump("对地面额外伤害% : ", HitToGroundPercent);
        Dump("对天空额外伤害% : ", HitToFlyPercent);
        Dump("对人族怪物额外伤害% : ", HitToBoiHumanPercent);
        Dump("对兽族怪物额外伤害% : ", HitToBoiWildPercent);
        Dump("对机械怪物额外伤害% : ", HitToBoiMachanicalPercent);
        Dump("对元素怪物额外伤害% : ", HitToBoiElementPercent);
    }

    /// <summary>
    /// Taking object lets the different attribute types and the healing results share one method.
    /// The + operator calls ToString on the value and treats null as empty text.
    /// </summary>
    private static void Dump(string caption, object value) => Diagnostic.Log(caption + value);
}
