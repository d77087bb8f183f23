using System.Buffers;
using Hollowgate.Contracts.RouterClient;

namespace Hollowgate.Server.Net;

/// <summary>
/// Cuts the client's frames from its stream: length, the mark "kf", four zero bytes, the envelope. Before the game is
/// entered a connection is held to short limits: its first frame must come whole soon after it connects, it may not
/// stay silent for long, and its frames may only be of the size that a login needs.
/// </summary>
/// <param name="clock">What the limits count on: the server's own clock.</param>
/// <param name="heard">
/// Told once, when the client's first bytes have come and before any of them is read: from then on the connection
/// counts as one that has spoken, whether its bytes still wait on the socket or are being read.
/// </param>
internal sealed class FrameReader(Stream stream, ServerOptions options, TimeProvider clock, Action? heard = null)
{
    /// <summary>The largest frame before entry: a login, a registration or an entry is a few hundred bytes.</summary>
    public const int EntryFrameLimit = 4096;

    // What a frame's buffer starts at; it doubles as the bytes arrive, up to the frame's length.
    private const int FirstBuffer = 4096;

    private readonly byte[] header = new byte[FrameLayout.ToServer.HeaderSize];
    private bool spoken;

    /// <summary>
    /// The next envelope, in a pooled buffer for the caller to dispose; null when the client closed the connection
    /// between two frames. Once entered, a connection may rest between frames as long as it likes, but a frame once
    /// begun must be whole within the frame time-out.
    /// </summary>
    /// <exception cref="BadFrameException">The header is impossible, the frame stalled, or the connection stayed silent.</exception>
    public async Task<PooledFrame?> Next(bool entered, CancellationToken cancel)
    {
        var first = !spoken;
        using var silent = new CancellationTokenSource(
            entered ? Timeout.InfiniteTimeSpan : first ? options.FirstFrameTimeout : options.SilenceBeforeEntry, clock);
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(cancel, silent.Token);

        int got;
        try
        {
            if (first && heard != null)
            {
                // Waits for the first bytes without taking them off the socket.
                await stream.ReadAsync(Memory<byte>.Empty, silence.Token).ConfigureAwait(false);
                heard();
            }

            got = await stream.ReadAsync(header, silence.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw first
                ? new BadFrameException($"no frame within {options.FirstFrameTimeout.TotalSeconds:0.#} s of connecting")
                : new BadFrameException($"silent for {options.SilenceBeforeEntry.TotalSeconds:0.#} s before entering the game");
        }

        if (got == 0)
            return null;

        // The first frame counts from the connection; the others from their first byte.
        using var stalled = new CancellationTokenSource(first ? Timeout.InfiniteTimeSpan : options.FrameTimeout, clock);
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(first ? silence.Token : cancel, stalled.Token);
        try
        {
            await stream.ReadExactlyAsync(header.AsMemory(got), stall.Token).ConfigureAwait(false);
            if (!FrameLayout.ToServer.TryReadLength(header, out var length))
                throw new BadFrameException($"impossible frame header (length {length})");
            if (!entered && length > EntryFrameLimit)
                throw new BadFrameException($"a frame of {length} bytes before entering the game");

            var frame = await Body(length - header.Length, stall.Token).ConfigureAwait(false);
            spoken = true;
            return frame;
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw first
                ? new BadFrameException($"no whole frame within {options.FirstFrameTimeout.TotalSeconds:0.#} s of connecting")
                : new BadFrameException($"frame not complete within {options.FrameTimeout.TotalSeconds:0.#} s");
        }
        catch (EndOfStreamException)
        {
            throw new BadFrameException("connection closed inside a frame");
        }
    }

    /// <summary>Reads the envelope into a buffer that grows with what has arrived, not with what the header announced.</summary>
    private async Task<PooledFrame> Body(int size, CancellationToken cancel)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(Math.Min(size, FirstBuffer));
        var filled = 0;
        try
        {
            while (filled < size)
            {
                if (filled == buffer.Length)
                {
                    var bigger = ArrayPool<byte>.Shared.Rent(Math.Min(size, buffer.Length * 2));
                    buffer.AsSpan(0, filled).CopyTo(bigger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = bigger;
                }

                var read = await stream.ReadAsync(buffer.AsMemory(filled, Math.Min(buffer.Length, size) - filled), cancel)
                    .ConfigureAwait(false);
                if (read == 0)
                    throw new EndOfStreamException();
                filled += read;
            }

            return new PooledFrame(buffer, size);
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }
}

/// <summary>One envelope in a buffer of the shared pool, which goes back when it is disposed.</summary>
internal sealed class PooledFrame(byte[] buffer, int length) : IDisposable
{
    private byte[]? buffer = buffer;

    public ReadOnlySpan<byte> Span => (buffer ?? throw new ObjectDisposedException(nameof(PooledFrame))).AsSpan(0, length);

    public void Dispose()
    {
        if (Interlocked.Exchange(ref buffer, null) is { } taken)
            ArrayPool<byte>.Shared.Return(taken);
    }
}
