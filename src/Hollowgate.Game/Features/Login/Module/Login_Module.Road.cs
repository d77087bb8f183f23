/*
 * Sends the register, login, zone list and enter-game requests, and takes their answers. The first
 * three connect with ConnectedToServer(true), the entry with ConnectedToServer(false) after
 * letting go of the login connection. An accepted answer is stored in the Transfer before its
 * notification goes out, because later steps read it there: the entry, for one, needs the token of
 * the login answer. An accepted entry fills the feature proxies, notifies, and then runs
 * OnLoginSuccessed, which starts the heartbeat and queries the rest. IsLogined tells a first entry
 * from a relogin, and IsReEnterGame decides whether cached requests are sent again.
 */
using System.Globalization;
using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Game;

/// <summary>The login road: register, log in, list the zones, enter the game, then fill the feature modules.</summary>
public sealed partial class Login_Module
{
    private const int OwnAccountsChannel = (int)Channel.eDefault;

    /// <param name="oneKey">The server then picks the name and password, whatever the two others hold.</param>
    public static void SendPlatRegistReq(string account, string password, bool oneKey)
    {
        var transfer = Account;
        NetWorkMgr.Instance.ConnectedToServer(true);
        // Cancels a pending close that would cut this request off, and raises requestsAsked, by
        // which ThenCloseUnlessAsked sees that the connection is still needed.
        GetModule()?.KeepLoginLink();
        // The transfer's phone flag is looked at before oneKey: when it is set, all three
        // parameters are left out of the request, and the number and code come from the transfer.
        // Without a transfer the name branch is taken.
        var request = transfer?._isPhoneNumber == true
            ? new TPlatRegistryReq
            {
                iLoginType = (int)E_LOGIN_TYPE.E_LOGIN_TYPE_PHONE_NUMBER,
                sPhoneNumber = transfer.GetPhoneNumber(),
                sVerifyCode = transfer.GetPhoneVerify(),
            }
            : new TPlatRegistryReq
            {
                iLoginType = (int)(oneKey ? E_LOGIN_TYPE.E_LOGIN_TYPE_QUICK : E_LOGIN_TYPE.E_LOGIN_TYPE_USERNAME),
                sPasswd = password,
                sUserID = account,
            };
        ProtoController.sendMsg(MsgName.PlatRegistry, request);
        Diagnostic.Log("Login_Control SendPlatRegistReq account:{0}", account);
    }

    /// <param name="accessToken">Null for the game's own accounts.</param>
    public static void SendLoginReq(string account, string password, int loginType, string? accessToken, string channelId)
    {
        NetWorkMgr.Instance.ConnectedToServer(true);
        GetModule()?.KeepLoginLink();
        var transfer = Account;
        TPlatLoginReq request;
        // Here the loginType argument chooses the branch, not the transfer's phone flag. A phone
        // login takes its number and password from the transfer and sends neither the token nor
        // the channel.
        if (loginType == (int)E_LOGIN_TYPE.E_LOGIN_TYPE_PHONE_NUMBER)
        {
            request = new TPlatLoginReq
            {
                iLoginType = loginType,
                sPhoneNumber = transfer?.GetPhoneNumber() ?? "",
                sPasswd = transfer?.GetPhonePwd() ?? "",
            };
        }
        else
        {
            request = new TPlatLoginReq
            {
                iLoginType = loginType,
                sPasswd = password,
                sUserID = account,
                stTokenInfo = new TTokenInfo { strAccessToken = accessToken ?? "" },
                sChannelID = channelId,
            };
            // Only the name is stored here. AppendAccountInfoBySelf saves the transfer's own
            // password with it, so that has to be set separately.
            transfer?.SetAccountName(account);
        }

        // Kept for both branches, since SendEnterGameReq reads the channel from here, on a
        // re-entry too.
        transfer?.mCacheChannelID = channelId;
        ProtoController.sendMsg(MsgName.PlatLogin, request);
        Diagnostic.Log("Login_Control SendLoginReq account:{0}", account);
    }

