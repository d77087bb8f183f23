/*
 * Answers a client's entry: a redeemed token yields the account's uin, and that uin picks the
 * stored player or leads to a new one. An existing player is brought up to the present and has a
 * left-over battle settled, while a new one gets a first hero, chest timers and a mail. Enter sets
 * the request's uin before it calls the mail, settlement and reply code, because Reply looks up
 * chests and other state by that uin. The reply is built from the player as it stands after all of
 * this, and Resume lays an open battle over it last.
 */
using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// Entering the game: the token, not the envelope, says who this is. The first entry creates the player. Entering again
/// with the same token, after a reconnect or in mid-battle, is allowed; an entry elsewhere kicks this connection out.
/// </summary>
internal static class EnterGameHandler
{
    /// <summary>
    /// Starting value of a new player's chapter fields, and the lowest stage chapter that a reply
    /// reports.
    /// </summary>
    private const int FirstChapter = 1;

    public static void Register(HandlerTable table) => table.Login(MsgName.EnterGame, Enter);

    private static TEnterGameRsp Enter(Request request)
    {
        var uin = Tokens.Redeem(request, request.Body<TEnterGameReq>().stTokenInfo);
        // An envelope uin of 0 makes no claim and passes; another value must equal the token's.
        if (request.Envelope.uUin != 0 && request.Envelope.uUin != uin)
            throw new Refusal(E_SVR_RET.E_SVR_RET_VERIFY_FAILED);
        if (request.Envelope.iZoneID is not (0 or ZoneHandler.ZoneId))
            throw new Refusal(E_SVR_RET.E_SVR_RET_NO_ZONE_INFO);

        // The uin comes from a redeemed token, so its account is taken to exist; both Create and
        // Reply read it without a null check.
        var account = Account.ByUin(request.Db, uin)!;
        var player = Player.Load(request.Db, uin);
        var first = player == null;
        if (player == null)
        {
            player = Create(request, account);
        }
        else
        {
            // Only a stored player needs this, since Create starts with full vitality counted from
            // now.
            Vitality.Regrow(player, request.Now, request.Rules);
            request.Server.Days.Roll(player, request.Now, request.Rules);
        }

        // The previous login is kept before it is overwritten, because the reply reports that one
        // and not this entry.
        var lastLogin = player.LastLogin;
        player.LastLogin = request.Now;
        player.Save(request.Db);
        Account.SetLastZone(request.Db, uin, ZoneHandler.ZoneId);

        // The connection counts as entered once this is committed.
        request.Uin = uin;
        // Settlement hands back the player to go on with, so the reply must use its result and not
        // the one loaded above.
        if (first)
            MailHandler.Send(request, MailHandler.FirstEntry);
        else
            player = BattleSettlement.SettleLeftOverAtEntry(request, player);
        // Runs only after the commit, so an entry that fails or is refused does not register the
        // connection with the server.
        request.AfterCommit(() => request.Server.Enter(request.Connection, uin));
        return Reply(request, account, player, lastLogin, first);
    }

    private static Player Create(Request request, Account account)
    {
        var rules = request.Rules;
        var player = new Player
        {
            Uin = account.Uin,
            Zone = ZoneHandler.ZoneId,
            Name = account.UserName,
            Level = AccountLevels.FirstLevel,
            Vit = rules.VitalityCap,
            VitTime = request.Now,
            MaxChapter = FirstChapter,
            StageChapter = FirstChapter,
            ChapterSeen = FirstChapter,
            CurHero = rules.FirstHero,
            Created = request.Now,
            OfflineDrawn = request.Now,
        };
        // Rolled before the insert, so that the stored row already holds what the roll sets.
        request.Server.Days.Roll(player, request.Now, rules);
        player.Insert(request.Db);
        Heroes.Grant(request.Db, account.Uin, rules.FirstHero);
        // A new player's first free open is one full period away: with 3600 seconds it falls due
        // at now + 3600.
        foreach (var (box, seconds) in rules.BoxSeconds)
            ShopBoxes.Add(request.Db, account.Uin, box, request.Now + seconds);

        request.Server.Log($"account {account.Uin} has a new player");
        return player;
    }

    private static TEnterGameRsp Reply(Request request, Account account, Player player, long lastLogin, bool first)
    {
        var reply = new TEnterGameRsp
        {
            lTimestamp = request.Now,
            bFirstLogin = first,
            bNewUser = first,
            stAccountInfo = new TAccountInfo
            {
                uUin = (uint)account.Uin,
                sOpenID = account.OpenId,
                iOpenPlatType = request.Envelope.eOpenPlatType,
                iOSType = request.Envelope.eOSType,
                iZoneID = ZoneHandler.ZoneId,
                stBasic = KeyShopHandler.WithVideosLeft(Profile.Basic(player, request.Rules), request),
            },
            iCurHeroID = player.CurHero,
            iStageChapter = Math.Max(FirstChapter, player.StageChapter),
            bFirstBattleChapter = BattleHandler.IsNewChapter(player),
            lLastLoginTM = lastLogin,
            lNextCrossDayTime = request.Server.Days.NextFor(player, request.Now),
            lNextDrawAwardTM = SoldierHandler.NextOfflineDraw(request, player),
        };
        reply.reptHeroInfo.AddRange(Profile.Heroes(request));
        reply.reptEquipmentItem.AddRange(Profile.Pool(request));
        reply.reptNewbieFinishedStep.AddRange(GuideHandler.Steps(request));
        reply.reptAvailableBox.AddRange(ChapterBoxes.Waiting(request.Db, request.Uin));
        // Must come last: it reads the heroes added above and replaces the stage chapter set in
        // the initializer.
        Resume(request, player, reply);
        return reply;
    }

    private static void Resume(Request request, Player player, TEnterGameRsp reply)
    {
        // Without an open battle the reply keeps the values it has.
        if (BattleResume.Fill(request, player, reply.reptHeroInfo) is not { } open)
            return;

        (reply.iPlayerState, reply.iStageLevel, reply.iReviveCnt, reply.iStageChapter) = (open.State, open.Room, open.Revives, open.Chapter);
    }
}
