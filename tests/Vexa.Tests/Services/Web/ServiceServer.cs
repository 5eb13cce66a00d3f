using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Vexa.Tests.Services.Web;

/// <summary>What the server answers to one post: a status, a body, and how long it waits before answering.</summary>
internal sealed record Reply(int status, string body, double delaySeconds = 0);

/// <summary>One form post as the server received it: the fields in the order they came.</summary>
internal sealed record ReceivedPost(string path, string? contentType, string body)
{
    public IReadOnlyList<KeyValuePair<string, string>> fields =>
        body.Length == 0 ? [] : body.Split('&').Select(pair =>
        {
            var at = pair.IndexOf('=');
            return new KeyValuePair<string, string>(WebUtility.UrlDecode(pair[..at]), WebUtility.UrlDecode(pair[(at + 1)..]));
        }).ToList();

    public string this[string name] => fields.Single(f => f.Key == name).Value;
}

/// <summary>
/// A real HTTP server (Kestrel) on 127.0.0.1 at a free port, standing in for an outside service: it records every
/// post and answers with what <see cref="reply"/> gives for it.
/// </summary>
internal sealed class ServiceServer : IDisposable
{
    readonly WebApplication app;
    public readonly ConcurrentQueue<ReceivedPost> posts = new();
    public Func<ReceivedPost, Reply> reply = _ => new Reply(200, "{}");

    public ServiceServer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(Answer);
        app.StartAsync().GetAwaiter().GetResult();
        baseUrl = app.Urls.Single();
    }

    /// <summary>"http://127.0.0.1:port", without a closing slash.</summary>
    public string baseUrl { get; }

    async Task Answer(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
        var post = new ReceivedPost(context.Request.Path.Value ?? "", context.Request.ContentType, await reader.ReadToEndAsync());
        posts.Enqueue(post);
        var answer = reply(post);
        if (answer.delaySeconds > 0)
        {
            try { await Task.Delay(TimeSpan.FromSeconds(answer.delaySeconds), context.RequestAborted); }
            catch (OperationCanceledException) { return; }
        }
        context.Response.StatusCode = answer.status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(answer.body);
    }

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
