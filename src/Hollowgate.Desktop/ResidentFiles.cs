using System.Buffers.Text;
using System.Runtime.InteropServices;

namespace Hollowgate.Desktop;

/// <summary>
/// Lets go of the pages of mapped files that the process only reads, its libraries' code above all: they stay in the
/// system's file cache, and a page that is read again comes back from there at the cost of a page fault. The software
/// renderer's code generator alone keeps some 56 MB resident once it has compiled a screen's shaders, and the runtime's
/// and the game's libraries keep as much again of code that ran once, at the start or in a screen that was left.
/// </summary>
/// <remarks>
/// Only a private mapping that cannot be written and holds no page of its own is let go: a page that was written, such
/// as a library's relocated table, is the only copy of what it holds and stays. A mapping is let go only once it has
/// been found so at two looks in a row, so that a library being loaded, whose pages its loader still writes, is left to
/// finish. Does nothing where the system keeps no such account (<c>/proc/self/smaps</c>) or has no <c>madvise</c>.
/// </remarks>
internal sealed unsafe class ResidentFiles
{
    private const int DontNeed = 4;
    private const string Account = "/proc/self/smaps";
    private const int Piece = 16 << 10;

    private static readonly delegate* unmanaged<nint, nuint, int, int> advise = Find();
    private readonly Lock turn = new();
    // The account runs to a megabyte and more, and is read and surveyed a piece at a time; a line is far shorter.
    private readonly byte[] text = new byte[4 * Piece];
    private HashSet<Mapping> cleanBefore = [];
    private HashSet<Mapping> clean = [];

    /// <summary>The process's own, which the drawing device asks now and then.</summary>
    public static ResidentFiles Process { get; } = new();

    /// <summary>Lets go of every mapping found clean at this look and the one before; returns the bytes that they span.</summary>
    public long LetGo()
    {
        if (advise == null || !File.Exists(Account))
        {
            return 0;
        }

        lock (turn)
        {
            clean.Clear();
            SurveyAccount();
            long spanned = 0;
            foreach (var mapping in clean)
            {
                if (cleanBefore.Contains(mapping) && advise((nint)mapping.Start, (nuint)(mapping.End - mapping.Start), DontNeed) == 0)
                {
                    spanned += (long)(mapping.End - mapping.Start);
                }
            }

            (cleanBefore, clean) = (clean, cleanBefore);
            return spanned;
        }
    }

    private static delegate* unmanaged<nint, nuint, int, int> Find() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out nint library) &&
        NativeLibrary.TryGetExport(library, "madvise", out nint entry)
            ? (delegate* unmanaged<nint, nuint, int, int>)entry
            : null;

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
    private static Mapping? Candidate(ReadOnlySpan<byte> line)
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
        var path = line[fields[5]].TrimEnd((byte)' ');
        bool plainFile = path.StartsWith("/"u8) && !path.StartsWith("/dev/"u8) && !path.StartsWith("/memfd:"u8) &&
            !path.StartsWith("/SYSV"u8) && !path.EndsWith("(deleted)"u8);
        int dash = addresses.IndexOf((byte)'-');
        if (!plainFile || perms.Length < 4 || perms[1] == (byte)'w' || perms[3] != (byte)'p' || dash < 0 ||
            !Utf8Parser.TryParse(addresses[..dash], out ulong start, out _, 'x') ||
            !Utf8Parser.TryParse(addresses[(dash + 1)..], out ulong end, out _, 'x') ||
            !Utf8Parser.TryParse(line[fields[4]], out ulong inode, out _))
        {
            return null;
        }

        return new Mapping(start, end, inode);
    }

    private readonly record struct Mapping(ulong Start, ulong End, ulong Inode);
}
