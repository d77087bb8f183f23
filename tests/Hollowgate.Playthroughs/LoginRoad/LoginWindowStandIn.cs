/*
 * Takes an account through registration, login and entry by reacting to the client's
 * notifications, with no panel involved. Open registers the mediator and sends the first requests;
 * from there HandleNotification moves the road on, since a reply sends the next request: quick
 * registration leads to login, login to another zone list, and that list to the entry or to a stop
 * that Continue ends. The account, the zone and the login reply are shared through
 * Login_Module.Account. Wait for the first zone list before registering or logging in, since it
 * chooses the zone.
 */
using Hollowgate.Game.Hub;
using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Playthroughs;

/// <summary>
/// Does the login window's share of the road with no view: reads the history, asks for the zone list, the notices and the
/// version, takes the preselected zone, and answers registration, login and zone list as the window's buttons would.
/// </summary>
internal sealed class LoginWindowStandIn : VqeControlBase
{
    /// <summary>
    /// Set by a login reply and not cleared again, so an instance serves one login: from then on a
    /// zone list is handled as the answer to the request sent after login.
    /// </summary>
    private bool afterLogin;

    private LoginWindowStandIn() : base(nameof(LoginWindowStandIn))
    {
    }

    public static Login_Module.Transfer Account => Login_Module.Account!;

    public int ZoneLists { get; private set; }

    public TEnterGameRsp? Entered { get; private set; }

    public int Entries { get; private set; }

    public int CurrencyUpdates { get; private set; }

    /// <summary>The window's last answer: the logged-in panel waits for continue.</summary>
    public bool ShowsLoggedInPanel { get; private set; }

    public override IEnumerable<string> ListNotificationInterests =>
        [Plat_Regist_Rsp, Plat_Login_Rsp, Plat_ZoneList_Rsp, Plat_EnterGame_Rsp, NotifyStrings.PUB_UI_UPDATE_CURRENCY];

    public static LoginWindowStandIn Open()
    {
        var window = new LoginWindowStandIn();
        // Registered before the requests go out, so that none of their answers is missed.
        Facade.Instance.RegisterMediator(window);
        Account.ReadAccountFromLocal();
        Login_Module.SendZoneListReq();
        Login_Module.SendSysNoticesReq();
        Login_Module.GetModule()!.SendPkgVerUpdateReq();
        return window;
    }

    public static void OneKeyRegister(string typedAccount, string typedPassword)
    {
        Account.SetIsPhoneNumber(false);
        Login_Module.SendPlatRegistReq(typedAccount, typedPassword, oneKey: true);
    }

    public static void LogIn(string account, string password)
    {
        Account.UseName(account, password);
        Login_Module.SendLoginReq(account, password, (int)E_LOGIN_TYPE.E_LOGIN_TYPE_USERNAME, null, "");
    }

    /// <summary>
    /// For use once ShowsLoggedInPanel is true: sends the entry that the zone list held back, with
    /// the login reply kept in Account.
    /// </summary>
    public void Continue()
    {
        ShowsLoggedInPanel = false;
        Login_Module.SendEnterGameReq(Account._loginRsp);
    }

    public override void HandleNotification(INotification notification)
    {
        // Matched by name, because the switch below looks at the body's type alone.
        if (notification.Name == NotifyStrings.PUB_UI_UPDATE_CURRENCY)
            CurrencyUpdates++;

        switch (notification.Body)
        {
            case TPlatRegistryRsp { iLoginType: (int)E_LOGIN_TYPE.E_LOGIN_TYPE_QUICK } registered:
                Account.UseName(registered.sUserID, registered.sPasswd);
                Account.AppendAccountInfoBySelf();
                Account.WriteAccountToLocal();
                Login_Module.SendLoginReq(registered.sUserID, registered.sPasswd, (int)E_LOGIN_TYPE.E_LOGIN_TYPE_QUICK, null, "");
                break;
            case TPlatLoginRsp:
                afterLogin = true;
                Login_Module.SendZoneListReq();
                break;
            case TGetZoneListRsp zones when !afterLogin:
                ZoneLists++;
                // The first saved account's zone is kept if the list still has it. A saved zone 3
                // that FindZone no longer finds gives way to iNewestZone.
                var remembered = Account.GetAccountsInfo() is [var newest, ..] ? newest.zoneID : 0;
                Account.UseZone(Account.FindZone(remembered) != null ? remembered : zones.iNewestZone);
                break;
            case TGetZoneListRsp zones:
                ZoneLists++;
                // Looked up before the append below, which would make the account known. An
                // account not saved here whose iLastZone is 2 gets zone 2 and waits for Continue;
                // a saved one, or one with iLastZone 0, enters at once.
                if (Account.FindAccountInfo(Account.GetAccountName()) < 0 && zones.iLastZone != 0)
                {
                    Account.UseZone(zones.iLastZone);
                    ShowsLoggedInPanel = true;
                }
                else
                {
                    Login_Module.SendEnterGameReq(Account._loginRsp);
                }

                Account.AppendAccountInfoBySelf();
                Account.WriteAccountToLocal();
                break;
            case TEnterGameRsp entered:
                Entered = entered;
                Entries++;
                break;
        }
    }
}
