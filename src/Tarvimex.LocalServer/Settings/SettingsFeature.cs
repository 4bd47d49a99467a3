/*
 * Stores each player's settings and handles the calls that change sound in fights, language and
 * push token. The language lives on the player itself, the rest in the settings table. Other
 * features reach the same record through Of, as FlagsFeature does for bought flags.
 */
namespace Tarvimex.LocalServer.Settings;

public sealed class PlayerSettings
{
    public bool AudioInFight { get; set; }

    /// <summary>Only kept: this server has no push service to send through.</summary>
    public string? PushToken { get; set; }

    /// <summary>
    /// FlagsFeature adds to this list in place and reads it to decide which flags may be worn.
    /// </summary>
    public List<string> BoughtFlags { get; init; } = [];
}

public sealed class SettingsFeature(World world) : Feature
{
    private readonly Table<PlayerSettings> _settings = world.Store.Table<PlayerSettings>("settings");

    public override void Register(Router calls)
    {
        calls.Add("taV", "setAudioInFight", call => SetAudioInFight(call.Player, call[0].Bool()));
        calls.Add("taV", "changeLang", call => ChangeLanguage(call.Player, call[0].OneOf(PlayersFeature.Languages)));
        calls.Add("taV", "setFirebaseToken", call => SetPushToken(call.Player, call[0].Text()));
    }

    public PlayerSettings Of(Player player) => _settings.Of(player);

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { Of(player).AudioInFight, Of(player).BoughtFlags });

    private static void ChangeLanguage(Player player, string language) => player.Language = language;

    private void SetPushToken(Player player, string token) => Of(player).PushToken = token;

    private void SetAudioInFight(Player player, bool on)
    {
        // Only switching on is restricted. Reborn players are exempt, as a rebirth puts them back
        // at level 1; switching off works at any level.
        if (on && !player.Reborn && player.Level < world.Content.Numbers().AudioInFightLevel)
            throw new Refusal("The level is too low");

        Of(player).AudioInFight = on;
    }
}
