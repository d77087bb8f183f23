using System.Net.Sockets;
using Hollowgate.Contracts.RouterClient;
using ProtoBuf;

namespace Hollowgate.Server.Net;

/// <summary>One client's socket: its frames in, replies and pushes out, and the account it entered with.</summary>
internal sealed class Connection : IDisposable
{
    private static long lastId;

    private readonly TcpClient client;
    private readonly NetworkStream stream;
    private readonly SemaphoreSlim sending = new(1, 1);
    private readonly CancellationTokenSource closing = new();
    private readonly int sendBuffer;
    private readonly TimeSpan sendStall;
    private readonly Action<string> log;
    private long enteredUin;
    private bool kickedOut;
    private volatile bool spoken;

    /// <param name="client">The accepted socket.</param>
    /// <param name="sendBuffer">The bytes that the system may hold for the client, sent and not yet read.</param>
    /// <param name="sendStall">How long a message may wait for room among them before the connection is closed.</param>
    /// <param name="log">Where the closing of a connection that stopped reading is told.</param>
    public Connection(TcpClient client, int sendBuffer, TimeSpan sendStall, Action<string> log)
    {
        this.client = client;
        (this.sendBuffer, this.sendStall, this.log) = (sendBuffer, sendStall, log);
        client.NoDelay = true;
        client.SendBufferSize = sendBuffer;
        stream = client.GetStream();
        if (client.Client.LocalEndPoint is System.Net.IPEndPoint local)
        {
            LocalEndPoint = local.Address.IsIPv4MappedToIPv6 ? new(local.Address.MapToIPv4(), local.Port) : local;
        }

        if (client.Client.RemoteEndPoint is System.Net.IPEndPoint remote)
            RemoteAddress = remote.Address.IsIPv4MappedToIPv6 ? remote.Address.MapToIPv4() : remote.Address;
    }

    public long Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>The address and port that the client reached this server on.</summary>
    public System.Net.IPEndPoint LocalEndPoint { get; private set; } = new(System.Net.IPAddress.Loopback, 0);

    /// <summary>The address that the client connected from.</summary>
    public System.Net.IPAddress RemoteAddress { get; } = System.Net.IPAddress.None;

    public Stream Stream => stream;

    /// <summary>Cancelled when the connection is to end.</summary>
    public CancellationToken Closing => closing.Token;

    /// <summary>The account that entered the game on this connection with a valid token; 0 before that or after a kick.</summary>
    public long EnteredUin
    {
        get => Interlocked.Read(ref enteredUin);
        set => Interlocked.Exchange(ref enteredUin, value);
    }

    /// <summary>Whether the client has sent anything yet: marked once its first bytes have come, before they are read.</summary>
    public bool Spoken
    {
        get => spoken;
        set => spoken = value;
    }

    /// <summary>
    /// Whether bytes the client sent wait on the socket, not yet read: a client that sent its first frame at once while the
    /// server had not come to it yet.
    /// </summary>
    public bool HasUnread
    {
        get
        {
            try
            {
                return client.Available > 0;
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Another connection entered with the same account; this one only waits to be closed. Set before the account is
    /// taken from it, so that whoever finds no account on it sees the kick too.
    /// </summary>
    public bool KickedOut
    {
        get => Volatile.Read(ref kickedOut);
        set => Volatile.Write(ref kickedOut, value);
    }

    /// <summary>
    /// Sends one message in its frame. A connection that cannot take it, or is closing, is closed and sends nothing; so is
    /// one whose client leaves what it was sent unread until the message has waited for room for the time given.
    /// </summary>
    public async Task Send(int messageId, E_MSG_TYPE type, object? body)
    {
        var envelope = new TSCPackage { iMsgID = messageId, eMsgType = type, sMsgBody = body == null ? null : Serialize(body) };
        var frame = FrameLayout.ToClient.Wrap(Serialize(envelope));
        try
        {
            await sending.WaitAsync(Closing).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
        {
            return;
        }

        try
        {
            using var stalled = CancellationTokenSource.CreateLinkedTokenSource(Closing);
            stalled.CancelAfter(sendStall);
            try
            {
                await stream.WriteAsync(frame, stalled.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!Closing.IsCancellationRequested)
            {
                log($"connection {Id} closed: its client left {sendBuffer / 1024} KB unread for {sendStall.TotalSeconds:0.#} s");
                Close();
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            Close();
        }
        finally
        {
            try
            {
                sending.Release();
            }
            catch (ObjectDisposedException)
            {
                // Disposed while writing.
            }
        }
    }

    /// <summary>Closes after a pause, so that the client reads what was sent last before the socket goes.</summary>
    public void CloseAfter(TimeSpan delay) => closing.CancelAfter(delay);

    public void Close()
    {
        try
        {
            closing.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already gone.
        }
    }

    /// <summary>Closes it and lets its socket go at once; what is left goes when its reading stops.</summary>
    public void Shut()
    {
        Close();
        client.Dispose();
    }

    public void Dispose()
    {
        Close();
        client.Dispose();
        closing.Dispose();
        sending.Dispose();
    }

    private static byte[] Serialize(object message)
    {
        using var bytes = new MemoryStream();
        Serializer.NonGeneric.Serialize(bytes, message);
        return bytes.ToArray();
    }
}
