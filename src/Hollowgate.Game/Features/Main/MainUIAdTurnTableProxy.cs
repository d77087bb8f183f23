using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The advert turntable: a daily wheel whose pools, prizes and draw counts the server decides. Prizes reach the wallet and
/// the bag through the server's data pushes, never from here.
/// </summary>
public sealed partial class MainUIAdTurnTableProxy(MainUIAdTurnTableProxy.Transfer data) : ModuleBase(NAME, data)
{
    public new const string NAME = "MainUIAdTurnTableProxy";

    private const int DailyDrawsRow = 97;

    private static Transfer? State => Facade.Instance.RetrieveData<Transfer>(NAME);

    public static void SendTGGZPPanelReq() => ProtoController.sendMsg(MsgName.GgzpPanel, new TGGZPPanelReq());

    /// <summary>
    /// The draw; the advert has been watched by then. The server pays at once, but the prize shows only once the wheel
    /// has stopped on it: the currency bar keeps what it shows until then.
    /// </summary>
    public static void SendTGGZPReq()
    {
        State?.mDrawAsked = true;
        Wallet_Panel.HoldShown();
        ProtoController.sendMsg(MsgName.Ggzp, new TGGZPReq());
    }

    /// <summary>True from a draw request to its answer: each paid spin is asked for once.</summary>
    public static bool IsDrawAsked() => State?.mDrawAsked ?? false;

    /// <summary>Forgets a draw whose answer will not come, when the window starts over with the panel state.</summary>
    public static void ForgetDrawAsked()
    {
        if (State is not { mDrawAsked: true } state)
            return;

        state.mDrawAsked = false;
        Wallet_Panel.ReleaseShown();
    }

    public static int GetCurPoolId() => State?.mCurPoolId ?? -1;

    public static int GetNextPoolId() => State?.mNextPoolId ?? -1;

    public static int GetAwardId() => State?.mAwardId ?? -1;

    public static int GetDrawCount() => State?.mDrawCount ?? 0;

    /// <summary>0 or below when no draw is left today, also when the daily limit is not configured.</summary>
    public static int GetLeftDrawCount() => GlobalParam.Int(DailyDrawsRow) - GetDrawCount();

    public static List<Award> GetCurAwardPool() => PoolOf(GetCurPoolId());

    public static List<Award> GetNextAwardPool() => PoolOf(GetNextPoolId());

    /// <summary>1 and 2 are items, 3 equipment; -1 for an unknown row.</summary>
    public static int GetAwardItemTypeById(int id) => ItemPart(id, 0);

    public static int GetAwardItemIdById(int id) => ItemPart(id, 1);

    public static int GetAwardItemNumById(int id) => ItemPart(id, 2);

    public override void OnRegister()
    {
        base.OnRegister();
        RegisterProtocol();
    }

    public void OnTGGZPPanelRsp(TGGZPPanelRsp reply)
    {
        if (ServerReply.Refused(reply))
            return;

        if (Data is Transfer state)
            (state.mCurPoolId, state.mDrawCount) = (reply.iCurPoolID, reply.iDrawCount);
        SendNotification(NotifyStrings.MainUIAdTurnTableUI.OPEN_PANEL);
    }

    public void OnTGGZPRsp(TGGZPRsp reply)
    {
        State?.mDrawAsked = false;
        if (ServerReply.Refused(reply))
        {
            Wallet_Panel.ReleaseShown();
            return;
        }

        if (Data is Transfer state)
        {
            (state.mCurPoolId, state.mNextPoolId) = (reply.iCurPoolID, reply.iNextPoolID);
            (state.mDrawCount, state.mAwardId) = (reply.iDrawCount, reply.iAwardID);
        }

        SendNotification(NotifyStrings.MainUIAdTurnTableUI.START_DRAW);
        SendNotification(NotifyStrings.MainUIAdTurnTableUI.HIDE_RED_POINT);
    }

    private static List<Award> PoolOf(int poolId) =>
        poolId == -1
            ? []
            : Cfg_Local_MgrManager.Instance.Advertising_table.GetAllBeans().FindAll(bean => bean.PoolId == poolId).ConvertAll(bean => new Award(bean));

    private static int ItemPart(int id, int index) =>
        Cfg_Local_MgrManager.Instance.Advertising_table.GetBeanById(id) is { } row && index < row.Item.Length
        && int.TryParse(row.Item[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : -1;

    private void RegisterProtocol()
    {
        ProtoController.addRecvCallback<TGGZPRsp>(MsgName.Ggzp, OnTGGZPRsp);
        ProtoController.addRecvCallback<TGGZPPanelRsp>(MsgName.GgzpPanel, OnTGGZPPanelRsp);
    }

    public sealed class Transfer
    {
        /// <summary>The pool that the next draw is taken from.</summary>
        public int mCurPoolId = -1;

        /// <summary>The pool shown after the current draw.</summary>
        public int mNextPoolId = -1;

        /// <summary>The advertising row won by the last draw.</summary>
        public int mAwardId = -1;

        /// <summary>Draws used today.</summary>
        public int mDrawCount;

        /// <summary>A draw has been asked for and not answered yet.</summary>
        public bool mDrawAsked;

        /// <summary>Nothing fills it: the window builds its pools from the table.</summary>
        public List<Award> AwardPool = [];
    }
}
