/*
 * Drains a queue of frames into the socket on one thread, sleeping while it is empty. Callers on
 * other threads only enqueue and wake it, so frames never interleave on the wire.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Hollowgate.Game;

/// <summary>Writes queued frames in their order. Frames may be queued before it starts.</summary>
public sealed class SenderThread : SocketWorker
{
    private const int FlushDelayMilliseconds = 15;

    internal NetworkStream? networkStream;

    private readonly ConcurrentQueue<byte[]> sendQueue = new();

    public void send(byte[] frame)
    {
        // Queued before the wake-up, so that the woken loop finds the frame.
        sendQueue.Enqueue(frame);
        notify();
    }

    public void clear() => sendQueue.Clear();

    public override void run()
    {
        StateListener.onStartSenderThread(networkStream, "发送线程启动", TagID);
        try
        {
            while (isActive)
            {
                if (sendQueue.TryDequeue(out var frame))
                    Write(frame);
                else
                    wait();
            }
        }
        catch (Exception e)
        {
            Fail(networkStream, "发送数据异常:" + e.Message);
        }

        StateListener.onCloseSenderThread(networkStream, "发送线程关闭", TagID);
        Diagnostic.Warn("SenderThread exit threadid={0}, TagID={1}", ThreadID, TagID);
    }

    private void Write(byte[] frame)
    {
        // Reported before the write, so a report does not prove that the frame went out.
        StateListener.onSend(frame, 0, frame.Length, TagID);
        networkStream!.Write(frame);
        // The pause lets a following frame join; in a burst of three, only the last gets as far as
        // the flush.
        if (sendQueue.IsEmpty)
            wait(FlushDelayMilliseconds);
        if (sendQueue.IsEmpty)
            networkStream.Flush();
    }
}
