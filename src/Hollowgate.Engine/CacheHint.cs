using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Hollowgate.Engine;

/// <summary>
/// Asks the processor to bring an object into its cache ahead of its use. A frame list visits thousands of components and
/// callbacks, each somewhere else in memory, and spends much of its time waiting for the first touch of each; asked a few
/// places ahead, those waits overlap the work on the ones before. It is only a hint: nothing is read or changed, and an
/// object that the collector has just moved costs the hint and no more.
/// </summary>
public static class CacheHint
{
    private const int Line = 64;

    /// <summary>The first two cache lines of the object: its header and the fields declared first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object? value)
    {
        if (Sse.IsSupported && value is not null)
        {
            // A reference is the object's address.
            byte* at = (byte*)Unsafe.As<object, nint>(ref value);
            Sse.Prefetch0(at);
            Sse.Prefetch0(at + Line);
        }
    }

    /// <summary>So many cache lines of the object from its start, for an object whose fields that are read lie further in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch(object? value, int lines)
    {
        if (Sse.IsSupported && value is not null)
        {
            byte* at = (byte*)Unsafe.As<object, nint>(ref value);
            for (int line = 0; line < lines; line++)
            {
                Sse.Prefetch0(at + (line * Line));
            }
        }
    }

    /// <summary>
    /// So many cache lines from one field on, or from an element of an array: the fields declared far into an object, which
    /// the runtime lays out by their sizes, references first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Prefetch<T>(ref T place, int lines = 1)
    {
        if (Sse.IsSupported)
        {
            byte* at = (byte*)Unsafe.AsPointer(ref place);
            for (int line = 0; line < lines; line++)
            {
                Sse.Prefetch0(at + (line * Line));
            }
        }
    }
}
