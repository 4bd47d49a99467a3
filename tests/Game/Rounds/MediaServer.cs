/*
 * Serves pictures, clips and faulty answers over HTTP, so that downloads can be tested without a
 * network. The constructor starts the server, Url builds addresses on it, and Answer picks the
 * response by path. A held request and Release meet at a gate kept under the request's path, and
 * either may come first.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using SkiaSharp;

namespace Tarvimex.Tests.Game.Rounds;

/// <summary>A web server on loopback. A path's first word says how it answers; with "?held" it waits to be released first.</summary>
internal sealed class MediaServer : IDisposable
{
    private const int TooManyBytes = 9 * 1024 * 1024;

    private static readonly string Folder = Path.Combine(Repository.Content, "server", "questions", "media");

    private readonly ConcurrentDictionary<string, TaskCompletionSource> _gates = new();
    private readonly WebApplication _web;

    public MediaServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free one, so servers can run side by side. Url reads the
        // real port, which is known only after the start.
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        _web = builder.Build();
        _web.Run(Answer);
        _web.StartAsync().GetAwaiter().GetResult();
    }

    /// <summary>A picture or a clip of the question bank.</summary>
    public static byte[] File(string name) => System.IO.File.ReadAllBytes(Path.Combine(Folder, name));

    public string Url(string path) => $"{_web.Urls.Single()}/{path}";

    /// <summary>
    /// Give the path without "?held". A gate stays open once released, and releasing it twice
    /// throws.
    /// </summary>
    public void Release(string path) => Gate($"/{path}").SetResult();

    public void Dispose() => _web.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>
    /// Sorted by name, as the order of GetFiles is not guaranteed; this way it is the same clip
    /// each time.
    /// </summary>
    private static byte[] Clip() => File(Directory.GetFiles(Folder, "*.ogg").Order().First());

    /// <summary>
    /// The height is three quarters of the width in whole numbers: 64 gives 48. A width of 1 would
    /// give 0.
    /// </summary>
    private static byte[] Picture(int width)
    {
        using var bitmap = new SKBitmap(width, width * 3 / 4, SKColorType.Gray8, SKAlphaType.Opaque);
        bitmap.Erase(SKColors.Gray);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Continuations run asynchronously, so the held answer is not carried out inside the test's
    /// call to Release.
    /// </summary>
    private TaskCompletionSource Gate(string path) => _gates.GetOrAdd(path, _ => new(TaskCreationOptions.RunContinuationsAsynchronously));

    /// <summary>
    /// A path such as /picture/64 splits into an empty word, "picture" and "64"; the first is
    /// dropped. The error answers carry a sound body, so only their status tells them apart. Both
    /// large answers send 9 MiB, but only the announced one states its length beforehand. An
    /// unknown path gets a page of HTML with status 200.
    /// </summary>
    private async Task Answer(HttpContext context)
    {
        // The wait also ends, by cancellation, when the client gives up, so a gate that is never
        // released does not keep the request for ever.
        if (context.Request.Query.ContainsKey("held"))
            await Gate(context.Request.Path.Value!).Task.WaitAsync(context.RequestAborted);

        (int Status, long? Length, byte[] Body) answer = context.Request.Path.Value!.Split('/')[1..] switch
        {
            ["picture", var width] => (200, null, Picture(int.Parse(width))),
            ["clip"] => (200, null, Clip()),
            ["errorWithClip"] => (500, null, Clip()),
            ["errorWithPicture"] => (404, null, Picture(8)),
            ["announcedTooLarge"] => (200, TooManyBytes, new byte[TooManyBytes]),
            ["streamedTooLarge"] => (200, null, new byte[TooManyBytes]),
            _ => (200, null, "<html>"u8.ToArray()),
        };
        (context.Response.StatusCode, context.Response.ContentLength) = (answer.Status, answer.Length);
        await context.Response.Body.WriteAsync(answer.Body);
    }
}
