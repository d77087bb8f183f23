/*
 * Plays a client against a test server to check how mail is listed, read, emptied of its gift and
 * deleted, and what happens at its expiry. Each test opens its own server, enters the game as a
 * new player and works through the small helpers at the end of the class, which wrap one request
 * each. Where a state can't be reached by requests alone, the test writes or reads the server's
 * database directly, or moves the server's clock forward. The stored status that the tests rely on
 * is 0 for unread, 1 for read, 2 for gift taken and 3 for deleted.
 */
using Hollowgate.Contracts.GameClient;
using Microsoft.Data.Sqlite;

namespace Hollowgate.Server.Tests;

public sealed class MailTests
{
    [Fact]
    public async Task The_mailbox_pages_from_one_newest_first_without_expired_or_later_mail()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // The rows go straight into the database file, since the test needs exact shown and
            // expires times; this connection is closed again before the first page is asked for.
            using (var db = new SqliteConnection($"Data Source={Path.Combine(server.Folder, ServerOptions.DatabaseName)}"))
            {
                db.Open();
                using (var clear = db.CreateCommand())
                {
                    // Leave out the letters of the first entry.
                    clear.CommandText = "DELETE FROM mail WHERE uin = $uin";
                    clear.Parameters.AddWithValue("$uin", account.uUin);
                    clear.ExecuteNonQuery();
                }

                // Times are taken from the server's manual clock, not the real one, so the offsets
                // below hold exactly however slowly the test runs.
                var now = server.Clock.Now;
                // Of the five, "gone" expires at this very second and "later" is not shown for
                // another 50, so three remain. Newest shown first they are three (-1), two (-5),
                // one (-10), which pages of two split into [three, two] and [one].
                foreach (var (title, shown, expires) in new[]
                         {
                             ("one", now - 10, now + 100), ("two", now - 5, now + 100), ("gone", now - 5, now),
                             ("three", now - 1, now + 100), ("later", now + 50, now + 100),
                         })
                {
                    using var add = db.CreateCommand();
                    add.CommandText = "INSERT INTO mail (uin, mail_type, status, title, content, shown, expires) " +
                        "VALUES ($uin, 2, 0, $title, '', $shown, $expires)";
                    add.Parameters.AddWithValue("$uin", account.uUin);
                    add.Parameters.AddWithValue("$title", title);
                    add.Parameters.AddWithValue("$shown", shown);
                    add.Parameters.AddWithValue("$expires", expires);
                    add.ExecuteNonQuery();
                }
            }

            string[] Page(int page)
            {
                var reply = game.Ask<TGetMailListRsp>(MsgName.GetMailList, new TGetMailListReq { iMailType = 2, iPageId = page, iPageSize = 2 });
                // The total is checked on each page, even the empty third: it counts the visible
                // mail as a whole and not what the page holds.
                Assert.Equal(3, reply.iTotalCnt);
                return [.. reply.reptMailList.Select(mail => mail.sTitle)];
            }

