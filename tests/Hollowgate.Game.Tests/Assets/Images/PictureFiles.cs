using System.Diagnostics;

namespace Hollowgate.Game.Tests;

/// <summary>Pictures and a page served by the game server's file endpoint on loopback, for the picture cache to fetch.</summary>
internal sealed class PictureFiles : IDisposable
{
    // Two frames of one pixel each, red and then blue, written out by hand.
    private static readonly byte[] TwoFrameGif =
    [
        .. "GIF89a"u8, 1, 0, 1, 0, 0x80, 0, 0, 0xFF, 0, 0, 0, 0, 0xFF,
        0x21, 0xF9, 4, 0, 10, 0, 0, 0, 0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0, 2, 2, 0x44, 1, 0,
        0x21, 0xF9, 4, 0, 10, 0, 0, 0, 0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0, 2, 2, 0x4C, 1, 0,
        0x3B,
    ];

    private readonly MisbehavingFiles files;

    public PictureFiles()
    {
        var folder = Directory.CreateTempSubdirectory("hollowgate-pictures-").FullName;
        var green = new Texture(2, 2, [.. Enumerable.Repeat<byte[]>([0, 200, 0, 255], 4).SelectMany(texel => texel)]);
        File.WriteAllBytes(Path.Combine(folder, "green.png"), green.EncodePng());
        File.WriteAllBytes(Path.Combine(folder, "two.gif"), TwoFrameGif);
        File.WriteAllText(Path.Combine(folder, "page.html"), "<html>Sign in first</html>");
        files = new MisbehavingFiles(folder);
    }

    public MisbehavingFiles Server => files;

    public string Url(string file) => files.Url("plain", file);

    public int Asked(string file) => files.Requests.Count(request => request.Path == "/plain/" + file);

    /// <summary>Steps frames in real time, for answers that another thread brings.</summary>
    public static void Await(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "No answer came.");
            MainLoop.Step();
        }
    }

    public void Dispose()
    {
        files.Dispose();
        Directory.Delete(files.Folder, recursive: true);
    }
}
