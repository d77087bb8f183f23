using System.Reflection;
using System.Runtime.InteropServices;

namespace Hollowgate.Desktop.Tests;

/// <summary>
/// The files that a process maps as its code: a small library of the system, which the loader maps, an assembly of the
/// runtime's, and files that the process maps itself, which may be unmapped and their addresses taken at any moment.
/// </summary>
/// <remarks>
/// The drawing tests' device takes its own looks at the same process every few seconds, which would let go of the pages
/// that a test here reads as kept: the two take turns.
/// </remarks>
[Collection(Drawing.HiddenWindow.Collection)]
public sealed class ResidentFilesTests : IDisposable
{
    // A library that nothing else in the tests loads; its calls go through the table that its loader wrote.
    private const string Library = "libbz2.so.1.0";
    private const int Pages = 64;
    private const int Read = 1, Write = 2, Private = 2, Fixed = 0x10, Anonymous = 0x20, NoReplace = 0x100000;

    private readonly List<(nint At, string Path)> mapped = [];
    private readonly List<nint> loaded = [];
    private readonly ResidentFiles files = new();

    [Theory]
    [InlineData(Library), InlineData("System.Net.Mail")]
    public void Pages_only_read_leave_the_resident_set_once_found_clean_twice_and_read_back_the_same(string name)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var path = name == Library ? LoadLibrary() : Assembly.Load(name).Location;
        var pages = Mappings(path).Where(map => map.Perms[1] != 'w' && map.Perms[3] == 'p' && map.Anonymous == 0).ToList();
        var code = pages.Where(map => map.Perms[2] == 'x').ToList();
        Assert.NotEmpty(code);
        var bytes = pages.Select(ReadAll).ToList();
        files.LetGo();
        Assert.All(code, map => Assert.Equal(map.Kilobytes, ResidentKilobytes(map.Start))); // seen once: it may be a library still being loaded

