/*
 * Sends the mail requests to the server without waiting for an answer or changing any mail. The
 * replies come to the handlers that the module's constructor registers, so GetMailInfoInstance
 * must have been called before a reply can take effect.
 */
namespace Hollowgate.Game;

public sealed partial class Mail_Module
{
    public static void SendGetMailListReq(int mailType, int pageId, int pageSize)
    {
        Diagnostic.Log("Mail_Module.SendGetMailListReq.mailType---" + mailType + "---pageID---" + pageId + "---pageSize---" + pageSize);
        ProtoController.sendMsg(MsgName.GetMailList, new TGetMailListReq { iMailType = mailType, iPageId = pageId, iPageSize = pageSize });
    }

    public static void SendReadMailReq(int mailID, int mailType)
    {
        readMailID = mailID;
        ProtoController.sendMsg(MsgName.ReadMail, new TReadMailReq { iMailId = mailID, iMailType = mailType });
    }

    public static void SendGetMailAccessoryReq(int mailID, int mailType) =>
        ProtoController.sendMsg(MsgName.GetMailaccessory, new TGetMailAccessoryReq { iMailId = mailID, iMailType = mailType });

    /// <summary>
    /// The rewards of the reply replace mItemInfos, and the window is notified only if there are
    /// some.
    /// </summary>
    public static void SendBatchGetMailAccessoryReq(int mailType) =>
        ProtoController.sendMsg(MsgName.BatgetMailaccessory, new TBatchGetMailAccessoryReq { iMailType = mailType });

    /// <param name="mailTypes">In the order of the ids.</param>
    public static void SendBatDelMailReq(List<int> mailIds, List<int> mailTypes)
    {
        var request = new TBatDelMailReq();
        // Entry i of the types belongs to entry i of the ids, so both lists must have the same
        // length and order: ids 7, 9 go with types 2, 2.
        request.reptMailId.AddRange(mailIds);
        request.reptMailType.AddRange(mailTypes);
        ProtoController.sendMsg(MsgName.BatdelMail, request);
    }

    public static void SendDelMailReq(int mailID, int mailType) =>
        ProtoController.sendMsg(MsgName.DelMail, new TDelMailReq { iMailId = mailID, iMailType = mailType });
}
