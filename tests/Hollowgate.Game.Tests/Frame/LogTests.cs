/*
 * Exercises the diagnostic log from the bytes of a record to the upload of the files. The
 * constructor points Diagnostic at the configured log path; tests then write through Diagnostic
 * and inspect the day folder and the file named after the time, 2026_01_05/12_00_00 at the test
 * clock's start. The in-memory ring and the choice of upload address are checked by themselves.
 * The last test runs the whole game against a local listener and unpacks what it receives.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Hollowgate.Game.Tests;

public sealed class LogTests : GameTest
{
    public LogTests() => Diagnostic.logFileName = FrameConfig.Instance.LogFilePath();

    /// <summary>
    /// Day names are appended to this directly, so the path has to end in a directory separator.
    /// </summary>
    private static string Folder => Diagnostic.logFileName;

    [Fact]
    public void Records_are_a_tag_a_time_and_data_each_behind_its_length()
    {
        Diagnostic.Log("{0}");
        Diagnostic.SaveMsg(1, new byte[70_000], sent: false);

        var time = "[2026-01-05 12:00:00]"u8;
        // Tag and time have a length of one byte, the data one of two bytes, low byte first. "{0}"
        // plus its line break is 3 + 1 = 4 bytes, hence 4, 0, and it is not treated as a format.
        // The 70,000 bytes exceed what two bytes can count, so 65,535 are kept.
        byte[] expected =
        [
            4, .. "s_-1"u8, 21, .. time, 4, 0, .. "{0}\n"u8,
            3, .. "r_1"u8, 21, .. time, 0xFF, 0xFF, .. new byte[65_535],
        ];
        Assert.Equal(expected, ZipHelper.ReadShared(Folder + "2026_01_05/12_00_00"));
    }

    [Fact]
    public void The_first_record_keeps_the_three_newest_days_whatever_order_they_were_made_in()
    {
        // Made out of date order, so creation order cannot stand in for the names. The record adds
        // its own day to the three that are kept, which leaves four folders and removes
        // 2025_12_31.
        foreach (var day in (string[])["2026_01_04", "2026_01_03", "2026_01_02", "2025_12_31"])
            Directory.CreateDirectory(Folder + day);

        Diagnostic.Log("hello");
        Assert.Equal(["2026_01_02", "2026_01_03", "2026_01_04", "2026_01_05"],
            Directory.GetDirectories(Folder).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(5_000_000, 1), InlineData(5_300_000, 2)]
    public void A_closed_file_is_continued_unless_it_has_grown_large(int length, int files)
    {
        Diagnostic.Log("before");
        Diagnostic.CloseLogFile();
        File.AppendAllBytes(Diagnostic.CurrentFilePath, new byte[length]);
        // Moves the clock on, so that a newly begun file gets another name than the first one and
        // the file count tells the two cases apart.
        Host.Run(2f);
        Diagnostic.Log("after");
        Assert.Equal(files, Directory.GetFiles(Folder + "2026_01_05").Length);
    }

    [Fact]
    public void The_ring_makes_room_and_dumps_the_newest_first()
    {
        var ring = new LogQueue();
        ring.PushBack(true, 7, new byte[18_424]);
        ring.PushBack(true, -1, [1]);
        ring.PushBack(false, 5, [2]);
        ring.PushBack(true, 9, new byte[18_425]);
        var dump = new MemoryStream();
        ring.writeToStream(dump);
        // A dumped record here is nine bytes: its length in two, the id in two, four that the
        // comparison leaves out, and one of data. The id 5 that was not sent appears as -5 (0xFB,
        // 0xFF), and -1 as zero. Neither large push is in the dump; an accepted 18,425-byte record
        // would stand first.
        Assert.Equal([[9, 0, 0xFB, 0xFF, 2], [9, 0, 0, 0, 1]],
            dump.ToArray().Chunk(9).Select(record => (byte[])[.. record[..4], record[8]]));
    }

    /// <summary>
    /// No host gives no address. A name without a port gets 10080, a given port is kept, and the
    /// loopback address is the one case with plain http, which the upload test's listener depends
    /// on.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("logs.example", "https://logs.example:10080/html/upload_file.php?type=2")]
    [InlineData("logs.example:443", "https://logs.example:443/html/upload_file.php?type=2")]
    [InlineData("127.0.0.1:81", "http://127.0.0.1:81/html/upload_file.php?type=2")]
    public void Logs_go_nowhere_by_default_and_leave_the_machine_only_over_https(string host, string url)
    {
        Settings.Current = new Settings { PublicLogHost = host };
        Assert.Equal(url, LogReportMgr.instance.postUrl);
    }

    [Fact]
    [Trait("Clock", "Real")]
    public void An_upload_is_a_zip_that_unzip_opens()
    {
        // Port 0 lets the system choose a free one, and the endpoint's text then serves as the log
        // host.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var host = listener.LocalEndpoint.ToString()!;
        var request = "";
        var server = new Thread(() => request = TakeRequest(listener)) { IsBackground = true };
        server.Start();

        // The game is not started by Play itself, because the log host has to be put into the
        // settings as it starts.
        WholeGame.Play(game =>
        {
            game.Start(settings => settings with { PublicLogHost = host });
            Diagnostic.Log("the gate is open");
            var version = 0;
            LogReportMgr.instance.ReportLogFileToServer(42, "7", "open", reported => version = reported);
            game.Await(() => version == 42);
        }, new PlayOptions { Start = false });

        // The server thread assigns the request as its last act, so it has to end before the text
        // is read.
        Assert.True(server.Join(TimeSpan.FromSeconds(30)));
        Assert.StartsWith("POST /html/upload_file.php?type=2 ", request);
        Assert.Matches("name=\"?file\"?; filename=\"?[0-9.]+_0105120000_vqe_error_7_open.zip", request);
        var archive = Path.Combine(Host.DataFolder, "upload.zip");
        // The archive runs from the first zip entry signature to the line break before the closing
        // boundary. Latin-1 maps each byte to one character and back, so cutting it out of a
        // string loses nothing.
        var (from, to) = (request.IndexOf("PK\u0003\u0004", StringComparison.Ordinal),
            request.LastIndexOf("\r\n--", StringComparison.Ordinal));
        File.WriteAllText(archive, request[from..to], Encoding.Latin1);
        Assert.Contains("the gate is open", Unzip(archive, "2026_01_05/12_00_00"));
    }

    /// <summary>
    /// Answers a single request and returns its first line joined to its body; the other headers
    /// are dropped. The blank line ends the head, and Content-Length counts characters as well as
    /// bytes because the reader decodes Latin-1.
    /// </summary>
    private static string TakeRequest(TcpListener listener)
    {
        using var client = listener.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        var head = new List<string>();
        while (reader.ReadLine() is { Length: > 0 } line)
            head.Add(line);

        var body = new char[int.Parse(head.Single(line => line.StartsWith("Content-Length")).Split(':')[1])];
        reader.ReadBlock(body);
        client.GetStream().Write("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nok"u8);
        return head[0] + new string(body);
    }

    private static string Unzip(string archive, string entry)
    {
        Assert.SkipUnless(File.Exists("/usr/bin/unzip"), "unzip is not installed.");
        using var unzip =
            Process.Start(new ProcessStartInfo("/usr/bin/unzip", ["-p", archive, entry]) { RedirectStandardOutput = true })!;
        // Read before the wait: if the output filled the pipe with nobody reading, unzip could not
        // finish and the wait would time out.
        var text = unzip.StandardOutput.ReadToEnd();
        Assert.True(unzip.WaitForExit(TimeSpan.FromSeconds(30)) && unzip.ExitCode == 0);
        return text;
    }
}
