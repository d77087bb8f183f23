namespace Hollowgate.Game;

/// <summary>What the hero brings into every battle from outside it. Fractions: 0.1 is +10%.</summary>
public sealed class HeroAttrInfo
{
    public EntityAttrBase.ValueFloatBase InGameGold = new();
    public EntityAttrBase.ValueFloatBase InGameExp = new();
    public EntityAttrBase.ValueFloatBase Up_Weapon = new();
    public EntityAttrBase.ValueFloatBase Up_Hero = new();
    public EntityAttrBase.ValueFloatBase Up_Armor = new();
    public EntityAttrBase.ValueFloatBase Up_Pet = new();
    public EntityAttrBase.ValueFloatBase Up_Ornament = new();

    // TODO: HeroAttrInfo: attribute, levelups, Init, Excute(string), InitBabies, ClearBattle and the rest of the record.

    /// <summary>The bonus on what is worn in a slot; gloves and belts have none.</summary>
    public float GetAdditionPercent(EquipPosition position) => position switch
    {
        EquipPosition.eWeapon => Up_Weapon.Value,
        EquipPosition.eClothes => Up_Armor.Value,
        EquipPosition.eJewelry1 or EquipPosition.eJewelry2 => Up_Ornament.Value,
        _ => 0f,
    };
}
