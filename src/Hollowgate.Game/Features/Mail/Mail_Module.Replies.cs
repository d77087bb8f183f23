namespace Hollowgate.Game;

// A refusal shows its tip and changes nothing.
public sealed partial class Mail_Module
{
    /// <summary>An empty page is told too, so that the window can clear its cells and say that there is no mail.</summary>
    private void OnGetMailListRsp(TGetMailListRsp reply)
    {
        if (ServerReply.Refused(reply))
            return;

        ForgetOtherAccount();
        mMailDatas = reply.reptMailList;
        MailCount = reply.iTotalCnt;
        foreach (var mail in reply.reptMailList)
            mMailDic[mail.iMailId] = mail;

        Post(NotifyStrings.Mail.mail_List, reply);
        Post(NotifyStrings.Mail.ShowRedPoint);
    }

    /// <summary>Marks the mail that the reply names: a second read request may have gone out before this reply came.</summary>
    private void OnReadMailRsp(TReadMailRsp reply)
    {
        if (ServerReply.Refused(reply))
            return;

        if (mMailDatas.Find(mail => mail.iMailId == reply.iMailId) is { } read)
        {
            read.iStatus = Read;
            if (GetMailPanel() is { } panel)
            {
                panel.SetMailStatus(reply.iMailId, Read);
                panel.SortMail();
            }
        }

        Post(NotifyStrings.Mail.ShowRedPoint);
    }

    /// <summary>
    /// The mail counts as taken only now that the server has given its attachments, which reach the wallet and the bag
    /// with its pushes; after a refusal it can be tried again.
    /// </summary>
    private void OnGetMailAccessoryRsp(TGetMailAccessoryRsp reply)
    {
        if (ServerReply.Refused(reply))
            return;

        if (!mailItemList.Contains(reply.iMailId))
            mailItemList.Add(reply.iMailId);
        if (mMailDic.GetValueOrDefault(reply.iMailId) is { } mail)
            mail.iStatus = Taken;
        GetMailPanel()?.OnMailAccessoryTaken(reply.iMailId, reply.reptRewards);
    }

    private void OnBatchGetMailAccessoryRsp(TBatchGetMailAccessoryRsp reply)
    {
        if (ServerReply.Refused(reply))
            return;

        var rewards = reply.reptRewards;
        if (rewards.Count > 0)
            Diagnostic.Log("ParseBatchGetMailAccessoryRsp.MailAccessory.count---" + rewards.Count);
        mItemInfos = rewards;
        if (rewards.Count > 0)
            Post(NotifyStrings.Mail.quick_GetMailAccessory, reply);
    }

    private void OnBatDelMailRsp(TBatDelMailRsp reply)
    {
        if (ServerReply.Refused(reply))
            return;

        GetMailPanel()?.TellKept(reply.reptMailId);
        if (reply.reptMailId.Count == 0)
            return;

        reply.reptMailId.ForEach(Drop);
        Post(NotifyStrings.Mail.ShowRedPoint);
    }

    private void OnDelMailRsp(TDelMailRsp reply)
    {
        if (ServerReply.Refused(reply))
            return;

        Drop(reply.iMailId);
        Post(NotifyStrings.Mail.ShowRedPoint);
    }

    /// <summary>Replies may come before the main screen has registered the module; they are told all the same.</summary>
    private void Post(string name, object? body = null)
    {
        if (MultitonKey is null)
            Facade.Instance.SendNotification(name, body);
        else
            SendNotification(name, body);
    }

    /// <summary>A deleted mail no longer counts as unread. The page keeps its record, whose cell the window hides.</summary>
    private static void Drop(int mailId)
    {
        mMailDic.Remove(mailId);
        GetMailPanel()?.SetMailStatusUI(mailId, Deleted);
    }
}
