using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Runtime.Loader;
using System.Text;

namespace Hollowgate.Desktop;

/// <summary>
/// Lets go of the pages of mapped files that the process only reads, its libraries' code above all: they stay in the
/// system's file cache, and a page that is read again comes back from there at the cost of a page fault. The software
/// renderer's code generator alone keeps some 56 MB resident once it has compiled a screen's shaders, and the runtime's
/// and the game's libraries keep as much again of code that ran once, at the start or in a screen that was left.
/// </summary>
/// <remarks>
/// <para>
/// Only a private mapping that cannot be written and holds no page of its own is let go: a page that was written, such
/// as a library's relocated table, is the only copy of what it holds and stays.
/// </para>
/// <para>
/// Letting go of a range drops whatever is mapped there when the system gets to it, so a range is let go only while
/// nothing can map anything else in its place or make it writable: the mappings of a library that is held open for the
/// time, or of an assembly that the runtime keeps for the life of the process. Any other file, which its owner may
/// unmap at any moment and whose addresses the next allocation may take, is left alone. A file is held only once it
/// has been found at the look before, so that a library being loaded is left to its loader to finish. Does nothing
/// where the system keeps no such account (<c>/proc/self/smaps</c>) or has no <c>madvise</c>.
/// </para>
/// </remarks>
internal sealed unsafe class ResidentFiles
{
    private const int DontNeed = 4;
    private const int Lazy = 1, NoLoad = 4;
    private const string Account = "/proc/self/smaps";
    private const int Piece = 16 << 10;

    private static readonly Native? native = Native.Find();
    private readonly Lock turn = new();
    // The account runs to a megabyte and more, and is read and surveyed a piece at a time; a line is far shorter.
    private readonly byte[] text = new byte[4 * Piece];
    private readonly List<Mapping> clean = [];
    // The path of each file that a look found mapped as a candidate; the next look holds what it can of them.
    private Dictionary<FileId, string> found = [];
    private Dictionary<FileId, string> foundBefore = [];
    private readonly HashSet<FileId> held = [];
    private readonly List<nint> handles = [];

    /// <summary>The process's own, which the drawing device asks now and then.</summary>
    public static ResidentFiles Process { get; } = new();

    /// <summary>Lets go of every mapping found clean at this look of a file held since the one before; returns the bytes that they span.</summary>
    public long LetGo()
    {
        if (native is not { } libc || !File.Exists(Account))
        {
            return 0;
        }

        lock (turn)
        {
            try
            {
                Hold(libc);
                clean.Clear();
                found.Clear();
                SurveyAccount();
                long spanned = 0;
                foreach (var mapping in clean)
                {
                    if (held.Contains(mapping.File) &&
                        libc.Advise((nint)mapping.Start, (nuint)(mapping.End - mapping.Start), DontNeed) == 0)
                    {
                        spanned += (long)(mapping.End - mapping.Start);
                    }
                }

                return spanned;
            }
            finally
            {
                foreach (nint handle in handles)
                {
                    libc.Close(handle);
                }

                handles.Clear();
                held.Clear();
                (foundBefore, found) = (found, foundBefore);
            }
        }
    }

