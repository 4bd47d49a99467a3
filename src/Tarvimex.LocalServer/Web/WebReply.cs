/*
 * Describes an HTTP answer as data, with its body either text or a file, so that handlers can
 * build it first and Write can send it afterwards. A file path takes precedence over text.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace Tarvimex.LocalServer.Web;

/// <summary>The answer to a web request.</summary>
public sealed record WebReply(int Status, string? ContentType = null, string? Body = null, string? FilePath = null)
{
    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    public static WebReply NotFound { get; } = new(StatusCodes.Status404NotFound);

    public static WebReply Text(string body, string mediaType = "application/json") =>
        new(StatusCodes.Status200OK, $"{mediaType}; charset=utf-8", body);

    /// <summary>A file below the folder; <paramref name="name"/> may come from the request.</summary>
    public static WebReply FileIn(string folder, string name)
    {
        // The closing separator keeps a sibling folder out: with the root /srv/web/, the path
        // /srv/web-old/a does not match.
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        // Resolves any .. and lets an absolute name replace the root, so the prefix test below
        // sees the final path.
        var file = Path.GetFullPath(name, root);
        if (!file.StartsWith(root, StringComparison.Ordinal) || !File.Exists(file))
            return NotFound;

        var type = ContentTypes.TryGetContentType(file, out var known) ? known : "application/octet-stream";
        return new WebReply(StatusCodes.Status200OK, type, FilePath: file);
    }

    /// <summary>
    /// With neither file nor text the body is empty and its length 0.
    /// </summary>
    internal async Task Write(HttpResponse response, CancellationToken aborted)
    {
        await using Stream body = FilePath is null ? new MemoryStream(Encoding.UTF8.GetBytes(Body ?? "")) : File.OpenRead(FilePath);
        (response.StatusCode, response.ContentType, response.ContentLength) = (Status, ContentType, body.Length);
        await body.CopyToAsync(response.Body, aborted);
    }
}
