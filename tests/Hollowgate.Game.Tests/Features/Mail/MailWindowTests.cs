/*
 * Plays the mailbox in a whole offline game and compares what it shows with the requests it sends.
 * OpenMailbox comes first in the tests that work inside the window: it opens it by a tap and swaps
 * ProtoController's static sendProxy for a recorder. The tests then alternate taps with replies
 * pushed in through Receive, looking at the last recorded request or at the visible cells after
 * each step. The helpers at the end build mails and pages, and read cells, rewards and texts back
 * from the scene.
 */
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.Tests;

/// <summary>The mailbox window, opened from the battle page, with the server's answers posted by the test.</summary>
public sealed class MailWindowTests
{
    /// <summary>
    /// A cell's object is named after its mail id, so this prefix followed by "2" locates the cell
    /// of mail 2.
    /// </summary>
    private const string Cells = "mail_content/";

    /// <summary>
    /// With 100 mails to a page, 250 gives two full pages and a third for the remaining 50. 200
    /// divides evenly and gets no extra page, and an empty mailbox has no pages at all.
    /// </summary>
    [Theory]
    [InlineData(250, 3), InlineData(200, 2), InlineData(1, 1), InlineData(0, 0)]
    public void A_total_fills_whole_pages_and_one_more_for_the_rest(int total, int pages) =>
        Assert.Equal(pages, Mail_Panel.PageCount(total, 100));

    [Fact]
    [Trait("Clock", "Real")]
    public void A_named_part_left_out_of_the_mailbox_s_template_is_named_when_it_opens() => WholeGame.Play(game =>
    {
        var view = ResourceManager.Load<SceneObject>("UIPanel/Mail_Control")!.Transform;
        // The part is destroyed in the loaded template, so this has to come before ShowWindow for
        // the window to be built without it. The error expected below must quote the name of the
        // missing part.
        Scene.DestroyNow(CommonFindChild.FindChild(view, "mail_noMail_tip_text")!.SceneObject);
        game.CloseLogin();
        App_Panel.ShowWindow(PanelType.WindowID_Mail);
        game.Host.Run(0.5f);
        game.ExpectError("\"mail_noMail_tip_text\"");
    }, Offline);

    [Fact]
    [Trait("Clock", "Real")]
    public void The_list_sorts_unread_first_a_mail_is_read_once_and_an_emptier_page_hides_the_old_cells() => WholeGame.Play(game =>
    {
        var sent = OpenMailbox(game);
        // Statuses 2, 0 and 1 sort upwards into mails 2, 3 and 1.
        Receive(MsgName.GetMailList, Page(Mail(1, 2), Mail(2, 0), Mail(3, 1)));
        Assert.Equal(["2", "3", "1"], ShownCells());
        Assert.Equal(("Welcome 2", "29 Dec 2026"), (TextOf(Cells + "2/mail_title_text"), TextOf(Cells + "2/mail_time_text")));
        // Follows the order of the shown cells: just the unread mail 2, which comes first, has its
        // closed mark on.
        Assert.Equal([true, false, false], ShownChild("mail_closed"));

        game.Host.ClickOn(Cells + "2");
        Assert.Equal("Words of 2", TextOf("mial_content_text"));
        game.Host.ClickOn("main_read_close_btn");
        // No read reply has arrived yet, so the list still calls mail 2 unread. The second opening
        // must nevertheless send no further ReadMail request.
        game.Host.ClickOn(Cells + "2");
        game.Host.ClickOn("main_read_close_btn");
        Assert.Single(sent, one => one.Name == MsgName.ReadMail);

        // The read reply marks the mail and sorts it after the unread ones.
        Receive(MsgName.GetMailList, Page(Mail(1, 2), Mail(2, 0), Mail(3, 1), Mail(4, 0)));
        Receive(MsgName.ReadMail, new TReadMailRsp { iMailId = 2 });
        Assert.Equal("4", ShownCells()[0]);

        // The cells are kept and compared as sets after a shorter page arrives: the window has to
        // reuse and hide the same objects, not destroy or add any, while their order in the list
        // may change.
        var kept = Window.mMailItems.ToList();
        Receive(MsgName.GetMailList, Page(Mail(5, 0)));
        Assert.Equal(["5"], ShownCells());
        Assert.Equal(kept.ToHashSet(), Window.mMailItems.ToHashSet());
        Assert.False(Shown("mail_noMail_tip_text"));

        Receive(MsgName.GetMailList, Page());
        Assert.Empty(ShownCells());
        Assert.Equal("No mail yet", TextOf("mail_noMail_tip_text"));
    }, Offline);

