/*
 * Shows an opened mail with its attachments and sends the request to take them. InitMailReadPanel
 * is the main way in: it fills the texts, sets the status, which also finds and hooks the parts,
 * and then lays out one cell per attachment. The cells and the selection live in the shared
 * AwardCells, which are kept from one mail to the next. Receiving only sends a request; the mail's
 * status changes when Mail_Module handles the reply.
 */
namespace Hollowgate.Game;

/// <summary>
/// One mail opened: its title and words, a row of its attachments with what the selected one is, and the button that
/// takes them.
/// </summary>
public sealed class MailReadPanel : Component
{
    private const int ReceiveText = 1700015, DescriptionHeading = 1700145;

    public TMailData? mailData;
    /// <summary>
    /// Refilled for each mail in the order of its attachments, so items[i] belongs to cell i.
    /// </summary>
    public readonly List<TItemInfo> items = [];
    public int mMailStatus;

    private readonly AwardCells cells = new(nameof(MailReadPanel));

    private ButtonEvent? main_read_close_btn;
    private Text? mial_content_text;
    private Text? mail_read_title_text;
    private Transform? main_down_award_bar;
    private ButtonEvent? mail_reciver_btn;
    private Text? txt_awardItemInfo_title;

    /// <summary>The attachment cells made so far.</summary>
    public List<MailAwardItem> mMailAwardItems => cells.Cells;

    public MailAwardItem? mSelectItem => cells.Selected.OrNull();

    /// <summary>Whether the receive button shows: while the mail's attachments are there to take.</summary>
    public bool CanReceive => mail_reciver_btn?.SceneObject.ActiveSelf ?? false;

    public void SetMailStatus(int status)
    {
        // Comes first, because the hooks, the captions and the cell template used below are all
        // found there.
        Prepare();
        main_read_close_btn?.onClick = () => SceneObject.SetActive(false);
        mail_reciver_btn?.onClick = OnReceive;
        if (mail_reciver_btn != null)
            FirstText(mail_reciver_btn.Transform)?.Value = DataTableMgr.Instance.GetCommonTextById(ReceiveText);
        txt_awardItemInfo_title?.Value = DataTableMgr.Instance.GetCommonTextById(DescriptionHeading);
        cells.Template?.SceneObject.SetActive(false);
        mMailStatus = status;
        main_down_award_bar?.SceneObject.SetActive(true);
        // Unread and Read both leave the attachments to be taken. A Deleted status leaves the
        // button as it was.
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
        // The selection must be empty before the loop, or the old mail's cell would keep the new
        // one from being selected.
        cells.Deselect();

        var attachments = mail.reptAccessoryData;
        // Hides the whole description block, heading and parent together, when the mail has no
        // attachments.
        txt_awardItemInfo_title?.Transform.Parent?.SceneObject.SetActive(attachments.Count > 0);
        for (var i = 0; i < attachments.Count; i++)
        {
            items.Add(new TItemInfo { iItemId = attachments[i].iItemID, iItemCount = attachments[i].iItemNum });
            // No cell can be had without a template, so the loop ends instead of going on to the
            // next attachment.
            if (cells.At(i) is not { } cell)
                break;

            cell.SceneObject.SetActive(true);
            cell.InitMailAccessory(attachments[i], SelectItem);
            // Selects the last cell if nothing is selected by then: with three attachments, the
            // cell at index 2.
            if (mSelectItem is null && i == attachments.Count - 1)
                SelectItem(cell);
        }

        // Cells are reused, so a mail with two attachments after one with five must put away those
        // from index 2 on.
        cells.HideFrom(attachments.Count);

        // Must follow SetMailStatus, which shows the button again for an Unread or Read mail even
        // when the attachments were taken in this run.
        if (mail.iStatus == MailItem.Taken || taken)
            mail_reciver_btn?.SceneObject.SetActive(false);
    }

    public void SelectItem(MailAwardItem cell) => cells.Select(cell);

    /// <summary>
    /// Closing the panel drops the selection, so it does not linger until the next mail is opened.
    /// </summary>
    protected override void OnDisable() => cells.Deselect();

    // The attachments are marked taken only when the server has given them: a refused mail can be tried again.
    private void OnReceive()
    {
        // The reply handler OnGetMailAccessoryRsp then lists the id as taken and sets the mail's
        // status.
        if (mailData is { } mail)
            Mail_Module.SendGetMailAccessoryReq(mail.iMailId, mail.iMailType);
    }

    private void Prepare()
    {
        // The receive button doubles as the mark that the search was done; while it is null, the
        // parts are looked up at each call.
        if (mail_reciver_btn is not null)
            return;

        main_read_close_btn = Find<ButtonEvent>("main_read_close_btn");
        mial_content_text = Find<Text>("mial_content_text");
        mail_read_title_text = Find<Text>("mail_read_title_text");
        cells.Template = Find<MailAwardItem>("mail_down_award_item");
        cells.Parent = cells.Template?.Transform.Parent;
        main_down_award_bar = CommonFindChild.FindRequiredChild(Transform, "main_down_award_bar");
        mail_reciver_btn = Find<ButtonEvent>("mail_reciver_btn");
        txt_awardItemInfo_title = Find<Text>("txt_awardItemInfo_title");
        cells.Description = Find<Text>("txt_awardItemInfo_des");
    }

    private T? Find<T>(string name) where T : Component => CommonFindChild.FindRequiredChild(Transform, name)?.SceneObject.GetComponent<T>();

    private static Text? FirstText(Transform button) => button.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
}
