using System.Diagnostics;

namespace Hollowgate.Benchmarks;

/// <summary>A benchmark run in a process of its own: its lines echoed, its result line kept.</summary>
internal static class ChildRun
{
    /// <summary>
    /// Echoes the child's output (marked "(before)" for the build it is compared with) until it ends, and gives the text
    /// after <paramref name="resultTag"/> on its last result line, or null. A child whose output has ended but that has not
    /// exited within <paramref name="wait"/> is killed.
    /// </summary>
    public static string? Relay(Process child, string resultTag, bool before, TimeSpan wait)
    {
        string? result = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(resultTag, StringComparison.Ordinal))
                result = line[resultTag.Length..];
            else
                Console.WriteLine($"{(before ? "(before) " : "")}{line}");
        }

        // Its output has ended, so it is ending too.
        if (!child.WaitForExit(wait))
            child.Kill();
        return result;
    }
}
