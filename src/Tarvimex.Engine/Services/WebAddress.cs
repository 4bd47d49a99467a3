namespace Tarvimex.Engine;

/// <summary>An absolute http or https address: the only kind that is ever fetched or opened.</summary>
public sealed record WebAddress
{
    private WebAddress(Uri uri) => Uri = uri;

    public Uri Uri { get; }

    public static WebAddress? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? new WebAddress(uri) : null;

    public override string ToString() => Uri.AbsoluteUri;
}
