/*
 * Creates players and writes the basic part of their records. Create stores a new player with the
 * starting gold and gems and then announces it. Identity supplies the keys that the player's own
 * context and the summaries for others share, while language, gold, gems and categories go into
 * the player's own context only.
 */
namespace Tarvimex.LocalServer.Players;

/// <summary>Announced for simulated players too, before they are given their levels.</summary>
public sealed record PlayerCreated(Player Player);

/// <summary>The "status" of a player in lists.</summary>
public enum Availability
{
    Offline,
    Online,
    Fighting,
    Studying,
    Party,
}

public sealed class PlayersFeature(World world) : Feature
{
    private const int StartingGold = 100;
    private const int StartingGems = 30;

    public static IReadOnlyList<string> Languages { get; } = ["en", "ru", "ua"];

    /// <summary>
    /// An empty accountId makes the player a simulated one, as IsSimulated tests just that.
    /// </summary>
    public Player Create(string accountId, string name, string flag, string language, CharacterChoice choice)
    {
        // The store's counter gives the number, so 7 becomes "p7".
        var id = $"p{world.Store.Next("players")}";
        var player = world.Players.Add(id, new Player
        {
            Id = id,
            AccountId = accountId,
            Name = name,
            Flag = flag,
            Language = language,
            Character = choice.Character,
            StrongCategories = choice.Strong,
            WeakCategory = choice.Weak,
            Gold = StartingGold,
            Gems = StartingGems,
        });
        // Comes after the player is in the table, so that listeners can look the id up. Level is
        // still 1 and Exp 0 at this point.
        world.Happenings.Announce(new PlayerCreated(player));
        return player;
    }

    /// <summary>The player whose id a client sent.</summary>
    public Player Named(Argument id) => world.Players.Find(id.Text()) ?? throw new Refusal("No such player");

    public override void WriteUserContext(Player player, JsonObject context) => context.With(Identity(player)).With(new
    {
        player.Language,
        player.Gold,
        player.Gems,
        categories = new { strong = player.StrongCategories, weak = player.WeakCategory },
    });

    /// <summary>
    /// Tells only online from offline. PartiesFeature writes the same key for a present player who
    /// is in a party.
    /// </summary>
    public override void WriteSummary(Player player, Player viewer, JsonObject summary) => summary.With(Identity(player)).With(new
    {
        status = world.Sessions.IsOnline(player.Id) ? Availability.Online : Availability.Offline,
    });

    private static object Identity(Player player) =>
        new { playerId = player.Id, player.Name, player.Flag, player.Character, player.Reborn, player.Cups };
}