            Assert.Equal(["three", "two"], Page(1));
            Assert.Equal(["one"], Page(2));
            Assert.Empty(Page(3));
        }
    }

    /// <summary>
    /// Item numbers in the welcome gift. The full-bag test writes 204 out inside its SQL, so a
    /// change here has to be made there too.
    /// </summary>
    private const int SilverChest = 204;
    private const int SilverKey = 201;

    [Fact]
    public async Task A_new_player_finds_the_welcome_letters_reads_them_takes_the_gift_once_and_keeps_it_all_after_a_restart()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // The same two mails are listed in English here and in Chinese below, so the title
            // follows the language of the client asking and is not fixed when the mail is sent.
            game.Lang = (int)E_LANGUAGE_TYPE.usa;
            var mails = List(game);
            Assert.Equal(["A letter from the lamplighters' guild", "Welcome to Hollowgate"], mails.Select(mail => mail.sTitle));
            Assert.All(mails, mail => Assert.Equal((0, TestServer.Start + (30 * 86_400)), (mail.iStatus, mail.lRetainTime)));
            // Taken by position, which relies on the order just asserted: the guild's letter first
            // and without a gift, the welcome mail second.
            var (letter, welcome) = (mails[0], mails[1]);
            Assert.Empty(letter.reptAccessoryData);
            // Item 2 is the diamonds: taking the gift below raises nDiamonds by its 100.
            Assert.Equal([(2, 100), (SilverChest, 1), (SilverKey, 2)], welcome.reptAccessoryData.Select(item => (item.iItemID, item.iItemNum)));
            game.Lang = (int)E_LANGUAGE_TYPE.china;
            Assert.Equal(["点灯人公会的来信", "欢迎来到雾门"], List(game).Select(mail => mail.sTitle));

            // Reading marks the mail read; a mail with its gift untaken is not deleted, and nothing changes.
            Assert.Equal((0, welcome.iMailId), Read(game, welcome.iMailId));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAIL_STATUS_ERR, game.Ask<TDelMailRsp>(MsgName.DelMail, new TDelMailReq { iMailId = welcome.iMailId, iMailType = 2 }).iRet);
            // Only the welcome mail has moved, from 0 to 1. Had the refused delete taken effect,
            // the list would be one shorter.
            Assert.Equal([0, 1], List(game).Select(mail => mail.iStatus));

            var diamonds = Basic(game).nDiamonds;
            // Emptied just before the gift is taken, so that a TDataNotify from an earlier step
            // can't satisfy the check below.
            game.Pushes.Clear();
            var taken = Take(game, welcome.iMailId);
            Assert.Equal(0, taken.iRet);
            Assert.Equal([(2, 100), (SilverChest, 1), (SilverKey, 2)], taken.reptRewards.Select(item => (item.iItemId, item.iItemCount)));
            Assert.Equal((diamonds + 100, 1, 2), (Basic(game).nDiamonds, Held(game, SilverChest), Held(game, SilverKey)));
            // Checked after the balance queries on purpose: the push follows the reply, and those
            // further exchanges give it time to arrive.
            Assert.Contains(game.Pushes, push => push.Body is TDataNotify); // pushed after the reply
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAIL_DUPLICATE_ACCESSORY, Take(game, welcome.iMailId).iRet);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAIL_ACCESSORY_EMPTY, Take(game, letter.iMailId).iRet);
            // Neither refusal, for a gift already taken or for a mail without one, may change the
            // balances, so the same three figures are compared again.
            Assert.Equal((diamonds + 100, 1, 2), (Basic(game).nDiamonds, Held(game, SilverChest), Held(game, SilverKey)));

            // A taken mail stays taken when read again; once deleted it is gone for good.
            Assert.Equal(0, Read(game, welcome.iMailId).Ret);
            Assert.Equal([0, 2], List(game).Select(mail => mail.iStatus));
            // The same delete that was refused above succeeds now, because the status is 2 and no
            // gift is left to lose.
            Assert.Equal(0, game.Ask<TDelMailRsp>(MsgName.DelMail, new TDelMailReq { iMailId = welcome.iMailId, iMailType = 2 }).iRet);
            Assert.Equal([letter.iMailId], List(game).Select(mail => mail.iMailId));
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAIL_NOT_EXIST, Read(game, welcome.iMailId).Ret);
        }

        await server.Restart();
        // The first client was disposed before the restart, so the account enters again on a new
        // connection with the token it was given earlier.
        using var again = server.Connect();
        Players.Enter(again, account.uUin, account.sOpenID, account.stTokenInfo!.strAccessToken);
        var kept = List(again);
        // One unread letter is the whole mailbox: the deleted mail has not come back, and entering
        // again did not send the welcome mails a second time.
        Assert.Equal([(0, "点灯人公会的来信")], kept.Select(mail => (mail.iStatus, mail.sTitle)));
        Assert.Equal((1, 2), (Held(again, SilverChest), Held(again, SilverKey)));
    }

    [Fact]
    public async Task Mail_of_another_account_or_past_its_lifetime_is_refused_and_nothing_changes()
    {
        await using var server = TestServer.Open();
        // This player is created first so that its mails take the ids just before those of the
        // player under test.
        var (other, _, _) = Players.NewInGame(server.Port);
        other.Dispose();
        var (game, _, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var welcome = List(game).Single(mail => mail.reptAccessoryData.Count > 0).iMailId;
            // Each new player gets two mails with ids in sequence, so the same mail of the player
            // before lies two lower: for example 2 when this one is 4. A third mail at
            // registration would break this step.
            var foreign = welcome - 2; // the other account's welcome mail
            // Another account's mail must be answered exactly like 999, an id that no mail has.
            foreach (var id in new[] { foreign, 999 })
            {
                Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAIL_NOT_EXIST, Read(game, id).Ret);
                Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAIL_NOT_EXIST, Take(game, id).iRet);
                Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAIL_NOT_EXIST, game.Ask<TDelMailRsp>(MsgName.DelMail, new TDelMailReq { iMailId = id }).iRet);
            }

            // All three are left out, each on its own ground: not this player's, not there, and
            // holding an untaken gift.
            Assert.Empty(game.Ask<TBatDelMailRsp>(MsgName.BatdelMail, Batch(foreign, 999, welcome)).reptMailId);

            // Thirty days is the whole lifetime of a welcome mail, so this reaches its expiry.
            // From here the single requests answer E_SVR_RET_MAIL_HAS_OVER, while the list and the
            // taking of all simply pass over the mail.
            server.Clock.Advance(30 * 86_400);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAIL_HAS_OVER, Read(game, welcome).Ret);
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_MAIL_HAS_OVER, Take(game, welcome).iRet);
            Assert.Empty(game.Ask<TBatchGetMailAccessoryRsp>(MsgName.BatgetMailaccessory, new TBatchGetMailAccessoryReq { iMailType = 2 }).reptRewards);
            Assert.Empty(List(game));
            Assert.Equal(0, Held(game, SilverChest));
        }
    }

    [Fact]
    public async Task A_gift_that_the_bag_cannot_hold_is_refused_whole_and_stays_to_take_later()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // Sets the count outright whether or not the player has a row for the chest, so it
            // serves both to fill the place with 10 and to lower it to 9.
            const string Chests = "INSERT INTO item (uin, item_id, count) VALUES ($uin, 204, $count) ON CONFLICT (uin, item_id) DO UPDATE SET count = excluded.count";
            var welcome = List(game).Single(mail => mail.reptAccessoryData.Count > 0).iMailId;
            PlayerState.Execute(server, Chests, ("$uin", account.uUin), ("$count", 10));
            var diamonds = Basic(game).nDiamonds;
            game.Pushes.Clear();

            // Ten silver chests fill their place: the diamonds granted before the chest go back with it, and no push tells of them.
            Assert.Equal((int)E_SVR_RET.E_SVR_RET_BAG_ITEM_FULL, Take(game, welcome).iRet);
            Assert.Equal((diamonds, 10), (Basic(game).nDiamonds, Held(game, SilverChest)));
            Assert.DoesNotContain(game.Pushes, push => push.Body is TDataNotify);
            // The refused gift leaves the mail unread and untaken, which is what lets the later
            // attempt succeed.
            Assert.Equal(0, List(game).Single(mail => mail.iMailId == welcome).iStatus);
            // Taking all leaves out a gift that doesn't fit and grants no part of it.
            Assert.Empty(game.Ask<TBatchGetMailAccessoryRsp>(MsgName.BatgetMailaccessory, new TBatchGetMailAccessoryReq { iMailType = 2 }).reptRewards);

            // Nine leaves room for exactly the one chest in the gift: 9 + 1 = 10, the full count.
            PlayerState.Execute(server, Chests, ("$uin", account.uUin), ("$count", 9));
            Assert.Equal(0, Take(game, welcome).iRet);
            Assert.Equal((diamonds + 100, 10), (Basic(game).nDiamonds, Held(game, SilverChest)));
        }
    }

    [Fact]
    public async Task Taking_all_grants_every_waiting_gift_once_and_a_batch_delete_keeps_mail_with_gifts_untaken()
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            // The first chapter's mail, as its first win leaves it.
            PlayerState.Execute(server, "INSERT INTO mail (uin, mail_type, status, title, content, shown, expires, row_id) " +
                "VALUES ($uin, 2, 1, '', '', $now, $expires, 101)", ("$uin", account.uUin), ("$now", server.Clock.Now), ("$expires", server.Clock.Now + 100));
            var mails = List(game);
            Assert.Equal(3, mails.Count);
            // The guild's letter is the one mail of the three without a gift, so Single also
            // checks that the inserted mail got its gift through its row_id, 101.
            var letter = mails.Single(mail => mail.reptAccessoryData.Count == 0).iMailId;

            // Untaken gifts keep their mails out of a batch delete; the letter goes.
            var deleted = game.Ask<TBatDelMailRsp>(MsgName.BatdelMail, Batch([.. mails.Select(mail => mail.iMailId)]));
            Assert.Equal([letter], deleted.reptMailId);
            Assert.Equal(2, List(game).Count);

            var gold = Basic(game).nCoins;
            var all = game.Ask<TBatchGetMailAccessoryRsp>(MsgName.BatgetMailaccessory, new TBatchGetMailAccessoryReq { iMailType = 2 });
            Assert.Equal(0, all.iRet);
            Assert.Equal(2, all.reptGetAccessoryMailId.Count);
            // Both gifts together: the welcome mail gives 100 of item 2, two silver keys and a
            // silver chest, and the inserted mail the 1000 gold, 202 and 205. Order sorts the
            // pairs by item id, so the order of granting doesn't matter here.
            Assert.Equal([(1, 1000), (2, 100), (SilverKey, 2), (202, 1), (SilverChest, 1), (205, 1)],
                all.reptRewards.Select(item => (item.iItemId, item.iItemCount)).Order());
            Assert.Equal((gold + 1000, 1, 1), (Basic(game).nCoins, Held(game, 205), Held(game, 202)));
            // Mails whose gifts are taken stay in the list until they are deleted.
            Assert.All(List(game), mail => Assert.Equal(2, mail.iStatus));

            // Nothing left to take: an empty reply, and nothing granted twice.
            var none = game.Ask<TBatchGetMailAccessoryRsp>(MsgName.BatgetMailaccessory, new TBatchGetMailAccessoryReq { iMailType = 2 });
            Assert.Equal((0, 0, 0), (none.iRet, none.reptGetAccessoryMailId.Count, none.reptRewards.Count));
            Assert.Equal(1, Held(game, 205));
            // A batch answers in its own order, each mail once.
            var (older, newer) = (all.reptGetAccessoryMailId.Min(), all.reptGetAccessoryMailId.Max());
            // Five ids go in and two come back: the letter was deleted earlier and is dropped, and
            // the repeats of newer and older count once, in the order first asked.
            Assert.Equal([newer, older], game.Ask<TBatDelMailRsp>(MsgName.BatdelMail, Batch(newer, letter, newer, older, older)).reptMailId);
            Assert.Empty(List(game));
        }
    }

    // The welcome letter, with its gift, and the clock moved to the given seconds from the letter's expiry.
    private static int WelcomeAt(TestServer server, WireClient game, uint uin, long offset)
    {
        // Looked up before the clock moves, because at an offset of 0 or more the mail is no
        // longer listed.
        var welcome = List(game).Single(mail => mail.reptAccessoryData.Count > 0).iMailId;
        long expires = Paid.Stored(server, $"SELECT expires FROM mail WHERE uin = $uin AND mail_id = {welcome}", uin);
        // Lands the clock on expires + offset whatever it showed before. With expires 1000, now
        // 400 and offset -1 it advances 599 seconds, to 999.
        server.Clock.Advance(expires + offset - server.Clock.Now);
        return welcome;
    }

    [Theory]
    [InlineData(-1, 0)] // the last second of its lifetime: the gift is taken
    [InlineData(0, (int)E_SVR_RET.E_SVR_RET_MAIL_HAS_OVER)] // the second it expires: gone, with its gift
    public async Task A_gift_is_taken_up_to_the_last_second_of_its_mail_and_not_at_its_expiry(long offset, int code)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var welcome = WelcomeAt(server, game, account.uUin, offset);

            // Filtered to the welcome mail, so the guild's letter, which may or may not be listed
            // at that moment, has no say in the result.
            Assert.Equal(code == 0 ? [welcome] : [], List(game).Select(mail => mail.iMailId).Where(id => id == welcome));
            Assert.Equal(code, Read(game, welcome).Ret);
            Assert.Equal(code, Take(game, welcome).iRet);
            Assert.Equal(code == 0 ? 1 : 0, Held(game, SilverChest));
            // The chest is counted in the database as well as through the game, so the reply and
            // the stored row have to agree.
            Assert.Equal(code == 0 ? 1 : 0, Paid.Held(server, account.uUin, SilverChest));
        }
    }

    [Theory]
    [InlineData(-1, false, (int)E_SVR_RET.E_SVR_RET_MAIL_STATUS_ERR)] // the last second of its lifetime: its untaken gift keeps it
    [InlineData(0, false, 0)] // the second it expires: the gift is gone with it, and so may the mail go
    [InlineData(-1, true, (int)E_SVR_RET.E_SVR_RET_MAIL_STATUS_ERR)] // a batch leaves out the mail that it keeps
    [InlineData(0, true, 0)]
    public async Task A_mail_with_an_untaken_gift_is_deleted_only_once_it_expires(long offset, bool batch, int code)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            var welcome = WelcomeAt(server, game, account.uUin, offset);

            // The batch reply names the mails it deleted and gives no code for each one, so its
            // list is turned into the code that the single delete would give: 0 when it names the
            // mail, E_SVR_RET_MAIL_STATUS_ERR when it doesn't.
            var answer = batch
                ? (game.Ask<TBatDelMailRsp>(MsgName.BatdelMail, Batch(welcome)).reptMailId.SequenceEqual([welcome]) ? 0 : (int)E_SVR_RET.E_SVR_RET_MAIL_STATUS_ERR)
                : game.Ask<TDelMailRsp>(MsgName.DelMail, new TDelMailReq { iMailId = welcome }).iRet;
            Assert.Equal(code, answer);
            // Read from the database because an expired mail is missing from the list whether
            // deleted or not. A deleted mail keeps its row, with status 3.
            long status = Paid.Stored(server, $"SELECT status FROM mail WHERE uin = $uin AND mail_id = {welcome}", account.uUin);
            Assert.Equal(code == 0 ? 3 : 0, status);
        }
    }

    [Theory]
    [InlineData(100, 1, 100)] // the main window's page of 100
    [InlineData(100, 2, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(101, 1, 100)] // a page above the largest is the largest
    [InlineData(0, 1, 100)] // as is a page of no size
    [InlineData(100, 0, 100)] // page 0 is the first
    public async Task A_mail_page_holds_the_size_asked_up_to_a_hundred(int size, int page, int listed)
    {
        await using var server = TestServer.Open();
        var (game, account, _) = Players.NewInGame(server.Port);
        using (game)
        {
            PlayerState.Execute(server, "DELETE FROM mail WHERE uin = $uin", ("$uin", account.uUin));
            // Makes "letter 1" to "letter 101", one more than the largest page. All share the same
            // shown second, so their order in the list can only come from the order in which they
            // were inserted.
            PlayerState.Execute(server, "INSERT INTO mail (uin, mail_type, status, title, content, shown, expires) " +
                "SELECT $uin, 2, 0, 'letter ' || value, '', $now - 1, $now + 1000 FROM (WITH RECURSIVE n(value) AS (SELECT 1 UNION ALL SELECT value + 1 FROM n WHERE value < 101) SELECT value FROM n)",
                ("$uin", account.uUin), ("$now", server.Clock.Now));
            var reply = game.Ask<TGetMailListRsp>(MsgName.GetMailList, new TGetMailListReq { iMailType = 2, iPageId = page, iPageSize = size });
            Assert.Equal((0, 101, listed), (reply.iRet, reply.iTotalCnt, reply.reptMailList.Count));
            // The number of mails on the pages before this one, with page and size brought into
            // range first. Page 2 of 100 skips 100 and starts at "letter 1"; page 0 or size 0
            // skips none and starts at "letter 101".
            int first = (Math.Max(1, page) - 1) * Math.Clamp(size == 0 ? 100 : size, 1, 100);
            Assert.Equal($"letter {101 - first}", reply.reptMailList[0].sTitle); // the last sent comes first
        }
    }

    /// <summary>
    /// Asks for the first page at its largest size, 100, which is the whole visible mailbox for
    /// tests with a handful of mails.
    /// </summary>
    private static List<TMailData> List(WireClient game) =>
        game.Ask<TGetMailListRsp>(MsgName.GetMailList, new TGetMailListReq { iMailType = 2, iPageId = 1, iPageSize = 100 }).reptMailList;

    /// <summary>
    /// Returns the id from the reply beside the code, so that a test can check which mail was
    /// answered for.
    /// </summary>
    private static (int Ret, int Id) Read(WireClient game, int id)
    {
        var reply = game.Ask<TReadMailRsp>(MsgName.ReadMail, new TReadMailReq { iMailId = id, iMailType = 2 });
        return (reply.iRet, reply.iMailId);
    }

    private static TGetMailAccessoryRsp Take(WireClient game, int id) =>
        game.Ask<TGetMailAccessoryRsp>(MsgName.GetMailaccessory, new TGetMailAccessoryReq { iMailId = id, iMailType = 2 });

    private static TBatDelMailReq Batch(params int[] ids)
    {
        var request = new TBatDelMailReq();
        request.reptMailId.AddRange(ids);
        // The request holds two lists side by side, so each id needs a type at the same place; 2
        // is the type of the mails in these tests.
        request.reptMailType.AddRange(ids.Select(_ => 2));
        return request;
    }

    /// <summary>
    /// Queries the server afresh on each call, so two calls around a step measure what that step
    /// changed.
    /// </summary>
    private static TBasic Basic(WireClient game) =>
        game.Ask<TQueryUserBaseInfoRsp>(MsgName.QueryUserBaseInfo, new TQueryUserBaseInfoReq()).stBasicInfo!;

    /// <summary>
    /// An item missing from the bag counts as 0, so a test can compare before the player has ever
    /// held it. SingleOrDefault throws if the bag lists the same item twice.
    /// </summary>
    private static int Held(WireClient game, int item) =>
        game.Ask<TGetItemsInfoRsp>(MsgName.GetItemInfo, new TGetItemsInfoReq()).vecItemInfo.SingleOrDefault(entry => entry.iItemId == item)?.iItemCount ?? 0;
}
