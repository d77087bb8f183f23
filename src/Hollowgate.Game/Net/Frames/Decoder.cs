namespace Hollowgate.Game;

/// <summary>Collects the bytes of one connection and queues the frames that a subclass cuts from them.</summary>
public class Decoder
{
    public const int MaxPacketSize = Contracts.RouterClient.FrameLayout.MaxLength;
    public const int SIZE_RECV_ONCE = 32768;

    private readonly MemoryStream memroyStream = new(SIZE_RECV_ONCE);
    private readonly Queue<DecoderData> msgQueue = new();
    private readonly Lock gate = new();
    private long lastMsgTime = Clock.RealTicks;
    private volatile bool broken;

    /// <summary>When the last whole frame came, in <see cref="Clock.RealTicks"/>.</summary>
    public long LastMsgTime
    {
        get => Interlocked.Read(ref lastMsgTime);
        set => Interlocked.Exchange(ref lastMsgTime, value);
    }

    /// <summary>The stream has lost its framing. Nothing more is cut, and the connection is of no further use.</summary>
    public bool IsBroken
    {
        get => broken;
        protected set => broken = value;
    }

    /// <summary>Receiving thread only.</summary>
    public void DecoderFromByteArray(byte[] buffer, int offset, int size)
    {
        if (IsBroken)
            return;

        try
        {
            memroyStream.Seek(0, SeekOrigin.End);
            memroyStream.Write(buffer, offset, size);
            decodeAllPackages();
        }
        catch (SystemException e)
        {
            Diagnostic.Error(e.ToString());
            IsBroken = true;
        }
    }

    public virtual void AddToMsgQueue(DecoderData data)
    {
        lock (gate)
            msgQueue.Enqueue(data);
    }

    public virtual void FetchAllMsgQueue(List<DecoderData> into)
    {
        lock (gate)
        {
            into.AddRange(msgQueue);
            msgQueue.Clear();
        }
    }

    public void FetchAllMsgQueue(Queue<DecoderData> into)
    {
        lock (gate)
        {
            while (msgQueue.TryDequeue(out var data))
                into.Enqueue(data);
        }
    }

    /// <summary>Drops the frames that were cut but not fetched.</summary>
    public void Clear()
    {
        lock (gate)
            msgQueue.Clear();
    }

    /// <summary>Cuts at most one frame at the stream's position and moves past it. False when there was none.</summary>
    protected virtual bool decodePackages(MemoryStream stream) => false;

    private void decodeAllPackages()
    {
        memroyStream.Position = 0;
        while (decodePackages(memroyStream))
            LastMsgTime = Clock.RealTicks;

        var consumed = (int)memroyStream.Position;
        if (consumed == 0)
            return;

        var tail = memroyStream.GetBuffer().AsSpan(consumed..(int)memroyStream.Length);
        tail.CopyTo(memroyStream.GetBuffer());
        memroyStream.SetLength(tail.Length);
    }
}
