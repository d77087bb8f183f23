/*
 * Numbers the login types; an unset value reads as E_LOGIN_TYPE_VERIFY_PLAT.
 */
namespace Hollowgate.Contracts.GameClient;

public enum E_LOGIN_TYPE
{
    E_LOGIN_TYPE_VERIFY_PLAT = 0,
    E_LOGIN_TYPE_PHONE_NUMBER = 1,
    E_LOGIN_TYPE_USERNAME = 2,
    E_LOGIN_TYPE_QUICK = 3,
}
