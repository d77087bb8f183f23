/*
 * Numbers the kinds of notification and, independently, their sub-types. The same number means
 * different things in each: 3 is NotifyType_Item in one and NotifySubType_Vit in the other.
 */
namespace Hollowgate.Contracts.GameClient;

public enum EN_NotifyType
{
    NotifyType_System = 1,
    NotifyType_Profile = 2,
    NotifyType_Item = 3,
    NotifyType_EquipmentAdd = 4,
    NotifyType_EquipmentDel = 5,
    NotifyType_Natural = 6,
    NotifyType_Soldier = 7,
    NotifyType_Hero = 8,
    NotifyType_Skin = 9,
    NotifyType_Skill = 10,
    NotifyType_Buff = 11,
    NotifyType_Hero_Profile = 12,
    NotifyType_Charge = 13,
}

public enum EN_NotifySubType
{
    /// <summary>
    /// The default value, so an unset sub-type has a name, whereas 0 has none in EN_NotifyType.
    /// </summary>
    NotifySubType_NULL = 0,
    NotifySubType_Exp = 1,
    NotifySubType_Lvl = 2,
    NotifySubType_Vit = 3,
    NotifySubType_UpVit = 4,
    NotifySubType_ServerTime = 5,
    NotifySubType_DayVitLimit = 6,
    NotifySubType_LastOnlineTime = 7,
    NotifySubType_GuideId = 8,
    NotifySubType_LastVitTime = 9,
    NotifySubType_Diamon = 10,
    NotifySubType_VipLvl = 11,
    NotifySubType_Coin = 12,
    NotifySubType_Diamon_AMT = 13,
    NotifySubType_Vit_Resume_TIME = 14,
    NotifySubType_MaxLayer = 15,
    NotifySubType_MaxChapter = 16,
    NotifySubType_HP = 17,
    NotifySubType_MaxHP = 18,
    NotifySubType_HeroState = 19,
}
