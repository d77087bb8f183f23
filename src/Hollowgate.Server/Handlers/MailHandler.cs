using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Handlers;

/// <summary>The mailbox, a page at a time from page 1, newest first, without mail that has expired.</summary>
internal static class MailHandler
{
    private const int LargestPage = 100;

    public static void Register(HandlerTable table) => table.Game(MsgName.GetMailList, List);

    private static TGetMailListRsp List(Request request)
    {
        var asked = request.Body<TGetMailListReq>();
        var size = asked.iPageSize is > 0 and <= LargestPage ? asked.iPageSize : LargestPage;
        var page = Math.Max(1, asked.iPageId);
        var reply = new TGetMailListRsp { iMailType = asked.iMailType, iPageId = page, iPageSize = size };
        const string Mine = "uin = $uin AND expires > $now AND shown <= $now AND ($type = 0 OR mail_type = $type)";
        (string, object?)[] values = [("$uin", request.Uin), ("$now", request.Now), ("$type", asked.iMailType)];
        reply.iTotalCnt = (int)(request.Db.Long($"SELECT COUNT(*) FROM mail WHERE {Mine}", values) ?? 0);
        reply.reptMailList.AddRange(request.Db.Rows(
            $"SELECT mail_id, mail_type, status, title, content, expires, shown FROM mail WHERE {Mine} " +
            "ORDER BY mail_id DESC LIMIT $size OFFSET $skip",
            row => new TMailData
            {
                iMailId = row.GetInt32(0),
                iMailType = row.GetInt32(1),
                iStatus = row.GetInt32(2),
                sTitle = row.GetString(3),
                sContent = row.GetString(4),
                lRetainTime = row.GetInt64(5),
                lShowTime = row.GetInt64(6),
            },
            [.. values, ("$size", size), ("$skip", (long)(page - 1) * size)]));
        return reply;
    }
}
