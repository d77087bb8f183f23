namespace Hollowgate.Game;

/// <summary>
/// Remembers on the device that a user key has logged in through the publisher, and the last login it answered. That
/// login carries the publisher's token, so everything here lives in the encrypted preferences.
/// </summary>
public sealed class CacheLoginInfo
{
    public bool IsFirstLogin(string userId) => PlayerPrefsEncrypt.GetString(FirstLoginKey(userId), "").Length == 0;

    public void SetHasFirstLogin(string userId) => PlayerPrefsEncrypt.SetString(FirstLoginKey(userId), "1");

    public void ResetHasFirstLogin(string userId) => PlayerPrefsEncrypt.SetString(FirstLoginKey(userId), "");

    public void ClearLoginInfo(string userId)
    {
        Diagnostic.Log("ClearLoginInfo(), 清空玩家的登录数据, userId: " + userId);
        ResetHasFirstLogin(userId);
    }

    public string GetCacheValue(string userId, string key) => PlayerPrefsEncrypt.GetString(ValueKey(userId, key), "");

    public void SetCacheValue(string userId, string key, string value) =>
        PlayerPrefsEncrypt.SetString(ValueKey(userId, key), value);

    private static string FirstLoginKey(string userId) => "sdk:" + userId + ":firstLogin";

    private static string ValueKey(string userId, string key) => "sdk:" + userId + ":" + key;
}
