/*
 * Reads a group fight's record into two teams: each side's players and, where the side has one,
 * its clan. ParseOne takes them from the same "left" and "right" objects that the base then reads
 * again for the two side summaries.
 */
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Competition.BattleLog;

public sealed class FightViewerGroup : FightViewerBase
{
    /// <summary>The leader first.</summary>
    public FightViewerPlayer[] LeftPlayers { get; private set; } = [];

    public ClanData? LeftClan { get; private set; }

    /// <inheritdoc cref="LeftPlayers"/>
    public FightViewerPlayer[] RightPlayers { get; private set; } = [];

    public ClanData? RightClan { get; private set; }

    protected override void ParseOne(JsonObject obj, FightViewerDataType dataType)
    {
        (LeftPlayers, LeftClan) = ParseTeam(obj["left"]);
        (RightPlayers, RightClan) = ParseTeam(obj["right"]);
        base.ParseOne(obj, dataType);
    }

    /// <summary>
    /// A null side is read through without failing, and a side with no clan object gives a null
    /// clan.
    /// </summary>
    private static (FightViewerPlayer[] Players, ClanData? Clan) ParseTeam(JsonNode? side) => (
        (side?["players"]).Records(FightViewerPlayer.Parse),
        side?["clan"].Object() is { } clan ? ClanData.ParseClanData(clan) : null);
}
