using System.Runtime.InteropServices;

namespace Hollowgate.Desktop.Drawing;

/// <summary>
/// A software renderer takes and frees tens of megabytes in every frame. By default the C library hands them back to the
/// system each time, and fetching them again can make a frame three times as long; so it keeps them, and is asked now
/// and then to give back the pages that have stayed free.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    private static delegate* unmanaged<nuint, int> trim;

    /// <summary>Does nothing where the C library has no such setting.</summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "mallopt", out nint entry))
        {
            var set = (delegate* unmanaged<int, int, int>)entry;
            set(TrimThreshold, 128 << 20);
            set(MapThreshold, 16 << 20);
        }

        if (NativeLibrary.TryGetExport(library, "malloc_trim", out nint giveBack))
        {
            trim = (delegate* unmanaged<nuint, int>)giveBack;
        }
    }

    /// <summary>
    /// Hands the free pages of the heap back to the system, on a thread of the pool so that no frame waits for it:
    /// what a frame takes again comes back at the cost of a few page faults, while what a screen that was left freed,
    /// its pictures and its loading, would otherwise stay for good.
    /// </summary>
    public static void GiveBackSoon()
    {
        if (trim != null)
        {
            ThreadPool.UnsafeQueueUserWorkItem(static _ => trim(0), null);
        }
    }
}
