/*
 * Checks the texts of the web pages and writes them as JSON for the server.
 */
namespace Tarvimex.ContentBuilder.Pages;

/// <summary>The words of the local server's web pages, by page: a heading, then paragraphs.</summary>
public sealed class PagesStep : IContentStep
{
    private const string Source = "content/pages/pages.json";

    public string Name => "pages";

    public IEnumerable<string> Inputs => [Source, Sources.Code("Pages")];

    public void Build(Sources sources, Outputs outputs)
    {
        var pages = sources.Json<Dictionary<string, Translations[]>>(Source);
        foreach (var (name, lines) in pages)
        {
            if (lines.Length < 2)
                throw new ContentException(Source, name, "needs a heading and a paragraph");

            foreach (var line in lines)
                line.Check(Source, name);
        }

        // Reached when no page has thrown, so a page with fewer than two lines keeps the whole
        // file from being written.
        outputs.WriteJson(Outputs.Server("pages/pages.json"), pages);
    }
}
