namespace Hollowgate.Game;

/// <summary>
/// What the hero brings into every battle from outside it: its own row, relics, skin, collection and equipment, the global
/// upgrades that relics grant, and the relic attributes that wait for level-ups. Fractions: 0.1 is +10%.
/// </summary>
public sealed class HeroAttrInfo
{
    // The hero whose row stands in when none is chosen.
    private const int FirstHero = 1001;

    // Relics of this quality belong to one hero.
    private const int HeroBoundQuality = 3;

    private const string LevelUpMark = "LevelUp:";

    /// <summary>None until the first assembly, and a new sheet at each one.</summary>
    public EntityAttrBase attribute = null!;

    /// <summary>Relic attribute strings that take effect at level-ups, in the order they were found.</summary>
    public readonly List<string> levelups = [];

    public EntityAttrBase.ValueFloatBase InGameGold = new();
    public EntityAttrBase.ValueFloatBase InGameExp = new();
    public EntityAttrBase.ValueFloatBase Up_Weapon = new();
    public EntityAttrBase.ValueFloatBase Up_Hero = new();
    public EntityAttrBase.ValueFloatBase Up_Armor = new();
    public EntityAttrBase.ValueFloatBase Up_Pet = new();
    public EntityAttrBase.ValueFloatBase Up_Ornament = new();

    /// <summary>Assembles the bonuses anew; the global upgrades from relics apply to the equipment that follows.</summary>
    public void Init()
    {
        levelups.Clear();
        var role = RoleModuleProxy.CurRole();
        var charId = role?.Bean?.CharID ?? FirstHero;
        InitAttribute(charId);
        InitReliques(charId);
        if (role is not null)
            InitializeRole(role);
    }

    /// <summary>Applies one relic attribute string: a global key, a sheet key or a level-up grant.</summary>
    public void Excute(string att)
    {
        var data = Cfg_Goods_goods.GetGoodData(att);
        if (Excute(data.goodType, data.value) || attribute.Excute(data))
            return;

        if (att.Contains(LevelUpMark, StringComparison.Ordinal))
            levelups.Add(att);
    }

    /// <summary>Applies one global key; false for any other key.</summary>
    public bool Excute(string type, long value)
    {
        switch (type)
        {
            case "Global_UP_EquipAll%":
                Up_Weapon.UpdateValuePercent(value);
                Up_Armor.UpdateValuePercent(value);
                Up_Ornament.UpdateValuePercent(value);
                Up_Pet.UpdateValuePercent(value);
                break;
            case "Global_UP_Weapon%":
                Up_Weapon.UpdateValuePercent(value);
                break;
            case "Global_UP_Hero%":
                Up_Hero.UpdateValuePercent(value);
                break;
            case "Global_UP_Armor%":
                Up_Armor.UpdateValuePercent(value);
                break;
            case "Global_UP_Pet%":
                Up_Pet.UpdateValuePercent(value);
                break;
            case "Global_UP_Ornament%":
                Up_Ornament.UpdateValuePercent(value);
                break;
            case "Global_InGameGold%":
                InGameGold.UpdateValuePercent(value);
                break;
            case "Global_InGameExp%":
                InGameExp.UpdateValuePercent(value);
                break;
            case "Global_HarvestLevel":
                break;
            default:
                return false;
        }

        return true;
    }

    /// <summary>In a battle, brings the worn pets along.</summary>
    public void InitBabies()
    {
        if (!GameLogic.InGame)
            return;

        if (GameLogic.Self is not { } hero)
            return;

        foreach (var item in LocalSave.Instance.Equip_get_equip_babies())
            hero.AddSkillBaby(item.EquipID, [item]);
    }

    /// <summary>Resets the global upgrades and the in-battle bonuses; the sheet and the level-up grants stay.</summary>
    public void ClearBattle()
    {
        InGameGold.InitValue(0, 0);
        InGameExp.InitValue(0, 0);
        Up_Weapon.InitValue(0, 0);
        Up_Hero.InitValue(0, 0);
        Up_Armor.InitValue(0, 0);
        Up_Pet.InitValue(0, 0);
        Up_Ornament.InitValue(0, 0);
    }

    public void ClearCards() => levelups.Clear();

    /// <summary>Hands the level-up grants to the hero's battle data, which keeps them for its level-ups.</summary>
    public void Attribute2LevelUp(EntityData data)
    {
        levelups.ForEach(data.ExcuteAttributes);
    }

    /// <summary>The bonus on an equipment row's position: 0 hero, 1 weapon, 2 armour, 5 ornament, 6 pet.</summary>
    public float GetUpPercent(int position) => position switch
    {
        0 => Up_Hero.Value,
        1 => Up_Weapon.Value,
        2 => Up_Armor.Value,
        5 => Up_Ornament.Value,
        6 => Up_Pet.Value,
        _ => 0f,
    };

    /// <summary>The bonus on what is worn in a slot; gloves and belts have none.</summary>
    public float GetAdditionPercent(EquipPosition position) => position switch
    {
        EquipPosition.eWeapon => Up_Weapon.Value,
        EquipPosition.eClothes => Up_Armor.Value,
        EquipPosition.eJewelry1 or EquipPosition.eJewelry2 => Up_Ornament.Value,
        _ => 0f,
    };

    private void InitAttribute(int charId) => attribute = new EntityAttrBase(charId);

    private void InitReliques(int charID)
    {
        if (Facade.Instance.RetrieveProxy(ReliqueModuleProxy.NAME) is not ReliqueModuleProxy { Data: ReliqueModuleProxy.Transfer relics })
            return;

        foreach (var relique in relics.Reliques.Values)
        {
            if (relique.Bean is { Quality: HeroBoundQuality } bean && bean.CharID != charID)
                continue;

            InstallAttrs(relique);
        }
    }

    private void InstallAttrs(ReliqueModuleProxy.Relique relique)
    {
        foreach (var att in Cfg_Local_MgrManager.Instance.Skill_slotout.GetAttributes(relique))
            Excute(att);
    }

    // Skin and collection, then what is worn, which the upgrades from the relics already scale. Only sheet keys count here.
    private void InitializeRole(RoleModuleProxy.Role role)
    {
        foreach (var att in RoleModuleProxy.GetAttributeAll(role, this))
            attribute.Excute(att);
    }
}
