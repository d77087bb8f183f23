/*
 * Numbers client update types, languages, resource types and the results of a resource update.
 */
namespace Hollowgate.Contracts.GameClient;

public enum E_CLIENT_VERSION_UPDATE_TYPE
{
    E_CLIENT_VERSION_UPDATE_TYPE_NO = 0,
    E_CLIENT_VERSION_UPDATE_TYPE_FORCE = 1,
    E_CLIENT_VERSION_UPDATE_TYPE_OPTION = 2,
}

public enum E_LANGUAGE_TYPE
{
    /// <summary>
    /// Also what an unset language reads as, being 0.
    /// </summary>
    china = 0,
    usa = 1,
    korea = 2,
    japan = 3,
    thailand = 4,
    taiwan = 5,
    vietnam = 6,
    singapore = 7,
    cambodia = 8,
    malaysia = 9,
}

public enum E_RES_TYPE
{
    E_RES_TYPE_BINARY = 1,
    E_RES_TYPE_PICTURE = 2,
    E_RES_TYPE_DATA = 3,
    E_RES_TYPE_AUDIO = 4,
    E_RES_TYPE_APK = 5,
    E_DES_TYPE_DESC = 6,
}

public enum E_RES_UPDATE_DATAB_RET
{
    /// <summary>
    /// Success is 0; the other results start at 201, so they cannot be used as small indexes.
    /// </summary>
    E_RES_DOWNLOAD_RET_SUCC = 0,
    E_RES_DOWNLOAD_RET_HASH_SAME = 201,
    E_RES_DOWNLOAD_RET_MOBILETYPE_NOT_EXIST = 202,
}
