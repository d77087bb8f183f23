using Hollowgate.Contracts.GameClient;
using Hollowgate.Server.Storage;

namespace Hollowgate.Server.Handlers;

/// <summary>
/// A phone number on the account. Binding needs an entered account and the code that was sent to the number, which
/// alone shows that the number is the player's. This server sends no text messages, so no code it could check exists
/// and every binding is refused: a number bound unproven would later lead its owner, not the player, into the account.
/// Finding tells whether a number is bound to an account.
/// </summary>
internal static class PhoneHandler
{
    private const int ShortestNumber = 5;
    private const int LongestNumber = 15;

    public static void Register(HandlerTable table)
    {
        table.Game(MsgName.BindPhone, Bind);
        table.Login(MsgName.FindAccount, Find);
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
}
