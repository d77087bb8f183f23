namespace Hollowgate.Game;

/// <summary>
/// The login module as the network, the save and the platform find it in the hub, and the account of the last login.
/// The login module answers for both.
/// </summary>
public static class SignedIn
{
    /// <summary>The name under which the login module is registered.</summary>
    public const string ModuleName = "LoginProxy";

    public static ILoginModule? Module => Facade.Instance.RetrieveProxy(ModuleName) as ILoginModule;

    static SignedIn() => RunState.WhenReset(() => IsLogined = IsReconnLogining = false);

    public static ILoginAccount? Account => Module?.Account;

    /// <summary>The game has been entered in this run. A logout does not clear it.</summary>
    public static bool IsLogined { get; set; }

    /// <summary>The server has asked for a new login, and the connection is not back yet.</summary>
    public static bool IsReconnLogining { get; set; }
}

public interface ILoginModule
{
    ILoginAccount? Account { get; }

    bool IsChannelHasAd();

    string GetAdID(int adType);
}

/// <summary>What the server answered to the last login and entry into the game.</summary>
public interface ILoginAccount
{
    TPlatLoginRsp? LoginReply { get; }

    TEnterGameRsp? EnterReply { get; }

    long GetUin();

    string GetOpenId();

    int GetZoneId();

    /// <summary>The next game server address to try.</summary>
    TEndpoint? NextEnterGamePoint();

    int GetCurLevel();

    int GetMaxStage();

    void SetMaxStage(int chapter);

    int GetMaxLevel();

    void SetMaxLevel(int layer);

    bool IsFirstInChapter();
}