    [Fact]
    [Trait("Clock", "Real")]
    public void Attachments_count_as_taken_only_when_the_server_gives_them_and_it_is_what_the_server_gave_that_shows() => WholeGame.Play(game =>
    {
        var sent = OpenMailbox(game);
        // Mail 1 carries two attachments, given as item and count, and mail 2 carries none. Both
        // are already read, so opening them sends no read request that could become the last one
        // recorded.
        Receive(MsgName.GetMailList, Page(Mail(1, 1, (2, 100), (201, 2)), Mail(2, 1)));
        game.Host.ClickOn(Cells + "1");
        Assert.Equal(["100", "2"], Attachments());
        Assert.Equal("Take", TextOf("mail_reciver_btn/Label"));
        game.Host.ClickOn("mail_reciver_btn");
        Assert.Equal((MsgName.GetMailaccessory, 1), (sent[^1].Name, Assert.IsType<TGetMailAccessoryReq>(sent[^1].Body).iMailId));

        // Refused: the mail can be tried again, in this opening and the next.
        Receive(MsgName.GetMailaccessory, new TGetMailAccessoryRsp { iRet = 609, iMailId = 1 });
        // After the refusal the take button has to be usable again, and the mail must not have
        // entered the list of taken ones, or the second try below would send nothing.
        game.Host.Run(0.2f);
        Assert.True(Window.ReadPanel!.CanReceive);
        Assert.Empty(Mail_Module.GetMailItemAlreayHandAwardIDList());
        game.Host.ClickOn("main_read_close_btn");
        game.Host.ClickOn(Cells + "1");
        game.Host.ClickOn("mail_reciver_btn");

        // The award view is filled from this reply's rewards, not from the attachments listed in
        // the mail.
        var given = new TGetMailAccessoryRsp { iMailId = 1, iMailType = 2 };
        given.reptRewards.Add(new TItemInfo { iItemId = 2, iItemCount = 100 });
        given.reptRewards.Add(new TItemInfo { iItemId = 201, iItemCount = 2 });
        Receive(MsgName.GetMailaccessory, given);
        Assert.False(Window.ReadPanel.SceneObject.ActiveSelf);
        Assert.Equal(["100", "2"], Awarded());
        game.Host.ClickOn("award_btn");
        // An accepted take records the mail's id. That record is what keeps the mail from being
        // taken twice while its status in the list is unchanged.
        Assert.Equal([1], Mail_Module.GetMailItemAlreayHandAwardIDList());

        // Opened again while the list still says read, it has nothing left to take.
        game.Host.ClickOn(Cells + "1");
        Assert.False(Window.ReadPanel.CanReceive);
        game.Host.ClickOn("main_read_close_btn");

        // A mail without attachments has no description, and its receive button stays for the server to answer.
        game.Host.ClickOn(Cells + "2");
        Assert.Empty(Attachments());
        Assert.False(CommonFindChild.FindChild(Window.ReadPanel.Transform, "txt_awardItemInfo_title")!.Parent!.SceneObject.ActiveSelf);
        Assert.True(Window.ReadPanel.CanReceive);
    }, Offline);

    // A second tap on Take while the first one's request is on its way sends nothing: the success is all that the player hears.
    [Fact]
    [Trait("Clock", "Real")]
    public void A_second_tap_on_take_before_the_answer_sends_nothing_and_no_refusal_follows_the_success() => WholeGame.Play(game =>
    {
        var sent = OpenMailbox(game);
        Receive(MsgName.GetMailList, Page(Mail(1, 1, (2, 100))));
        game.Host.ClickOn(Cells + "1");
        game.Host.ClickOn("mail_reciver_btn");
        game.Host.ClickOn("mail_reciver_btn");
        Assert.Single(sent, one => one.Name == MsgName.GetMailaccessory);

        var given = new TGetMailAccessoryRsp { iMailId = 1, iMailType = 2 };
        given.reptRewards.Add(new TItemInfo { iItemId = 2, iItemCount = 100 });
        Receive(MsgName.GetMailaccessory, given);
        // Gives a late refusal tip three seconds to turn up before the tips are counted.
        game.Host.Run(3f);
        Assert.Equal(0, FloatTipsManager.Instance.Count);
        Assert.Equal(["100"], Awarded());
    }, Offline);

