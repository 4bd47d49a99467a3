namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>A duel, or a round of the daily tournament, which has only a left side.</summary>
public sealed class FightViewerDuel : FightViewerBase
{
    public FightViewerPlayer LeftPlayer { get; private set; } = FightViewerPlayer.Parse(null);

    public FightViewerPlayer RightPlayer { get; private set; } = FightViewerPlayer.Parse(null);

    protected override void ParseOne(JsonObject obj, FightViewerDataType dataType)
    {
        (LeftPlayer, RightPlayer) = (FightViewerPlayer.Parse(obj["left"]), FightViewerPlayer.Parse(obj["right"]));
        base.ParseOne(obj, dataType);
    }
}
