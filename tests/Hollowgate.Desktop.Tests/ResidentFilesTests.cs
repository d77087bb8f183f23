using System.Runtime.InteropServices;

namespace Hollowgate.Desktop.Tests;

/// <summary>
/// Files mapped as a library's pages are: read-only and private, read through, and one of them written before it was
/// made read-only, as a loader leaves a relocated table.
/// </summary>
public sealed class ResidentFilesTests : IDisposable
{
    private const int Pages = 64;
    private const int Read = 1, Write = 2, Private = 2;

    private readonly List<(nint At, string Path)> mapped = [];
    private readonly ResidentFiles files = new();

    [Fact]
    public void Pages_only_read_leave_the_resident_set_once_found_clean_twice_and_read_back_the_same()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var (pages, bytes) = MapRead();
        files.LetGo();
        Assert.Equal(Pages * 4, ResidentKilobytes(pages)); // seen once: it may be a library still being loaded

        files.LetGo();
        Assert.Equal(0, ResidentKilobytes(pages));
        var back = new byte[bytes.Length];
        Marshal.Copy(pages, back, 0, back.Length);
        Assert.Equal(bytes, back);
    }

    [Fact]
    public void A_page_written_before_its_mapping_was_made_read_only_keeps_what_was_written()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var (pages, bytes) = MapRead();
        var (written, kept) = MapRead(write: true);
        files.LetGo();
        files.LetGo();

        Assert.Equal(0, ResidentKilobytes(pages));
        Assert.Equal(Pages * 4, ResidentKilobytes(written));
        Assert.Equal(0x5A, Marshal.ReadByte(written, 4096 + 7));
        Assert.Equal(kept[7], Marshal.ReadByte(written, 7));
    }

    [Fact]
    public void The_account_is_surveyed_through_a_small_buffer_however_long_it_is()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // A process of the runtime has an account of several hundred kilobytes, which a look reads whole.
        for (int i = 0; i < 3; i++)
            MapRead();
        Assert.InRange(File.ReadAllBytes("/proc/self/smaps").Length, 300_000, int.MaxValue);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var looker = new ResidentFiles();
        looker.LetGo();
        looker.LetGo();
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(taken, 0, 256 << 10);
        Assert.All(mapped, map => Assert.Equal(0, ResidentKilobytes(map.At)));
    }

    public void Dispose()
    {
        foreach (var (at, path) in mapped)
        {
            munmap(at, Pages * 4096);
            File.Delete(path);
        }
    }

    // A file of its own, mapped privately, every page read; written at one place first, then made read-only, if asked.
    private (nint At, byte[] Bytes) MapRead(bool write = false)
    {
        var path = Path.GetTempFileName();
        var bytes = new byte[Pages * 4096];
        new Random(mapped.Count).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
        int descriptor = open(path, 0);
        nint at = mmap(0, (nuint)bytes.Length, write ? Read | Write : Read, Private, descriptor, 0);
        close(descriptor);
        Assert.NotEqual(-1, at);
        mapped.Add((at, path));
        if (write)
        {
            Marshal.WriteByte(at, 4096 + 7, 0x5A);
            Assert.Equal(0, mprotect(at, (nuint)bytes.Length, Read));
        }

        long sum = 0;
        for (int page = 0; page < Pages; page++)
            sum += Marshal.ReadByte(at, page * 4096);

        GC.KeepAlive(sum);
        return (at, bytes);
    }

    private static long ResidentKilobytes(nint at)
    {
        var start = $"{at:x}-";
        bool inside = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (char.IsAsciiHexDigitLower(line[0]) || char.IsAsciiDigit(line[0]))
                inside = line.StartsWith(start, StringComparison.Ordinal);
            else if (inside && line.StartsWith("Rss:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim());
        }

        throw new InvalidOperationException($"No mapping at {start}.");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern nint mmap(nint address, nuint length, int protection, int flags, int descriptor, long offset);

    [DllImport("libc")]
    private static extern int munmap(nint address, nuint length);

    [DllImport("libc")]
    private static extern int mprotect(nint address, nuint length, int protection);
}
