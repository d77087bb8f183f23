using System.Globalization;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The testers' commands: currencies, items and pieces, an empty bag, a relic's level, the best chapter, the offline
/// clock and caught soldiers. Only a development server, which listens on loopback alone, takes them; any other refuses
/// each with 20 and changes nothing. Every command is logged with its account.
/// </summary>
internal static class GmHandler
{
    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.AddItemCount, AddItem);
        table.Game(MsgName.ClearBag, ClearBag);
        table.Game(MsgName.AddNatural, SetRelic);
        table.Game(MsgName.SetStage, SetChapter);
        table.Game(MsgName.AddOfflineTm, StartOffline);
        table.Game(MsgName.GmAddSolider, CatchSoldiers);
    }

    private static void DevelopmentOnly(Request request, string command)
    {
        if (!request.Server.Options.Development)
        {
            request.Server.Log($"account {request.Uin} is refused the command {command}: not a development server");
            throw new Refusal(E_SVR_RET.E_SVR_RET_NOT_GM_RIGHT);
        }

        request.Server.Log($"account {request.Uin} gives the command {command}");
    }

    /// <summary>A currency, experience or bag item by its count; an equipment id makes one piece at the count's level.</summary>
    private static TGMAddItemRsp AddItem(Request request)
    {
        var asked = request.Body<TGMAddItemReq>();
        DevelopmentOnly(request, $"add {asked.iItemCount} of {asked.iItemID}");
        if (asked.iItemCount < 1)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        var rules = request.Rules;
        if (asked.iItemID >= Wallet.FirstEquipment)
        {
            if (rules.Row(asked.iItemID) is not { } row)
                throw new Refusal(E_SVR_RET.E_SVR_RET_GET_CFG_FAIL);
            var piece = Piece.Insert(request.Db, request.Uin, asked.iItemID);
            piece.Level = Math.Min(asked.iItemCount, rules.MaxLevel(row.iUpgradeGroup));
            piece.UpProps = PieceProperties.UpTo(piece.Level, level => Cells.Split(rules.Upgrade(row.iUpgradeGroup, level)?.sAttributesUp));

            piece.Save(request.Db);
            request.Changes.EquipmentAdded(piece.RowId, piece.EquipId, piece.Level);
        }
        else
        {
            if (rules.Tables.reptItem?.Find(row => row.iID == asked.iItemID) is not { } item)
                throw new Refusal(E_SVR_RET.E_SVR_RET_GET_CFG_FAIL);
            var player = request.Player();
            Wallet.Add(request.Db, player, item.iID, WithinHeap(request, item, asked.iItemCount), rules, request.Changes);
            player.Save(request.Db);
        }

        return new TGMAddItemRsp { iItemID = asked.iItemID, iItemCount = asked.iItemCount };
    }

    // A bag item stops at its heap; the profile's currencies have none.
    private static long WithinHeap(Request request, TItem item, long count)
    {
        if (item.iID is Wallet.Gold or Wallet.Diamond or Wallet.Experience or Wallet.VitalityItem || item.iHeapSize <= 0)
            return count;

        var held = Bag.Held(request.Db, request.Uin, item.iID);
        return Math.Max(0, Math.Min(count, item.iHeapSize - held));
    }

    /// <summary>Every bag item goes; the push names each with a count of 0. Currencies and equipment stay.</summary>
    private static TGMClearBagRsp ClearBag(Request request)
    {
        DevelopmentOnly(request, "clear the bag");
        foreach (var item in Bag.Clear(request.Db, request.Uin))
            request.Changes.Item(item, 0);
        return new TGMClearBagRsp();
    }

    /// <summary>The relic at the level, learnt or set; its level runs from 1 to its top.</summary>
    private static TGMAddNaturalSkillRsp SetRelic(Request request)
    {
        var asked = request.Body<TGMAddNaturalSkillReq>();
        DevelopmentOnly(request, $"relic {asked.iID} at level {asked.iLvl}");
        if (request.Rules.Tables.reptSkill_slotout?.Find(row => row.iGroupID == asked.iID) is not { } relic)
            throw new Refusal(E_SVR_RET.E_SVR_RET_NO_NATURAL_CONF);
        if (asked.iLvl < 1 || asked.iLvl > Math.Max(1, relic.iLevelLimit))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        Relics.Set(request.Db, request.Uin, asked.iID, asked.iLvl);
        return new TGMAddNaturalSkillRsp { iID = asked.iID, iLvl = asked.iLvl };
    }

    /// <summary>The named chapter becomes the best one reached, from its first layer.</summary>
    private static TSetStageRsp SetChapter(Request request)
    {
        var chapter = request.Body<TSetStageReq>().iStageId;
        DevelopmentOnly(request, $"best chapter {chapter}");
        if (!request.Rules.HasChapter(chapter) || request.Rules.LastRoom(chapter) == 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_STAGE_CHAPTER_ERR);

        var player = request.Player();
        player.MaxChapter = chapter;
        player.MaxLayer = 0;
        player.StageChapter = Math.Min(Math.Max(player.StageChapter, 1), chapter);
        player.Save(request.Db);
        request.Changes.Profile(EN_NotifySubType.NotifySubType_MaxChapter, player.MaxChapter);
        request.Changes.Profile(EN_NotifySubType.NotifySubType_MaxLayer, player.MaxLayer);
        return new TSetStageRsp();
    }

    /// <summary>The soldiers' production is taken to have started that many seconds ago.</summary>
    private static TGMAddOfflineTmRsp StartOffline(Request request)
    {
        var seconds = request.Body<TGMAddOfflineTmReq>().lOfflineTm;
        DevelopmentOnly(request, $"offline production {seconds} s ago");
        if (seconds < 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        var player = request.Player();
        player.OfflineDrawn = request.Now - seconds;
        player.Save(request.Db);
        return new TGMAddOfflineTmRsp();
    }

    /// <summary>Each listed soldier that the player lacks is caught; one of them unknown refuses all.</summary>
    private static TGMAddSoldierRsp CatchSoldiers(Request request)
    {
        var asked = request.Body<TGMAddSoldierReq>().reptSoldierID.Distinct().ToList();
        DevelopmentOnly(request, "catch " + string.Join(", ", asked.Select(id => id.ToString(CultureInfo.InvariantCulture))));
        var known = (request.Rules.Tables.reptSoldier_soldier ?? []).Select(row => row.iCharID).ToHashSet();
        if (asked.Count == 0 || asked.Exists(id => !known.Contains(id)))
            throw new Refusal(E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_CONF_NOT_FOUND);

        var reply = new TGMAddSoldierRsp();
        foreach (var id in asked)
        {
            if (Soldiers.Catch(request.Db, request.Uin, id, request.Now))
                reply.reptSlaveSoldierItemList.Add(new TSlaveSoldierItem { iID = id, lCatchTM = request.Now });
        }

        if (reply.reptSlaveSoldierItemList.Count == 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_SLAVE_SOLDIER_EXIST);
        return reply;
    }
}
