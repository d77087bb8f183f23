using System.Runtime.InteropServices;

namespace Hollowgate.Desktop.Drawing;

/// <summary>
/// A software renderer takes and frees tens of megabytes in every frame. By default the C library hands them back to the
/// system each time, and fetching them again can make a frame three times as long.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>Does nothing where the C library has no such setting.</summary>
    public static void KeepFreedMemory()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out nint library)
            && NativeLibrary.TryGetExport(library, "mallopt", out nint entry))
        {
            var set = (delegate* unmanaged<int, int, int>)entry;
            set(TrimThreshold, 128 << 20);
            set(MapThreshold, 16 << 20);
        }
    }
}