    // Holds each file of the look before that cannot go away while this look lasts: a library that the loader has
    // loaded, opened once more so that it stays mapped until it is closed again (the loader finishes any library it is
    // loading first), and an assembly that the runtime has loaded into a context that is never unloaded.
    private void Hold(Native libc)
    {
        if (foundBefore.Count == 0)
        {
            return;
        }

        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!assembly.IsDynamic && AssemblyLoadContext.GetLoadContext(assembly) is { IsCollectible: false } &&
                assembly.Location is { Length: > 0 } location)
            {
                kept.Add(location);
            }
        }

        foreach (var (file, path) in foundBefore)
        {
            if (kept.Contains(path))
            {
                held.Add(file);
                continue;
            }

            nint handle = libc.Open(path, Lazy | NoLoad);
            if (handle != 0)
            {
                handles.Add(handle);
                held.Add(file);
            }
        }
    }

    private void SurveyAccount()
    {
        using var file = new FileStream(Account, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        // A read holds the system's lock on the process's mappings until it returns, and a thread that maps or frees
        // memory meanwhile waits for it; so the account is read a piece at a time. The lines that a piece ends are
        // surveyed, and the start of the next line is kept for the piece after.
        Mapping? candidate = null;
        int kept = 0;
        for (int read; (read = file.Read(text, kept, Math.Min(Piece, text.Length - kept))) > 0;)
        {
            int length = kept + read;
            int ended = text.AsSpan(0, length).LastIndexOf((byte)'\n') + 1;
            ended = ended == 0 && length == text.Length ? length : ended;
            Survey(text.AsSpan(0, ended), ref candidate);
            kept = length - ended;
            text.AsSpan(ended, kept).CopyTo(text);
        }

        Survey(text.AsSpan(0, kept), ref candidate);
    }

    // A mapping's line ("start-end perms offset device inode path") is followed by lines of its figures ("Name: n kB").
    private void Survey(ReadOnlySpan<byte> account, ref Mapping? candidate)
    {
        foreach (var range in account.Split((byte)'\n'))
        {
            var line = account[range];
            if (line.IsEmpty)
            {
                continue;
            }

            if (line[0] is >= (byte)'0' and <= (byte)'9' or >= (byte)'a' and <= (byte)'f')
            {
                candidate = Candidate(line);
            }
            else if (candidate is { } mapping && line.StartsWith("Anonymous:"u8))
            {
                if (line["Anonymous:"u8.Length..].Trim((byte)' ').SequenceEqual("0 kB"u8))
                {
                    clean.Add(mapping);
                }

                candidate = null;
            }
        }
    }

    // A read-only private mapping of a plain file; devices, shared memory and files since deleted are left alone.
    private Mapping? Candidate(ReadOnlySpan<byte> line)
    {
        Span<Range> fields = stackalloc Range[6];
        int count = 0;
        foreach (var field in line.Split((byte)' '))
        {
            if (field.Start.Value == field.End.Value)
            {
                continue;
            }

            // The path is the rest of the line, spaces and all.
            fields[count] = count == 5 ? field.Start.. : field;
            if (++count == 6)
            {
                break;
            }
        }

        if (count < 6)
        {
            return null;
        }

        var addresses = line[fields[0]];
        var perms = line[fields[1]];
        var device = line[fields[3]];
        var path = line[fields[5]].TrimEnd((byte)' ');
        bool plainFile = path.StartsWith("/"u8) && !path.StartsWith("/dev/"u8) && !path.StartsWith("/memfd:"u8) &&
            !path.StartsWith("/SYSV"u8) && !path.EndsWith("(deleted)"u8);
        int dash = addresses.IndexOf((byte)'-');
        int colon = device.IndexOf((byte)':');
        if (!plainFile || perms.Length < 4 || perms[1] == (byte)'w' || perms[3] != (byte)'p' || dash < 0 || colon < 0 ||
            !Utf8Parser.TryParse(addresses[..dash], out ulong start, out _, 'x') ||
            !Utf8Parser.TryParse(addresses[(dash + 1)..], out ulong end, out _, 'x') ||
            !Utf8Parser.TryParse(device[..colon], out uint major, out _, 'x') ||
            !Utf8Parser.TryParse(device[(colon + 1)..], out uint minor, out _, 'x') ||
            !Utf8Parser.TryParse(line[fields[4]], out ulong inode, out _))
        {
            return null;
        }

        var id = new FileId(((ulong)major << 32) | minor, inode);
        if (!found.ContainsKey(id))
        {
            found[id] = foundBefore.TryGetValue(id, out var known) ? known : Encoding.UTF8.GetString(path);
        }

        return new Mapping(start, end, id);
    }

    private readonly record struct FileId(ulong Device, ulong Inode);

    private readonly record struct Mapping(ulong Start, ulong End, FileId File);

    /// <summary>The C library's calls that a look needs.</summary>
    private sealed class Native
    {
        private readonly delegate* unmanaged<nint, nuint, int, int> advise;
        private readonly delegate* unmanaged<byte*, int, nint> open;
        private readonly delegate* unmanaged<nint, int> close;

        private Native(nint advise, nint open, nint close)
        {
            this.advise = (delegate* unmanaged<nint, nuint, int, int>)advise;
            this.open = (delegate* unmanaged<byte*, int, nint>)open;
            this.close = (delegate* unmanaged<nint, int>)close;
        }

        public static Native? Find()
        {
            if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint libc) ||
                !NativeLibrary.TryGetExport(libc, "madvise", out nint advise))
            {
                return null;
            }

            // The loader's calls moved into the C library itself in later versions of it.
            if (!NativeLibrary.TryGetExport(libc, "dlopen", out nint open) || !NativeLibrary.TryGetExport(libc, "dlclose", out nint close))
            {
                if (!NativeLibrary.TryLoad("libdl.so.2", out nint loader) || !NativeLibrary.TryGetExport(loader, "dlopen", out open) ||
                    !NativeLibrary.TryGetExport(loader, "dlclose", out close))
                {
                    return null;
                }
            }

            return new Native(advise, open, close);
        }

        public int Advise(nint start, nuint length, int advice) => advise(start, length, advice);

        public nint Open(string path, int mode)
        {
            Span<byte> name = stackalloc byte[Encoding.UTF8.GetByteCount(path) + 1];
            name[Encoding.UTF8.GetBytes(path, name)] = 0;
            fixed (byte* at = name)
            {
                return open(at, mode);
            }
        }

        public int Close(nint handle) => close(handle);
    }
}
