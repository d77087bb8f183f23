using Hollowgate.Contracts.RouterClient;

namespace Hollowgate.Game;

/// <summary>A decoded reply or push.</summary>
public sealed class MsgPackage(string name, object? body, E_MSG_TYPE type = E_MSG_TYPE.E_MSG_TYPE_RESPONSE)
{
    /// <summary>The message's name, one of <see cref="MsgName"/>.</summary>
    public string eMsgID { get; } = name;

    public string eMsgType { get; } = type.ToString();

    public string typeName => eMsgID;

    /// <summary>Null for a message that has no body.</summary>
    public object? msgBody { get; } = body;

    public bool IsPush => type == E_MSG_TYPE.E_MSG_TYPE_NOTIFY;
}
