using Tarvimex.LocalServer.Startup;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.Tests.Driver;

/// <summary>Watches a running server's web requests and answers some in its place.</summary>
public sealed class WebSteering
{
    private readonly Lock _lock = new();
    private readonly List<string> _requests = [];
    private readonly List<(string PathPart, WebReply Reply)> _scripts = [];

    public WebSteering(WebServer web) => web.Intercept = Intercept;

    /// <summary>The paths asked for so far.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (_lock)
                return [.. _requests];
        }
    }

    /// <summary>Answers one coming request whose path contains this text.</summary>
    public void AnswerNext(string pathPart, WebReply reply)
    {
        lock (_lock)
            _scripts.Add((pathPart, reply));
    }

    /// <summary>For a download, name its file: "MapAssetBundle.zip".</summary>
    public void FailNext(string pathPart) => AnswerNext(pathPart, new WebReply(500));

    public void AnswerNextLookup(string body) => AnswerNext(StartupFeature.LookupPath, WebReply.Text(body));

    private WebReply? Intercept(string path)
    {
        lock (_lock)
        {
            _requests.Add(path);
            var script = _scripts.Find(script => path.Contains(script.PathPart));
            return _scripts.Remove(script) ? script.Reply : null;
        }
    }
}
