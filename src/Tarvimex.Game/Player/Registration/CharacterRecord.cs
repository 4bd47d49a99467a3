using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.Registration;

/// <summary>How a chosen character is told to the server, which makes up the name.</summary>
public static class CharacterRecord
{
    /// <param name="categories">The strong ones, then the weak one.</param>
    public static JsonObject Of(Character character, Category[] categories) => new()
    {
        ["name"] = "",
        ["character"] = (int)character,
        ["categories"] = new JsonArray([.. categories.Select(category => JsonValue.Create(category.StringValue()))]),
    };
}
