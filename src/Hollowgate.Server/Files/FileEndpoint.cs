using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Logging;
using Microsoft.Net.Http.Headers;

namespace Hollowgate.Server.Files;

/// <summary>
/// Serves the files of the downloads folder over HTTP: GET and HEAD, with byte ranges, each as "application/zip".
/// Nothing outside the folder is reached and no folder is listed; everything else is 404. It holds a bounded number
/// of connections at once, and closes one whose request does not come.
/// </summary>
internal sealed class FileEndpoint : IAsyncDisposable
{
    public const string ContentType = "application/zip";

    private readonly WebApplication app;

    private FileEndpoint(WebApplication app, int port) => (this.app, Port) = (app, port);

    /// <summary>The port that it listens on, the free one taken when 0 was asked for.</summary>
    public int Port { get; }

    /// <param name="connections">
    /// The most connections at once: past them a new one is closed as it comes, and those served go on.
    /// </param>
    /// <param name="requestTimeout">
    /// How long a connection may wait to send a request's headers, the first one or the next: a socket that sends
    /// nothing holds no file handle for longer.
    /// </param>
    /// <param name="log">Takes what fails inside the endpoint, a line at a time.</param>
    /// <exception cref="IOException">The port cannot be had.</exception>
    public static FileEndpoint Start(IPAddress host, int port, string folder, int connections, TimeSpan requestTimeout,
        Action<string> log) =>
        Start(host, port, folder, null, connections, requestTimeout, log);

    /// <summary>
    /// As the endpoint, with a step of the caller's before the files: tests make it misbehave as other servers and
    /// networks do.
    /// </summary>
    internal static FileEndpoint Start(IPAddress host, int port, string folder, Func<HttpContext, RequestDelegate, Task>? before,
        Action<string>? log = null)
    {
        var usual = new ServerOptions { DataFolder = folder };
        return Start(host, port, folder, before, usual.FileConnections, usual.FileRequestTimeout, log ?? (_ => { }));
    }

    private static FileEndpoint Start(IPAddress host, int port, string folder, Func<HttpContext, RequestDelegate, Task>? before,
        int connections, TimeSpan requestTimeout, Action<string> log)
    {
        Directory.CreateDirectory(folder);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = folder });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxConcurrentConnections = connections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = connections;
            kestrel.Limits.KeepAliveTimeout = requestTimeout;
            kestrel.Limits.RequestHeadersTimeout = requestTimeout;
            kestrel.Listen(host, port);
        });
        builder.Services.AddLogging();
        builder.Services.Replace(ServiceDescriptor.Singleton<IConnectionListenerFactory>(services =>
            new BoundedListeners(ActivatorUtilities.CreateInstance<SocketTransportFactory>(services), connections, log)));
        builder.Logging.AddProvider(new Failures(log));
        var app = builder.Build();
        if (before != null)
            app.Use(before);
        app.Use(OnlyFiles);
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(Path.GetFullPath(folder)),
            ContentTypeProvider = new OneType(),
            ServeUnknownFileTypes = true,
            DefaultContentType = ContentType,
        });
        app.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        });
        try
        {
            app.StartAsync().GetAwaiter().GetResult();
        }
        catch
        {
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }

        var address = app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>()
            .Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new FileEndpoint(app, new Uri(address).Port);
    }

    // A path that ends in a slash names a folder, even after a file's name: the file system would take it for the file
    // and then fail to open it. A range in a unit other than bytes is not one that this endpoint knows, so the whole file
    // is the answer.
    private static Task OnlyFiles(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        if (request.Path.Value is { } path && path.EndsWith('/'))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        if (request.Headers.Range.Count > 0
            && !request.Headers.Range.ToString().TrimStart().StartsWith("bytes=", StringComparison.OrdinalIgnoreCase))
            request.Headers.Remove(HeaderNames.Range);
        return next(context);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    // The web server's own log, of which only failures reach the server's: a request that fails is answered 500 and
    // said there.
    private sealed class Failures(Action<string> log) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
                log($"the file endpoint: {formatter(state, exception)}{(exception == null ? "" : $" {exception.GetType().Name}: {exception.Message}")}");
        }

        public void Dispose()
        {
        }
    }

    // Every file that it serves is a zip; a "text" type would make the game take the answer for a sign-in page.
    private sealed class OneType : IContentTypeProvider
    {
        public bool TryGetContentType(string subpath, out string contentType)
        {
            contentType = ContentType;
            return true;
        }
    }
}
