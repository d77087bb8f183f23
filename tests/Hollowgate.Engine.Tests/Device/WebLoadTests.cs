/*
 * Checks WebLoad on a local file, on bad addresses and against a one-request HTTP server on the
 * loopback address. Finish steps the engine until a load reports that it is done. The server's
 * side, Answer, runs on another thread, because the test's own thread is busy stepping while the
 * request is served; its task hands back the request text for checking.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Hollowgate.Engine.Device;

namespace Hollowgate.Engine.Tests.Device;

public sealed class WebLoadTests : EngineTest
{
    [Fact]
    public void A_file_is_read_by_the_next_frame_whatever_its_path_holds()
    {
        // In a URL, '#' would begin a fragment and "%41" would be read as "A". The file is found
        // only if the path is taken literally.
        string path = Path.Combine(App.DataFolder, "C# 100%41.txt");
        File.WriteAllText(path, "门=1", Encoding.UTF8);

        using var load = WebLoad.Get("file://" + path);
        Step();

        Assert.Equal((true, null, "门=1"), (load.IsDone, load.Error, load.Text));
        // The content is text and no picture, which gives null and not an exception.
        Assert.Null(load.ReadTexture());
    }

    [Theory]
    [InlineData("file:///no/such/file"), InlineData(""), InlineData("not an address"), InlineData("gopher://localhost/")]
    public void A_bad_address_ends_as_an_error_text(string url) => Assert.NotEmpty(Finish(WebLoad.Get(url)).Error!);

    /// <summary>
    /// The server sends "thanks" with either status, so the empty text expected for 503 shows that
    /// the body of a failure is withheld.
    /// </summary>
    [Theory]
    [InlineData("200 OK", null, "thanks"), InlineData("503 Busy", "503 Busy", "")]
    public async Task A_form_is_posted_and_only_success_gives_a_body(string status, string? error, string text)
    {
        // Port 0 lets the system choose a free port, and LocalEndpoint then supplies address and
        // port for the URL.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Task<string> received = Task.Run(() => Answer(listener, status));
        var form = new WebForm();
        form.AddFile("file", "the log"u8.ToArray(), "log.zip", "text/plain");

        WebLoad load = Finish(WebLoad.Post($"http://{listener.LocalEndpoint}/logs", form));

        Assert.Equal((error, text), (load.Error, load.Text));
        // (?s) lets the dots cross line ends, so the parts must come in this order, from request
        // line to file content.
        Assert.Matches("(?s)^POST /logs .*multipart/form-data.*text/plain.*name=\"file\"; filename=\"log.zip\".*the log",
            await received);
    }

    private static WebLoad Finish(WebLoad load)
    {
        // The time limit turns a load that never ends into a failed assertion instead of a hang.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Step();
            return load.IsDone;
        }, TimeSpan.FromMinutes(2)));
        return load;
    }

    private static string Answer(TcpListener listener, string status)
    {
        using TcpClient client = listener.AcceptTcpClient();
        using var reader = new StreamReader(client.GetStream());
        var request = new StringBuilder();
        // The closing boundary of a multipart body ends in "--". Reading on to the end of the
        // stream would block, as the client keeps the connection open for its reply.
        while (reader.ReadLine() is { } line && !line.EndsWith("--", StringComparison.Ordinal))
        {
            request.AppendLine(line);
        }

        // Content-Length must match the body: "thanks" is 6 bytes.
        string reply = $"HTTP/1.1 {status}\r\nContent-Length: 6\r\nConnection: close\r\n\r\nthanks";
        client.GetStream().Write(Encoding.ASCII.GetBytes(reply));
        return request.ToString();
    }
}
