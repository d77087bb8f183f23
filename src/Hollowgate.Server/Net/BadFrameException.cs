namespace Hollowgate.Server.Net;

/// <summary>A frame that no client can send: the connection has lost its framing and is closed.</summary>
internal sealed class BadFrameException(string message) : Exception(message);
