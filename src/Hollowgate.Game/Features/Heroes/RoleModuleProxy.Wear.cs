using System.Globalization;

namespace Hollowgate.Game;

// What a hero wears, and what it may wear. Slots are the bits of EquipPosition.
public sealed partial class RoleModuleProxy
{
    private const int SlotCount = 6;

    /// <summary>The worn record of that unique id, wrapped; an unknown id takes the current hero.</summary>
    public static EquipModuleProxy.Equip? GetEquip(string uid, int roleId) =>
        RoleOrCurrent(roleId)?.Data?.reptEquipmentItem.Find(worn => worn.sUniqueID == uid) is { } record
            ? new EquipModuleProxy.Equip { Data = record }
            : null;

    /// <summary>The owned piece in a slot. Here an unknown id means no hero.</summary>
    public static EquipModuleProxy.Equip? GetWear(int roleId, int type) =>
        GetRole(roleId)?.Data?.reptEquipmentItem.Find(worn => worn.iPos == type) is { } record
            ? EquipModuleProxy.GetEquip(record.sUniqueID)
            : null;

    public static List<EquipModuleProxy.Equip> GetWears(int roleId) =>
        GetRole(roleId)?.Data?.reptEquipmentItem.ConvertAll(record => new EquipModuleProxy.Equip { Data = record }) ?? [];

    /// <summary>The first slot of the mask that nothing fills; -1 when there is none.</summary>
    public static int GetEmptyPosition(int positionBean, int roleId)
    {
        if (RoleOrCurrent(roleId) is not { } role)
            return -1;

        for (var k = 0; k < SlotCount; k++)
        {
            var bit = 1 << k;
            if ((positionBean & bit) != 0 && !Fills(role.Data, bit))
                return bit;
        }

        return -1;
    }

    /// <summary>A hero without a record has no slots to offer.</summary>
    public static bool IsWearEmpty(int positionBean, int roleId)
    {
        if (RoleOrCurrent(roleId) is not { Data: { } record })
            return false;

        for (var k = 0; k < SlotCount; k++)
        {
            var bit = 1 << k;
            if ((positionBean & bit) != 0 && !Fills(record, bit))
                return true;
        }

        return false;
    }

    public static bool IsWearEquip(string uid, int roleId) =>
        RoleOrCurrent(roleId)?.Data?.reptEquipmentItem.Exists(worn => worn.sUniqueID == uid) ?? false;

    /// <summary>The heroes that wear the piece, in the roster's order.</summary>
    public static List<int> AnyWearEquip(string uid)
    {
        var wearers = new List<int>();
        if (GetProxy()?.GetTransfer() is not { } transfer)
            return wearers;

        foreach (var (id, role) in transfer.roles)
        {
            if (role.Data?.reptEquipmentItem.Exists(worn => worn.sUniqueID == uid) == true)
                wearers.Add(id);
        }

        return wearers;
    }

    /// <summary>0 fits; 1 another profession; 2 another hero; -1 when the piece is not owned or its rule is malformed.</summary>
    public static int IsEquipFit(string uid, int roleId)
    {
        if (EquipModuleProxy.GetEquip(uid) is not { Bean: { } bean })
            return -1;

        var rule = new int[bean.Profession.Length];
        for (var i = 0; i < rule.Length; i++)
        {
            if (!int.TryParse(bean.Profession[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out rule[i]))
                return -1;
        }

        var hero = RoleOrCurrent(roleId);
        return rule switch
        {
            [0] => 0,
            [1, var profession] when hero is not null => hero.Bean.Profession == profession ? 0 : 1,
            [2, var character] when hero is not null => hero.Bean.CharID == character ? 0 : 2,
            _ => -1,
        };
    }

    public static bool CheckCanWearByLevel(int level, int roleId) =>
        Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) is PlayerModuleProxy player && player.nLevel >= level;

    private static bool Fills(THeroInfo? record, int bit) => record?.reptEquipmentItem.Exists(worn => worn.iPos == bit) ?? false;
}
