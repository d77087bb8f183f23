using System.Globalization;
using System.Text.RegularExpressions;
using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Game;

public sealed partial class Login_Panel
{
    private const float MusicDelay = 0.3f;
    private const float MainWindowDelay = 0.1f;
    private const float FadeSeconds = 0.1f;

    private static readonly Regex Escape = new(@"\\(.)", RegexOptions.CultureInvariant);

    /// <summary>The account let in by the last login answer was not among those kept on this computer before it.</summary>
    private bool mNewOnThisDevice;

    /// <summary>The first battle has been asked for; the window waits for it to open.</summary>
    private bool mWaitingForBattle;

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case Plat_ZoneList_Rsp when notification.Body is TGetZoneListRsp zones:
                Diagnostic.Log("[Plat_ZoneList]  bZoneRspAfterLogin => {0}", bZoneRspAfterLogin);
                OnZoneList(zones);
                break;
            case Open_Login_Panel:
                OnHandlePanelOpenNotify(notification.Body as string);
                break;
            case Annoucement when notification.Body is TSysNoticesRsp notices:
                // The board opens by itself once a run, for the first answer that has something to say.
                if (!Login_Module.bFirstLogin || (notices.sTitle == "" && notices.sNotices == ""))
                    break;

                InitAnnoucementPanel(notices);
                Login_Module.bFirstLogin = false;
                break;
            case Plat_EnterGame_Rsp when notification.Body is TEnterGameRsp { iRet: 0 } entered:
                LoginSuccess(entered);
                break;
            case Plat_Regist_Rsp when notification.Body is TPlatRegistryRsp registered:
                OnRegistered(registered);
                break;
            case OneKey_Regist:
                OnBtnOneKeyRegister();
                break;
            case Plat_Login_Rsp:
                bZoneRspAfterLogin = true;

                // The server has let the account in, so it is kept from now on; the zone list's answer stores its zone.
                mNewOnThisDevice = Account?.FindAccountInfo(_sInput_Account) < 0;
                Account?.AppendAccountInfoBySelf();
                Account?.WriteAccountToLocal();