    public static void SendZoneListReq()
    {
        NetWorkMgr.Instance.ConnectedToServer(true);
        // When this is sent while a login answer is being handled, requestsAsked goes from, say, 4
        // to 5, so ThenCloseUnlessAsked leaves the connection open for the zone list.
        GetModule()?.KeepLoginLink();
        ProtoController.sendMsg(MsgName.QueryZoneList, new TGetZoneListReq { iGroupId = 0 });
    }

    /// <summary>Goes to the zone's next game server. Without a login answer and its token nothing is sent.</summary>
    public static void SendEnterGameReq(TPlatLoginRsp? login)
    {
        Diagnostic.Log("[Login_Module] SendEnterGameReq => ");
        if (login?.stTokenInfo == null)
            return;

        // Must come before the connect: a close still pending from the zone list would otherwise
        // fire up to AnswerWait seconds later and shut the game connection. It also forgets the
        // answers that were due on the login connection.
        GetModule()?.LeaveLoginLink();
        NetWorkMgr.Instance.ConnectedToServer(false);
        var sdk = SDKManager.Instance;
        var channel = Account?.mCacheChannelID ?? "";
        ProtoController.sendMsg(MsgName.EnterGame, new TEnterGameReq
        {
            stMobilePhoneInfo = new TMobilePhoneInfo
            {
                sOSType = "Android",
                sOSVersion = "100",
                sPhoneMode = "101",
                sTeleComOper = "cmnet",
                eNetworkType = ENETWORK_TYPE.NETWORK_TYPE_WIFI,
                iScreenHight = Screen.Height,
                iScreenWidth = Screen.Width,
                iScreenDensity = 102,
                strCpuHardware = "103",
                iMemory = 104,
                sMacAddr = "105",
                sAndroidID = sdk.GetAndroidId() ?? "",
                sIMEI = sdk.GetAndroiIMEI() ?? "",
                sIDFA = sdk.GetIOS_IDFA() ?? "",
                sIDFV = sdk.GetIOS_IDFV() ?? "",
            },
            stTokenInfo = login.stTokenInfo,
            sCltVersion = App.Version,
            sChannelID = channel,
            sSubChannel = "",
        });
        Diagnostic.Log("Login_Control SendEnterGameReq:  {0},{1},{2}", login.uUin, login.sOpenID, channel);
    }

    private void ParsePlatRegistRsp(TPlatRegistryRsp rsp) => ThenCloseUnlessAsked(() =>
    {
        Diagnostic.Log("Login_Control OnPlatRegistRsp:{0}", rsp.iRet);
        if (Refused(rsp.iRet))
            return;

        GetTransfer()?._RegistRsp = rsp;
        SendNotification(Plat_Regist_Rsp, rsp);
    });

    private void ParseLoginRsp(TPlatLoginRsp rsp) => ThenCloseUnlessAsked(() =>
    {
        // The answer holds the token, which stays out of the log.
        Diagnostic.Log("Login_Control OnLoginRsp:{0},uin:{1}", rsp.iRet, rsp.uUin);
        // A refusal leaves the previous _loginRsp in place and notifies nobody.
        if (Refused(rsp.iRet))
            return;

        GetTransfer()?._loginRsp = rsp;
        SendNotification(Plat_Login_Rsp, rsp);
    });

    private void ParseZoneListRsp(TGetZoneListRsp rsp)
    {
        Diagnostic.Log("Login_Control OnZoneListRsp:{0},last:{1},newest:{2},groups:{3}",
            rsp.iRet, rsp.iLastZone, rsp.iNewestZone, rsp.reptGroupList.Count);
        // Comes before the refusal check, so that a refused list closes the connection too, and
        // before the notification, so that a listener which enters the game at once does not have
        // its new connection closed. With no answers due it closes now; with two due, after the
        // second or after AnswerWait, whichever is first.
        CloseLoginLinkWhenAnswered();
        if (Refused(rsp.iRet))
            return;

        GetTransfer()?._ZoneListInfoRsp = rsp;
        SendNotification(Plat_ZoneList_Rsp, rsp);
    }

