/*
 * Runs the page buttons and the management mode of the mailbox window. OnManager turns taps into
 * ticks, which gather in CheckMailItems; OnOk opens the confirmation, and OnSecondDelete turns the
 * ticks into a delete request, while either cancel returns to normal reading. Deleted cells are
 * not removed here but hidden when the server's reply arrives. The ids of the last request stay in
 * deleteMailIDs, since TellKept compares them with that reply.
 */
using System.Globalization;

namespace Hollowgate.Game;

// The bottom bars: manage, take all and close, and the management mode's ticks, its delete and its second confirmation.
public sealed partial class Mail_Panel
{
    /// <summary>Asks for the page before this one, and shows only the next-page button on the first.</summary>
    public void PreviousPage()
    {
        if (mPageNum <= 1)
            return;

        mPageNum--;
        Mail_Module.SendGetMailListReq(SystemMail, mPageNum, mOnePageMailCount);
        mail_page_num?.Value = mPageNum.ToString(CultureInfo.InvariantCulture);
        // Going from page 2 to 1 hides the back button and the number; from 3 to 2 both stay.
        if (mPageNum == 1)
        {
            mail_upPageBtn?.SceneObject.SetActive(false);
            mail_page_num?.SceneObject.SetActive(false);
            mail_downPageBtn?.SceneObject.SetActive(true);
        }
    }

    /// <summary>Asks for the next page, whose cells the list reply adds under those shown.</summary>
    public void NextPage()
    {
        // Stops at the last page, so no request goes out for a page beyond it.
        if (mPageNum >= mMaxPageNum)
            return;

        mPageNum++;
        Mail_Module.SendGetMailListReq(SystemMail, mPageNum, mOnePageMailCount);
        mail_page_num?.Value = mPageNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// After a delete of several mails: the server keeps those whose attachments are still to take and leaves them out
    /// of its answer, so the player is told why they stay, as for one mail.
    /// </summary>
    public void TellKept(List<int> deleted)
    {
        // With 7 and 9 asked for and only 7 in the answer, 9 was kept and the tip shows. An empty
        // answer means that all were kept.
        if (deleteMailIDs.Exists(id => !deleted.Contains(id)))
            ProtoErrorTip.ShowTips((int)E_SVR_RET.E_SVR_RET_MAIL_STATUS_ERR);
    }

    private void OnToggleMail(MailItem item, bool on)
    {
        if (on)
            CheckMailItems.Add(item);
        else
            CheckMailItems.Remove(item);
    }

    private void OnManager()
    {
        // The cell's own button is switched off so that a tap does not open the mail while
        // ticking.
        SetCellButtons(false);
        ShowManagementBar(true);
        CheckMailItems.Clear();
        foreach (var item in mMailItems)
            item.ShowToggle(true);
    }

    private void OnCancel()
    {
        ShowManagementBar(false);
        CheckMailItems.Clear();
        UntickAndHideToggles();
        SetCellButtons(true);
    }

    private void OnOk()
    {
        // With nothing ticked there is nothing to confirm, and the management bar stays.
        if (CheckMailItems.Count > 0)
            mail_delete_tip_panel?.SetActive(true);
    }

    private void OnSecondDelete()
    {
        deleteMailIDs.Clear();
        deleteMailTypes.Clear();
        if (CheckMailItems.Count > 0)
        {
            ShowManagementBar(false);
            foreach (var item in CheckMailItems)
            {
                // The box must still be ticked, and an id is taken once. Id and type are added
                // together, which keeps the two lists in step.
                if (item.Toggle is { IsOn: true } && !deleteMailIDs.Contains(item.mMailID))
                {
                    deleteMailIDs.Add(item.mMailID);
                    deleteMailTypes.Add(item.mMailData?.iMailType ?? SystemMail);
                }
            }

            SetCellButtons(true);
            foreach (var item in mMailItems)
                item.ShowToggle(false);
            Diagnostic.Log("MailUICtrl.OnSencondDelete.deleteMailIDs.Count---" + deleteMailIDs.Count);
            // One mail and several use different requests, whose replies have handlers of their
            // own. If no box was still ticked, nothing is sent.
            if (deleteMailIDs.Count == 1)
                Mail_Module.SendDelMailReq(deleteMailIDs[0], deleteMailTypes[0]);
            else if (deleteMailIDs.Count > 1)
                Mail_Module.SendBatDelMailReq([.. deleteMailIDs], [.. deleteMailTypes]);
            mail_delete_tip_panel?.SetActive(false);
            ShowManagementBar(false);
        }

        // Kept after the loop over CheckMailItems, because unticking can reach OnToggleMail, which
        // removes cells from that same collection.
        UntickAndHideToggles();
    }

    private void OnSecondCancel()
    {
        mail_delete_tip_panel?.SetActive(false);
        UntickAndHideToggles();
        ShowManagementBar(false);
        SetCellButtons(true);
    }

    private void OnReceiveAll()
    {
        Mail_Module.SendBatchGetMailAccessoryReq(SystemMail);
        ShowManagementBar(false);
        UntickAndHideToggles();
        // The reply to the take-all request carries rewards but changes no mail's status here; the
        // page is asked for again after it to bring the new statuses.
        Mail_Module.SendGetMailListReq(SystemMail, mPageNum, mOnePageMailCount);
    }

    private void OnClose_Click()
    {
        UntickAndHideToggles();
        ShowManagementBar(false);
        SetCellButtons(true);
        mail_downPageBtn?.SceneObject.SetActive(true);
        mail_upPageBtn?.SceneObject.SetActive(false);
        mail_page_num?.SceneObject.SetActive(false);
        // The window is left as on page 1 with the list scrolled back, so the page number and the
        // buttons agree at the next opening.
        mPageNum = 1;
        if (mail_content is UiRect content)
            content.AnchoredPosition = Vector2.Zero;
        App_Panel.CloseWindow(PanelType.WindowID_Mail);
    }

    /// <summary>
    /// Exactly one of the two bars shows at a time.
    /// </summary>
    private void ShowManagementBar(bool manage)
    {
        mail_down_managerbtn_bar?.SetActive(!manage);
        mail_down_selectbtn_bar?.SetActive(manage);
    }

    private void UntickAndHideToggles()
    {
        foreach (var item in mMailItems)
        {
            // Hiding a box does not clear its tick, so it is unticked as well; otherwise it would
            // come back ticked in the next management mode.
            item.Untick();
            item.ShowToggle(false);
        }
    }

    private void SetCellButtons(bool enable)
    {
        foreach (var item in mMailItems)
            item.SetButtonEnable(enable);
    }
}
