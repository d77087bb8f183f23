namespace Hollowgate.Game;

/// <summary>Tells the player that the server is down for maintenance, and for how long.</summary>
public sealed class GameServerAssert_Panel : MediatorCtrlBase
{
    private const string Tag = "ServerAssertUICtrl";

    public Text Text_Title = null!;
    public Text Text_Content = null!;

    private GameServerAssert_Module.Transfer? mTransfer;

    /// <summary>Whole days; else whole hours; else minutes, never under 10.</summary>
    public static string LeftText(TimeSpan left)
    {
        if (left.TotalDays >= 1)
            return Wording.Common((int)ECommonText.eText_1700091, (int)left.TotalDays);
        if (left.TotalHours >= 1)
            return Wording.Common((int)ECommonText.eText_1700090, left.Hours);

        // Its own text: the hour text would call ten minutes ten hours.
        return Wording.Common((int)ECommonText.eText_1700092, Math.Max(left.Minutes, 10));
    }

    public override void OnLanguageChange() =>
        // A title of its own: the message text holds the place for the time left.
        Text_Title.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_1700089);

    protected override void OnOpen()
    {
        if (Facade.Instance.RetrieveProxy(GameServerAssert_Module.NAME)?.Data is not { } data)
        {
            Diagnostic.Error("{0}: {1}", Tag, "proxy is null.");
            return;
        }

        if (data is not GameServerAssert_Module.Transfer transfer)
        {
            Diagnostic.Error("{0}: {1}", Tag, "proxy.Data is not a ServerAssertProxy.Transfer.");
            return;
        }

        mTransfer = transfer;
        if (transfer.assertendtime == 0)
            Diagnostic.Error("{0}: {1}", Tag, "mTransfer is invalid.");

        var left = new DateTime(transfer.assertendtime, DateTimeKind.Local) - WallClock.Now;
        Text_Content.Value = Wording.Common((int)ECommonText.eText_1700093, LeftText(left));
    }
}
