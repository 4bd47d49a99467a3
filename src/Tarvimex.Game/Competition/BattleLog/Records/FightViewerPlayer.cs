/*
 * Reads one fighter's id and character from a side or a team's list; a missing id becomes an empty
 * string.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Competition.BattleLog;

public sealed record FightViewerPlayer(string PlayerId, Character Character)
{
    public static FightViewerPlayer Parse(JsonNode? player) =>
        new(player?["playerId"].Text() ?? "", (Character)(player?["character"]).Int());
}