        // Its headers, which whoever walks the loaded libraries reads, may come back at once; its code does not.
        files.LetGo();
        Assert.All(code, map => Assert.Equal(0, ResidentKilobytes(map.Start)));
        Assert.Equal(bytes, pages.Select(ReadAll));
    }

    [Fact]
    public void A_library_s_table_that_its_loader_wrote_before_making_it_read_only_keeps_what_was_written()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var path = LoadLibrary();
        var tables = Mappings(path).Where(map => map.Perms[1] != 'w' && map.Anonymous > 0).ToList();
        Assert.NotEmpty(tables);
        var bytes = tables.Select(ReadAll).ToList();
        files.LetGo();
        files.LetGo();

        Assert.All(tables, map => Assert.Equal(map.Kilobytes, ResidentKilobytes(map.Start)));
        Assert.Equal(bytes, tables.Select(ReadAll));
        // Its calls into the C library go through that table.
        var text = new byte[100_000];
        new Random(3).NextBytes(text.AsSpan(0, 1000));
        Assert.Equal(text, Decompress(Compress(text), text.Length));
    }

    [Fact]
    public void The_account_is_surveyed_through_a_small_buffer_however_long_it_is()
    {
        if (!OperatingSystem.IsLinux())
            return;

        // A process of the runtime has an account of several hundred kilobytes, which a look reads whole.
        for (int i = 0; i < 3; i++)
            MapRead();
        var code = Mappings(LoadLibrary()).Where(map => map.Perms == "r-xp").ToList();
        code.ForEach(map => ReadAll(map));
        Assert.InRange(File.ReadAllBytes("/proc/self/smaps").Length, 300_000, int.MaxValue);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var looker = new ResidentFiles();
        looker.LetGo();
        looker.LetGo();
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(taken, 0, 256 << 10);
        Assert.All(code, map => Assert.Equal(0, ResidentKilobytes(map.Start)));
        // The files that the process mapped itself are left alone: it may unmap them and map something else there.
        Assert.All(mapped, map => Assert.Equal(Pages * 4, ResidentKilobytes(map.At)));
    }

    // Another thread maps a file and, in its place, memory of its own that it writes, in turn, as a library unloaded and
    // the next allocation that takes its addresses do; whatever the looks find there, what was written stays.
    [Theory]
    [InlineData(false), InlineData(true)]
    public void Memory_that_another_thread_maps_where_a_file_was_looked_at_keeps_what_it_wrote(bool library)
    {
        if (!OperatingSystem.IsLinux())
            return;

        nint at, length;
        int descriptor = -1;
        Func<bool> map;
        Action unmap;
        int own = library ? NoReplace : Fixed;
        if (library)
        {
            var code = Mappings(LoadLibrary()).Single(map => map.Perms == "r-xp");
            (at, length) = (code.Start, (nint)code.Kilobytes * 1024);
            Free();
            map = () => { loaded.Add(NativeLibrary.Load(Library)); return true; };
            unmap = Free;
        }
        else
        {
            (at, _) = MapRead();
            length = Pages * 4096;
            descriptor = open(mapped[^1].Path, 0);
            // Each mapping takes the place of the one before at once, so that no other allocation takes the addresses.
            map = () => mmap(at, (nuint)length, Read, Private | Fixed, descriptor, 0) == at;
            unmap = () => { };
        }

        using var done = new CancellationTokenSource(TimeSpan.FromSeconds(8));
        long lost = 0, turns = 0;
        var owner = new Thread(() =>
        {
            var random = new Random(7);
            while (!done.IsCancellationRequested && Interlocked.Read(ref lost) == 0 && turns < 100)
            {
                if (!map())
                    continue;

                Thread.Sleep(random.Next(8));
                unmap();
                // Where the file still is, held by a look, its addresses are not free.
                if (mmap(at, (nuint)length, Read | Write, Private | Anonymous | own, -1, 0) != at)
                    continue;

                for (int page = 0; page < length; page += 4096)
                    Marshal.WriteByte(at, page, 0x5A);
                for (long until = Environment.TickCount64 + random.Next(8); Environment.TickCount64 <= until;)
                {
                    for (int page = 0; page < length; page += 4096)
                    {
                        if (Marshal.ReadByte(at, page) != 0x5A)
                            Interlocked.Increment(ref lost);
                    }
                }

                if (library)
                    munmap(at, (nuint)length);
                turns++;
            }

            map();
        });
        owner.Start();
        // Between looks, while nothing is held, the other thread's library may go and its addresses be taken.
        var pause = new Random(11);
        while (owner.IsAlive)
        {
            files.LetGo();
            Thread.Sleep(pause.Next(20));
        }

        if (!library)
            close(descriptor);
        Assert.True(lost == 0, $"pages written were lost after {turns} turns");
        Assert.True(turns >= 10, $"only {turns} turns were taken");
    }

    public void Dispose()
    {
        foreach (var (at, path) in mapped)
        {
            munmap(at, Pages * 4096);
            File.Delete(path);
        }

        Free();
    }

    private void Free()
    {
        loaded.ForEach(NativeLibrary.Free);
        loaded.Clear();
    }

    // The library, loaded for the test; returns its path as the account gives it.
    private string LoadLibrary()
    {
        loaded.Add(NativeLibrary.Load(Library));
        return File.ReadLines("/proc/self/maps").Select(line => line[(line.IndexOf('/') is var slash and >= 0 ? slash : line.Length)..])
            .First(path => path.Contains("/libbz2.so", StringComparison.Ordinal));
    }

    // A file of its own, mapped privately, every page read.
    private (nint At, byte[] Bytes) MapRead()
    {
        var path = Path.GetTempFileName();
        var bytes = new byte[Pages * 4096];
        new Random(mapped.Count).NextBytes(bytes);
        File.WriteAllBytes(path, bytes);
        int descriptor = open(path, 0);
        nint at = mmap(0, (nuint)bytes.Length, Read, Private, descriptor, 0);
        close(descriptor);
        Assert.NotEqual(-1, at);
        mapped.Add((at, path));
        ReadAll(new Mapping(at, Pages * 4, "r--p", 0));
        return (at, bytes);
    }

    // Reads every page of a mapping, which brings it into the resident set.
    private static byte[] ReadAll(Mapping map)
    {
        var bytes = new byte[map.Kilobytes * 1024];
        Marshal.Copy(map.Start, bytes, 0, bytes.Length);
        return bytes;
    }

    private static List<Mapping> Mappings(string path)
    {
        var all = new List<Mapping>();
        (nint At, long Kilobytes, string Perms)? current = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (char.IsAsciiHexDigitLower(line[0]) || char.IsAsciiDigit(line[0]))
            {
                var range = fields[0].Split('-').Select(end => (nint)Convert.ToInt64(end, 16)).ToArray();
                current = fields.Length >= 6 && line.EndsWith(path, StringComparison.Ordinal) ? (range[0], (range[1] - range[0]) / 1024, fields[1]) : null;
            }
            else if (current is { } map && fields[0] == "Anonymous:")
            {
                all.Add(new Mapping(map.At, map.Kilobytes, map.Perms, long.Parse(fields[1])));
            }
        }

        return all;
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

    // Through the library as the test loaded it: an import of the runtime's own would keep it loaded for good.
    private byte[] Compress(byte[] text)
    {
        var compress = Marshal.GetDelegateForFunctionPointer<Pack>(NativeLibrary.GetExport(loaded[^1], "BZ2_bzBuffToBuffCompress"));
        var packed = new byte[text.Length + 1000];
        uint length = (uint)packed.Length;
        Assert.Equal(0, compress(packed, ref length, text, (uint)text.Length, 1, 0, 0));
        return packed[..(int)length];
    }

    private byte[] Decompress(byte[] packed, int size)
    {
        var decompress = Marshal.GetDelegateForFunctionPointer<Unpack>(NativeLibrary.GetExport(loaded[^1], "BZ2_bzBuffToBuffDecompress"));
        var text = new byte[size];
        uint length = (uint)size;
        Assert.Equal(0, decompress(text, ref length, packed, (uint)packed.Length, 0, 0));
        return text[..(int)length];
    }

    private readonly record struct Mapping(nint Start, long Kilobytes, string Perms, long Anonymous);

    private delegate int Pack(byte[] packed, ref uint length, byte[] text, uint textLength, int blocks, int verbosity, int workFactor);

    private delegate int Unpack(byte[] text, ref uint length, byte[] packed, uint packedLength, int small, int verbosity);

    [DllImport("libc", SetLastError = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern nint mmap(nint address, nuint length, int protection, int flags, int descriptor, long offset);

    [DllImport("libc")]
    private static extern int munmap(nint address, nuint length);
}
