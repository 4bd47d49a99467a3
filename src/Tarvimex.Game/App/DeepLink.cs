using System.Web;

namespace Tarvimex.Game.App;

/// <summary>The link that the game was opened with. Its query holds the control parameters, such as who sent the invitation.</summary>
public static class DeepLink
{
    /// <summary>The record that registration passes on to the server, or none when the link carries nothing.</summary>
    public static JsonObject? Read(string? link)
    {
        if (link is null)
            return null;

        if (WebAddress.Parse(link)?.Uri is not { } address)
        {
            Log.Error("Error: the invitation link is no web address");
            return null;
        }

        var query = HttpUtility.ParseQueryString(address.Query);
        var parameters = new JsonObject();
        foreach (var name in query.AllKeys.OfType<string>())
            parameters[name] = query[name];

        return parameters.Count == 0 ? null : new JsonObject
        {
            ["buo"] = new JsonObject { ["url"] = address.GetLeftPart(UriPartial.Path) }.ToJsonString(),
            ["props"] = new JsonObject { ["controlParameters"] = parameters }.ToJsonString(),
        };
    }
}
