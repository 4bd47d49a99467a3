namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>What a fight's record says of a side, be it one player or a team.</summary>
public sealed record FightViewerSide(string Name, int Cups, League League, int Level, bool Reborn, string Flag)
{
    public static FightViewerSide Parse(JsonNode? side) => new(
        side?["name"].Text() ?? "",
        (side?["cups"]).Int(),
        (League)(side?["league"]).Int(),
        (side?["level"]).Int(),
        (side?["reborn"]).Bool(),
        side?["flag"].Text() ?? "");
}
