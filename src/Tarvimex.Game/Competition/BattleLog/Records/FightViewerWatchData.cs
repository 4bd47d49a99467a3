/*
 * Reads the spectator count that only a fight in the watch list carries.
 */
namespace Tarvimex.Game.Competition.BattleLog;

public sealed record FightViewerWatchData(int Spectators)
{
    public static FightViewerWatchData Parse(JsonObject data) => new(data["spectators"].Int());
}
