using System.Text;

namespace Hollowgate.Game;

/// <summary>A ring of the most recent log records, bounded in bytes.</summary>
public sealed class LogQueue
{
    private const int _limit = 0x4800;
    private const int MaxRemovalsPerPush = 300;

    private static readonly DateTime setup_time = WallClock.Now;

    private readonly Queue<LogMsg> queue = new();
    private int _currSize;

    /// <summary>Drops the oldest records to make room; drops the new one if that is not enough.</summary>
    public void PushBack(bool sent, int id, byte[] bytes)
    {
        if (bytes.Length + LogMsg.head_size > _limit)
            return;

        var cmd = id == Diagnostic.TextId ? 0 : sent ? id : -id;
        var message = new LogMsg((short)cmd, (int)(WallClock.Now - setup_time).Ticks, bytes);
        lock (queue)
        {
            for (var removed = 0; _currSize + message.size > _limit; removed++)
            {
                if (removed == MaxRemovalsPerPush)
                    return;

                _currSize -= queue.Dequeue().size;
            }

            queue.Enqueue(message);
            _currSize += message.size;
        }
    }

    /// <summary>Writes the records, newest first, and leaves the stream open.</summary>
    public void writeToStream(Stream stream)
    {
        lock (queue)
        {
            Diagnostic.Log("writeToStream msg count:" + queue.Count);
            using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
            foreach (var message in queue.Reverse())
            {
                writer.Write(message.size);
                writer.Write(message.cmd);
                writer.Write(message.time);
                writer.Write(message.bytes);
            }
        }
    }

    /// <param name="cmd">0 for text, else the message's id, negated when it was received.</param>
    /// <param name="time">Ticks since the first use; it wraps about every seven minutes.</param>
    public sealed record LogMsg(short cmd, int time, byte[] bytes)
    {
        public const int head_size = 8;

        public short size => (short)(bytes.Length + head_size);
    }
}
