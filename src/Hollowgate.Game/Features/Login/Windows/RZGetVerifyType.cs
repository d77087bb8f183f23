namespace Hollowgate.Game;

/// <summary>What a verify code is asked for; the channel SDK reads the number.</summary>
public enum RZGetVerifyType
{
    Login = 0,
    Regist = 1,
    BindAccount = 2,
    ModifyPwd = 3,
    ForgetPwd = 4,
}
