namespace Tarvimex.Game.Competition.BattleLog;

public enum FightViewerType
{
    Duel,
    Group,
    Daily,
}

/// <summary>Which list a record belongs to.</summary>
public enum FightViewerDataType
{
    Watch,
    Log,
}

/// <summary>The summary of one fight, past or live. In the log the left side is the player's.</summary>
public abstract class FightViewerBase
{
    public string FightId { get; private set; } = "";

    public FightViewerType ViewerType { get; private set; }

    public FightViewerDataType ViewerDataType { get; private set; }

    public FightViewerSide Left { get; private set; } = FightViewerSide.Parse(null);

    public FightViewerSide Right { get; private set; } = FightViewerSide.Parse(null);

    /// <summary>Only in the watch list.</summary>
    public FightViewerWatchData? WatchData { get; private set; }

    /// <summary>Only in the battle log.</summary>
    public FightViewerLogData? LogData { get; private set; }

    /// <summary>A fight of an unknown kind is read as a duel: the log asks for fights by their place, so none may drop out.</summary>
    public static FightViewerBase[] ParseMany(JsonArray? arr, FightViewerDataType dataType) => arr.Records(obj =>
    {
        FightViewerBase record = obj["type"].Int() == (int)FightViewerType.Group ? new FightViewerGroup() : new FightViewerDuel();
        record.ParseOne(obj, dataType);
        return record;
    });

    protected virtual void ParseOne(JsonObject obj, FightViewerDataType dataType)
    {
        FightId = obj["id"]?.ToString() ?? "";
        (ViewerType, ViewerDataType) = ((FightViewerType)obj["type"].Int(), dataType);
        if (dataType == FightViewerDataType.Log)
            LogData = FightViewerLogData.Parse(obj);
        else
            WatchData = FightViewerWatchData.Parse(obj);

        (Left, Right) = (FightViewerSide.Parse(obj["left"]), FightViewerSide.Parse(obj["right"]));
    }
}
