/*
 * Turns rows of the mail table into stored mails and serves the game's requests on them. Send
 * stores a mail that carries its row's id, and the handlers later look that id up through
 * LettersOf, so attachments come from the table and not from the stored mail. Requests for a
 * single mail find it through Owned, and reading or taking also goes through Mine, which turns
 * away expired mail. The stored status is what stops a second grant, so a handler that calls Grant
 * must also set Taken in the same request. The parsed table is built on first use and shared by
 * the requests that run under the same GameRules.
 */
using System.Runtime.CompilerServices;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.Tables;
using Hollowgate.Server.Rules;
using Hollowgate.Server.Storage;
using Stored = Hollowgate.Server.Storage.Mailbox.Stored;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// The mailbox: the letters that the mail table sends at their moments, listed a page at a time from page 1, newest
/// first, without mail that has expired or was deleted; read, their attachments taken, and deleted. A mail whose
/// attachments are still to take is never deleted, so that nothing is lost.
/// </summary>
internal static class MailHandler
{
    /// <summary>The moments that send a row: a new player's first entry, and the first win of the chapter in its first parameter.</summary>
    public const int FirstEntry = 1;
    public const int ChapterWin = 2;

    private const int LargestPage = 100;
    private const long SecondsPerDay = 86_400;

    /// <summary>
    /// HasUntaken compares with "less than Taken", so the numeric order of these statuses matters
    /// as well as their identity.
    /// </summary>
    private const int Unread = (int)E_MAIL_STATUS.E_MAIL_STATUS_NORMAL;
    private const int Read = (int)E_MAIL_STATUS.E_MAIL_STATUS_READ;
    private const int Taken = (int)E_MAIL_STATUS.E_MAIL_STATUS_AWARD;
    private const int Deleted = (int)E_MAIL_STATUS.E_MAIL_STATUS_DEL;

