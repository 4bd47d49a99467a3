/*
 * When a bout ends, stores its record under its id and puts that id at the head of the history of
 * each fighter who is not simulated.
 */
namespace Tarvimex.LocalServer.Fights.Results;

/// <summary>Keeps the record of every bout that a real player took part in.</summary>
public sealed class FightRecordsFeature(World world) : Feature
{
    private const int HistoryLength = 30;

    private readonly Table<FightRecord> _records = world.Store.Table<FightRecord>("fightRecords");
    private readonly Table<List<string>> _histories = world.Store.Table<List<string>>("fightHistories");

    public override void Register(Router calls) => world.Happenings.On<FightEnded>(Keep);

    /// <summary>The player's latest bouts, newest first.</summary>
    public List<FightRecord> HistoryOf(Player player) => [.. _histories.Of(player).Select(id => _records[id])];

    private void Keep(FightEnded ended)
    {
        foreach (var fighter in ended.Fight.Fighters.Where(fighter => !fighter.IsSimulated))
        {
            // Real players of the same bout share one record: the first adds it, the next finds it
            // there.
            _records.GetOrAdd(ended.Record.Id, () => ended.Record);
            var history = _histories.Of(world.Players[fighter.PlayerId]);
            history.Insert(0, ended.Record.Id);
            // One id comes in per bout, so dropping index 30, the oldest, keeps the list at 30.
            if (history.Count > HistoryLength)
                history.RemoveAt(HistoryLength);
        }
    }
}
