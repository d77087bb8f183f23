using System.Globalization;

namespace Hollowgate.Game;

// What the rest of the game asks about pieces: levels, costs, the best and worst for a slot, names and colours.
public sealed partial class EquipModuleProxy
{
    private const int ConfirmAboveLevel = 3006, ConfirmFromQuality = 3005;

    /// <summary>Logs a miss: callers hand in ids that they took from the pool.</summary>
    public static Equip? GetEquip(string uid)
    {
        if (FindEquip(uid) is { } piece)
            return piece;

        Diagnostic.Error("【装备系统】找不到uid = " + uid + "的装备！");
        return null;
    }

    public static int GetEquipsCount() => Pool?.Equips.Count ?? 0;

    /// <summary>The distinct pieces worn by all heroes together.</summary>
    public static int GetWearCount()
    {
        if (RoleModuleProxy.GetProxy()?.GetTransfer() is not { } heroes)
            return 0;

        var worn = new HashSet<string>();
        foreach (var role in heroes.roles.Values)
        {
            foreach (var piece in role.Data?.reptEquipmentItem ?? [])
                worn.Add(piece.sUniqueID);
        }

        return worn.Count;
    }

    /// <summary>A piece to show an equipment id with; it never enters the pool.</summary>
    public static Equip GenerateEquip(int equipId) => new() { Bean = Tables.Equip_equip.GetBeanById(equipId) };

    /// <summary>0 for a group without upgrade rows, so such a piece is at its highest level.</summary>
    public static int GetMaxLevel(string uid)
    {
        if (Pool is not { } pool || GetEquip(uid)?.Bean is not { } bean)
            return int.MinValue;

        return pool.equipMaxLevel.GetValueOrDefault(bean.UpgradeGroup);
    }

    public static bool IsMaxLevel(Equip equip)
    {
        var max = GetMaxLevel(equip.Data?.sUniqueID ?? "");
        return max < 0 || (long)(equip.Data?.nLevel ?? 0) >= max;
    }

    /// <summary>The row of the current level, which holds the cost of the next upgrade.</summary>
    public static Cfg_Equip_Upgrade? GetUpgrade(string uid) => UpgradeRow(GetEquip(uid), 0);

    public static Cfg_Equip_Upgrade? GetNextUpgrade(string uid) => UpgradeRow(GetEquip(uid), 1);

    /// <summary>The material of the upgrade row is "item id;count".</summary>
    public static bool IsMaterialEnough(Equip? equip)
    {
        if (UpgradeRow(equip, 0)?.UpMaterials.Split(';') is not [var idText, var countText]
            || !int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var itemId)
            || !int.TryParse(countText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var needed))
            return false;

        return BagItemModuleProxy.GetItem(itemId) is { } owned && owned.data.iItemCount >= needed;
    }

    public static bool IsGoldEnough(Equip? equip) =>
        Player is { } player && UpgradeRow(equip, 0) is { } row && player.Gold >= (long)row.UpCoins;

    public static bool IsGoldEnoughEvaluation(Equip? equip) =>
        equip?.Bean is { } bean && Player is { } player && player.Gold >= (long)bean.EvaluationCost;

    public static bool CanUpgrade(Equip? equip) =>
        equip?.Data is { bEvaluation: true } record && !IsMaxLevel(equip) && Player is { } player && record.nLevel < player.nLevel
        && IsMaterialEnough(equip) && IsGoldEnough(equip);

    /// <summary>Melting a high or a rare piece asks first.</summary>
    public static bool NeedConfirm(Equip? equip)
    {
        if (equip is null)
            return false;

        var config = Tables.Config_config;
        return (equip.Data?.nLevel ?? 0) > config.GetValue<int>(ConfirmAboveLevel)
            || (equip.Bean?.Quality ?? 0) >= config.GetValue<int>(ConfirmFromQuality);
    }

    /// <summary>The strongest appraised piece for the slot that the current hero may wear; the earliest wins a tie.</summary>
    public static Equip? GetBestEquip(int positionBean, bool exceptWear, int roleId)
    {
        var hero = RoleModuleProxy.GetRole(roleId);
        Equip? best = null;
        foreach (var piece in Pool?.Equips ?? [])
        {
            if (piece is not { Data: { } record, Bean: { } bean }
                || (exceptWear && hero is not null && RoleModuleProxy.IsWearEquip(record.sUniqueID, hero.Bean.CharID))
                || !record.bEvaluation || RoleModuleProxy.IsEquipFit(record.sUniqueID, 0) != 0
                || !RoleModuleProxy.CheckCanWearByLevel(bean.LevelLimit, roleId) || bean.Position != positionBean)
                continue;

            if (best is null || piece.Attribute.EquipFighting > best.Attribute.EquipFighting)
                best = piece;
        }

        return best;
    }

    /// <summary>
    /// The weakest piece that the hero wears in the slot. Each is rated as the pool holds it: an upgrade replaces the
    /// pool's record and leaves the hero's copy as it was.
    /// </summary>
    public static Equip? GetWorstWear(int roleId, int positionBean)
    {
        if (RoleModuleProxy.GetRole(roleId) is null)
            return null;

        Equip? worst = null;
        foreach (var worn in RoleModuleProxy.GetWears(roleId))
        {
            var piece = FindEquip(worn.Data!.sUniqueID) ?? worn;
            if (piece.Bean?.Position != positionBean)
                continue;

            if (worst is null || piece.Attribute.EquipFighting < worst.Attribute.EquipFighting)
                worst = piece;
        }

        return worst;
    }

    /// <summary>A piece with more than two random attributes carries the prefix of its appraisal.</summary>
    public static string GetEquipName(Equip equip)
    {
        var prefix = "";
        if (equip.Data is { reptProperties.Count: > 2 } record)
            prefix = Tables.Equip_prefix.GetBeanById(record.sPrefixName.Length == 0 ? "*" : record.sPrefixName)?.PrefixName ?? "";
        return prefix + equip.Bean?.Name;
    }

    public static Color GetQualityColor(int quality) => quality switch
    {
        2 => Rgb(9, 244, 36),
        3 => Rgb(14, 116, 255),
        4 => Rgb(255, 65, 253),
        5 => Rgb(255, 108, 43),
        6 => Rgb(255, 32, 9),
        _ => Rgb(255, 255, 255),
    };

    private static PlayerModuleProxy? Player => Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) as PlayerModuleProxy;

    /// <summary>
    /// What the upgrades up to the level add to a piece of that row, as the server records them: a new piece that comes
    /// by a push carries only its level, and without these it would look weaker than it is until the next login.
    /// </summary>
    public static List<TProperty> GetUpgradeProperties(int equipId, int level) =>
        Tables.Equip_equip.GetBeanById(equipId) is { } bean
            ? PieceProperties.UpTo(level, step => Tables.Equip_Upgrade.GetBeanById(bean.UpgradeGroup * 100 + step)?.AttributeUp)
            : [];

    private static Cfg_Equip_Upgrade? UpgradeRow(Equip? equip, int ahead) =>
        equip is { Data: { } record, Bean: { } bean }
            ? Tables.Equip_Upgrade.GetBeanById(bean.UpgradeGroup * 100 + (int)record.nLevel + ahead)
            : null;

    private static Color Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f);
}
