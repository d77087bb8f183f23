/*
 * Checks the mail module's bookkeeping without opening a window. The constructor starts the module
 * environment, logs in and registers the mail proxy, in that order, before each test. A test then
 * feeds replies through Receive and reads the outcome from Mail_Module's static getters or from
 * Posted, which holds the notifications named to Start.
 */
namespace Hollowgate.Game.Tests;

public sealed class MailModuleTests : ModuleTest
{
    public MailModuleTests()
    {
        Start(new(), NotifyStrings.Mail.mail_List, NotifyStrings.Mail.ShowRedPoint, NotifyStrings.Mail.quick_GetMailAccessory);
        LogIn(uin: 7);
        Hub.RegisterProxy(Mail_Module.GetMailInfoInstance());
    }

    [Fact]
    public void A_later_page_replaces_a_mail_and_the_unread_count_follows_it()
    {
        // Status 0 is unread, so this page leaves two unread. The second page turns mail 2 to read
        // and mail 1 still counts, which leaves one. The list holds just the latest page, while
        // the unread count covers both pages.
        Receive(MsgName.GetMailList, Page(total: 3, Mail(1, 0), Mail(2, 0), Mail(3, 1)));
        Receive(MsgName.GetMailList, Page(total: 3, Mail(2, 1)));

        Assert.Equal(1, Mail_Module.GetNewMailCount());
        Assert.Equal([2], Mail_Module.GetAllMailInfo().Select(mail => mail.iMailId));
        Assert.Equal(3, Mail_Module.GetMailTotalCount());
    }

    [Fact]
    public void Each_read_reply_marks_the_mail_it_names()
    {
        Receive(MsgName.GetMailList, Page(total: 2, Mail(1, 0), Mail(2, 0)));
        // Both requests are out before a reply comes, so the module has to go by the id in the
        // reply and not by the last request sent.
        Mail_Module.SendReadMailReq(1, 2);
        Mail_Module.SendReadMailReq(2, 2);

        Receive(MsgName.ReadMail, new TReadMailRsp { iMailId = 1 });

        Assert.Equal([1, 0], Mail_Module.GetAllMailInfo().Select(mail => mail.iStatus));
        Assert.Equal(1, Mail_Module.GetNewMailCount());
    }

    [Fact]
    public void Deleted_mail_and_an_earlier_accounts_mail_leave_the_unread_count()
    {
        Receive(MsgName.GetMailList, Page(total: 3, Mail(1, 0), Mail(2, 0), Mail(3, 0)));

        // Of three unread mails, one goes by the single reply and one by the batch reply, leaving
        // mail 3. The login as another account then empties the rest.
        Receive(MsgName.DelMail, new TDelMailRsp { iMailId = 1 });
        Receive(MsgName.BatdelMail, Deleted(2));
        Assert.Equal(1, Mail_Module.GetNewMailCount());

        LogIn(uin: 8);
        Assert.Equal(0, Mail_Module.GetNewMailCount());
        Assert.Empty(Mail_Module.GetAllMailInfo());
    }

    [Fact]
    public void An_empty_page_is_told_so_that_old_cells_go()
    {
        Receive(MsgName.GetMailList, Page(total: 1, Mail(1, 0)));
        // Drops what the first page posted, so that the assertion sees the empty page's
        // notifications alone.
        Posted.Clear();

        Receive(MsgName.GetMailList, Page(total: 0));

        Assert.Equal([NotifyStrings.Mail.mail_List, NotifyStrings.Mail.ShowRedPoint], Posted);
        Assert.Empty(Mail_Module.GetAllMailInfo());
    }

    [Fact]
    public void Taking_all_without_rewards_posts_nothing_and_a_refusal_changes_nothing()
    {
        Receive(MsgName.BatgetMailaccessory, new TBatchGetMailAccessoryRsp());
        // The refused reply carries a total of 9, which must not be taken over: the total is still
        // 0 below.
        Receive(MsgName.GetMailList, new TGetMailListRsp { iRet = 3, iTotalCnt = 9 });
        Receive(MsgName.BatdelMail, Deleted());

        Assert.Empty(Posted);
        Assert.Empty(Mail_Module.GetQualickGetMailAccessory());
        Assert.Equal(0, Mail_Module.GetMailTotalCount());
    }

    private static TMailData Mail(int id, int status) => new() { iMailId = id, iMailType = 2, iStatus = status };

    private static TGetMailListRsp Page(int total, params TMailData[] mails)
    {
        var reply = new TGetMailListRsp { iTotalCnt = total };
        reply.reptMailList.AddRange(mails);
        return reply;
    }

    private static TBatDelMailRsp Deleted(params int[] ids)
    {
        var reply = new TBatDelMailRsp();
        reply.reptMailId.AddRange(ids);
        return reply;
    }
}
