namespace Hollowgate.Game;

/// <summary>The connection as this game uses it: with the game's decoder, and messages going to their callbacks.</summary>
public sealed class NetBehaviour : KfNetwork
{
    protected override Decoder CreateDecoder() => new MsgDecoder();

    protected override void ExcuteMsg(object? msg)
    {
        if (msg != null)
            MsgManager.Instance.HandleRecivedPackage((MsgPackage)msg);
    }
}
