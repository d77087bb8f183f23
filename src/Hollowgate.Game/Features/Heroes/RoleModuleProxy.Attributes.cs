namespace Hollowgate.Game;

// The attribute strings that a hero brings into battle besides its own row.
public sealed partial class RoleModuleProxy
{
    /// <summary>Skin and collection first, then each worn piece.</summary>
    public static List<string> GetAttributeAll(Role? role, HeroAttrInfo selfAttributeData)
    {
        var ret = new List<string>();
        if (role is null)
            return ret;

        GetAttributeSkin(role, ret);
        GetAttributeEquips(role, ret, selfAttributeData);
        return ret;
    }

    public static void GetAttributeSkin(Role role, List<string> ret)
    {
        if (role.Data is not { } record)
            return;

        ret.AddRange(record.reptWearProperties.Select(EquipModuleProxy.GetAttributeStr));
        ret.AddRange(record.reptCollectProperties.Select(EquipModuleProxy.GetAttributeStr));
    }

    /// <summary>A worn piece that the pool does not hold adds nothing.</summary>
    public static void GetAttributeEquips(Role role, List<string> ret, HeroAttrInfo selfAttributeData)
    {
        foreach (var worn in role.Data?.reptEquipmentItem ?? [])
            ret.AddRange(EquipModuleProxy.GetAttributeAll(EquipModuleProxy.GetEquip(worn.sUniqueID), selfAttributeData));
    }
}