    /// <summary>
    /// Keyed by the GameRules instance: new rules get freshly parsed letters, and an entry does not
    /// keep its rules alive.
    /// </summary>
    private static readonly ConditionalWeakTable<GameRules, Letters> Cache = [];

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.GetMailList, List, work: Work.Read);
        table.Game(MsgName.ReadMail, ReadOne);
        table.Game(MsgName.GetMailaccessory, TakeOne);
        table.Game(MsgName.BatgetMailaccessory, TakeAll, work: Work.Batch);
        table.Game(MsgName.DelMail, DeleteOne);
        // The ids are narrowed to the account's undeleted mails before the request's turn;
        // DeleteSome receives them as Prework, a List<int>.
        table.Game(MsgName.BatdelMail, DeleteSome, async (server, connection, body) => Listed.Matching(
            ((TBatDelMailReq)body).reptMailId, await server.Read(session => Mailbox.NotDeletedIds(session, connection.EnteredUin))), Work.Batch);
    }

    /// <summary>Sends the account each row of the moment (and parameter) that it has not had yet, for the row's lifetime.</summary>
    public static void Send(Request request, int trigger, string param = "")
    {
        foreach (var row in LettersOf(request.Rules).Rows.Where(row => row.Trigger == trigger && row.Param == param))
        {
            // The row's lifetime is in days and the clock in seconds: 7 days put the expiry
            // 604,800 seconds after now. Mailbox.Send returns false when nothing was sent, and
            // then nothing is logged.
            if (Mailbox.Send(request.Db, request.Uin, row.Type, request.Now, request.Now + (row.LifeDays * SecondsPerDay), row.Id))
                request.Server.Log($"account {request.Uin} is sent mail {row.Id}");
        }
    }

    /// <summary>
    /// Only reads: listing a mail leaves its status alone, and ReadOne is what marks it as read.
    /// </summary>
    private static TGetMailListRsp List(Request request)
    {
        var asked = request.Body<TGetMailListReq>();
        // A size of 0, below 0 or above 100 becomes 100; 20 stays 20. The reply carries the size
        // and page really used.
        var size = asked.iPageSize is > 0 and <= LargestPage ? asked.iPageSize : LargestPage;
        var page = Math.Max(1, asked.iPageId);
        var reply = new TGetMailListRsp { iMailType = asked.iMailType, iPageId = page, iPageSize = size };
        reply.iTotalCnt = Mailbox.CountListed(request.Db, request.Uin, request.Now, asked.iMailType);
        var letters = LettersOf(request.Rules);
        var chinese = request.Envelope.eLang == (int)E_LANGUAGE_TYPE.china;
        // The last argument is the number of mails to skip: page 3 at size 20 skips 40. The cast
        // comes before the multiplication, so a huge page number cannot overflow int.
        foreach (var stored in Mailbox.Page(request.Db, request.Uin, request.Now, asked.iMailType, size, (long)(page - 1) * size))
        {
            var mail = new TMailData
            {
                iMailId = stored.Id,
                iMailType = stored.Type,
                iStatus = stored.Status,
                sTitle = stored.Title,
                sContent = stored.Content,
                lRetainTime = stored.Expires,
                lShowTime = stored.Shown,
            };
            // A mail whose row is no longer in the table keeps its stored title and content and is
            // listed without attachments.
            if (letters.ById.TryGetValue(stored.RowId, out var letter))
            {
                mail.sTitle = letters.Text(letter.Title, chinese);
                mail.sContent = letters.Text(letter.Content, chinese);
                mail.reptAccessoryData.AddRange(letter.Attachments.Select(item => new TAccessoryData { iItemID = item.Id, iItemNum = item.Count }));
            }

            reply.reptMailList.Add(mail);
        }

        return reply;
    }

    private static TReadMailRsp ReadOne(Request request)
    {
        var asked = request.Body<TReadMailReq>();
        var mail = Mine(request, asked.iMailId);
        // Only Unread moves to Read. Writing Read over Taken would let the attachments be taken
        // again.
        if (mail.Status == Unread)
            SetStatus(request, mail.Id, Read);
        return new TReadMailRsp { iMailId = mail.Id };
    }

    private static TGetMailAccessoryRsp TakeOne(Request request)
    {
        var asked = request.Body<TGetMailAccessoryReq>();
        var mail = Mine(request, asked.iMailId);
        var letter = LettersOf(request.Rules).ById.GetValueOrDefault(mail.RowId);
        // Also the answer when the mail's row is gone from the table. It is checked before the
        // status, so a mail without attachments never gets the duplicate refusal.
        if (letter == null || letter.Attachments.Count == 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_MAIL_ACCESSORY_EMPTY);
        if (mail.Status == Taken)
            throw new Refusal(E_SVR_RET.E_SVR_RET_MAIL_DUPLICATE_ACCESSORY);

        var player = request.Player();
        var reply = new TGetMailAccessoryRsp { iMailId = mail.Id, iMailType = mail.Type };
        Grant(request, player, letter, reply.reptRewards);
        player.Save(request.Db);
        SetStatus(request, mail.Id, Taken);
        request.Server.Log($"account {request.Uin} takes the attachments of mail {mail.Id}");
        return reply;
    }

    private static TBatchGetMailAccessoryRsp TakeAll(Request request)
    {
        var asked = request.Body<TBatchGetMailAccessoryReq>();
        var reply = new TBatchGetMailAccessoryRsp { iMailType = asked.iMailType };
        var letters = LettersOf(request.Rules);
        // Mails without attachments are dropped here and keep their status.
        var waiting = Mailbox.Untaken(request.Db, request.Uin, request.Now, asked.iMailType)
            .Select(mail => (mail.Id, mail.Status, Letter: letters.ById.GetValueOrDefault(mail.RowId)))
            .Where(mail => mail.Letter is { Attachments.Count: > 0 })
            .ToList();
        // Nothing to take is a normal, empty reply here, where TakeOne would refuse.
        if (waiting.Count == 0)
            return reply;

        var player = request.Player();
        var granted = new List<TItemInfo>();
        foreach (var mail in waiting)
        {
            Grant(request, player, mail.Letter!, granted);
            SetStatus(request, mail.Id, Taken);
            reply.reptGetAccessoryMailId.Add(mail.Id);
            // This is the status from before the loop set Taken, so it still tells which mails
            // went straight from unread to taken.
            if (mail.Status == Unread)
                reply.reptReadMailId.Add(mail.Id);
        }

        player.Save(request.Db);
        // One entry for each item id: 100 and 50 of the same item from two mails are reported as
        // 150.
        reply.reptRewards.AddRange(granted.GroupBy(item => item.iItemId)
            .Select(group => new TItemInfo { iItemId = group.Key, iItemCount = group.Sum(item => item.iItemCount) }));
        request.Server.Log($"account {request.Uin} takes the attachments of {waiting.Count} mails");
        return reply;
    }

    private static TDelMailRsp DeleteOne(Request request)
    {
        var asked = request.Body<TDelMailReq>();
        // Owned rather than Mine, so that an expired mail can still be deleted.
        var mail = Owned(request, asked.iMailId);
        if (HasUntaken(request, mail))
            throw new Refusal(E_SVR_RET.E_SVR_RET_MAIL_STATUS_ERR);
        SetStatus(request, mail.Id, Deleted);
        return new TDelMailRsp { iMailId = mail.Id };
    }

    /// <summary>Deletes each listed mail that may go; the others stay and are left out of the reply.</summary>
    private static TBatDelMailRsp DeleteSome(Request request)
    {
        var reply = new TBatDelMailRsp();
        // Read again within the request's turn, because a mail may have been deleted or changed
        // since the ids were gathered; an id no longer found is skipped.
        var mine = Mailbox.NotDeleted(request.Db, request.Uin).ToDictionary(mail => mail.Id);
        foreach (var id in (List<int>)request.Prework!)
        {
            if (mine.TryGetValue(id, out var mail) && !HasUntaken(request, mail))
                reply.reptMailId.Add(id);
        }

        // The reply's own list is what gets deleted, so the game is told of exactly these mails.
        Mailbox.SetStatus(request.Db, request.Uin, reply.reptMailId, Deleted);
        return reply;
    }

    private static void Grant(Request request, Player player, Letter letter, List<TItemInfo> granted)
    {
        // Ids from Wallet.FirstEquipment up are equipment, granted one piece per call; lower ids
        // go to the wallet as an amount. Equipment with count 3 means three grants but one entry
        // of 3 in the list. The caller saves the player afterwards.
        foreach (var (id, count) in letter.Attachments)
        {
            if (id >= Wallet.FirstEquipment)
            {
                for (var i = 0; i < count; i++)
                    Equipment.Grant(request, id);
            }
            else
            {
                Wallet.Add(request.Db, player, id, count, request.Rules, request.Changes);
            }

            granted.Add(new TItemInfo { iItemId = id, iItemCount = count });
        }
    }

    // Attachments that an expired mail still holds are gone with it, so it may be deleted.
    private static bool HasUntaken(Request request, Stored mail) =>
        mail.Status < Taken && mail.Expires > request.Now
        && LettersOf(request.Rules).ById.GetValueOrDefault(mail.RowId) is { Attachments.Count: > 0 };

    /// <summary>The account's mail that is there to read: not deleted (else 602) and not expired (605).</summary>
    private static Stored Mine(Request request, int id)
    {
        var mail = Owned(request, id);
        // The second of expiry already counts as expired, the same boundary that HasUntaken uses.
        if (mail.Expires <= request.Now)
            throw new Refusal(E_SVR_RET.E_SVR_RET_MAIL_HAS_OVER);
        return mail;
    }

    /// <summary>
    /// An unknown id, a deleted mail and one whose show time is still ahead all get the same
    /// refusal.
    /// </summary>
    private static Stored Owned(Request request, int id) =>
        Find(request, id) is { Status: not Deleted } mail && mail.Shown <= request.Now
            ? mail
            : throw new Refusal(E_SVR_RET.E_SVR_RET_MAIL_NOT_EXIST);

    private static Stored? Find(Request request, int id) => Mailbox.Find(request.Db, request.Uin, id);

    private static void SetStatus(Request request, int id, int status) => Mailbox.SetStatus(request.Db, request.Uin, id, status);

    /// <summary>
    /// If a bad row makes the constructor throw, nothing is cached and the next call parses again.
    /// </summary>
    private static Letters LettersOf(GameRules rules) => Cache.GetValue(rules, static rules => new Letters(rules.Tables));

    /// <summary>
    /// Title and Content are ids of common texts, resolved by Letters.Text once the language is
    /// known.
    /// </summary>
    private sealed record Letter(int Id, int Type, int Title, int Content, IReadOnlyList<(int Id, int Count)> Attachments, int LifeDays, int Trigger, string Param);

    /// <summary>The rows of the mail table, read once, with the common texts that they name.</summary>
    private sealed class Letters
    {
        private readonly Dictionary<int, TCommonText> texts;

        public Letters(TAllGameCfg tables)
        {
            // When an id occurs twice, the last row wins. This must be filled before Rows, since
            // Read checks its text ids against it.
            texts = (tables.reptCommonText ?? []).GroupBy(row => row.iID).ToDictionary(group => group.Key, group => group.Last());
            Rows = [.. (tables.reptMail ?? []).Select(Read)];
            // Two mail rows with the same id make this throw.
            ById = Rows.ToDictionary(row => row.Id);
        }

        public IReadOnlyList<Letter> Rows { get; }

        public IReadOnlyDictionary<int, Letter> ById { get; }

        /// <summary>A common text in Chinese, or in English for a game in any other language.</summary>
        public string Text(int id, bool chinese) =>
            texts.TryGetValue(id, out var row) ? (chinese ? row.sCN_Notes : row.sEN_Notes) : "";

        private Letter Read(TMail row)
        {
            var items = Cells.Ints(row.sItem);
            var counts = Cells.Ints(row.sCount);
            // Ids and counts pair by position: ids 1, 2 with counts 100, 5 give (1, 100) and (2,
            // 5). Zip would silently drop the surplus of a longer list, hence the length check.
            // Two empty lists pass and make a mail without attachments.
            if (items.Length != counts.Length || items.Any(id => id <= 0) || counts.Any(count => count <= 0))
                throw new InvalidDataException($"Mail row {row.iID} needs one positive count for each of its item ids.");
            // With a lifetime of 0 the mail would be expired at the moment it is sent.
            if (row.iLifeTime <= 0)
                throw new InvalidDataException($"Mail row {row.iID} needs a lifetime of at least one day.");
            var title = Cells.Int(row.sTitle);
            var content = Cells.Int(row.sContent);
            if (!texts.ContainsKey(title) || !texts.ContainsKey(content))
                throw new InvalidDataException($"Mail row {row.iID} names a common text that there is not.");
            return new Letter(row.iID, row.iMailType, title, content, [.. items.Zip(counts)], row.iLifeTime, row.iEventTrigger, row.sParam1);
        }
    }
}
