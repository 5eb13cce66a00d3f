using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Vexa.Tests.Services.Channel;

/// <summary>
/// A stand-in for the HYKB version service: a real Kestrel server on 127.0.0.1 that answers every post to
/// <see cref="Path"/> with a set status and body, and keeps the raw form bodies it was sent.
/// </summary>
internal sealed class VersionService : IDisposable
{
    public const string Path = "/hykb/gave/api/ApiGameActionV2.php";

    readonly WebApplication app;
    readonly List<string> posted = new();

    public VersionService(int status, string body)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.MapPost(Path, async (HttpContext context) =>
        {
            using var reader = new StreamReader(context.Request.Body);
            var form = await reader.ReadToEndAsync();
            lock (posted) posted.Add(form);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json; charset=utf-8";
            await context.Response.WriteAsync(body);
        });
        app.StartAsync().GetAwaiter().GetResult();
        url = app.Urls.First() + Path;
    }

    /// <summary>The address of the service's endpoint.</summary>
    public string url { get; }

    /// <summary>The URL-encoded bodies posted so far.</summary>
    public IReadOnlyList<string> forms { get { lock (posted) return posted.ToArray(); } }

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
