using System.Buffers.Binary;

namespace Hollowgate.Contracts.RouterClient;

/// <summary>
/// How an envelope lies in the TCP stream. Every frame starts with its whole length as a big-endian int. Towards the server
/// the mark "kf" and four zero bytes follow it; towards the client the envelope follows at once.
/// </summary>
public sealed class FrameLayout
{
    public const int LengthSize = 4;

    /// <summary>The longest frame that either side accepts, header included.</summary>
    public const int MaxLength = 524288;

    private readonly byte[] mark;

    private FrameLayout(byte[] mark, int headerSize) => (this.mark, HeaderSize) = (mark, headerSize);

    public static FrameLayout ToServer { get; } = new("kf"u8.ToArray(), 10);

    public static FrameLayout ToClient { get; } = new([], LengthSize);

    public int HeaderSize { get; }

    public byte[] Wrap(ReadOnlySpan<byte> envelope)
    {
        var frame = new byte[HeaderSize + envelope.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        mark.CopyTo(frame, LengthSize);
        envelope.CopyTo(frame.AsSpan(HeaderSize));
        return frame;
    }

    /// <summary>False when no frame can start with this header; the stream then has no way back to a frame boundary.</summary>
    public bool TryReadLength(ReadOnlySpan<byte> header, out int length)
    {
        length = BinaryPrimitives.ReadInt32BigEndian(header);
        return length >= HeaderSize && length <= MaxLength && header[LengthSize..].StartsWith(mark);
    }
}
