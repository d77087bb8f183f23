namespace Hollowgate.Game;

/// <summary>
/// One mail opened: its title and words, a row of its attachments with what the selected one is, and the button that
/// takes them.
/// </summary>
public sealed class MailReadPanel : Component
{
    private const int ReceiveText = 1700015, DescriptionHeading = 1700145;

    public TMailData? mailData;
    public readonly List<MailAwardItem> mMailAwardItems = [];
    public readonly List<TItemInfo> items = [];
    public int mMailStatus;
    public MailAwardItem? mSelectItem;

    private ButtonEvent? main_read_close_btn;
    private Text? mial_content_text;
    private Text? mail_read_title_text;
    private MailAwardItem? mail_down_award_item;
    private Transform? main_down_award_bar;
    private ButtonEvent? mail_reciver_btn;
    private Text? txt_awardItemInfo_title;
    private Text? txt_awardItemInfo_des;

    /// <summary>Whether the receive button shows: while the mail's attachments are there to take.</summary>
    public bool CanReceive => mail_reciver_btn?.SceneObject.ActiveSelf ?? false;

    public void SetMailStatus(int status)
    {
        Prepare();
        main_read_close_btn?.onClick = () => SceneObject.SetActive(false);
        mail_reciver_btn?.onClick = OnReceive;
        if (mail_reciver_btn != null)
            FirstText(mail_reciver_btn.Transform)?.Value = DataTableMgr.Instance.GetCommonTextById(ReceiveText);
        txt_awardItemInfo_title?.Value = DataTableMgr.Instance.GetCommonTextById(DescriptionHeading);
        mail_down_award_item?.SceneObject.SetActive(false);
        mMailStatus = status;
        main_down_award_bar?.SceneObject.SetActive(true);
        if (status is MailItem.Unread or MailItem.Read)
            mail_reciver_btn?.SceneObject.SetActive(true);
        else if (status == MailItem.Taken)
            mail_reciver_btn?.SceneObject.SetActive(false);
    }

    /// <param name="taken">Whether its attachments were taken in this run, which the list may not know yet.</param>
    public void InitMailReadPanel(TMailData mail, bool taken)
    {
        items.Clear();
        mailData = mail;
        mail_read_title_text?.Value = mail.sTitle;
        SetMailStatus(mail.iStatus);
        mial_content_text?.Value = mail.sContent;
        Deselect();

        var attachments = mail.reptAccessoryData;
        txt_awardItemInfo_title?.Transform.Parent?.SceneObject.SetActive(attachments.Count > 0);
        for (var i = 0; i < attachments.Count; i++)
        {
            items.Add(new TItemInfo { iItemId = attachments[i].iItemID, iItemCount = attachments[i].iItemNum });
            if (Cell(i) is not { } cell)
                break;

            cell.SceneObject.SetActive(true);
            cell.InitMailAccessory(attachments[i], SelectItem);
            if (mSelectItem is null && i == attachments.Count - 1)
                SelectItem(cell);
        }

        for (var i = attachments.Count; i < mMailAwardItems.Count; i++)
            mMailAwardItems[i].SceneObject.SetActive(false);

        if (mail.iStatus == MailItem.Taken || taken)
            mail_reciver_btn?.SceneObject.SetActive(false);
    }

    public void SelectItem(MailAwardItem cell)
    {
        Deselect();
        mSelectItem = cell;
        if (cell.mItem != null)
            txt_awardItemInfo_des?.Value = cell.mItem.sDec;
        else if (cell.mEquip != null)
            txt_awardItemInfo_des?.Value = cell.mEquip.sDesc;

        cell.award_select_bg?.SetActive(true);
    }

    protected override void OnDisable() => Deselect();

    // The attachments are marked taken only when the server has given them: a refused mail can be tried again.
    private void OnReceive()
    {
        if (mailData is { } mail)
            Mail_Module.SendGetMailAccessoryReq(mail.iMailId, mail.iMailType);
    }

    private void Deselect()
    {
        if (mSelectItem.Exists())
            mSelectItem.award_select_bg?.SetActive(false);

        mSelectItem = null;
    }

    private MailAwardItem? Cell(int index)
    {
        if (index < mMailAwardItems.Count)
            return mMailAwardItems[index];

        if (mail_down_award_item?.Transform.Parent is not { } parent)
        {
            Diagnostic.Error("[MailReadPanel] the panel has no attachment cell");
            return null;
        }

        var cell = Scene.Instantiate(mail_down_award_item, parent);
        cell.Transform.LocalScale = Vector3.One;
        mMailAwardItems.Add(cell);
        return cell;
    }

    private void Prepare()
    {
        if (mail_reciver_btn is not null)
            return;

        main_read_close_btn = Find<ButtonEvent>("main_read_close_btn");
        mial_content_text = Find<Text>("mial_content_text");
        mail_read_title_text = Find<Text>("mail_read_title_text");
        mail_down_award_item = Find<MailAwardItem>("mail_down_award_item");
        main_down_award_bar = CommonFindChild.FindChild(Transform, "main_down_award_bar");
        mail_reciver_btn = Find<ButtonEvent>("mail_reciver_btn");
        txt_awardItemInfo_title = Find<Text>("txt_awardItemInfo_title");
        txt_awardItemInfo_des = Find<Text>("txt_awardItemInfo_des");
    }

    private T? Find<T>(string name) where T : Component => CommonFindChild.FindChild(Transform, name)?.SceneObject.GetComponent<T>();

    private static Text? FirstText(Transform button) => button.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
}