    [Fact]
    [Trait("Clock", "Real")]
    public void Ticked_mails_are_deleted_after_a_second_yes_and_one_the_server_keeps_stays() => WholeGame.Play(game =>
    {
        var sent = OpenMailbox(game);
        Receive(MsgName.GetMailList, Page(Mail(1, 1), Mail(2, 1), Mail(3, 1)));
        game.Host.ClickOn("mail_manager_btn");
        Assert.Equal(["Cancel", "OK"], new[] { "mail_canel_btn/Label", "mail_ok_btn/Label" }.Select(TextOf));

        // In the management mode a tap on a mail ticks nothing and opens nothing; its box does.
        game.Host.ClickOn("mail_ok_btn");
        // With nothing ticked, OK must not lead to the second question.
        Assert.False(Shown("mail_delete_tip_panel"));
        game.Host.ClickOn(Cells + "1/Toggle");
        game.Host.ClickOn("mail_ok_btn");
        Assert.Equal("Delete the ticked mails?", TextOf("Question"));
        game.Host.ClickOn("mail_second_ok_btn");
        // One ticked mail goes out as a plain DelMail request; the two ticked further down go out
        // together as a batch.
        Assert.Equal((MsgName.DelMail, 1), (sent[^1].Name, Assert.IsType<TDelMailReq>(sent[^1].Body).iMailId));
        Receive(MsgName.DelMail, new TDelMailRsp { iMailId = 1 });
        Assert.Equal(["2", "3"], ShownCells());

        // On, off and on again: each mail once.
        game.Host.ClickOn("mail_manager_btn");
        // Mail 2 is ticked, then 3, then 2 is cleared and ticked again. Clearing removes it from
        // its old place and ticking adds it at the end, so the batch reads 3, 2. The types run
        // parallel to the ids, one for each.
        foreach (var tick in new[] { "2", "3", "2", "2" })
            game.Host.ClickOn(Cells + tick + "/Toggle");
        game.Host.ClickOn("mail_ok_btn");
        game.Host.ClickOn("mail_second_ok_btn");
        var batch = Assert.IsType<TBatDelMailReq>(sent[^1].Body);
        Assert.Equal([3, 2], batch.reptMailId);
        Assert.Equal([2, 2], batch.reptMailType);

        // The server keeps a mail whose attachments are still there: it is left out of the reply, and stays, and the
        // player is told why.
        var reply = new TBatDelMailRsp();
        // Naming mail 3 alone means that mail 2 was kept, although the reply as a whole is a
        // success.
        reply.reptMailId.Add(3);
        Receive(MsgName.BatdelMail, reply);
        Assert.Equal(["2"], ShownCells());
        Assert.True(TipShown("Take this mail's attachments first."));

        // Cancelled at the second question, the mode is left and the mail opens again.
        game.Host.ClickOn("mail_manager_btn");
        game.Host.ClickOn(Cells + "2/Toggle");
        game.Host.ClickOn("mail_ok_btn");
        game.Host.ClickOn("mail_second_canel_btn");
        Assert.True(Shown("mail_down_managerbtn_bar"));
        Assert.False(Shown(Cells + "2/Toggle"));
        game.Host.ClickOn(Cells + "2");
        Assert.True(Window.ReadPanel!.SceneObject.ActiveSelf);
    }, Offline);

    [Fact]
    [Trait("Clock", "Real")]
    public void Take_all_asks_for_the_list_again_at_once_and_shows_the_rewards_of_its_reply() => WholeGame.Play(game =>
    {
        var sent = OpenMailbox(game);
        Receive(MsgName.GetMailList, Page(Mail(1, 0, (1, 500))));
        // Forgets the list request that opening the mailbox sent, so the two names below come from
        // this one tap.
        sent.Clear();
        game.Host.ClickOn("mail_reciverAll_btn");
        // Both requests leave before any reply is delivered, the take first, so that the list is
        // asked for after it.
        Assert.Equal([MsgName.BatgetMailaccessory, MsgName.GetMailList], sent.Select(one => one.Name));

        var reply = new TBatchGetMailAccessoryRsp();
        reply.reptGetAccessoryMailId.Add(1);
        reply.reptRewards.Add(new TItemInfo { iItemId = 1, iItemCount = 500 });
        Receive(MsgName.BatgetMailaccessory, reply);
        Assert.Equal(["500"], Awarded());

        game.Host.ClickOn("award_btn");
        game.Host.ClickOn("CloseBtn");
        game.Host.Run(0.5f);
        Assert.False(App_Panel.IsWindowOpened(PanelType.WindowID_Mail));
    }, Offline);

    /// <summary>
    /// Valid only once the mailbox has been opened; before that there may be no panel to return.
    /// </summary>
    private static Mail_Panel Window => Mail_Module.GetMailPanel()!;

    private static bool TipShown(string words) => Scene.FindAll<Text>().Any(text => text.Value == words && text.SceneObject.ActiveInHierarchy);

