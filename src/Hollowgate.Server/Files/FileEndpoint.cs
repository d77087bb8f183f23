using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;

namespace Hollowgate.Server.Files;

/// <summary>
/// Serves the files of the downloads folder over HTTP: GET and HEAD, with byte ranges, each as "application/zip".
/// Nothing outside the folder is reached and no folder is listed; everything else is 404.
/// </summary>
internal sealed class FileEndpoint : IAsyncDisposable
{
    public const string ContentType = "application/zip";

    private readonly WebApplication app;

    private FileEndpoint(WebApplication app, int port) => (this.app, Port) = (app, port);

    /// <summary>The port that it listens on, the free one taken when 0 was asked for.</summary>
    public int Port { get; }

    /// <exception cref="IOException">The port cannot be had.</exception>
    public static FileEndpoint Start(IPAddress host, int port, string folder) => Start(host, port, folder, null);

    /// <summary>
    /// As the endpoint, with a step of the caller's before the files: tests make it misbehave as other servers and
    /// networks do.
    /// </summary>
    internal static FileEndpoint Start(IPAddress host, int port, string folder, Func<HttpContext, RequestDelegate, Task>? before)
    {
        Directory.CreateDirectory(folder);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = folder });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Listen(host, port);
        });
        builder.Services.AddLogging();
        var app = builder.Build();
        if (before != null)
            app.Use(before);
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

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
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