    private void ParseEnterGameRsp(TEnterGameRsp rsp)
    {
        LogEnterGame(rsp);
        // A refused entry stops here, before the transfer or any proxy is changed.
        if (rsp.iRet != 0)
        {
            if (SDKManager.s_channel != Channel.eRZ)
                ProtoErrorTip.ShowTips(rsp.iRet);
            return;
        }

        var transfer = GetTransfer();
        if (transfer != null)
        {
            transfer._enterGameRsp = rsp;
            // If the server's time converts to 12:00:05 while the device shows 12:00:00, the delay
            // is plus five seconds; adding it to the device's clock gives the server's time.
            transfer.serverDelay = TimeUtil.GetDataTimeByTimestamp((int)rsp.lTimestamp) - WallClock.Now;
        }

        if (Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) is PlayerModuleProxy player)
        {
            // Set before the callback runs, so that the callback finds the new account data.
            player.Profile.AccountInfo = rsp.stAccountInfo;
            player.keyChangeCallback?.Invoke();
        }

        Diagnostic.Log("【装备系统】收到装备池中的装备：" + (rsp.reptEquipmentItem.Count == 0
            ? "空的"
            : string.Join("，", rsp.reptEquipmentItem.Select(item => $"{item.nEquipID}:{item.nLevel}"))));

