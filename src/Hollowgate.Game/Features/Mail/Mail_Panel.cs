/*
 * Shows one list of mail cells and keeps it in step with the data that Mail_Module holds.
 * OnInitBefore looks up the window's parts by name, OnOpen wires the buttons, and a mail_List
 * notification makes SetPanel fill the list. Page 1 refills the cells that exist, while a later
 * page appends new ones, so mMailItems holds cells across pages and also hidden spares. A cell's
 * stored status and its look are set separately, and SortMail reads the stored one, so a status
 * change has to come before the sort.
 */
namespace Hollowgate.Game;

/// <summary>
/// The mailbox: the system mails of the current page, unread first, opened one by one in the read panel; their
/// attachments taken one by one or all at once; and mails ticked and deleted in the management mode, after a second
/// confirmation.
/// </summary>
public sealed partial class Mail_Panel : MediatorCtrlBase
{
    public const int TitleText = 1700008, NoMailText = 1700009, ManageText = 1700011, TakeAllText = 1700012;
    public const int CancelText = 1700013, OkText = 1700014;
    private const int SystemMail = 2;

    /// <summary>
    /// Holds hidden cells as well as visible ones, so its count can exceed the number of mails on
    /// show. NewCell is what adds to it.
    /// </summary>
    public readonly List<MailItem> mMailItems = [];
    public readonly List<MailItem> CheckMailItems = [];
    public int mPageNum = 1;
    public int mMailTotalCount;
    public int mMaxPageNum;
    /// <summary>
    /// Divisor in PageCount, so it must not be 0 when the first page is filled.
    /// </summary>
    public int mOnePageMailCount = MainFightSection_Penal.MailListSize;
    public readonly List<int> deleteMailIDs = [];
    public readonly List<int> deleteMailTypes = [];

    private Text? mail_title_text;
    private MailItem? mail_item;
    private Transform? mail_content;
    private MailReadPanel? mail_read_panel;
    private SceneObject? mail_down_managerbtn_bar;
    private SceneObject? mail_down_selectbtn_bar;
    private SceneObject? mail_delete_tip_panel;
    private CommonAwardPanel? CommonAwardPanel;
    private Text? mail_page_num;
    private ButtonEvent? mail_upPageBtn;
    private ButtonEvent? mail_downPageBtn;
    private Text? mail_noMail_tip_text;
    private ButtonEvent? CloseBtn;
    private ButtonEvent? mail_manager_btn;
    private ButtonEvent? mail_reciverAll_btn;
    private ButtonEvent? mail_canel_btn;
    private ButtonEvent? mail_ok_btn;
    private ButtonEvent? mail_second_ok_btn;
    private ButtonEvent? mail_second_canel_btn;
    private ButtonEvent? mail_delete_tip_closeBtn;

    // The window fills its layer as its own template says.
    public Mail_Panel() => bInitSize = false;

    public MailReadPanel? ReadPanel => mail_read_panel;

    public override void OnLanguageChange()
    {
        var texts = DataTableMgr.Instance;
        mail_title_text?.Value = texts.GetCommonTextById(TitleText);
        Caption(mail_manager_btn, texts.GetCommonTextById(ManageText));
        Caption(mail_reciverAll_btn, texts.GetCommonTextById(TakeAllText));
        Caption(mail_canel_btn, texts.GetCommonTextById(CancelText));
        Caption(mail_second_canel_btn, texts.GetCommonTextById(CancelText));
        Caption(mail_ok_btn, texts.GetCommonTextById(OkText));
        Caption(mail_second_ok_btn, texts.GetCommonTextById(OkText));
        mail_noMail_tip_text?.Value = texts.GetCommonTextById(NoMailText);
    }

