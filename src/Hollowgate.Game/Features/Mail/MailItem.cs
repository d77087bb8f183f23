/*
 * Shows one mail as a cell of the mailbox list and opens it when tapped. InitMailItem must come
 * first: it finds the child parts, hooks the button and the tick box, and fills the cell from the
 * mail. SetMailStatusUI then keeps the look, the place among the siblings and mMailStatus in step.
 * A tap hands the mail to the read panel, after asking the server to mark it read if that has not
 * been done yet; two id lists of Mail_Module cover what the mail's own status does not show yet.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// One mail of the list: its title and date, a closed or an open envelope, and the tick box of the management mode.
/// A tap opens the mail in the read panel.
/// </summary>
public sealed class MailItem : Component
{
    public const int Unread = 0, Read = 1, Taken = 2, Deleted = 3;
    private const int SystemMail = 2;
    private const float DimmedAlpha = 0.5f;

    public TMailData? mMailData;
    public MailReadPanel? mMailReadPanel;
    /// <summary>
    /// Copied from the mail, so the cell can still be matched to a server reply by id.
    /// </summary>
    public int mMailID;

    /// <summary>The status that the cell shows and is sorted by.</summary>
    public int mMailStatus;

    private Text? mail_title_text;
    private Text? mail_residueTime_text;
    private Text? mail_time_text;
    private Toggle? toggle;
    private SceneObject? mail_opened;
    private SceneObject? mail_closed;
    private Button? button;
    private CanvasGroup? group;
    private bool prepared;

    /// <summary>Told when the tick box changes, with the cell.</summary>
    public Action<MailItem, bool>? OnToggle;

    public Toggle? Toggle => toggle;

    public void InitMailItem(TMailData mail)
    {
        // Has to precede the rest: until the parts are found, each ?. below would silently skip
        // its step.
        Prepare();
        mail_residueTime_text?.SceneObject.SetActive(false);
        mMailData = mail;
        mMailID = mail.iMailId;
        SceneObject.Name = mail.iMailId.ToString(CultureInfo.InvariantCulture);
        if (mail.iMailType == SystemMail)
        {
            mail_time_text?.SceneObject.SetActive(true);
            mail_time_text?.Value = TimeUtil.GetDateString(TimeUtil.GetDataTimeByTimestamp((int)mail.lShowTime), false, true);
        }
        else
            mail_time_text?.SceneObject.SetActive(false);

        mail_title_text?.Value = mail.sTitle;
        SetMailStatusUI(mail.iStatus);
    }

    public void SetMailReadPanel(MailReadPanel panel) => mMailReadPanel = panel;

    /// <summary>
    /// Changes the cell alone; the mail's iStatus is left to the reply handlers.
    /// </summary>
    public void SetMailStatusUI(int status)
    {
        switch (status)
        {
            case Unread:
                group?.Alpha = 1f;
                // Each unread cell goes to the very front, so cells A and B set in that order
                // stand as B, A.
                Transform.MoveToFirstSibling();
                break;
            case Read:
                group?.Alpha = DimmedAlpha;
                Transform.MoveToLastSibling();
                break;
            // Dims the cell but leaves its place alone, unlike Read.
            case Taken:
                group?.Alpha = DimmedAlpha;
                break;
            case Deleted:
                SceneObject.SetActive(false);
                break;
        }

        mail_closed?.SetActive(status == Unread);
        mail_opened?.SetActive(status != Unread);
        mMailStatus = status;
    }

    /// <summary>In the management mode a tap ticks the box instead of opening the mail.</summary>
    public void SetButtonEnable(bool enable) => button?.Interactable = enable;

    public void ShowToggle(bool show) => toggle?.SceneObject.SetActive(show);

    /// <summary>
    /// A box that was ticked reports the change through OnToggle, just as a tap would.
    /// </summary>
    public void Untick() => toggle?.IsOn = false;

    private void Prepare()
    {
        // Cells can be filled more than once; the search through the children is needed only the
        // first time.
        if (prepared)
            return;

        prepared = true;
        mail_title_text = Find<Text>("mail_title_text");
        mail_residueTime_text = Find<Text>("mail_residueTime_text");
        mail_time_text = Find<Text>("mail_time_text");
        toggle = Find<Toggle>("Toggle");
        mail_opened = CommonFindChild.FindRequiredChild(Transform, "mail_opened")?.SceneObject;
        mail_closed = CommonFindChild.FindRequiredChild(Transform, "mail_closed")?.SceneObject;
        group = GetComponent<CanvasGroup>();
        button = GetComponent<Button>();
        button?.Clicked = OnClickMail;
        // OnToggle is looked up at each change, so it may be set after this hook.
        toggle?.ValueChanged = on => OnToggle?.Invoke(this, on);
    }

    private T? Find<T>(string name) where T : Component => CommonFindChild.FindRequiredChild(Transform, name)?.SceneObject.GetComponent<T>();

    private void OnClickMail()
    {
        if (mMailData is not { } mail || mMailReadPanel is not { } panel)
            return;

        group?.Alpha = DimmedAlpha;
        // The id list covers the time between the request and its reply, when iStatus is still
        // Unread; a second tap then sends no second request.
        if (Mail_Module.GetMailItemAlreayReadIDList().Contains(mMailID) || mail.iStatus != Unread)
        {
            panel.SetMailStatus(mail.iStatus);
            panel.InitMailReadPanel(mail, false);
        }
        else
        {
            Mail_Module.SendReadMailReq(mMailID, mail.iMailType);
            panel.SetMailStatus(mail.iStatus);
            panel.InitMailReadPanel(mail, false);
            Mail_Module.GetMailItemAlreayReadIDList().Add(mMailID);
        }

        // The mail's record may still say Unread or Read here. Passing true makes the panel hide
        // the receive button, which that status alone would show.
        if (Mail_Module.GetMailItemAlreayHandAwardIDList().Contains(mMailID))
        {
            panel.SetMailStatus(Taken);
            panel.InitMailReadPanel(mail, true);
        }

        panel.SceneObject.SetActive(true);
        // Swaps the envelopes at once, without waiting for the reply; mMailStatus, by which the
        // cell is sorted, stays as it was.
        mail_closed?.SetActive(false);
        mail_opened?.SetActive(true);
    }
}
