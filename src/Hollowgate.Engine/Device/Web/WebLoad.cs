using Hollowgate.Engine.Rendering;

namespace Hollowgate.Engine.Device;

/// <summary>
/// Fetches a "file://", "http://" or "https://" address while a routine waits for it. It never throws: whatever goes
/// wrong, a bad address included, ends up in <see cref="Error"/>.
/// </summary>
public sealed class WebLoad : Operation, IDisposable
{
    private const string FilePrefix = "file://";

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(60) };

    private readonly CancellationTokenSource cancellation = new();
    private readonly Task<byte[]> work;

    private WebLoad(string url, WebForm? form)
    {
        Url = url;
        work = Fetch(url, form, cancellation.Token);
    }

    public string Url { get; }

    /// <summary>Null while the load runs and when it went well.</summary>
    public string? Error { get; private set; }

    /// <summary>Empty until the load has gone well.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The bytes as UTF-8, without any byte-order mark.</summary>
    public string Text
    {
        get
        {
            using var reader = new StreamReader(new MemoryStream(Bytes));
            return reader.ReadToEnd();
        }
    }

    /// <summary>The bytes as a new picture, or null when they are not one.</summary>
    public Texture? ReadTexture() => Texture.Decode(Bytes);

    public static WebLoad Get(string url) => new(url, null);

    public static WebLoad Post(string url, WebForm form) => new(url, form);

    /// <summary>Gives the load up if it is still running; it then ends with an error.</summary>
    public void Dispose() => cancellation.Cancel();

    protected override bool Poll()
    {
        if (!work.IsCompleted)
        {
            return false;
        }

        if (work.IsCompletedSuccessfully)
        {
            Bytes = work.Result;
        }
        else
        {
            Error = work.Exception?.InnerException?.Message
                ?? (cancellation.IsCancellationRequested ? "The request was given up." : "The request timed out.");
        }

        return true;
    }

    private static async Task<byte[]> Fetch(string url, WebForm? form, CancellationToken cancellation)
    {
        if (url.StartsWith(FilePrefix, StringComparison.OrdinalIgnoreCase))
        {
            // Read at once, so that start-up takes the same frames in every run. Callers put the prefix before a plain
            // path, in which "#" and "%" are only letters.
            var path = url[FilePrefix.Length..];
            return File.ReadAllBytes(File.Exists(path) ? path : new Uri(url).LocalPath);
        }

        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, url);
        request.Content = form?.ToContent();
        using var response = await Client.SendAsync(request, cancellation).ConfigureAwait(false);
        return response.IsSuccessStatusCode
            ? await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false)
            : throw new HttpRequestException($"{(int)response.StatusCode} {response.ReasonPhrase}");
    }
}
