/*
 * Feeds the built table bundle to the protoc tool and compares what it prints with what TableCodec
 * decodes from the same bytes, so that the format is checked by an independent reader. Without
 * protoc the test is skipped.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Hollowgate.Game.Tests;

[Trait("Clock", "Real")]
public sealed class BundleFormatTests : TableTest
{
    [Fact]
    public async Task The_protobuf_compiler_reads_the_built_bundle()
    {
        var bytes = ContentLibrary.Load<TextAsset>(TAllGameCfg.ResourcePath)!.Bytes;
        using var protoc = StartProtoc();
        var stop = TestContext.Current.CancellationToken;

        // Reading starts before writing, since protoc could otherwise block on a full output pipe
        // while the test still waits to write.
        var output = protoc.StandardOutput.ReadToEndAsync(stop);
        await protoc.StandardInput.BaseStream.WriteAsync(bytes, stop);
        // Closing the input marks the end of the message, without which protoc would go on
        // waiting.
        protoc.StandardInput.Close();
        var text = (await output).ReplaceLineEndings("\n");
        await protoc.WaitForExitAsync(stop);

        var bundle = TableCodec.Decode(bytes);
        Assert.Equal(0, protoc.ExitCode);
        Assert.Equal(TableSchema.All.Sum(table => table.RowsIn(bundle)?.Count ?? 0), text.Split('\n').Count(IsTopLevelField));
        Assert.Contains("\n68 {\n  1: 1001\n", text);
    }

    /// <summary>
    /// Nested fields are indented and closing braces are no digits, so this counts one line per
    /// row.
    /// </summary>
    private static bool IsTopLevelField(string line) => line.Length > 0 && char.IsAsciiDigit(line[0]);

    private static Process StartProtoc()
    {
        try
        {
            return Process.Start(
                new ProcessStartInfo("protoc", "--decode_raw") { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        }
        catch (Win32Exception)
        {
            Assert.Skip("protoc is not installed (Debian and Ubuntu: protobuf-compiler).");
            throw;
        }
    }
}