    public override void OnHandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotifyStrings.Mail.mail_List:
                Diagnostic.Log("MailUiCtrl.OnHandleNotification.name---" + notification.Name);
                SetPanel();
                break;
            // The pattern rejects both null and an empty list, so the award panel opens only when
            // there is something in it.
            case NotifyStrings.Mail.quick_GetMailAccessory:
                if (Mail_Module.GetQualickGetMailAccessory() is { Count: > 0 } rewards)
                    ShowAwards(rewards);
                break;
        }
    }

    /// <summary>Sets the stored status of every cell of the mail; their looks stay until they are shown again.</summary>
    public void SetMailStatus(int mailID, int status)
    {
        // The loop goes on after a match because more than one cell may carry the same mail ID.
        // SortMail orders by the value written here.
        foreach (var item in mMailItems)
        {
            if (item.mMailID == mailID)
                item.mMailStatus = status;
        }
    }

    /// <summary>Unread first, then read, taken and deleted.</summary>
    public void SortMail()
    {
        // OrderBy is stable: statuses 2, 1, 2 become 1, 2, 2 with the two 2s in their former
        // order. ToList must run before the Clear below, since the lazy query would otherwise read
        // an emptied list.
        var sorted = mMailItems.OrderBy(item => item.mMailStatus).ToList();
        mMailItems.Clear();
        mMailItems.AddRange(sorted);
        // The list order alone changes nothing on screen; the sibling index is what moves each
        // cell. Going upwards from 0 leaves the cells already placed where they are.
        for (var i = 0; i < mMailItems.Count; i++)
            mMailItems[i].Transform.SiblingIndex = i;
    }

    /// <summary>Every cell of the mail is shown in that status: <see cref="MailItem.Deleted"/> hides it.</summary>
    public void SetMailStatusUI(int mailID, int status)
    {
        foreach (var item in mMailItems)
        {
            if (item.mMailID == mailID)
                item.SetMailStatusUI(status);
        }
    }

    /// <summary>
    /// The server has given the attachments of one mail: what it gave is shown, and the mail counts as taken from now on.
    /// </summary>
    public void OnMailAccessoryTaken(int mailID, List<TItemInfo> rewards)
    {
        // The stored status goes first because SortMail depends on it; sorting earlier would leave
        // the cell among the mails of its old status.
        SetMailStatus(mailID, MailItem.Taken);
        SetMailStatusUI(mailID, MailItem.Taken);
        SortMail();
        // The player may have another mail open by the time this runs, so the read panel is closed
        // only if it still shows this mail. With no mail data the comparison is false and the
        // panel is left alone.
        if (mail_read_panel is { } panel && panel.mailData?.iMailId == mailID)
        {
            panel.SetMailStatus(MailItem.Taken);
            panel.SceneObject.SetActive(false);
        }

        if (rewards.Count > 0)
            ShowAwards(rewards);
    }

    protected override void OnInitBefore()
    {
        if (Transform is UiRect rect)
        {
            rect.FillParent();
            rect.LocalPosition = Vector3.Zero;
        }

        // A part that is missing from the template leaves its field null, which is why the rest of
        // the class reaches these fields through null checks.
        mail_title_text = Find<Text>("mail_title_text");
        mail_item = Find<MailItem>("mail_item");
        mail_content = CommonFindChild.FindRequiredChild(Transform, "mail_content");
        mail_read_panel = Find<MailReadPanel>("mail_read_panel");
        mail_down_managerbtn_bar = CommonFindChild.FindRequiredChild(Transform, "mail_down_managerbtn_bar")?.SceneObject;
        mail_down_selectbtn_bar = CommonFindChild.FindRequiredChild(Transform, "mail_down_selectbtn_bar")?.SceneObject;
        mail_delete_tip_panel = CommonFindChild.FindRequiredChild(Transform, "mail_delete_tip_panel")?.SceneObject;
        CommonAwardPanel = Find<CommonAwardPanel>("CommonAwardPanel");
        mail_page_num = Find<Text>("mail_page_num");
        mail_upPageBtn = Find<ButtonEvent>("mail_upPageBtn");
        mail_downPageBtn = Find<ButtonEvent>("mail_downPageBtn");
        mail_noMail_tip_text = Find<Text>("mail_noMail_tip_text");
        CloseBtn = Find<ButtonEvent>("CloseBtn");
        mail_manager_btn = Find<ButtonEvent>("mail_manager_btn");
        mail_reciverAll_btn = Find<ButtonEvent>("mail_reciverAll_btn");
        mail_canel_btn = Find<ButtonEvent>("mail_canel_btn");
        mail_ok_btn = Find<ButtonEvent>("mail_ok_btn");
        mail_second_ok_btn = Find<ButtonEvent>("mail_second_ok_btn");
        mail_second_canel_btn = Find<ButtonEvent>("mail_second_canel_btn");
        mail_delete_tip_closeBtn = Find<ButtonEvent>("mail_delete_tip_closeBtn");
        Find<ButtonEvent>("main_read_close_btn");
    }

    protected override void OnInit() => Mail_Module.SetMailPanel(this);

    protected override void OnOpen()
    {
        // Handlers are assigned, not added, so opening the window again replaces them and one
        // click still runs one handler.
        CloseBtn?.onClick = OnClose_Click;
        mail_manager_btn?.onClick = OnManager;
        mail_reciverAll_btn?.onClick = OnReceiveAll;
        mail_canel_btn?.onClick = OnCancel;
        mail_ok_btn?.onClick = OnOk;
        mail_second_ok_btn?.onClick = OnSecondDelete;
        mail_second_canel_btn?.onClick = OnSecondCancel;
        mail_delete_tip_closeBtn?.onClick = OnSecondCancel;
    }

    /// <summary>
    /// Mails may have been read, taken or deleted while the window was open, so the main page's red
    /// point is worked out again from the current list. Without a main page this does nothing.
    /// </summary>
    protected override void OnClose() => MainPanelModule._MainUIPageBattleCtrl.OrNull()?.SetRedPointTip(Mail_Module.GetAllMailInfo());

    private void SetPanel()
    {
        var mails = Mail_Module.GetAllMailInfo();
        if (mails.Count == 0)
        {
            // The cells of an earlier page would still stand under the tip.
            mail_noMail_tip_text?.SceneObject.SetActive(true);
            // Ticks refer to cells, and the cells are about to be hidden, so none may stay
            // selected.
            CheckMailItems.Clear();
            foreach (var item in mMailItems)
                item.SceneObject.SetActive(false);
            return;
        }

        Diagnostic.Log("MailUiCtrl.SetPanel.mailDatas.count---" + mails.Count);
        mMailTotalCount = Mail_Module.GetMailTotalCount();
        Diagnostic.Log("MailUiCtrl.SetPanel.mMailTotalCountt---" + mMailTotalCount);
        // Page 1 starts the list over and reuses cells by index; any other page leaves the earlier
        // cells in place and adds its own below them.
        if (mPageNum == 1)
        {
            // The empty case has returned above, so the condition is false here and this hides a
            // tip left by an earlier empty list.
            mail_noMail_tip_text?.SceneObject.SetActive(mails.Count == 0);
            // The cells are about to be bound to other mails, so an old selection would point at
            // the wrong ones.
            CheckMailItems.Clear();
            for (var i = 0; i < mails.Count; i++)
            {
                // NewCell appends to mMailItems, so a cell made at step i also lands at index i.
                // With 3 cells and 10 mails, 3 are refilled and 7 made. Null means that the
                // template or the list is missing, and further tries would fail alike.
                var item = i < mMailItems.Count ? mMailItems[i] : NewCell();
                if (item is null)
                    break;

                Show(item, mails[i]);
            }

            // Spare cells are hidden and kept for a later refill: with 12 cells and 10 mails,
            // indexes 10 and 11 go dark.
            for (var i = mails.Count; i < mMailItems.Count; i++)
                mMailItems[i].SceneObject.SetActive(false);

            // Hidden spares are reset too, so that a cell brought back later does not return with
            // an old tick.
            foreach (var item in mMailItems)
            {
                item.Untick();
                item.SetButtonEnable(true);
            }

            // Worked out on page 1 only; later pages keep the value. With 10 mails a page, 25
            // mails give 2 full pages and a remainder of 5, so 3 pages, while 20 mails give
            // exactly 2.
            mMaxPageNum = PageCount(mMailTotalCount, mOnePageMailCount);
        }
        else
        {
            foreach (var mail in mails)
            {
                if (NewCell() is { } item)
                    Show(item, mail);
            }
        }

        // Runs after either branch, because refilled and appended cells arrive in the order of the
        // data, not by status across the whole list.
        SortMail();
    }

    /// <summary>The pages that a total fills, the last one perhaps short.</summary>
    public static int PageCount(int total, int pageSize) => (total / pageSize) + (total % pageSize > 0 ? 1 : 0);

    private void Show(MailItem item, TMailData mail)
    {
        item.SceneObject.SetActive(true);
        item.InitMailItem(mail);
        if (mail_read_panel != null)
            item.SetMailReadPanel(mail_read_panel);
    }

    /// <summary>
    /// Adds the new cell to mMailItems itself, so callers must not add it again. Null, with an
    /// error logged, when the template or the list is missing.
    /// </summary>
    private MailItem? NewCell()
    {
        if (mail_item == null || mail_content == null)
        {
            Diagnostic.Error("[Mail_Panel] the window has no mail cell or list");
            return null;
        }

        var item = Scene.Instantiate(mail_item, mail_content);
        item.Transform.LocalScale = Vector3.One;
        // Set once at creation; a cell that is refilled for another mail keeps this handler.
        item.OnToggle = OnToggleMail;
        mMailItems.Add(item);
        return item;
    }

    private void ShowAwards(List<TItemInfo> rewards)
    {
        if (CommonAwardPanel is not { } panel)
            return;

        panel.SceneObject.SetActive(true);
        panel.InitAwardInfo(rewards, null);
    }

    private T? Find<T>(string name) where T : Component => CommonFindChild.FindRequiredChild(Transform, name)?.SceneObject.GetComponent<T>();

    /// <summary>
    /// Inactive children are searched as well, because a label inside a hidden bar or tip needs its
    /// text before it is shown. A missing button or label is passed over.
    /// </summary>
    private static void Caption(ButtonEvent? button, string text) =>
        button?.SceneObject.GetComponentInChildren<Text>(includeInactive: true)?.Value = text;
}
