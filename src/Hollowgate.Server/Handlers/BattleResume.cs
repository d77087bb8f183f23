using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// What the game resumes a battle from. Only a battle that is really open is named in battle; it restarts in the last
/// room that the server confirmed, with the hero as it left that room and what it had gained up to there.
/// </summary>
internal static class BattleResume
{
    public sealed record Open(int State, int Chapter, int Room, int Revives);

    /// <summary>
    /// Fills the current hero's battle fields; null, and nothing filled, without an open battle, or for a tutorial left
    /// before its first door while its guide is not done, which the guide starts again. A battle left before its first
    /// door is named with the start room, no map and the hero at the first level, as it entered: the game takes it up
    /// from what it kept itself, or from the start room.
    /// </summary>
    public static Open? Fill(Request request, Player player, List<THeroInfo> heroes)
    {
        if (Battle.Load(request.Db, request.Uin) is not { IsOpen: true } battle
            || (battle is { Tutorial: true, Room: 0 } && BattleHandler.NeedsGuide(request))
            || heroes.Find(hero => hero.iRoleID == player.CurHero) is not { } hero)
            return null;

        (hero.iLvl, hero.iExp, hero.iHP, hero.iMaxHP, hero.sRoomId) = (battle.HeroLevel, battle.HeroExp, battle.HeroHp, battle.HeroMaxHp, battle.MapId);
        hero.reptLevelUpSkill.AddRange(battle.Skills);
        var loot = battle.LootOf(request.Db, battle.Room);
        hero.reptTmpEquipment.AddRange(loot.Where(item => item.Kind == (int)PropType.eEquip).Select(item => item.ItemId));
        foreach (var item in loot.Where(item => item.Kind == (int)PropType.eItem).GroupBy(item => item.ItemId))
            hero.reptItemInfo.Add(new TItemInfo { iItemId = item.Key, iItemCount = item.Sum(entry => entry.Count) });
        return new Open((int)E_PHASE_STATE.E_PHASE_STATE_BATTLE, battle.Chapter, battle.Room, battle.Revives);
    }
}
