using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Hollowgate.Contracts.GameClient;
using Hollowgate.Contracts.RouterClient;
using ProtoBuf;

namespace Hollowgate.Server.Tests;

/// <summary>A client socket that speaks the wire as the game does, for tests that need no game.</summary>
internal sealed class WireClient : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TcpClient socket;
    private readonly NetworkStream stream;

    private WireClient(TcpClient socket) => (this.socket, stream) = (socket, socket.GetStream());

    /// <summary>What the envelope claims; the server trusts only the token.</summary>
    public long Uin { get; set; }

    public string OpenId { get; set; } = "";

    public int ZoneId { get; set; }

    /// <summary>The game's language, as the envelope names it: Chinese unless set.</summary>
    public int Lang { get; set; }

    /// <summary>Pushes that came while a reply was awaited, oldest first.</summary>
    public List<(string Name, object? Body)> Pushes { get; } = [];

    /// <summary>Connects to the server on this machine, from another loopback address when one is given (127.0.0.2, say).</summary>
    public static WireClient Connect(int port, IPAddress? from = null)
    {
        var socket = new TcpClient(new IPEndPoint(from ?? IPAddress.Loopback, 0)) { NoDelay = true };
        socket.Connect(IPAddress.Loopback, port);
        return new WireClient(socket);
    }

    public void SendRaw(ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    public void Send(string name, object body) =>
        SendRaw(new Frames { Uin = Uin, OpenId = OpenId, ZoneId = ZoneId, Lang = Lang }.Frame(name, body));

    /// <summary>Sends a request and waits for its reply, keeping the pushes that come first.</summary>
    public TReply Ask<TReply>(string name, object body)
    {
        Send(name, body);
        return Await<TReply>(name);
    }

    public TReply Await<TReply>(string name)
    {
        while (true)
        {
            var (got, message) = Receive();
            if (got == name)
                return (TReply)message!;
            Pushes.Add((got, message));
        }
    }

    /// <summary>The next message, whatever it is.</summary>
    public (string Name, object? Body) Receive()
    {
        var envelope = Serializer.Deserialize<TSCPackage>(ReceiveEnvelope());
        var name = ProtobufMsgID.MsgIDEnum[envelope.iMsgID];
        return (name, ProtobufMsgID.DecodeProtoBuf(name, new MemoryStream(envelope.sMsgBody ?? [])));
    }

    /// <summary>The bytes of the next frame without its 4-byte length.</summary>
    public byte[] ReceiveEnvelope()
    {
        var length = new byte[FrameLayout.LengthSize];
        ReadExactly(length);
        var envelope = new byte[BinaryPrimitives.ReadInt32BigEndian(length) - FrameLayout.LengthSize];
        ReadExactly(envelope);
        return envelope;
    }

    /// <summary>True when the server closes the connection within the time given.</summary>
    public bool IsClosedBy(TimeSpan wait)
    {
        socket.ReceiveTimeout = (int)wait.TotalMilliseconds;
        try
        {
            var buffer = new byte[4096];
            while (true)
            {
                if (stream.Read(buffer) == 0)
                    return true;
            }
        }
        catch (IOException e) when (e.InnerException is SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Closes the sending side, then counts the messages that come before the server closes too.</summary>
    public int AnswersUntilClosed()
    {
        socket.Client.Shutdown(SocketShutdown.Send);
        var count = 0;
        try
        {
            while (true)
            {
                ReceiveEnvelope();
                count++;
            }
        }
        catch (EndOfStreamException)
        {
            return count;
        }
        catch (IOException e) when (e.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset })
        {
            return count;
        }
    }

    public void Dispose() => socket.Dispose();

    private void ReadExactly(byte[] into)
    {
        socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        stream.ReadExactly(into);
    }

    /// <summary>Frames as the game builds them, for a given claim of who sends them.</summary>
    public sealed class Frames
    {
        public long Uin { get; init; }

        public string OpenId { get; init; } = "";

        public int ZoneId { get; init; }

        public int Lang { get; init; }

        public byte[] Frame(string name, object body) => FrameLayout.ToServer.Wrap(Bytes(new TCSPackage
        {
            eOpenPlatType = 5,
            eOSType = 1,
            uUin = Uin,
            sOpenID = OpenId,
            sSig = [0],
            iMsgID = ProtobufMsgID.MsgEnumID[name],
            sMsgBody = Bytes(body),
            iZoneID = ZoneId,
            eLang = Lang,
        }));
    }

    private static byte[] Bytes(object message)
    {
        using var bytes = new MemoryStream();
        Serializer.NonGeneric.Serialize(bytes, message);
        return bytes.ToArray();
    }
}
