/*
 * Holds what a fight knows of one player, read from the server's JSON by ParseGroupFightPlayer.
 * Only the connection and the cups change afterwards, the cups through UpdateCups, which also
 * records the difference.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Fight;

/// <summary>One participant of a fight.</summary>
public sealed class PlayerData(
    string id, string name, Character character, string[] equipped, int level, int cups, bool reborn, string flag, bool online)
{
    public string Id { get; } = id;

    public string Name { get; } = name;

    public Character Character { get; } = character;

    public string[] Equipped { get; } = equipped;

    public int Level { get; } = level;

    public int Cups { get; private set; } = cups;

    public bool Reborn { get; } = reborn;

    /// <summary>Connected to the fight.</summary>
    public bool Online { get; set; } = online;

    /// <summary>What the fight did to the cups; known at its end.</summary>
    public int CupsDiff { get; private set; }

    public string Flag { get; } = flag;

    /// <summary>
    /// Missing texts for the id, the name and the flag become empty strings, so these are not null
    /// after parsing. The character is cast from its number without a check that the enum defines
    /// it.
    /// </summary>
    public static PlayerData ParseGroupFightPlayer(JsonObject data) => new(
        data["playerId"].Text() ?? "",
        data["name"].Text() ?? "",
        (Character)data["character"].Int(),
        data["equipped"].Texts(),
        data["level"].Int(),
        data["cups"].Int(),
        data["reborn"].Bool(),
        data["flag"].Text() ?? "",
        data["online"].Bool());

    public static ReadyPartyMemberData[] ToReadyPartyMemberData(PlayerData[] datas) =>
        Array.ConvertAll(datas, player => new ReadyPartyMemberData(player.Character, player.Id, player.Name));

    public void UpdateCups(int newCups)
    {
        // Must come before the new value is stored: from 100 to 88 cups this gives -12, and in the
        // other order it would give 0.
        CupsDiff = newCups - Cups;
        Cups = newCups;
    }
}
