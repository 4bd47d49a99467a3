/*
 * Creates the simulated players and tells which of them appear online. Seed shuffles the
 * townsfolk, gives each a standing by place, and has a Career fill in the skills, belongings and
 * statistics to match.
 */
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Skills;
using Tarvimex.LocalServer.Statistics;

namespace Tarvimex.LocalServer.Simulation;

/// <summary>The players who fill the tops, clans and chats and who fight when nobody else is searching.</summary>
public sealed class SimulatedPlayersFeature(
    World world,
    PlayersFeature players,
    SkillsFeature skills,
    InventoryFeature inventory,
    StatisticsFeature statistics) : Feature
{
    /// <summary>
    /// Finds them by account id, so this value must stay the same as the one that Seed passes to
    /// Create.
    /// </summary>
    public List<Player> All() => world.Players.Where(nameof(Player.AccountId), "");

    /// <summary>Two in three are online, always the same ones.</summary>
    public static bool IsAround(Player player) => player.IsSimulated && player.Id.Sum(letter => letter) % 3 != 0;

    public override void Seed()
    {
        Townsperson[] folk = [.. Townsfolk.All];
        world.Random.Shuffle(folk);

        var career = new Career(world.Random, world.Content.Numbers().RebornAvailableLevel);
        foreach (var (index, person) in folk.Index())
        {
            // Spreads the standings evenly from 0 to 1: of 101 people, the one at index 50 gets
            // 0.5. The division needs at least two people.
            var standing = (double)index / (folk.Length - 1);
            var player = players.Create("", person.Name, person.Flag, person.Language, career.ChooseCharacter(standing));
            career.Advance(player, standing);
            career.Train(player, skills.Of(player), skills.Rows);
            career.Dress(player, inventory.Of(player), inventory.Items, skills.Of(player));
            career.Recount(player, statistics.Of(player));
        }
    }

    public override void WriteSummary(Player player, Player viewer, JsonObject summary)
    {
        // For anyone else the summary is left as it was.
        if (IsAround(player))
            summary.With(new { status = Availability.Online });
    }
}
