namespace Hollowgate.Game;

/// <summary>
/// The player's system mails as the server sends them, page by page, and every request about mail. The state is the
/// class's own and belongs to the account that is logged in: another account's mails are forgotten when it is seen.
/// </summary>
public sealed partial class Mail_Module : ModuleBase
{
    public new const string NAME = "Mail_Module";

    private const int Unread = MailItem.Unread, Read = MailItem.Read, Taken = MailItem.Taken, Deleted = MailItem.Deleted;

    private static Mail_Module? instance;
    private static int readMailID;
    private static List<TMailData> mMailDatas = [];
    private static List<TItemInfo> mItemInfos = [];
    private static readonly List<int> mailItemList = [];
    private static readonly List<int> mailReadItemList = [];
    private static int MailCount;
    private static Mail_Panel? mMailPanel;
    private static readonly Dictionary<int, TMailData> mMailDic = [];

    private static readonly AccountWatch owner = new();

    static Mail_Module() => RunState.WhenReset(() =>
    {
        instance = null;
        ForgetMails();
        owner.Reset();
        mMailPanel = null;
    });

    private Mail_Module() : base(NAME)
    {
        ProtoController.addRecvCallback<TGetMailListRsp>(MsgName.GetMailList, OnGetMailListRsp);
        ProtoController.addRecvCallback<TReadMailRsp>(MsgName.ReadMail, OnReadMailRsp);
        ProtoController.addRecvCallback<TGetMailAccessoryRsp>(MsgName.GetMailaccessory, OnGetMailAccessoryRsp);
        ProtoController.addRecvCallback<TBatchGetMailAccessoryRsp>(MsgName.BatgetMailaccessory, OnBatchGetMailAccessoryRsp);
        ProtoController.addRecvCallback<TBatDelMailRsp>(MsgName.BatdelMail, OnBatDelMailRsp);
        ProtoController.addRecvCallback<TDelMailRsp>(MsgName.DelMail, OnDelMailRsp);
    }

    /// <summary>Made once; making it hooks the mail replies for the rest of the run.</summary>
    public static Mail_Module GetMailInfoInstance() => instance ??= new Mail_Module();

    public static List<TMailData> GetAllMailInfo() => mMailDatas;

    public static List<TItemInfo> GetQualickGetMailAccessory() => mItemInfos;

    public static int GetMailTotalCount() => MailCount;

    public static void SetMailPanel(Mail_Panel? panel) => mMailPanel = panel;

    public static Mail_Panel? GetMailPanel() => mMailPanel.OrNull();

    /// <summary>The mails whose attachments the player has asked for in this run; the window adds to it.</summary>
    public static List<int> GetMailItemAlreayHandAwardIDList() => mailItemList;

    public static List<int> GetMailItemAlreayReadIDList() => mailReadItemList;

    /// <summary>The unread mails of all pages seen by this account.</summary>
    public static int GetNewMailCount()
    {
        ForgetOtherAccount();
        var count = 0;
        foreach (var mail in mMailDic.Values)
        {
            if (mail.iStatus == Unread)
                count++;
        }

        return count;
    }

    /// <summary>A new login may be another account's: what the last one left is dropped at its first sight.</summary>
    private static void ForgetOtherAccount()
    {
        if (owner.Changed())
            ForgetMails();
    }

    private static void ForgetMails()
    {
        (readMailID, MailCount) = (0, 0);
        (mMailDatas, mItemInfos) = ([], []);
        mailItemList.Clear();
        mailReadItemList.Clear();
        mMailDic.Clear();
    }
}
