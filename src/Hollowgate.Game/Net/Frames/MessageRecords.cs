namespace Hollowgate.Game;

/// <summary>Copies envelopes into the binary log, except those that hold a password, a verification code or a token.</summary>
internal static class MessageRecords
{
    private const int RecordId = 1;

    public static void Keep(int messageId, byte[] envelope, bool sent)
    {
        if (!HoldsSecret(ProtobufMsgID.MsgIDEnum.GetValueOrDefault(messageId)))
            Diagnostic.SaveMsg(RecordId, envelope, sent);
    }

    private static bool HoldsSecret(string? name) => name is MsgName.PlatRegistry or MsgName.PlatLogin or MsgName.EnterGame
        or MsgName.GetCurrency or MsgName.BindPhone or MsgName.FindPasswd or MsgName.ResetPasswd;
}
