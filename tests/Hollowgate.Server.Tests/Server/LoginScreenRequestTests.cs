/*
 * Sends a table of login-window requests to one running test server and compares the code in each
 * answer with the code its row expects. An account is registered first, because two of the rows
 * and the closing login use its names and password. Each row then gets a connection of its own, on
 * which a hello follows the request to show that the line still works. Mismatches and broken
 * connections are gathered in a list that is asserted once after the loop, and Code reads the
 * result out of whichever reply type comes back.
 */
using Hollowgate.Contracts.GameClient;

namespace Hollowgate.Server.Tests;

/// <summary>
/// Every request that the login window and its sub-panels can send, as an outside client sends it: with empty, too long,
/// wrong and refused fields each gets its answer, and the connection then answers the next request.
/// </summary>
public sealed class LoginScreenRequestTests
{
    /// <summary>
    /// Digits only, so a phone number made of it differs from a well-formed one in its length and
    /// not in its characters; letters have a row of their own, "138abc00000".
    /// </summary>
    private static readonly string Long = new('7', 1000);

    [Fact]
    public async Task Each_request_of_the_login_screen_is_answered_and_leaves_its_connection_open()
    {
        await using var server = TestServer.Open();
        // Declared outside the using block, because the rows and the last login need the account
        // after the connection that registered it has closed.
        TPlatRegistryRsp account;
        using (var first = server.Connect())
            account = Players.Register(first);

        (string Row, string Name, object Request, int Code)[] rows =
        [
            ("zone list", MsgName.QueryZoneList, new TGetZoneListReq(), 0),
            ("notices", MsgName.SysNotices, new TSysNoticesReq(), 0),
            ("version", MsgName.PkgVerUpdate, new TPkgVerConfigReq(), 0),
            ("registration, empty", MsgName.PlatRegistry, new TPlatRegistryReq(), (int)E_SVR_RET.E_SVR_RET_NOT_SUPPORT_REGIST_TYPE),
            ("registration by name", MsgName.PlatRegistry,
                new TPlatRegistryReq { iLoginType = 2, sUserID = Long, sPasswd = Long }, (int)E_SVR_RET.E_SVR_RET_NOT_SUPPORT_REGIST_TYPE),
            ("registration by phone", MsgName.PlatRegistry,
                new TPlatRegistryReq { iLoginType = 1, sPhoneNumber = "13800000000", sVerifyCode = "1234" }, (int)E_SVR_RET.E_SVR_RET_NOT_SUPPORT_REGIST_TYPE),
            ("one key, with a long name typed", MsgName.PlatRegistry, new TPlatRegistryReq { iLoginType = 3, sUserID = Long }, 0),
            ("login, empty", MsgName.PlatLogin, new TPlatLoginReq { iLoginType = 2 }, (int)E_SVR_RET.E_SVR_RET_NOT_REGISTER),
            ("login, too long", MsgName.PlatLogin,
                new TPlatLoginReq { iLoginType = 2, sUserID = Long, sPasswd = Long }, (int)E_SVR_RET.E_SVR_RET_NOT_REGISTER),
            ("login, wrong password", MsgName.PlatLogin,
                new TPlatLoginReq { iLoginType = 2, sUserID = account.sUserID, sPasswd = "not-it" }, (int)E_SVR_RET.E_SVR_RET_PASSWD_ERROR),
            ("login by phone", MsgName.PlatLogin,
                new TPlatLoginReq { iLoginType = 1, sPhoneNumber = "13800000000", sPasswd = "secret1" }, (int)E_SVR_RET.E_SVR_RET_ERR_LOGIN_TYPE),
            ("verify code, empty", MsgName.QueryIdentifyCode, new TGetIdentifyCodeReq(), (int)E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER),
            ("verify code, too long", MsgName.QueryIdentifyCode, new TGetIdentifyCodeReq { sPhoneNumber = Long }, (int)E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER),
            ("verify code, not a number", MsgName.QueryIdentifyCode,
                new TGetIdentifyCodeReq { sPhoneNumber = "138abc00000" }, (int)E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER),
            ("verify code, refused", MsgName.QueryIdentifyCode,
                new TGetIdentifyCodeReq { sPhoneNumber = "13800000000", iAreaCode = 86 }, (int)E_SVR_RET.E_SVR_RET_ERR_LOGIN_TYPE),
            ("find account, empty", MsgName.FindAccount, new TFindAccountReq(), (int)E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER),
            ("find account, too long", MsgName.FindAccount, new TFindAccountReq { sPhoneNumber = Long }, (int)E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER),
            ("find account, none bound", MsgName.FindAccount, new TFindAccountReq { sPhoneNumber = "13800000000" }, (int)E_SVR_RET.E_SVR_RET_NOT_BINDING),
            ("find password, empty", MsgName.FindPasswd, new TFindPasswdReq(), (int)E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER),
            ("find password, too long", MsgName.FindPasswd,
                new TFindPasswdReq { sPhoneNumber = Long, sVerifyCode = Long }, (int)E_SVR_RET.E_SVR_RET_ERR_PHONE_NUMBER),
            ("find password, wrong code", MsgName.FindPasswd,
                new TFindPasswdReq { sPhoneNumber = "13800000000", sVerifyCode = "1234" }, (int)E_SVR_RET.E_SVR_RET_SMS_CODE_ERR),
            ("reset password, empty", MsgName.ResetPasswd, new TResetPasswdReq(), (int)E_SVR_RET.E_SVR_RET_SMS_CODE_ERR),
            ("reset password, too long", MsgName.ResetPasswd, new TResetPasswdReq { sNewPasswd = Long, sOpenID = Long }, (int)E_SVR_RET.E_SVR_RET_SMS_CODE_ERR),
            ("reset password, of an account", MsgName.ResetPasswd,
                new TResetPasswdReq { sNewPasswd = "new-password", sOpenID = account.sOpenID, iModifyPasswdTM = TestServer.Start }, (int)E_SVR_RET.E_SVR_RET_SMS_CODE_ERR),
            ("bind phone, not entered", MsgName.BindPhone, new TBindingPhoneNumberReq(), (int)E_SVR_RET.E_SVR_RET_NO_SESSION),
            ("bind phone, too long, not entered", MsgName.BindPhone,
                new TBindingPhoneNumberReq { sUserID = Long, sPhoneNumber = Long, sVerifyCode = Long }, (int)E_SVR_RET.E_SVR_RET_NO_SESSION),
        ];

        // Failures are collected instead of asserted inside the loop, so that one run names every
        // row that went wrong and not just the first.
        var failed = new List<string>();
        for (var i = 0; i < rows.Length; i++)
        {
            var (row, name, request, code) = rows[i];
            // A fresh connection for each row keeps a request that breaks its line from spoiling
            // the rows after it. Nothing logs in on it beforehand, which is why the two bind phone
            // rows expect E_SVR_RET_NO_SESSION.
            using var client = server.Connect();
            try
            {
                client.Send(name, request);
                // The reply is awaited under the request's own message name, and as object because
                // its type changes from row to row.
                var answer = Code(client.Await<object>(name));
                // The number is i + 1, so the first row already sends 1: a hello reply left at its
                // default of 0 can't pass for an echo.
                var hello = client.Ask<THelloRsp>(MsgName.Hello, new THelloReq { iSeq = i + 1 });
                // Both halves must match. The row "zone list", at i = 0, passes only with (0, 1);
                // the right code with a wrong hello still counts as a failure.
                if ((answer, hello.iSeq) != (code, i + 1))
                    failed.Add($"{row}: code {answer}, hello {hello.iSeq}");
            }
            catch (Exception e) when (e is IOException or EndOfStreamException)
            {
                // Reached when the line breaks at either exchange, the row's request or the hello
                // after it. Other exceptions, such as the one Code throws, are not caught here and
                // end the test at once.
                failed.Add($"{row}: closed unanswered");
            }
        }

        Assert.True(failed.Count == 0, string.Join("; ", failed));

        // The refused reset changed nothing: the account still logs in with its own password.
        using var again = server.Connect();
        Assert.Equal(0, Players.Login(again, account.sUserID, account.sPasswd).iRet);
    }

    /// <summary>
    /// Most replies give their code through IReply, while the version reply keeps it in iResult. A
    /// reply of another type throws instead of yielding a number, so that it can't be mistaken for
    /// the success code 0.
    /// </summary>
    private static int Code(object reply) => reply switch
    {
        IReply answer => answer.iRet,
        TPkgVerConfigRsp version => version.iResult,
        _ => throw new InvalidOperationException($"{reply.GetType().Name} carries no code"),
    };
}
