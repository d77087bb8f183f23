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
        var worn = Piece.All(request.Db, request.Uin).Where(piece => piece.IsWorn).ToList();
        foreach (var hero in heroes)
            hero.reptEquipmentItem.AddRange(worn.Where(piece => piece.RoleId == hero.iRoleID).Select(piece => piece.ToWire()));
        return heroes;
    }

    /// <summary>Every piece of the pool, worn ones with their position.</summary>
    public static List<TEquipmentItem> Pool(Request request) => [.. Piece.All(request.Db, request.Uin).Select(piece => piece.ToWire())];

    private static uint Wire(long value) => (uint)Math.Clamp(value, 0, uint.MaxValue);
}
