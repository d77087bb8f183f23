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
        var heroes = Storage.Heroes.All(request.Db, request.Uin)
            .Select(hero => new THeroInfo { iRoleID = hero.RoleId, iLvl = hero.Level, iExp = hero.Exp, bLock = true }).ToList();
        var worn = Piece.All(request.Db, request.Uin).Where(piece => piece.IsWorn).ToList();
        foreach (var hero in heroes)
            hero.reptEquipmentItem.AddRange(worn.Where(piece => piece.RoleId == hero.iRoleID).Select(piece => piece.ToWire()));
        return heroes;
    }

    /// <summary>Every piece of the pool, worn ones with their position.</summary>
    public static List<TEquipmentItem> Pool(Request request) => [.. Piece.All(request.Db, request.Uin).Select(piece => piece.ToWire())];

    private static uint Wire(long value) => (uint)Math.Clamp(value, 0, uint.MaxValue);
}
