namespace Hollowgate.Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrap : byte
{
    /// <summary>Stops and rewinds. The last pose stays until something else is played.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Goes on showing the last pose, and still counts as playing.</summary>
    Hold,
}
