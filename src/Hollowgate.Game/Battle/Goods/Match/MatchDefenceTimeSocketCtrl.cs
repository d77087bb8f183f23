using System.Text;

namespace Hollowgate.Game;

/// <summary>
/// The match-defence mode's channel to a matching server. The channel has no behaviour: it keeps a state that nothing
/// changes, and connecting, closing and sending do nothing.
/// </summary>
public sealed class MatchDefenceTimeSocketCtrl : Singleton<MatchDefenceTimeSocketCtrl>
{
    /// <summary>Where a matching server would be; the mode has none.</summary>
    public static string url = "";

    private ConnectState mState = ConnectState.eClose;
    private string otheruserid = "";
    private string myname = "";

    public enum ConnectState
    {
        eConnecting = 0,
        eConnected = 1,
        eClose = 2,
    }

    public ConnectState State => mState;

    public bool IsConnected => mState == ConnectState.eConnected;

    public string OtherUserId => otheruserid;

    public string MyName => myname;

    public void init()
    {
    }

    public void Deinit()
    {
    }

    public void Connect()
    {
    }

    public void Close()
    {
    }

    public void Send(MatchMessageType msgtype, int arg)
    {
    }

    public void Send(string str)
    {
    }

    public static byte[] getBytes(string message) => Encoding.Default.GetBytes(message);
}

/// <summary>What a message of the matching channel says.</summary>
public enum MatchMessageType : short
{
    eInvalid = 0,
    eGameStart = 10,
    eGameEnd = 11,
    eUserComeIn = 12,
    eUserLeave = 13,
    eLearnSkill = 21,
    eDead = 22,
    eReborn = 23,
    eScoreUpdate = 24,
}

/// <summary>One message of the matching channel.</summary>
public sealed class MatchMessage
{
    public string nickname = "";
    public string userid = "";
    public short msgtype;
    public int argint;
    public uint time;
}
