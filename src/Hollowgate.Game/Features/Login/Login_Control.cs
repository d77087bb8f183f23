using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Game;

/// <summary>The login window's mediator. Its statics tell the rest of the game how the login stands.</summary>
public sealed partial class Login_Control() : MediatorBase("LoginPanel/Login_Panel")
{
    static Login_Control() => RunState.WhenReset(() =>
    {
        IsLogined = IsReconnLogining = IsReEnterGame = false;
        reConnectCount = FullSeries;
        mSequencePool.Clear();
    });

    /// <summary>The game has been entered in this run. A logout does not clear it.</summary>
    public static bool IsLogined { get => SignedIn.IsLogined; set => SignedIn.IsLogined = value; }

    /// <summary>The server has asked for a new login, and the connection is not back yet.</summary>
    public static bool IsReconnLogining { get => SignedIn.IsReconnLogining; set => SignedIn.IsReconnLogining = value; }

    /// <summary>The next enter-game answer belongs to a relogin.</summary>
    public static bool IsReEnterGame { get; set; }

    public override List<string> OnListNotificationInterests =>
    [
        .. base.OnListNotificationInterests,
        Plat_Login_Rsp, Plat_Regist_Rsp, Plat_ZoneList_Rsp, Plat_EnterGame_Rsp, Open_Login_Panel, OneKey_Regist, Annoucement,
    ];

    /// <summary>A logout asks nothing more of the mediator.</summary>
    public static void OnLoginOut() { }
}
