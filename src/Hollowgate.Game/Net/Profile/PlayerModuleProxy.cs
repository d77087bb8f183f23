/*
 * Presents the signed-in player's figures as views on one shared account record, and keeps the
 * finished guide steps up to date. The figures read and write through Basic, so until AccountInfo
 * is set the getters give defaults and the setters change nothing. OnRegister subscribes to
 * attribute pushes and guide-step replies. A step sent by SendGuideStepReq is answered in
 * ParseGuideStepRsp, which updates the list inside the login reply.
 */
namespace Hollowgate.Game;

/// <summary>The player's level, wallet and vitality, and the router of the server's data pushes.</summary>
public sealed partial class PlayerModuleProxy() : ModuleBase(NAME, new Transfer())
{
    public new const string NAME = "PlayerModuleProxy";

    /// <summary>The wallet bar's refresh, run after every change of vitality.</summary>
    public Action? keyChangeCallback { get; set; }

    public Transfer Profile => (Transfer)Data!;

    public uint Gold { get => Basic?.nCoins ?? 0; set => Basic?.nCoins = value; }

    public uint Diamond { get => Basic?.nDiamonds ?? 0; set => Basic?.nDiamonds = value; }

    /// <summary>
    /// Without an account this reads 1, not 0 as the wallet figures do.
    /// </summary>
    public uint nExp { get => Basic?.nExperince ?? 1; set => Basic?.nExperince = value; }

    public int nVit { get => Basic?.nVit ?? 0; set => Basic?.nVit = value; }

    /// <summary>The vitality up to which it grows back.</summary>
    public int nUpVit { get => Basic?.iUpVit ?? 0; set => Basic?.iUpVit = value; }

    /// <summary>When vitality next grows, in seconds since 1970.</summary>
    public int nVitResumeTime
    {
        get
        {
            // Without an account the time is 0, and that is logged too; each read writes a log
            // line.
            var time = Basic?.nResumeVitTime ?? 0;
            Diagnostic.Log("-----体力下次恢复时间: {0}", TimeUtil.GetDataTimeByTimestamp(time));
            return time;
        }
        set => Basic?.nResumeVitTime = value;
    }

    public int nLevel
    {
        get => Basic?.nLevel ?? 1;
        set
        {
            // Both the account and its basic record are needed, since the report below takes the
            // user and zone ids from the outer one.
            if (Profile.AccountInfo is not { stBasic: { } basic } account)
            {
                Diagnostic.Error("[PlayerModuleProxy] nLevel stBasic == null");
                return;
            }

            basic.nLevel = value;
            SDKManager.Instance.SubmitRoleInfo($"{account.uUin}", basic.sName, $"{value}", $"{account.iZoneID}", "", "0");
        }
    }

    /// <summary>
    /// Looked up afresh on each use, so a replaced AccountInfo takes effect at once.
    /// </summary>
    private TBasic? Basic => Profile.AccountInfo?.stBasic;

    public static PlayerModuleProxy GetProxy() => (PlayerModuleProxy)Facade.Instance.RetrieveProxy(NAME)!;

    public override void OnRegister()
    {
        ProtoController.addRecvCallback<TDataNotify>(MsgName.PushMsgAttrValue, OnDataNotify);
        ProtoController.addRecvCallback<TSetNewbieStepRsp>(MsgName.SetNewbieStep, ParseGuideStepRsp);
    }

    public void SendGuideStepReq(int step)
    {
        var request = new TSetNewbieStepReq { iStep = step };
        ProtoController.sendMsg(MsgName.SetNewbieStep, request);
        Diagnostic.Log($"SendGuideStepReq  step:{step},iNewBieType:{request.iNewBieType}");
    }

    private static void ParseGuideStepRsp(TSetNewbieStepRsp reply)
    {
        if (reply.iRet != 0)
        {
            ProtoErrorTip.ShowTips(reply.iRet);
        }
        else if (SignedIn.Account?.EnterReply?.reptNewbieFinishedStep is { } finished)
        {
            // The reply carries the whole list, so the old steps are replaced in place rather than
            // added to; a failed reply leaves them alone.
            finished.Clear();
            finished.AddRange(reply.reptCurrFinishedStep);
        }

        Diagnostic.Log($"ParseGuideStepRsp :{reply.iRet}{(reply.reptCurrFinishedStep is [var step, ..] ? $",step:{step}" : "")}");
    }

    public sealed class Transfer
    {
        /// <summary>The very record that the login module keeps in its enter-game reply; null before that.</summary>
        public TAccountInfo? AccountInfo { get; set; }
    }
}
