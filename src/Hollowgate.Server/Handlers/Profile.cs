using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>The player's records as the replies carry them.</summary>
internal static class Profile
{
    public static TBasic Basic(Player player, GameRules rules) => new()
    {
        sName = player.Name,
        nCoins = Wire(player.Coins),
        nDiamonds = Wire(player.Diamonds),
        nLevel = player.Level,
        nExperince = Wire(player.Exp),
        nMaxLayer = player.MaxLayer,
        nVit = player.Vit,
        nResumeVitTime = (int)Vitality.NextPoint(player, rules),
        nMaxChapter = player.MaxChapter,
        iUpVit = rules.VitalityCap,
    };

    /// <summary>The heroes that the player owns, each with the pieces it wears.</summary>
    public static List<THeroInfo> Heroes(Request request)
    {
        var heroes = request.Db.Rows("SELECT role_id, level, exp FROM hero WHERE uin = $uin ORDER BY role_id",
            row => new THeroInfo { iRoleID = row.GetInt32(0), iLvl = row.GetInt32(1), iExp = row.GetInt32(2), bLock = true },
            ("$uin", request.Uin));
        var worn = Equipment(request, worn: true);
        foreach (var hero in heroes)
            hero.reptEquipmentItem.AddRange(worn.Where(piece => piece.Role == hero.iRoleID).Select(piece => piece.Item));
        return heroes;
    }

    /// <summary>Every piece of the pool, worn ones with their position.</summary>
    public static List<TEquipmentItem> Pool(Request request) => [.. Equipment(request, worn: false).Select(piece => piece.Item)];

    private static List<(int Role, TEquipmentItem Item)> Equipment(Request request, bool worn) => request.Db.Rows(
        "SELECT row_id, equip_id, level, role_id, pos FROM equipment WHERE uin = $uin AND ($worn = 0 OR pos > 0) ORDER BY row_id",
        row => (row.GetInt32(3), new TEquipmentItem
        {
            sUniqueID = row.GetInt64(0).ToString(System.Globalization.CultureInfo.InvariantCulture),
            nRowID = (ulong)row.GetInt64(0),
            nEquipID = (uint)row.GetInt64(1),
            nLevel = (uint)row.GetInt64(2),
            iPos = row.GetInt32(4),
        }),
        ("$uin", request.Uin), ("$worn", worn ? 1 : 0));

    private static uint Wire(long value) => (uint)Math.Clamp(value, 0, uint.MaxValue);
}
