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
}
