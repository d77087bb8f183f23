namespace Hollowgate.Game;

/// <summary>Joins <see cref="ProtoController"/> to the connection, in both directions.</summary>
public sealed class MsgManager : CInstance<MsgManager>
{
    public static void sendData(string name, object? body) => NetWorkMgr.Instance.sendData(MsgEncoder.encodeRequest(body, name));

    public void HandleRecivedPackage(MsgPackage package) => ProtoController.simuRecvMsg(package);
}
