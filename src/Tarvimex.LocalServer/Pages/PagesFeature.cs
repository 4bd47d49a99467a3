/*
 * Answers requests under /pages/ with one whole HTML page. Serve looks the requested name up among
 * the keys of pages.json, has Section build a block for each language from the lines found there,
 * and lets Picture embed a PNG of the same name. The style and the picture are written into the
 * HTML itself, so the page refers to no further files.
 */
using System.Net;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.LocalServer.Pages;

/// <summary>The pages that the client's links open, each in all three languages. Nothing of a request gets into one.</summary>
public sealed class PagesFeature(World world) : Feature
{
    private const string Style = """
        body { margin: 0; padding: 6vh 24px; background: #3B3272; color: #2A2350; font: 1.1rem/1.5 Nunito, system-ui, sans-serif }
        header { color: #FFC23C; font-size: 3rem; font-weight: 900; text-align: center }
        img { display: block; margin: 24px auto 0 }
        main { display: flex; flex-wrap: wrap; gap: 28px; justify-content: center; margin-top: 32px }
        section { flex: 0 1 21em; padding: 12px 32px 20px; border-radius: 28px; background: #FFF8EC; box-shadow: 0 8px #DCC79E }
        h1 { color: #5A4FA3; font-size: 1.6rem; line-height: 1.2 }
        """;

    public override void Register(Router calls) => world.Web.Map("/pages/", Serve);

    /// <summary>
    /// The first text becomes the heading and the rest become paragraphs, so three texts give one
    /// h1 and two p. At least one text is needed, as escaped[0] throws on an empty list.
    /// </summary>
    private static string Section(string language, IEnumerable<string> texts)
    {
        var escaped = texts.Select(WebUtility.HtmlEncode).ToList();
        var paragraphs = escaped.Skip(1).Select(text => $"<p>{text}</p>");
        return $"<section lang=\"{language}\"><h1>{escaped[0]}</h1>{string.Concat(paragraphs)}</section>";
    }

    private WebReply Serve(string name)
    {
        // Only a name that is a key of pages.json gets past this point. Picture relies on that,
        // because it builds a file path from the name.
        if (!world.Content.Read<Dictionary<string, Line[]>>("pages/pages.json").TryGetValue(name, out var lines))
            return WebReply.NotFound;

        // The lang attributes take standard language codes, which is why the Ua texts go under
        // "uk".
        var html = $"""
            <!doctype html>
            <meta name="viewport" content="width=device-width">
            <title>Tarvimex</title>
            <style>{Style}</style>
            <header>Tarvimex</header>
            {Picture(name)}
            <main>
            {Section("en", lines.Select(line => line.En))}
            {Section("uk", lines.Select(line => line.Ua))}
            {Section("ru", lines.Select(line => line.Ru))}
            </main>
            """;
        return WebReply.Text(html, "text/html");
    }

    private string Picture(string page)
    {
        var file = world.Content.PathOf($"pages/{page}.png");
        return File.Exists(file)
            ? $"<img alt=\"\" src=\"data:image/png;base64,{Convert.ToBase64String(File.ReadAllBytes(file))}\">"
            : "";
    }

    private sealed record Line(string En, string Ru, string Ua);
}
