namespace Hollowgate.Game;

/// <summary>A message as the arguments of an event.</summary>
public sealed class EventMsgEventArgs(int id, byte subId, object? package) : TKEventArgs
{
    public int msgId { get; } = id;

    public byte subMsgId { get; } = subId;

    public object? tMsgPakckage { get; } = package;
}