        if (Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME) is EquipModuleProxy equipment)
        {
            // Cleared first, so that equipment missing from the server's list does not linger
            // after a relogin.
            equipment.ClearEquips();
            equipment.UpdateEquips(rsp.reptEquipmentItem);
        }

        var heroes = RoleModuleProxy.GetProxy();
        // The two tuples are matched by position, so a field added or moved on one side needs the
        // same change on the other.
        if (heroes?.GetTransfer() is { } roles)
            (roles.curRoleId, roles.reviveCount, roles.curStageLevel, roles.playerState) =
                (rsp.iCurHeroID, rsp.iReviveCnt, rsp.iStageLevel, rsp.iPlayerState);

        Diagnostic.Log("【角色系统】当前角色id = {0}", rsp.iCurHeroID);
        Diagnostic.Log("【角色系统】查询到角色：\n" + (rsp.reptHeroInfo.Count == 0
            ? "空的"
            : string.Join("\n", rsp.reptHeroInfo.Select(hero => $"id = {hero.iRoleID}，穿戴着装备：" + (hero.reptEquipmentItem.Count == 0
                ? "空的"
                : string.Join("，", hero.reptEquipmentItem.Select(item => item.nEquipID.ToString(CultureInfo.InvariantCulture))))))));

        heroes?.UpdateRoles(rsp.reptHeroInfo.ConvertAll(record => new RoleModuleProxy.Role(record)));
        if (Facade.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME) is { } award)
            award.timeCanDraw = rsp.lNextDrawAwardTM;

        if (GameBattle_Module.GetProxy()?.GetTransfer() is { } battle)
        {
            // Marks just the listed boxes as finished; the states held for other boxes are not
            // touched here.
            foreach (var box in rsp.reptAvailableBox)
                battle._awardsState[box] = (int)EN_AWARD_STATE.EN_AWARD_STATE_FINISH;
        }

        // Sent once the proxies are filled, so listeners can read them, but before
        // OnLoginSuccessed: on a first entry IsLogined is still false at this point.
        SendNotification(Plat_EnterGame_Rsp, rsp);
        OnLoginSuccessed();
        // Set by SendEnterGameReqRelogin. The cached requests go out after the queries of
        // OnLoginSuccessed, and the cache is then emptied so that the next re-entry does not
        // repeat them.
        if (Login_Control.IsReEnterGame)
        {
            Login_Control.IsReEnterGame = false;
            foreach (var (name, request) in ProtoController.dirReEnterGameCache)
                ProtoController.sendMsg(name, request);

            ProtoController.dirReEnterGameCache.Clear();
        }

        if (SDKManager.s_channel is Channel.ePelmarFacebook or Channel.ePelmarGoogle)
            SDKManager.Instance.ScanInventory(transfer?._loginRsp?.stTokenInfo?.strAccessToken ?? "", transfer?.GetZoneId() ?? 0, 0);
    }

    public void OnLoginSuccessed()
    {
        // Forgets a reconnect heard before this entry; otherwise the next NotifyConnectSuc would
        // enter the game a second time.
        replayHeard = false;
        NetWorkMgr.Instance.RegisterReconnection(this);

        // The battle hears the relogin too: what a lost connection took from it is asked for again.
        if (GameBattle_Module.GetProxy() is { } battle)
            NetWorkMgr.Instance.RegisterReconnection(battle);
        // Tested before the flag is set below, or a first entry would pass for a relogin. LogOut
        // keeps the flag, so a login after it takes this branch as well.
        if (Login_Control.IsLogined)
        {
            // A relogin: the battle goes on if it was the lost connection that held it.
            ConnectionPause.Release();
            NetWorkMgr.Instance.GetNetStateHandler()?.NotifyReplayLoginSuccess();
            SendNotification(NotifyStrings.PUB_UI_UPDATE_CURRENCY);

            // The day may have turned while the connection was down: the day's selection, already drawn, hears the new
            // day's counts. The query for every shelf below refreshes only the data, which the other windows that the
            // day resets read when they open.
            ShoppingProxy.SendQuerySaleItemListReq(EN_SALE_TYPE.EN_SALE_TYPE_DAY_SELECTION);
        }

        Login_Control.IsLogined = true;
        // Needed on a relogin too, because LogOut stops the heartbeat.
        HeartbeatMgr.getInstance().startHeartbeat();
        Diagnostic.Log("【游戏数据生命周期】游戏数据初始化 >>  每次登录成功时执行");
        SendChannelADReq();

        BagItemModuleProxy.SendGetItemReq();
        ReliqueModuleProxy.SendQueryReliqueReq();
        ReliqueModuleProxy.SendQueryReliqueStateReq(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_NORMAL);
        ReliqueModuleProxy.SendQueryReliqueStateReq(E_DRAW_NATURAL_TYPE.E_DRAW_NATURAL_TYPE_PACKAGE);
        OfflineAwardModuleProxy.SendQuerySoldierReq();
        OfflineAwardModuleProxy.SendQueryAwardReq();
        OfflineAwardModuleProxy.SendQueryProgressReq();
        ShoppingProxy.ForgetPendingOrder();
        ShoppingProxy.SendQuerySaleItemListReq(EN_SALE_TYPE.EN_SALE_TYPE_ALL);
        OfflineAwardModuleProxy.InitializeRedPoints();
    }

    private static void LogEnterGame(TEnterGameRsp rsp)
    {
        var basic = rsp.stAccountInfo?.stBasic;
        // Without account info the player's fields are replaced by a note; with it but without
        // stBasic, the two maximum values are logged as blanks.
        var rest = rsp.stAccountInfo == null
            ? "stAccountInfo is NULL"
            : $",maxStage:{basic?.nMaxChapter},maxLevel:{basic?.nMaxLayer},firstIn:{rsp.bFirstBattleChapter},playerStage:{rsp.iPlayerState}";
        Diagnostic.Log($"Login_Control OnEnterGameRsp:{rsp.iRet},currStage:{rsp.iStageChapter},curLevel:{rsp.iStageLevel}{rest}");
        // Matches a list with at least one step and logs the first: 7 for [7, 8], nothing for an
        // empty list.
        if (rsp.reptNewbieFinishedStep is [var step, ..])
            Diagnostic.Log("Login_Control OnEnterGameRsp newbie step:{0}", step);
    }
}
