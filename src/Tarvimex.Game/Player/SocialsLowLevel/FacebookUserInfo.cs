namespace Tarvimex.Game.Player.SocialsLowLevel;

/// <summary>The profile of the user who last signed in to the social network.</summary>
public sealed class FacebookUserInfo
{
    public string? FirstName { get; private set; } = "";

    public string? LastName { get; private set; } = "";

    public string? Email { get; private set; } = "";

    public Sprite? Photo { get; set; }

    /// <summary>What the answer leaves out stays as it was.</summary>
    public void Take(JsonObject profile)
    {
        FirstName = Read("first_name", FirstName);
        LastName = Read("last_name", LastName);
        Email = Read("email", Email);

        string? Read(string key, string? old)
        {
            if (!profile.TryGetPropertyValue(key, out var value))
                return old;
            return value is JsonValue single && single.TryGetValue<string>(out var text) ? text : null;
        }
    }
}
