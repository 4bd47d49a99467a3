namespace Tarvimex.LocalServer.Settings;

public sealed class PlayerSettings
{
    public bool AudioInFight { get; set; }

    public List<string> BoughtFlags { get; init; } = [];
}

public sealed class SettingsFeature(World world) : Feature
{
    private readonly Table<PlayerSettings> _settings = world.Store.Table<PlayerSettings>("settings");

    public override void Register(Router calls) =>
        calls.Add("taV", "setAudioInFight", call => SetAudioInFight(call.Player, call[0].Bool()));

    public PlayerSettings Of(Player player) => _settings.Of(player);

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { Of(player).AudioInFight, Of(player).BoughtFlags });

    private void SetAudioInFight(Player player, bool on)
    {
        if (on && !player.Reborn && player.Level < world.Content.Numbers().AudioInFightLevel)
            throw new Refusal("The level is too low");

        Of(player).AudioInFight = on;
    }
}
