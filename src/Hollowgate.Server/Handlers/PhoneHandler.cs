using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// A phone number on the account. Binding needs an entered account and the code that was sent to the number, which
/// alone shows that the number is the player's. This server sends no text messages, so no code it could check exists
/// and every binding is refused: a number bound unproven would later lead its owner, not the player, into the account.
/// Finding tells whether a number is bound to an account. A code asked for by a player who lost a password is refused
/// for the same reason, and so is the recovery that it would have proved, and the new password that would follow it.
/// </summary>
internal static class PhoneHandler
{
    private const int ShortestNumber = 5;
    private const int LongestNumber = 15;

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.BindPhone, Bind);
        table.Login(MsgName.FindAccount, Find);
        table.Login(MsgName.QueryIdentifyCode, SendCode);
        table.Login(MsgName.FindPasswd, FindPassword);
        table.Login(MsgName.ResetPasswd, ResetPassword);
    }

    public static bool IsNumber(string phone) =>
        phone.Length is >= ShortestNumber and <= LongestNumber && phone.All(char.IsAsciiDigit);

    private static TBindingPhoneNumberRsp Bind(Request request)
    {
        var asked = request.Body<TBindingPhoneNumberReq>();
        if (!IsNumber(asked.sPhoneNumber) || asked.iAreaCode < 0)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER);

        var account = Account.ByUin(request.Db, request.Uin)!;
        if (asked.sUserID.Length > 0 && asked.sUserID != account.UserName)
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_INVALIDPARAM);

        // No code was sent, so whatever was typed is not one.
        throw new Refusal(E_SVR_RET.E_SVR_RET_SMS_CODE_ERR);
    }

    private static TFindAccountRsp Find(Request request)
    {
        var asked = request.Body<TFindAccountReq>();
        if (!IsNumber(asked.sPhoneNumber))
            throw new Refusal(E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER);
        return Account.ByPhone(request.Db, asked.sPhoneNumber, asked.iAreaCode) == null
            ? throw new Refusal(E_SVR_RET.E_SVR_RET_NOT_BINDING)
            : new TFindAccountRsp();
    }

    /// <summary>No text message goes out from this server, so a code can never be sent.</summary>
    private static TGetIdentifyCodeRsp SendCode(Request request) => throw new Refusal(IsNumber(request.Body<TGetIdentifyCodeReq>().sPhoneNumber)
        ? E_SVR_RET.E_SVR_RET_ERR_LOGIN_TYPE
        : E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER);

    /// <summary>No code was sent, so whatever was typed is not one.</summary>
    private static TFindPasswdRsp FindPassword(Request request) => throw new Refusal(IsNumber(request.Body<TFindPasswdReq>().sPhoneNumber)
        ? E_SVR_RET.E_SVR_RET_SMS_CODE_ERR
        : E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER);

    /// <summary>A new password needs a recovery that a code proved first, and none ever is.</summary>
    private static TResetPasswdRsp ResetPassword(Request request) => throw new Refusal(E_SVR_RET.E_SVR_RET_SMS_CODE_ERR);
}
