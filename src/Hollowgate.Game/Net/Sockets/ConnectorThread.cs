/*
 * Makes one connection attempt on its own thread, from name lookup to running workers. run
 * resolves the host and starts an asynchronous connect; ConnectedCallBack later judges the outcome
 * on a pool thread, and Complete starts the receiver and then the sender.
 * SocketConnection.SyncLock guards the steps after the lookup, so closing the connection falls
 * wholly before or after each of them.
 */
using System.Net;
using System.Net.Sockets;
using System.Security;

namespace Hollowgate.Game;

/// <summary>Resolves the host and begins to connect to its first address.</summary>
public sealed class ConnectorThread(SocketConnection connection, string ip, int port) : SocketWorker
{
    /// <summary>Set under <see cref="SocketConnection.SyncLock"/> when the connection is no longer wanted.</summary>
    internal bool stopConnect;

    /// <summary>
    /// Null until BeginConnect makes it, so a failed lookup is reported with a null subject.
    /// </summary>
    private TcpClient? TCP_Client;
    private IPAddress connecedIpAddress = IPAddress.None;

    public override void run()
    {
        Diagnostic.Log("ConnectServerImp() ip:{0} port:{1}", ip, port);
        try
        {
            BeginConnect(Resolve());
        }
        catch (Exception e)
        {
            Fail(TCP_Client, Kind(e) + e.Message);
        }
    }

    private static string Kind(Exception failure) => failure switch
    {
        ArgumentNullException => "host为空:",
        SocketException => "访问套接字时发生错误:",
        ObjectDisposedException => "Socket 已关闭:",
        SecurityException => "调用方无权执行:",
        ArgumentOutOfRangeException => "端口号无效:",
        _ => "错误:",
    };

    private IPAddress Resolve()
    {
        // The resolver would take an empty name for this machine.
        var addresses = ip == "" ? [] : Dns.GetHostAddresses(ip);
        foreach (var address in addresses)
            Diagnostic.Log("GetHostAdrress() src:{0} dest:{1} port:{2}", ip, address, port);
        // Only the first address is tried. With none, IPAddress.None goes on to the connect step
        // in its place.
        return addresses.FirstOrDefault(IPAddress.None);
    }

    private void BeginConnect(IPAddress address)
    {
        // The lookup ran outside the lock because it can block for long, so the attempt may have
        // been cancelled meanwhile.
        lock (SocketConnection.SyncLock)
        {
            if (stopConnect)
            {
                Diagnostic.Log("ConnectServerImp stopConnect {0}", TagID);
                return;
            }

            connecedIpAddress = address;
            var client = TCP_Client = new TcpClient(address.AddressFamily) { NoDelay = true };
            StateListener.onCreate(client, "create TcpClient", TagID);
            // Published before connecting, so that Close can shut a pending client and the
            // callback can tell whether it is still the current one.
            connection.TCP_Client = client;
            var connecting = client.ConnectAsync(address, port);
            StateListener.onConnecting(client, "BeginConnect", TagID);
            // Runs on success and failure alike. The callback needs the lock held here, so it
            // cannot overtake the connecting report above.
            connecting.ContinueWith(done => ConnectedCallBack(client, done.Exception?.InnerException), TaskScheduler.Default);
        }
    }

    private void ConnectedCallBack(TcpClient client, Exception? failure)
    {
        lock (SocketConnection.SyncLock)
        {
            if (stopConnect)
            {
                // Close has already dropped this client from the connection; closing it again here
                // does no harm.
                client.Close();
                Diagnostic.Log("ConnectedCallBack stopConnect {0}", TagID);
            }
            else if (connection.TCP_Client != client)
            {
                // A newer client has taken the place, so only this one is closed and the
                // connection is left running.
                client.Close();
                Diagnostic.Error(
                    "ConnectedCallBack connection.TCP_Client != this.TCP_Client:CurrSocketID {0},this.SocketID {1}",
                    connection.SocketID,
                    TagID);
            }
            else if ((failure == null ? Complete(client) : "Exception:" + failure.Message) is { } error)
            {
                StateListener.onError(client, error, TagID);
                // Close takes SyncLock again, which works because the lock is re-entrant for its
                // holder.
                connection.Close();
            }
        }
    }

    /// <returns>What went wrong, or null.</returns>
    private string? Complete(TcpClient client)
    {
        // The task may have succeeded and the link dropped before the lock was obtained.
        if (!connection.IsConnected())
            return "IsConnected is false";

        try
        {
            IpPollManager.Instance.SetCurrConnectIpPort(connecedIpAddress.ToString(), port);
            StateListener.onConnected(client, "EndConnect", TagID);
            connection.StartReceiveThread();
            StateListener.onStartReceiveThread(client, "StartReceiveThread", TagID);
            connection.StartSendThread();
            StateListener.onStartSenderThread(client, "StartSendThread", TagID);
            StateListener.onReady(client, "Ready", TagID);
            return null;
        }
        catch (Exception e)
        {
            return "Exception:" + e.Message;
        }
    }
}
