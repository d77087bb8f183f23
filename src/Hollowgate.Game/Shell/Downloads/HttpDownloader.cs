/*
 * Fetches byte ranges of a file over HTTP and copies them into a data file that several workers
 * share. startDownloadFile takes one fragment, works out where its missing bytes begin, asks
 * getNetStream for them and then loops over readFully, writing each buffer before counting it.
 * getNetStream sends the request, follows redirects itself and returns the body in a wrapper that
 * limits the time of each read. A bad answer is told to the listener, while a lost connection or a
 * time-out only shows as null or false. Instances hold no state of their own; they share one
 * HttpClient and the static time limits.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Hollowgate.Game;

/// <summary>One HTTP request, and the copy of one fragment into the data file.</summary>
public sealed class HttpDownloader
{
    /// <summary>
    /// The most that one pass of the copy loop reads and writes. It also bounds what a broken read
    /// loses, since bytes count only once their buffer is written: a fragment of 1,048,576 bytes
    /// takes four passes.
    /// </summary>
    public const int BufferSize = 262_144;

    /// <summary>Redirects followed in a row, each with the same range, before the answer counts as failed.</summary>
    public const int MaxRedirects = 5;

    /// <summary>For the whole request up to its headers.</summary>
    public static TimeSpan RequestTimeout = TimeSpan.FromMilliseconds(10_000);

    /// <summary>For each read of the body.</summary>
    public static TimeSpan ReadWriteTimeout = TimeSpan.FromMilliseconds(10_000);

    // Redirects are followed by hand, so that each keeps the range and its address is checked; certificates are checked
    // by the platform's rules.
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        AutomaticDecompression = System.Net.DecompressionMethods.None,
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(15),
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>
    /// The time limits are writable and shared by the whole process, so a changed value would
    /// outlast a reset without this.
    /// </summary>
    static HttpDownloader() => RunState.WhenReset(() =>
    {
        RequestTimeout = TimeSpan.FromMilliseconds(10_000);
        ReadWriteTimeout = TimeSpan.FromMilliseconds(10_000);
    });

    /// <summary>Whether an address may be requested at all: http and https only.</summary>
    public static bool IsWebAddress(string url, out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// The body from <paramref name="startRange"/> to <paramref name="endRange"/> (the end of the file when it is lower),
    /// or the whole file when the start is negative; null after telling the listener why, or after a transport failure,
    /// which it is not told. From byte 1 on only a partial answer from that very byte is taken.
    /// </summary>
    public Stream? getNetStream(string fileURL, int startRange, int endRange, out HttpResponseMessage? response, ExceptionListener? listener)
    {
        // Stays null on every failing path, so the caller has a response to dispose of only when
        // it also gets a body.
        response = null;
        var url = fileURL;
        for (var redirects = 0; ; redirects++)
        {
            // Checked on every pass, so a redirect that leads to another scheme is refused just
            // like a first address of that kind.
            if (!IsWebAddress(url, out var address))
                return Fail(listener, DownloadTexts.RequestError, "not an address of http or https: " + url);

            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            // Both ends are inclusive: 100 and 199 ask for "bytes=100-199", a hundred bytes, while
            // 0 and -1 ask for "bytes=0-", everything from the start.
            if (startRange >= 0)
                request.Headers.Range = new RangeHeaderValue(startRange, endRange >= startRange ? endRange : null);

            HttpResponseMessage answer;
            using (var waiting = new CancellationTokenSource(RequestTimeout))
            {
                try
                {
                    // Returns once the headers are in, so the body is not gathered in memory and
                    // its transfer is not under this limit. The client's own timeout is infinite,
                    // which leaves this token as the only one. GetResult throws the exception
                    // itself, not an AggregateException, so the filter below can match it.
                    answer = Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, waiting.Token).GetAwaiter().GetResult();
                }
                catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
                {
                    Diagnostic.Warn("GetResponse Exception:" + e.Message);
                    return null;
                }
            }

            var status = (int)answer.StatusCode;
            if (status is >= 300 and <= 307)
            {
                // Read before the answer is disposed of, which has to happen on each hop so that
                // its connection is released.
                var location = answer.Headers.Location;
                answer.Dispose();
                // The counter starts at 0, so five redirects are followed and a sixth in a row
                // fails.
                if (location == null || redirects >= MaxRedirects)
                    return Fail(listener, DownloadTexts.UnknownError, $"{status} without a place to follow, or after {MaxRedirects} redirects");

                url = (location.IsAbsoluteUri ? location : new Uri(address!, location)).AbsoluteUri;
                continue;
            }

            if (status is >= 200 and <= 206)
            {
                // A text answer is taken for a login page that the network put in place of the
                // file, and must not reach the data file. It follows that a file served with a
                // text media type cannot be downloaded this way.
                if (answer.Content.Headers.ContentType?.MediaType is { } type && type.Contains("text", StringComparison.OrdinalIgnoreCase))
                {
                    Diagnostic.Warn("网络异常，可能弹出了认证页面。\n" + Headers(answer));
                    answer.Dispose();
                    listener?.notifyWebAuth(DownloadTexts.WebAuth);
                    return null;
                }

                // A server that ignores the range sends the whole file with 200, and writing that
                // at the fragment's offset would corrupt the data file. From byte 0 the two
                // answers begin with the same byte, so 200 is accepted there.
                if (startRange > 0 && !(status == 206 && answer.Content.Headers.ContentRange?.From == startRange))
                {
                    answer.Dispose();
                    return Fail(listener, DownloadTexts.NoBody, $"{status} to a range from byte {startRange}");
                }

                Stream body;
                try
                {
                    // Covers only the wait for the stream itself; TimedStream sets a new limit for
                    // each read after that.
                    using var reading = new CancellationTokenSource(ReadWriteTimeout);
                    body = answer.Content.ReadAsStreamAsync(reading.Token).GetAwaiter().GetResult();
                }
                catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
                {
                    answer.Dispose();
                    return Fail(listener, DownloadTexts.NoBody, e.Message);
                }

                // From here the caller owns both the response and the stream and has to dispose of
                // them, as the two callers in this class do.
                response = answer;
                return new TimedStream(body);
            }

            answer.Dispose();
            return Fail(listener, status switch
            {
                >= 400 and <= 417 => DownloadTexts.RequestError,
                >= 500 and <= 505 => DownloadTexts.ServerError,
                _ => DownloadTexts.UnknownError,
            }, status.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The size that a request for the whole file announces: its range's total, else its length; 0 without an answer.</summary>
    public int getTotalSizeInNetStream(string fileURL, ExceptionListener? listener)
    {
        // An open range from byte 0 lets a server that knows ranges name the total in
        // Content-Range, while another still gives its Content-Length. Only the headers are used;
        // the body is dropped unread.
        using var body = getNetStream(fileURL, 0, -1, out var response, listener);
        if (body == null || response == null)
            return 0;

        using (response)
        {
            var rangeSize = getTotalSizeInRange(response.Content.Headers.TryGetValues("Content-Range", out var values) ? values.FirstOrDefault() : null);
            var length = response.Content.Headers.ContentLength ?? -1;
            Diagnostic.Log("ContentLength:" + length + " RangeSize:" + rangeSize);
            // With neither header the result is -1, and a length too large for an int becomes
            // int.MaxValue. The service's set-up takes a result below 1 as a failure.
            return rangeSize >= 1 ? rangeSize : (int)Math.Min(length, int.MaxValue);
        }
    }

    /// <summary>The total after the last "/" of a Content-Range; -1 when there is none.</summary>
    public static int getTotalSizeInRange(string? rangeStr)
    {
        if (string.IsNullOrEmpty(rangeStr))
            return -1;

        var slash = rangeStr.LastIndexOf('/');
        // Turns away a text without a slash, where the index is -1, and one that begins with it,
        // where it is 0.
        if (slash < 1)
            return -1;

        try
        {
            return int.Parse(rangeStr.AsSpan(slash + 1), NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Diagnostic.Log("[ERROR]getTotalSizeInRange:" + rangeStr + " at:" + e.Message);
            return -1;
        }
    }

    /// <summary>The data file opened for writing beside the other workers; null when it cannot be.</summary>
    public static FileStream? openFileStreamShareWrite(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Diagnostic.Log("getFileStream at OpenWrite:" + e.Message + "   path:" + path);
            return null;
        }
    }

    /// <summary>
    /// Copies what is missing of the fragment into the data file. True when it is all there, or when the download was
    /// closed meanwhile. A data file that cannot be opened or written stops the whole download at once.
    /// </summary>
    public bool startDownloadFile(string fileURL, string savePath, DownFlagment flagment, FlagmentManager flagmentManager, ExceptionListener listener)
    {
        var prefix = "[ThreadID:" + Environment.CurrentManagedThreadId + "] [Flagment]Index:" + flagment.mFlagmentIndex;
        Diagnostic.Log(prefix + " openFileStream");
        // Declared outside the try so that the finally can release whatever was opened before a
        // failure.
        FileStream? file = null;
        Stream? body = null;
        HttpResponseMessage? response = null;
        try
        {
            try
            {
                // OpenOrCreate keeps the bytes that are already there, where Create would empty
                // the file. The sharing mode lets every worker hold its own handle, with its own
                // position, on the same file.
                file = new FileStream(savePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Diagnostic.Log("getFileStream at OpenWrite:" + e.Message + "   path:" + savePath);
                Diagnostic.Log("[Flagment]Index:" + flagment.mFlagmentIndex + " 打开本地文件异常");
                HttpDownloadService.ReportFileFault(listener, flagmentManager, e, savePath);
                return false;
            }

            // Resumes inside the fragment: one that starts at 1,048,576 and has 262,144 bytes goes
            // on at 1,310,720. The file position and the requested range both come from this value
            // and must agree.
            var start = flagment.mStartRange + flagment.getDownloadCount();
            if (start > 0)
                file.Seek(start, SeekOrigin.Begin);

            body = getNetStream(fileURL, start, flagment.mEndRange, out response, listener);
            if (body == null)
            {
                Diagnostic.Log(prefix + " 打开网络连接异常");
                return false;
            }

            var buffer = new byte[BufferSize];
            while (!flagmentManager.Exit)
            {
                var remaining = flagment.mFlagmentSizeTotal - flagment.getDownloadCount();
                if (remaining < 0)
                {
                    Diagnostic.ReportError("flagment_size", "");
                    break;
                }

                if (remaining == 0)
                    break;

                // Never asks for more than the fragment lacks, so a body that runs on past the
                // range cannot overwrite the next fragment. With 600,000 bytes missing the passes
                // read 262,144, 262,144 and 75,712.
                var read = readFully(body, buffer, 0, Math.Min(remaining, BufferSize));
                // Looked at again because the read may have blocked for long. Bytes that arrive
                // during a close are dropped uncounted, so the saved progress stays true.
                if (flagmentManager.Exit)
                    break;

                // The body ended before the fragment was full. What was written stays counted, so
                // another call for this fragment asks only for the rest.
                if (read <= 0)
                {
                    Diagnostic.Log(prefix + "[startDownloadFile] readSize is " + read + ", but DownloadedCount is not full!");
                    return false;
                }

                try
                {
                    file.Write(buffer, 0, read);
                    // Empties the stream's own buffer before the bytes are counted below. The
                    // progress tick saves the counts, and a count ahead of the file would leave a
                    // gap that a resumed download never fills.
                    file.Flush();
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Diagnostic.Log(prefix + " [ERROR]HttpDownloader url=" + fileURL + " Exception:" + e.Message);
                    HttpDownloadService.ReportFileFault(listener, flagmentManager, e, savePath);
                    return false;
                }

                flagment.addDownloadCount(read);
            }

            Diagnostic.Log(prefix + " 分片下载结束");
            return true;
        }
        catch (Exception e) when (e is IOException or HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            // A read that breaks or times out ends here, and the listener is not told. The buffer
            // being filled is lost, but the fragment's count still matches what was written.
            Diagnostic.Log(prefix + " [ERROR]HttpDownloader url=" + fileURL + " Exception:" + e.Message);
            return false;
        }
        finally
        {
            file?.Dispose();
            body?.Dispose();
            response?.Dispose();
        }
    }

    /// <summary>Reads until <paramref name="len"/> bytes are there or the body ends.</summary>
    public static int readFully(Stream netStream, byte[] b, int off, int len)
    {
        if (len < 1)
            return 0;

        var total = 0;
        // A network stream may give fewer bytes than asked, so one Read is not enough. A result
        // below len means that the body ended; a failed or late read throws instead, and the bytes
        // read so far are not returned.
        while (total < len)
        {
            var read = netStream.Read(b, off + total, len - total);
            if (read <= 0)
                break;
            total += read;
        }

        return total;
    }

    /// <summary>
    /// Returns null so that getNetStream can report and leave in one statement. The listener gets
    /// the player's text with zero counts; the reason goes only to the log.
    /// </summary>
    private static Stream? Fail(ExceptionListener? listener, string des, string why)
    {
        Diagnostic.Log("HttpDownloader: " + why);
        listener?.notifyDownloadError(0, 0, des);
        return null;
    }

    private static string Headers(HttpResponseMessage response)
    {
        var text = new StringBuilder();
        // .NET keeps the body's headers, Content-Type among them, apart from the response's own,
        // so both sets are joined.
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            text.Append(name).Append(": ").AppendJoin(", ", values).Append('\n');
        return text.ToString();
    }

    /// <summary>A body whose every read gives up after <see cref="ReadWriteTimeout"/>.</summary>
    private sealed class TimedStream(Stream inner) : Stream
    {
        public override bool CanRead => true;

        /// <summary>
        /// The copy only reads forward, so whatever needs a position or a length throws.
        /// </summary>
        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // A new limit for each read, so it measures silence and not the whole transfer: a slow
            // body goes on for as long as each read brings something in time. A late read throws
            // OperationCanceledException, which startDownloadFile catches.
            using var reading = new CancellationTokenSource(ReadWriteTimeout);
            return inner.ReadAsync(buffer.AsMemory(offset, count), reading.Token).AsTask().GetAwaiter().GetResult();
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
