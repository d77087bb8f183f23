using Hollowgate.Contracts.RouterClient;

namespace Hollowgate.Server.Net;

/// <summary>Cuts the client's frames from its stream: length, the mark "kf", four zero bytes, the envelope.</summary>
internal sealed class FrameReader(Stream stream, TimeSpan frameTimeout)
{
    private readonly byte[] header = new byte[FrameLayout.ToServer.HeaderSize];

    /// <summary>
    /// The next envelope; null when the client closed the connection between two frames. A connection may rest between
    /// frames as long as it likes, but a frame once begun must be whole within the frame time-out.
    /// </summary>
    /// <exception cref="BadFrameException">The header is impossible, or the frame stalled.</exception>
    public async Task<byte[]?> Next(CancellationToken cancel)
    {
        var first = await stream.ReadAsync(header, cancel).ConfigureAwait(false);
        if (first == 0)
            return null;

        using var stall = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        stall.CancelAfter(frameTimeout);
        try
        {
            await stream.ReadExactlyAsync(header.AsMemory(first), stall.Token).ConfigureAwait(false);
            if (!FrameLayout.ToServer.TryReadLength(header, out var length))
                throw new BadFrameException($"impossible frame header (length {length})");

            var envelope = new byte[length - header.Length];
            await stream.ReadExactlyAsync(envelope, stall.Token).ConfigureAwait(false);
            return envelope;
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new BadFrameException($"frame not complete within {frameTimeout.TotalSeconds:0} s");
        }
        catch (EndOfStreamException)
        {
            throw new BadFrameException("connection closed inside a frame");
        }
    }
}
