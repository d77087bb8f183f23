/*
 * Loops on a blocking read and passes each chunk on as it comes, until the worker is stopped or a
 * read fails.
 */
using System.Net.Sockets;

namespace Hollowgate.Game;

/// <summary>Reads the socket and hands the raw bytes to the listener.</summary>
public sealed class ReceiverThread : SocketWorker
{
    internal NetworkStream? networkStream;

    /// <summary>
    /// Chunks are not messages: 25,000 waiting bytes take at least three reads.
    /// </summary>
    private readonly byte[] recBuf = new byte[10240];

    public override void run()
    {
        StateListener.onStartReceiveThread(networkStream, "接收线程启动", TagID);
        try
        {
            while (isActive)
            {
                var size = networkStream!.Read(recBuf);
                // A read of zero bytes means that the peer has ended the stream.
                if (size == 0)
                    throw new IOException("网络异常，读取数据失败。");
                // The connection may have been closed while the read was blocked.
                if (isActive)
                    StateListener.onReceive(recBuf, 0, size, TagID);
            }
        }
        catch (Exception e)
        {
            Fail(networkStream, "接收数据异常:" + e.Message);
        }

        StateListener.onCloseReceiveThread(networkStream, "接收线程关闭", TagID);
        Diagnostic.Warn("ReceiverThread exit threadid={0}, TagID={1}", ThreadID, TagID);
    }
}