                // The zones again, now with the account's last zone.
                Login_Module.SendZoneListReq();
                break;
        }
    }

    private void OnZoneList(TGetZoneListRsp zones)
    {
        if (!bZoneRspAfterLogin)
        {
            OnZoneListBeforeLogin(zones);
            return;
        }

        var account = Account;
        if (OnOwnChannel && account is not null && mNewOnThisDevice && zones.iLastZone != 0)
        {
            Diagnostic.Log("[Login_Panel] has local history => ");
            account.SetZoneId(zones.iLastZone);
            _LoggedInPanel?.SetActive(true);
            Bind(btn_loggedIn_Continue, ContinueInLastZone);
            Bind(btn_loggedIn_Zone, OnBtnSwitchZone);
        }
        else
        {
            EnterGame();
        }

        account?.AppendAccountInfoBySelf();
        account?.WriteAccountToLocal();
    }

    private void OnZoneListBeforeLogin(TGetZoneListRsp zones)
    {
        var list = _ZoneList?.GetComponent<ZoneList_Panel>();
        if (list is null)
            return;

        if (!list.IsBuilt)
            list.OnInit(zones);

        var (groupId, zoneId, zone) = list.GetLastGroupAndZone();
        var found = zones.reptGroupList.Find(group => group.iGroupId == groupId)?.reptZoneInfo.Find(z => z.iZoneID == zoneId);
        if (found is not null)
            ShowZoneName(found.sName);

        if (Account is { } account)
        {
            account.SetZoneId(zoneId);
            account.enterGamePoints = zone?.reptEndpoint ?? [];
        }
    }

    internal void ShowZoneName(string name)
    {
        zoneNameInMain?.Value = name;
        zoneName?.Value = name;
    }

    /// <summary>
    /// The last zone that the server names. Its endpoints go with it: the preselected zone's would send the player to
    /// another zone's game server.
    /// </summary>
    private void ContinueInLastZone()
    {
        if (Account is { } account && _ZoneList?.GetComponent<ZoneList_Panel>() is { } list
            && list.FindZone(account.GetZoneId()) is { } last)
        {
            account.enterGamePoints = last.reptEndpoint;
        }

        EnterGame();
    }

    private static void EnterGame() => Login_Module.SendEnterGameReq(Account?._loginRsp);

    private void OnRegistered(TPlatRegistryRsp registered)
    {
        switch ((E_LOGIN_TYPE)registered.iLoginType)
        {
            case E_LOGIN_TYPE.E_LOGIN_TYPE_QUICK:
                (_sInput_Account, _sInput_Pwd) = (registered.sUserID, registered.sPasswd);
                Account?.UseName(_sInput_Account, _sInput_Pwd);
                Account?.AppendAccountInfoBySelf();
                Account?.WriteAccountToLocal();
                SetInputEditString(_sInput_Account, _sInput_Pwd);
                Login_Module.SendLoginReq(_sInput_Account, _sInput_Pwd, (int)E_LOGIN_TYPE.E_LOGIN_TYPE_QUICK, null, "");
                break;
            case E_LOGIN_TYPE.E_LOGIN_TYPE_USERNAME when Account is { } account:
                (_sInput_Account, _sInput_Pwd) = (account.GetAccountName(), account.GetAccountPwd());
                account.AppendAccountInfoBySelf();
                account.WriteAccountToLocal();
                Login_Module.SendLoginReq(_sInput_Account, _sInput_Pwd, (int)E_LOGIN_TYPE.E_LOGIN_TYPE_USERNAME, null, "");
                break;
            case E_LOGIN_TYPE.E_LOGIN_TYPE_PHONE_NUMBER:
                PhoneNumberSetPwd();
                break;
        }
    }

    /// <summary>Backslash escapes become what they stand for; an unknown one stays as it is written.</summary>
    public static string Unescape(string text) => Escape.Replace(text, static match => match.Groups[1].Value[0] switch
    {
        'n' => "\n",
        't' => "\t",
        'r' => "\r",
        '\\' => "\\",
        '"' => "\"",
        _ => match.Value,
    });

    /// <summary>"There are no notices."</summary>
    public const int NoNoticesText = 200092;

    private TSysNoticesRsp? mNotices;

    public void InitAnnoucementPanel(TSysNoticesRsp notices)
    {
        if (_annoucementPanel is not { } board)
            return;

        mNotices = notices;
        FillAnnoucementPanel(notices);
        board.SetActive(true);
    }

    /// <summary>
    /// The board's words and its close button. It is filled when the window initialises too, so that a board opened
    /// before any notices have come, or after an empty answer, is titled, says so, and closes.
    /// </summary>
    private void FillAnnoucementPanel(TSysNoticesRsp? notices)
    {
        if (_annoucementPanel is not { } board)
            return;

        var texts = DataTableMgr.Instance;
        var root = board.Transform;
        var title = notices?.sTitle is { Length: > 0 } given ? given : texts.GetCommonTextById(ECommonText.eText_AnnoucementTitle);
        var body = notices?.sNotices is { Length: > 0 } written ? NoticeText.Resolve(written) : texts.GetCommonTextById(NoNoticesText);
        root.Child("bg/Title")?.GetComponent<Text>()?.Value = title;
        root.Child("bg/Panel/ViewPort/Text")?.GetComponent<Text>()?.Value = body;
        root.Child("bg/btn_Close")?.GetComponent<ButtonEvent>()?.onClick = () => board.SetActive(false);
        root.Child("bg/btn_Close/Text")?.GetComponent<Text>()?.Value = Unescape(texts.GetCommonTextById(ECommonText.eText_ADTurnTable_Sure));
    }

    public void LoginSuccess(TEnterGameRsp entered)
    {
        if (entered.stAccountInfo is not { } info)
        {
            Diagnostic.Error("[LoginUICtrl] LoginSuccess accountInfo == null");
        }
        else if (info.stBasic is not { } basic)
        {
            Diagnostic.Error("[LoginUICtrl] LoginSuccess basicInfo == null");
        }
        else
        {
            SDKManager.Instance.OrNull()?.SubmitRoleInfo(
                info.uUin.ToString(CultureInfo.InvariantCulture), basic.sName, basic.nLevel.ToString(CultureInfo.InvariantCulture),
                info.iZoneID.ToString(CultureInfo.InvariantCulture), "", "0");
        }

        if (RunningGame.NeedsGuide)
        {
            StartFirstBattle();
            return;
        }

        CallLater(OpenMainWindow, MainWindowDelay);
    }

    /// <summary>
    /// The window stays until the battle window opens: a refused start must leave the player a way to try again, so the
    /// mask lifts after a moment either way.
    /// </summary>
    private void StartFirstBattle()
    {
        GameLogic.Hold.Guide.StartGuideBattle();
        App_Panel.ShowMask(true);
        if (!mWaitingForBattle)
            App_Panel.OnInGameWindowOpen += OnBattleOpens;
        mWaitingForBattle = true;

        GameLogic.PlayBattle_Main(true);
        CallLater(HideMask, 0.4f);
    }

    private static void HideMask() => App_Panel.ShowMask(false);

    private void OnBattleOpens(PanelType id, List<PanelType> open)
    {
        if (id != PanelType.WindowID_Battle)
            return;

        StopWaitingForBattle();
        App_Panel.CloseWindow(PanelType.WindowID_Login);
    }

    private void StopWaitingForBattle()
    {
        if (mWaitingForBattle)
            App_Panel.OnInGameWindowOpen -= OnBattleOpens;
        mWaitingForBattle = false;
    }

    protected override void OnDestroy() => StopWaitingForBattle();

    private void OpenMainWindow()
    {
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        CallLater(FadeOutAndLeave, MainWindowDelay);
    }

    private void FadeOutAndLeave()
    {
        if (mCanvasGroup is not null)
            mCanvasGroup.FadeTo(0f, FadeSeconds).Eased(Ease.Linear);
        CallLater(Leave, FadeSeconds);
    }

    private static void Leave()
    {
        AppEvents.Instance?.check_app_start();
        App_Panel.CloseWindow(PanelType.WindowID_Login);
    }

    private void StartMusic() => GameLogic.Hold.OrNull()?.Sound.OrNull()?.PlayBackgroundMusic(SoundManager.BackgroundMusicType.eMain);
}