    private static readonly PlayOptions Offline = new() { Offline = true };

    /// <summary>Opens the mailbox with the battle page's button, as a player does.</summary>
    /// <returns>The requests that the game sends from then on.</returns>
    private static List<(string Name, object? Body)> OpenMailbox(WholeGame game)
    {
        game.CloseLogin();
        App_Panel.ShowWindow(PanelType.WindowID_Main);
        game.Host.Run(0.5f);
        var sent = new List<(string Name, object? Body)>();
        // Installed after the main page has opened and before the mail button is tapped. The
        // start-up requests are thus left out and the mailbox's own first request is caught, which
        // Single below relies on.
        ProtoController.sendProxy = (name, body) => sent.Add((name, body));

        game.Host.ClickOn("Button_Mail");
        game.Host.Run(0.5f);
        Assert.True(App_Panel.IsWindowOpened(PanelType.WindowID_Mail));
        Assert.Equal(MsgName.GetMailList, sent.Single().Name);
        Assert.Equal(("Mailbox", "Manage", "Take all"), (TextOf("mail_title_text"), TextOf("mail_manager_btn/Label"), TextOf("mail_reciverAll_btn/Label")));
        return sent;
    }

    private static void Receive(string name, object body) => ProtoController.simuRecvMsg(new MsgPackage(name, body));

    // Noon on 29 December 2026, UTC.
    private static TMailData Mail(int id, int status, params (int Item, int Count)[] attachments)
    {
        // Noon keeps the date at 29 December in any time zone less than twelve hours from UTC, so
        // the expected date text holds on machines in different places.
        var mail = new TMailData { iMailId = id, iMailType = 2, iStatus = status, sTitle = $"Welcome {id}", sContent = $"Words of {id}", lShowTime = 1_798_545_600 };
        foreach (var (item, count) in attachments)
            mail.reptAccessoryData.Add(new TAccessoryData { iItemID = item, iItemNum = count });
        return mail;
    }

    /// <summary>
    /// The total equals the number of mails given, so each reply describes a complete mailbox.
    /// </summary>
    private static TGetMailListRsp Page(params TMailData[] mails)
    {
        var reply = new TGetMailListRsp { iTotalCnt = mails.Length };
        reply.reptMailList.AddRange(mails);
        return reply;
    }

    /// <summary>
    /// Spare cells stay in mMailItems while hidden and have to be filtered out. Sorting by sibling
    /// index gives the order in which the cells lie in the list, which the order of mMailItems need
    /// not match.
    /// </summary>
    private static List<string> ShownCells() =>
        [.. Window.mMailItems.Where(item => item.SceneObject.ActiveSelf).OrderBy(item => item.Transform.SiblingIndex).Select(item => item.SceneObject.Name)];

    /// <summary>
    /// Filters and sorts just as ShownCells does, so the two results can be compared position by
    /// position.
    /// </summary>
    private static List<bool> ShownChild(string child) =>
        [.. Window.mMailItems.Where(item => item.SceneObject.ActiveSelf).OrderBy(item => item.Transform.SiblingIndex)
            .Select(item => CommonFindChild.FindChild(item.Transform, child)!.SceneObject.ActiveSelf)];

    private static List<string> Attachments() => Counts(CommonFindChild.FindChild(Window.ReadPanel!.Transform, "main_down_award_bar")!);

    private static List<string> Awarded() => Counts(CommonFindChild.FindChild(Window.Transform, "award_all_grid")!);

    /// <summary>
    /// Reads the count text of the active award cells below the holder; cells that are switched off
    /// are passed over, so a leftover one does not show up as a reward.
    /// </summary>
    private static List<string> Counts(Transform holder) =>
        [.. holder.SceneObject.GetComponentsInChildren<MailAwardItem>().Where(cell => cell.SceneObject.ActiveSelf)
            .Select(cell => CommonFindChild.FindChild(cell.Transform, "mail_award_count")!.SceneObject.GetComponent<Text>()!.Value)];

    /// <summary>
    /// Matches the end of a scene path. The slash put in front of both sides makes it match whole
    /// names: "2/Toggle" fits "/2/Toggle" but not "/12/Toggle". An object under a switched-off
    /// parent counts as not shown.
    /// </summary>
    private static bool Shown(string path) => Scene.FindAll<UiRect>().Any(rect => $"/{rect.Path}".EndsWith($"/{path}", StringComparison.Ordinal) && rect.SceneObject.ActiveInHierarchy);

    private static string TextOf(string path) => ScriptedUi.Locate(path).GetComponent<Text>()!.Value;
}
