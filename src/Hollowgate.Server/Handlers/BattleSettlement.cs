using System.Globalization;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The settlement of an ended battle, paid once. Gold and experience are those that the result window works out from
/// the chapter's tables for the layer reached, plus the gold that events gave; items and equipment are what the battle
/// dropped. The answer is kept, so that a settlement asked for again shows the same and pays nothing. A battle that
/// ended without being asked for its settlement is paid when the player next enters or starts a battle.
/// </summary>
internal static class BattleSettlement
{
    private const int NewChapterBase = ChapterRules.IdBase;

    public static void Register(HandlerTable table) => table.Game(MsgName.GameOverAwardClearing, Clearing);

    private static TGameOverAwardClearingRsp Clearing(Request request)
    {
        var battle = Battle.Load(request.Db, request.Uin);
        switch (battle)
        {
            case { Phase: Battle.Over }:
                // The result window counts the level bar back from the totals by the gain: they go out first.
                return Settle(request, request.Player(), battle, request.Early);
            case { Phase: Battle.Closed, Result: not 0 }:
                return Kept(battle);
            case { IsOpen: true }:
                throw new Refusal(E_SVR_RET.E_SVR_RET_NOT_IN_BATTLE);
            default:
                // Given up, or a mode that started without asking: nothing is owed.
                return new TGameOverAwardClearingRsp();
        }
    }

    /// <summary>Pays a battle that ended without its settlement; nothing when there is none.</summary>
    public static void SettleLeftOver(Request request, Player player)
    {
        if (Battle.Load(request.Db, request.Uin) is { Phase: Battle.Over } battle)
            Settle(request, player, battle, request.Changes);
    }

    /// <summary>
    /// As <see cref="SettleLeftOver"/> at the entry, which it never refuses: a settlement that the account cannot hold
    /// changes nothing and stays owed, to be asked for again. The player as the database now holds it.
    /// </summary>
    public static Player SettleLeftOverAtEntry(Request request, Player player)
    {
        var said = request.Changes.Saved();
        try
        {
            request.Db.Undoable(() => SettleLeftOver(request, player));
            return player;
        }
        catch (Refusal refusal)
        {
            request.Changes.Restore(said);
            request.Server.Log($"account {request.Uin} enters with a settlement still owed: refused with code {(int)refusal.Code}");
            return Player.Load(request.Db, request.Uin)!;
        }
    }

    private static TGameOverAwardClearingRsp Settle(Request request, Player player, Battle battle, Changes wallet)
    {
        if (BattleHandler.PaysNothing(battle, player))
        {
            battle.Phase = Battle.Closed;
            battle.SettledAwards = "";
            battle.SettledChapter = 0;
            battle.Save(request.Db);
            request.Server.Log($"account {request.Uin} settles a tutorial again: nothing is paid");
            return new TGameOverAwardClearingRsp();
        }

        var rules = request.Rules;
        var loot = battle.LootOf(request.Db);

        // The result window shows no layer gold while the guide still has to run.
        var gold = (BattleHandler.NeedsGuide(request) ? 0 : rules.Tables.GoldThrough(battle.Chapter, battle.Layer))
            + loot.Where(item => item.ItemId == Wallet.Gold).Sum(item => (long)item.Count);
        var exp = rules.Tables.ExpThrough(battle.Chapter, battle.Layer);
        Wallet.Add(request.Db, player, Wallet.Gold, gold, rules, wallet);
        Wallet.Add(request.Db, player, Wallet.Experience, exp, rules, wallet);

        var shown = new List<TDropItem>();
        foreach (var item in loot.Where(item => item.ItemId != Wallet.Gold))
        {
            if (item.Kind == (int)PropType.eEquip)
            {
                Equipment.Grant(request, item.ItemId);
                shown.Add(new TDropItem { iType = item.Kind, iID = item.ItemId, iCount = 1 });
            }
            else
            {
                Wallet.Add(request.Db, player, item.ItemId, item.Count, rules, wallet);
                shown.Add(new TDropItem { iType = item.Kind, iID = item.ItemId, iCount = item.Count });
            }
        }

        // The chapter's mail goes out at its first win; a later win finds it sent already.
        if (battle.Result == 1 && battle.Chapter == player.MaxChapter)
            MailHandler.Send(request, MailHandler.ChapterWin, battle.Chapter.ToString(CultureInfo.InvariantCulture));
        var newChapter = Progress(rules, player, battle, request.Changes);
        player.TutorialSettled |= battle.Tutorial;
        player.Save(request.Db);

        battle.Phase = Battle.Closed;
        battle.SettledAwards = string.Join('|', shown.Select(item => string.Create(CultureInfo.InvariantCulture, $"{item.iType};{item.iID};{item.iCount}")));
        battle.SettledChapter = newChapter;
        battle.Save(request.Db);
        request.Server.Log($"account {request.Uin} settles chapter {battle.Chapter} at layer {battle.Layer}: {gold} gold, {exp} experience, {shown.Count} awards");

        var reply = new TGameOverAwardClearingRsp { iNewChapterId = newChapter };
        reply.reptShowAwardList.AddRange(shown);
        return reply;
    }

    // The best chapter and layer; a won last chapter that has a next one opens it. Pushed after the answer, so that the
    // result window still sees the record that the run beat.
    private static int Progress(GameRules rules, Player player, Battle battle, Changes changes)
    {
        if (battle.Chapter != player.MaxChapter)
            return 0;

        if (battle.Result == 1 && rules.HasChapter(battle.Chapter + 1))
        {
            player.MaxChapter = battle.Chapter + 1;
            player.MaxLayer = 0;
            changes.Profile(EN_NotifySubType.NotifySubType_MaxChapter, player.MaxChapter);
            changes.Profile(EN_NotifySubType.NotifySubType_MaxLayer, player.MaxLayer);
            return NewChapterBase + player.MaxChapter;
        }

        if (battle.Layer > player.MaxLayer)
        {
            player.MaxLayer = battle.Layer;
            changes.Profile(EN_NotifySubType.NotifySubType_MaxLayer, player.MaxLayer);
        }

        return 0;
    }

    private static TGameOverAwardClearingRsp Kept(Battle battle)
    {
        var reply = new TGameOverAwardClearingRsp { iNewChapterId = battle.SettledChapter };
        foreach (var text in Cells.Split(battle.SettledAwards))
        {
            var drop = RolledDrop.Parse(text);
            reply.reptShowAwardList.Add(new TDropItem { iType = (int)drop.Type, iID = drop.Id, iCount = drop.Count });
        }

        return reply;
    }
}
