namespace Hollowgate.Game;

/// <summary>One frame on its way from the receiving thread to the main thread.</summary>
public sealed class DecoderData
{
    public int msgID;
    public bool executed;

    /// <summary>First the envelope's bytes; once decoded a <see cref="MsgPackage"/>, or null when that failed.</summary>
    public object? msg;
}
